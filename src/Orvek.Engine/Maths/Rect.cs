/*
 * Tests and cuts rectangles with half-open edges; Overlaps relies on Intersect, which gives a miss
 * no size.
 */
namespace Orvek.Engine;

/// <summary>An upright rectangle, given by its lower-left corner and size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 corner, Vector2 size)
        : this(corner.X, corner.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Corner => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => Corner + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Left and bottom edges count, right and top do not, so of two rectangles meeting at an edge
    /// only one holds a point on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    /// <summary>
    /// Rectangles that merely touch do not overlap, unlike Bounds.
    /// </summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other)
    {
        var corner = Vector2.Max(Corner, other.Corner);
        // Without the clamp a gap would give a negative size: 0..2 against 5..6 gives 2 - 5 = -3,
        // held at 0.
        return new Rect(
            corner,
            Vector2.Max(Vector2.Min(Corner + Size, other.Corner + other.Size) - corner, Vector2.Zero)
        );
    }

    /// <summary>Larger by <paramref name="margin"/> on every side.</summary>
    public Rect Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
