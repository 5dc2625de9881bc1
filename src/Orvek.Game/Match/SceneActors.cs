namespace Orvek.Game;

/// <summary>The match manager's record of one player or bot. It outlasts the soldier, and is taken over by the next.</summary>
public sealed class SceneActors
{
    /// <summary>The nickname or the bot's name; empty in the local player's record.</summary>
    public string Name { get; init; } = "";

    /// <summary>The latest soldier, which may have been destroyed since.</summary>
    public Entity? Actor { get; set; }
    public NetworkView? ActorView { get; set; }
    public bool isRealPlayer { get; init; } = true;
    public bool isAlive { get; set; } = true;
}
