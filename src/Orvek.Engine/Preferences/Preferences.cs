using System.Globalization;

namespace Orvek.Engine;

/// <summary>
/// The device's stored numbers and texts, by key. What changes in one frame is stored together, and while the store cannot
/// keep it, it is tried again every <see cref="RetrySeconds"/>.
/// </summary>
public sealed class Preferences(IPreferenceStore store)
{
    /// <summary>Seconds between two tries to store what the store could not keep.</summary>
    public const float RetrySeconds = 1;

    private readonly Dictionary<string, string> values = new(store.Read());
    private bool changed;
    private float sinceWrite;

    /// <summary>The last write could not be stored: what changes now is not kept yet.</summary>
    public bool IsFailing => store.Writes.IsFailing;

    /// <summary>Why the last write could not be stored.</summary>
    public string Problem => store.Writes.Problem;

    public bool Has(string key) => values.ContainsKey(key);

    public string GetText(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : fallback;

    public void SetText(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => changed |= values.Remove(key);

    public void Clear()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>A store that holds what this holds now, for a host whose changes must not last.</summary>
    public IPreferenceStore Copy()
    {
        var copy = new MemoryPreferenceStore();
        copy.Write(new Dictionary<string, string>(values));
        return copy;
    }

    /// <summary>
    /// Promises word of whether what has been set so far is stored. It is written at the end of this frame, and is
    /// kept once that write, or a later one, is on the disk.
    /// </summary>
    public PreferenceSave Save()
    {
        changed = true;
        return new PreferenceSave(store, store.Writes.Asked + 1);
    }

    /// <summary>Writes what changed, or tries again what could not be kept.</summary>
    /// <param name="seconds">The time since the last commit.</param>
    internal void Commit(float seconds)
    {
        sinceWrite += seconds;
        if (!changed && !(IsFailing && sinceWrite >= RetrySeconds))
            return;

        store.Write(new Dictionary<string, string>(values));
        (changed, sinceWrite) = (false, 0);
    }
}

/// <summary>Word of one write of the preferences, and of those after it.</summary>
public readonly struct PreferenceSave
{
    private readonly IPreferenceStore store;
    private readonly long number;

    internal PreferenceSave(IPreferenceStore store, long number) => (this.store, this.number) = (store, number);

    /// <summary>What was set before it is stored.</summary>
    public bool IsKept => store.Writes.Kept >= number;

    /// <summary>It could not be stored, nor has a later write been since.</summary>
    public bool HasFailed =>
        store.Writes is { Failed: var failed, Kept: var kept } && failed >= number && kept < number;

    /// <summary>Whether it is known yet how it fared.</summary>
    public bool IsSettled => IsKept || HasFailed;
}
