namespace Orvek.Game;

/// <summary>The soldier's end of voice chat.</summary>
public sealed class kx_PlayerVoice : kx_ManagedBehaviour
{
    /// <summary>Shows the on-screen talk button only to a player who has to push to talk.</summary>
    public void OnPushToTalkChange(bool active)
    {
        if (isMine)
            kx_TouchHelper.Instance.OnPushToTalkChange(active && kx_GameData.Instance.UseVoiceChat);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnPushToTalkChange(PropertiesKeys.GetBoolPrefs(PropertiesKeys.PushToTalk, false));
    }
}
