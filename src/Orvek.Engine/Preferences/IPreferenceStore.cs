namespace Orvek.Engine;

/// <summary>Where a device keeps its <see cref="Preferences"/> between runs.</summary>
public interface IPreferenceStore
{
    /// <summary>How the writes asked for so far have fared. It may be asked on any thread.</summary>
    PreferenceWrites Writes { get; }

    IReadOnlyDictionary<string, string> Read();

    /// <summary>Replaces everything stored, all or nothing, without blocking. Writes are numbered from 1 as asked.</summary>
    void Write(IReadOnlyDictionary<string, string> values);

    /// <summary>Waits until the last write is done, whether or not it was kept.</summary>
    void Flush();
}

/// <summary>What has become of a store's writes. A kept write also keeps everything asked before it.</summary>
/// <param name="Asked">The number of the last write asked for.</param>
/// <param name="Kept">The number of the last write that is stored, or 0.</param>
/// <param name="Failed">The number of the last write that could not be stored, or 0.</param>
/// <param name="Problem">Why that one could not.</param>
public readonly record struct PreferenceWrites(long Asked, long Kept, long Failed, string Problem)
{
    /// <summary>The last write that ended could not be stored.</summary>
    public bool IsFailing => Failed > Kept;
}
