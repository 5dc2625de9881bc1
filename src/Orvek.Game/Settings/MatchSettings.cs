/*
 * Carries the settings into a running match: the room menu's fields, the frame rate display, the
 * minimap, the talk button and the camera effects. When a bound setting changes, the base panel
 * sets the value, calls OnChanged, which stores it, and then Apply, which pushes everything out
 * again whichever setting it was.
 */
namespace Orvek.Game;

/// <summary>The options of a match. Every change is stored at once, so leaving by any road keeps it.</summary>
public sealed class MatchSettings : SettingsPanel
{
    public required Widget FrameRateUI { get; init; }

    /// <summary>Saves, and goes back to the pause menu.</summary>
    public override void Save()
    {
        base.Save();
        kx_UIReferences.Instance.ShowMenu(true);
    }

    protected override void Apply()
    {
        base.Apply();
        var menu = kx_RoomMenu.Instance;
        menu.m_sensitive = State.Sensitivity.Value;
        menu.SensitivityAim = State.AimSensitivity.Value;
        // The cast drops the fraction: 60.9 becomes 60.
        menu.WeaponCameraFog = (int)State.WeaponFov.Value;
        FrameRateUI.Active = State.FrameRate.IsOn;
        Scene.Get<kx_AutoWeaponFire>().Enabled = kx_GameData.Instance.AutoWeaponFire;
        kx_MiniMap.Instance?.RotationMap(IsOn(kx_MiniMap.RotationKey));
        // Skipped while there is no player; kx_PlayerVoice reads the stored flag itself when it is
        // created.
        kx_GameManager.Instance.OurPlayer?.Get<kx_PlayerVoice>().OnPushToTalkChange(State.PushToTalk.IsOn);
        SendEffects();
    }

    protected override void OnChanged(Setting setting)
    {
        setting.Store();
        if (setting == State.MuteVoice)
            Log.Info($"Mute chat? {State.MuteVoice.IsOn}");
    }

    /// <summary>
    /// Reads the preferences, not State; a key with nothing stored counts as on.
    /// </summary>
    private static bool IsOn(string key) => PropertiesKeys.GetBoolPrefs(PropertiesKeys.GetUniqueKey(key), true);

    private void SendEffects() =>
        kx_EventHandler.SetEffectChange(
            IsOn(kx_CameraShaker.ChromaticAberrationKey),
            IsOn(kx_CameraShaker.AntialiasingKey),
            IsOn(kx_CameraShaker.BloomKey),
            IsOn(kx_CameraShaker.AmbientOcclusionKey),
            State.MotionBlur.IsOn
        );
}
