namespace Orvek.Engine;

/// <summary>Gradient noise: a fixed, gently rolling landscape with about one hill to the unit.</summary>
public static class SmoothNoise
{
    /// <summary>Its height at a point, 0..1.</summary>
    public static float At(Vector2 point)
    {
        var cell = new Vector2(MathF.Floor(point.X), MathF.Floor(point.Y));
        var (across, up) = (Maths.Ease(point.X - cell.X), Maths.Ease(point.Y - cell.Y));
        var below = float.Lerp(Slope(cell, point), Slope(cell + Vector2.UnitX, point), across);
        var above = float.Lerp(Slope(cell + Vector2.UnitY, point), Slope(cell + Vector2.One, point), across);
        return Maths.ClampToUnit(0.5f + float.Lerp(below, above, up));
    }

    private static float Slope(Vector2 corner, Vector2 point)
    {
        var state = (ulong)(uint)(int)corner.X << 32 | (uint)(int)corner.Y;
        var (sin, cos) = MathF.SinCos(Dice.Fraction(ref state) * MathF.Tau);
        return Vector2.Dot(new Vector2(cos, sin), point - corner);
    }
}
