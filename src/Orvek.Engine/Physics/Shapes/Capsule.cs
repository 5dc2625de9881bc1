/*
 * Answers queries on a round form by working on its centre line and moving out by the radius.
 * Nearest points on that line come from Segments: Ray asks for one at each step of its march,
 * while GapTo needs a single pair.
 */
namespace Orvek.Engine;

/// <summary>Everything within a radius of a stretch of line; a sphere when the stretch has no length.</summary>
internal sealed class Capsule : Shape
{
    private const int MostRaySteps = 32;
    private const float RayTolerance = 1e-4f;

    public Capsule(Vector3 from, Vector3 to, float radius)
    {
        (From, To, Radius) = (from, to, radius);
        Bounds = new Bounds(from, from).Including(to).Grow(radius);
    }

    public Vector3 From { get; }
    public Vector3 To { get; }
    public float Radius { get; }

    internal override float InnerRadius => Radius;
    internal override Vector3 Middle => (From + To) / 2;

    /// <summary>
    /// A Y scale moves the ends but leaves the radius alone, which grows by the larger of the X and
    /// Z scales.
    /// </summary>
    internal override Shape Scaled(Vector3 scale) =>
        new Capsule(From * scale, To * scale, Radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Z)));

    internal override Vector3 Furthest(Vector3 direction) =>
        (Vector3.Dot(To - From, direction) > 0 ? To : From)
        + direction * (Radius / Math.Max(direction.Length(), 1e-20f));

    internal override bool Ray(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        // Each step runs to the plane touching the surface at its nearest point. A convex form
        // lies behind that plane, so no step overshoots. Head-on from 5 off a sphere of radius 1,
        // it moves 4, then finds the hit.
        for (var step = 0; step < MostRaySteps && distance <= length; step++)
        {
            var point = origin + direction * distance;
            var away = point - Segments.Nearest(From, To, point);
            var gap = away.Length() - Radius;
            normal = away.Unit;
            var approach = -Vector3.Dot(normal, direction);
            // At step 0, a start inside is no hit, and one at the surface counts only when heading
            // in.
            if (gap < RayTolerance)
                return step > 0 || gap >= 0 && approach > 0;
            if (approach <= 0)
                return false;
            distance += gap / approach;
        }
        return false;
    }

    internal override Gap GapTo(Vector3 from, Vector3 to)
    {
        var (mine, theirs) = Segments.Nearest(From, To, from, to);
        var normal = (theirs - mine).Unit;
        if (normal == Vector3.Zero)
            normal = Vector3.Right;
        return new Gap(Vector3.Distance(mine, theirs) - Radius, mine + normal * Radius, normal);
    }
}
