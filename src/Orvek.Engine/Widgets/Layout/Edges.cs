namespace Orvek.Engine;

/// <summary>Room on four sides. One number stands for all of them, a pair for (left and right, top and bottom).</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Across => Left + Right;
    public float Down => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);

    /// <summary>What is left of a rectangle inside these edges.</summary>
    public Rect Inside(Rect box) =>
        new(box.X + Left, box.Y + Bottom, Math.Max(0, box.Width - Across), Math.Max(0, box.Height - Down));
}
