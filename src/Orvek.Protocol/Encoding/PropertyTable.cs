using System.Collections;

namespace Orvek.Protocol;

/// <summary>Named values of a room or a player. Keys are compared letter for letter.</summary>
public sealed class PropertyTable : IEnumerable<KeyValuePair<string, object?>>
{
    public const int MostKeys = 64;
    public const int MostBytes = 4 * 1024;

    private readonly Dictionary<string, object?> values = [];

    public int Count => values.Count;
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>The value of a key; null if there is none.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set => values[key] = WireValues.Plain(value);
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The value of a key, or <paramref name="fallback"/> if it is absent or of another type.</summary>
    public T Get<T>(string key, T fallback) => WireValues.As(this[key], fallback);

    /// <summary>Adds to a whole number, which counts as 0 while absent and stops at the ends of its range.</summary>
    public void Increase(string key, int amount) =>
        this[key] = (int)Math.Clamp((long)Get(key, 0) + amount, int.MinValue, int.MaxValue);

    /// <summary>Takes over every value of <paramref name="changes"/>.</summary>
    public PropertyTable Merge(PropertyTable changes)
    {
        foreach (var (key, value) in changes.values)
            values[key] = value;
        return this;
    }

    public PropertyTable Copy() => new PropertyTable().Merge(this);

    public MessageWriter Write(MessageWriter writer)
    {
        writer.Count(Count);
        foreach (var (key, value) in values)
            writer.Text(key).Value(value);
        return writer;
    }

    public static PropertyTable Read(ref MessageReader reader)
    {
        var table = new PropertyTable();
        for (var left = reader.ListLength(MostKeys); left > 0; left--)
            table[reader.Name()] = reader.Value();
        return table;
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
