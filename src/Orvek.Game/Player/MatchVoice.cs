namespace Orvek.Game;

/// <summary>Works the voice service by the player's settings and talk button, and shows when it is sending.</summary>
public sealed class MatchVoice : Component
{
    public required VoiceChat Service { get; init; }

    protected override void OnEnabled()
    {
        // In pairs only the partner hears.
        Service.Audience = player => Scene.Name != SceneNames.Duo || player.NickName == kx_GameData.Instance.friendName;
        kx_TouchHelper.OnTransmit += OnTransmit;
    }

    protected override void OnDisabled() => kx_TouchHelper.OnTransmit -= OnTransmit;

    protected override void OnLateFrame()
    {
        Service.Muted = PropertiesKeys.GetBoolPrefs(PropertiesKeys.MuteVoiceChat, false);
        Service.VoiceActivated = !PropertiesKeys.GetBoolPrefs(PropertiesKeys.PushToTalk, false);
        kx_PlayerUIBank.instance.SpeakerIcon.Active = Service.IsTransmitting;
    }

    private void OnTransmit(bool held) => Service.IsPushed = held;
}
