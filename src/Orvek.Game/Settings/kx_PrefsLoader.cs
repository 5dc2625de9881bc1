namespace Orvek.Game;

/// <summary>Keeps the toggle beside it in the preferences, under a key of its own.</summary>
public sealed class kx_PrefsLoader : Component
{
    public required string PrefsKey { get; init; }
    public bool DefaultBool { get; init; }

    private string Key => PropertiesKeys.GetUniqueKey(PrefsKey);

    public void Set(bool on) => PropertiesKeys.SetBoolPrefs(Key, on);

    /// <summary>Sets the toggle as it is stored.</summary>
    public void Show() => Get<Toggle>().IsOn = PropertiesKeys.GetBoolPrefs(Key, DefaultBool);
}
