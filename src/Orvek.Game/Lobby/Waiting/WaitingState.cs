namespace Orvek.Game;

/// <summary>Whether a room's match has begun; the value of <see cref="PropertiesKeys.WaitingState"/>.</summary>
public enum WaitingState
{
    Waiting = 0,
    Started = 1,
}
