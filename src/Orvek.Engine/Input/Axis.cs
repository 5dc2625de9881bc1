namespace Orvek.Engine;

/// <summary>An input that is a number rather than a press.</summary>
public enum Axis
{
    /// <summary>A and D or the arrows, -1..1.</summary>
    Horizontal,

    /// <summary>S and W or the arrows, -1..1.</summary>
    Vertical,

    /// <summary>This frame's mouse travel to the right; multiplied by a sensitivity it gives degrees.</summary>
    MouseX,

    /// <summary>This frame's mouse travel away from the player, scaled as <see cref="MouseX"/>.</summary>
    MouseY,

    /// <summary>This frame's wheel notches away from the player.</summary>
    Wheel,
}
