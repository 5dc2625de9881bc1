/*
 * Finds nearest points by projecting onto a line and clamping to its ends; the pair version picks
 * a start on the first stretch, then projects back and forth.
 */
namespace Orvek.Engine;

/// <summary>Nearest points on stretches of line.</summary>
internal static class Segments
{
    private const float Tiny = 1e-10f;

    public static Vector3 Nearest(Vector3 from, Vector3 to, Vector3 point)
    {
        // With no length, the floor on the divisor avoids 0 / 0 and the result is the start.
        var along = to - from;
        return from
            + along * Maths.ClampToUnit(Vector3.Dot(point - from, along) / Math.Max(along.LengthSquared(), Tiny));
    }

    public static (Vector3 OnFirst, Vector3 OnSecond) Nearest(
        Vector3 from,
        Vector3 to,
        Vector3 otherFrom,
        Vector3 otherTo
    )
    {
        var (first, second) = (to - from, otherTo - otherFrom);
        var across = Vector3.Cross(first, second);
        var skew = across.LengthSquared();
        var share =
            skew > Tiny ? Maths.ClampToUnit(Vector3.Dot(Vector3.Cross(otherFrom - from, second), across) / skew) : 0;
        // The share ignores the second stretch's ends, so projecting there and back corrects it
        // when they cut in.
        var onFirst = Nearest(from, to, Nearest(otherFrom, otherTo, from + first * share));
        return (onFirst, Nearest(otherFrom, otherTo, onFirst));
    }
}
