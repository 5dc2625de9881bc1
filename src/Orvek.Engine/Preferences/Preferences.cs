using System.Globalization;

namespace Orvek.Engine;

/// <summary>The device's stored numbers and texts, by key. What changes in one frame is stored together.</summary>
public sealed class Preferences(IPreferenceStore store)
{
    private readonly Dictionary<string, string> values = new(store.Read());
    private bool changed;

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

    internal void Commit()
    {
        if (changed)
            store.Write(new Dictionary<string, string>(values));
        changed = false;
    }
}
