namespace Orvek.Engine;

/// <summary>What a finger did in this frame. A lifted finger is listed for one last frame.</summary>
public enum FingerPhase
{
    Landed,
    Moved,
    Resting,
    Lifted,
}

/// <summary>A finger on the screen, with its position and its travel in this frame, in window pixels.</summary>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position, Vector2 Travel);
