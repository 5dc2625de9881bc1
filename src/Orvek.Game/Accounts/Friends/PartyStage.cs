namespace Orvek.Game;

/// <summary>How far a player has come in forming a duo party.</summary>
public enum PartyStage
{
    None,

    /// <summary>An invitation of this player's stands.</summary>
    Inviting,

    /// <summary>This player has accepted one, a moment ago.</summary>
    Accepting,

    /// <summary>Both have agreed, and the Ready button shows.</summary>
    Formed,

    /// <summary>This player is ready, and waits for the partner or the room.</summary>
    Ready,
}
