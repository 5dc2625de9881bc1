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
        Lobby.BackgroundVolume = State.BackgroundVolume.Value;
        // While the music rises it goes on rising to the new volume; only a lower one is heard at once.
        Lobby.Music.Volume = Lobby.IsMusicRising
            ? Math.Min(Lobby.Music.Volume, Lobby.BackgroundVolume)
            : Lobby.BackgroundVolume;
    }

    protected override void OnChanged(Setting setting)
    {
        // Like the other image effects, whose toggles store themselves.
        if (setting == State.MotionBlur)
            setting.Store();
        // The music's own slider is heard at once, even while the music rises.
        if (setting == State.BackgroundVolume)
            Lobby.Music.Volume = State.BackgroundVolume.Value;
    }
}
