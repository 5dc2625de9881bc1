namespace Orvek.Game;

/// <summary>Which of the match's menu panels is up.</summary>
public enum RoomMenuState
{
    Scoreboard = 0,
    Options = 1,

    /// <summary>The pause menu.</summary>
    Full = 2,

    /// <summary>None: the player is playing.</summary>
    Hidde = 3,

    /// <summary>The player has not joined a team yet.</summary>
    Init = 4,
}
