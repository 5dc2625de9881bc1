namespace Orvek.Online;

/// <summary>The values that came with an event or a spawn. Another player wrote them, so none is sure to be there.</summary>
public readonly struct Arguments
{
    private readonly object?[]? values;

    internal Arguments(NetworkClient network, object?[] values) =>
        this.values = Array.ConvertAll(values, value => Resolve(network, WireValues.Plain(value)));

    public int Count => values?.Length ?? 0;

    /// <summary>The value at a place, or <paramref name="fallback"/> if it is missing or of another type.</summary>
    public T Get<T>(int index, T fallback) => index < Count ? WireValues.As(values![index], fallback) : fallback;

    internal static MessageWriter Write(MessageWriter writer, ReadOnlySpan<object?> values)
    {
        foreach (var value in values)
            writer.Value(value is Peer peer ? new PeerNumber(peer.Number) : value);
        return writer;
    }

    internal static object? Resolve(NetworkClient network, object? value) =>
        value is PeerNumber(var number) ? network.Room?.FindOrDeparted(number) ?? network.Me : value;
}
