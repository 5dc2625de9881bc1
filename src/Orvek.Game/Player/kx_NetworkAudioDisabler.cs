namespace Orvek.Game;

/// <summary>Keeps at most one voice object in the game, and none while voice chat is switched off.</summary>
public sealed class kx_NetworkAudioDisabler : Component
{
    /// <summary>The object stays when another scene is loaded.</summary>
    public bool isGlobal { get; init; }

    protected override void OnCreated()
    {
        if (Scene.Find<kx_NetworkAudioDisabler>() == this)
            return;

        Entity.Active = false;
        Entity.Destroy();
    }

    protected override void OnFirstFrame()
    {
        if (kx_GameData.Instance.UseVoiceChat)
            Entity.OutlivesScenes = isGlobal;
        else
            Entity.Destroy();
    }
}
