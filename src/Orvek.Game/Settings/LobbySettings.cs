namespace Orvek.Game;

/// <summary>The main menu's settings. A change is heard and seen at once, but lasts only if it is saved.</summary>
public sealed class LobbySettings : SettingsPanel
{
    public required kx_Lobby Lobby { get; init; }
    public bool HasUnsavedChanges => !State.IsStored;

    /// <summary>Deletes everything that the game has stored on this device.</summary>
    public void DeletePrefs()
    {
        Prefs.Clear();
        kx_Localization.Instance.ApplyStartUpLanguage();
        ResetSettings();
        Lobby.UpdateCoinsText();
    }

    protected override void Apply()
    {
        base.Apply();
        Lobby.Music.Volume = Lobby.BackgroundVolume = State.BackgroundVolume.Value;
    }

    protected override void OnChanged(Setting setting)
    {
        // Like the other image effects, whose toggles store themselves.
        if (setting == State.MotionBlur)
            setting.Store();
    }
}
