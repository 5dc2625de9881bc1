namespace Orvek.Protocol;

/// <summary>One view's state at one moment. The moment travels as the low 16 bits of its millisecond.</summary>
public readonly ref struct StateEntry(int view, ushort stamp, ReadOnlySpan<byte> state)
{
    /// <summary>The most that an entry takes besides its state.</summary>
    public const int LongestHeader = 9;

    public int View { get; } = view;
    public ushort Stamp { get; } = stamp;
    public ReadOnlySpan<byte> State { get; } = state;

    public static ushort StampOf(double serverTime) => (ushort)(long)Math.Round(serverTime * 1000);

    /// <summary>The server time of the entry, which lies within half a minute of <paramref name="now"/>.</summary>
    public double SentAt(double now) => (Math.Round(now * 1000) - (short)(StampOf(now) - Stamp)) / 1000;

    public void Write(MessageWriter writer) => writer.Count(View).UInt16(Stamp).Block(State);

    public static StateEntry Read(scoped ref MessageReader reader) =>
        new(reader.Count(), reader.UInt16(), reader.Block(Wire.LongestState));
}
