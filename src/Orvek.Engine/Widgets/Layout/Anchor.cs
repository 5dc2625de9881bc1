namespace Orvek.Engine;

/// <summary>A place in a box: a corner, the middle of a side, a whole side, the centre or all of it.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static Anchor TopLeft => new(Align.Start, Align.Start);
    public static Anchor Top => new(Align.Centre, Align.Start);
    public static Anchor TopRight => new(Align.End, Align.Start);
    public static Anchor Left => new(Align.Start, Align.Centre);
    public static Anchor Centre => new(Align.Centre, Align.Centre);
    public static Anchor Right => new(Align.End, Align.Centre);
    public static Anchor BottomLeft => new(Align.Start, Align.End);
    public static Anchor Bottom => new(Align.Centre, Align.End);
    public static Anchor BottomRight => new(Align.End, Align.End);
    public static Anchor TopEdge => new(Align.Stretch, Align.Start);
    public static Anchor BottomEdge => new(Align.Stretch, Align.End);
    public static Anchor LeftEdge => new(Align.Start, Align.Stretch);
    public static Anchor RightEdge => new(Align.End, Align.Stretch);
    public static Anchor Fill => new(Align.Stretch, Align.Stretch);
}
