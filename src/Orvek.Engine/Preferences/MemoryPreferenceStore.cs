namespace Orvek.Engine;

/// <summary>The preferences of a simulated device: hand the same store to a new host to restart the game on it.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>What a full disk says.</summary>
    public const string FullDisk = "No space left on device";

    private IReadOnlyDictionary<string, string> stored = new Dictionary<string, string>();

    /// <summary>Whether writes fail as on a full disk, keeping what was stored before.</summary>
    public bool IsFull { get; set; }

    public PreferenceWrites Writes { get; private set; }

    public IReadOnlyDictionary<string, string> Read() => stored;

    public void Write(IReadOnlyDictionary<string, string> values)
    {
        var number = Writes.Asked + 1;
        if (IsFull)
        {
            Writes = Writes with { Asked = number, Failed = number, Problem = FullDisk };
            return;
        }

        stored = values;
        Writes = Writes with { Asked = number, Kept = number };
    }

    public void Flush() { }
}
