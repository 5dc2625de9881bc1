namespace Orvek.Game;

/// <summary>How far a match has come. Only the master changes it; it travels as its number.</summary>
public enum MatchState
{
    Starting = 0,
    Playing = 1,
    Waiting = 2,
    Finishing = 3,
}
