namespace Orvek.Game;

/// <summary>A value of the settings screens, and how it is kept in the preferences.</summary>
public abstract class Setting
{
    /// <summary>Whether loading would leave it as it is.</summary>
    public abstract bool IsStored { get; }

    protected static Preferences Prefs => GameHost.Current.Prefs;

    public abstract void Load();

    public abstract void Store();
}

/// <summary>A switch; only a stored 1 is on.</summary>
public sealed class FlagSetting(string key, bool fallback = false) : Setting
{
    public bool IsOn { get; set; }
    public override bool IsStored => IsOn == Stored;

    private bool Stored => PropertiesKeys.GetBoolPrefs(key, fallback);

    public override void Load() => IsOn = Stored;

    public override void Store() => PropertiesKeys.SetBoolPrefs(key, IsOn);
}

/// <summary>A number within a range.</summary>
public sealed class NumberSetting(string key, float fallback, float min, float max) : Setting
{
    public float Min => min;
    public float Max => max;
    public float Value { get; set; }
    public override bool IsStored => Value == Stored;

    private float Stored => Math.Clamp(Prefs.GetFloat(key, fallback), min, max);

    public override void Load() => Value = Stored;

    public override void Store() => Prefs.SetFloat(key, Value);
}

/// <summary>A graphics level. Its label is stored the moment it is chosen, and wins over the saved number.</summary>
public sealed class LevelSetting(string key, string labelKey, int fallback, params string[] labels) : Setting
{
    public int Level { get; private set; }
    public override bool IsStored => true;

    public void Choose(int level)
    {
        Prefs.SetText(labelKey, labels[level]);
        Level = level;
    }

    public override void Load() =>
        Level = Array.IndexOf(labels, Prefs.GetText(labelKey)) is >= 0 and var chosen
            ? chosen
            : Math.Clamp(Prefs.GetInt(key, fallback), 0, labels.Length - 1);

    public override void Store() => Prefs.SetInt(key, Level);
}
