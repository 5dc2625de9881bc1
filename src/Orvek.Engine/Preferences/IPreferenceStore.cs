namespace Orvek.Engine;

/// <summary>Where a device keeps its <see cref="Preferences"/> between runs.</summary>
public interface IPreferenceStore
{
    IReadOnlyDictionary<string, string> Read();

    /// <summary>Replaces everything stored, all or nothing, without blocking.</summary>
    void Write(IReadOnlyDictionary<string, string> values);

    /// <summary>Waits until the last write is done.</summary>
    void Flush();
}
