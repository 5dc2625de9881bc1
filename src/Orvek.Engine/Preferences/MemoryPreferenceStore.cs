namespace Orvek.Engine;

/// <summary>The preferences of a simulated device: hand the same store to a new host to restart the game on it.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private IReadOnlyDictionary<string, string> stored = new Dictionary<string, string>();

    public IReadOnlyDictionary<string, string> Read() => stored;

    public void Write(IReadOnlyDictionary<string, string> values) => stored = values;

    public void Flush() { }
}
