/*
 * Answers queries on a flat-faced convex form from its face planes, falling back on its edges. A
 * point's greatest height over the planes is negative inside and positive outside. Ray and GapTo
 * share Clip, which cuts a line against the planes. GapTo first tries the best face and turns to
 * GapToEdges when that face can't give the nearest point. The arrays are not written after
 * construction, so scaled copies can share the edges.
 */
namespace Orvek.Engine;

/// <summary>A convex form with flat faces. Its queries are exact, so that a wide floor gives a steady normal.</summary>
internal sealed partial class Hull : Shape
{
    private const float Tolerance = 1e-4f;
    private const float OnFace = 1e-3f;

    private readonly Vector3[] corners;
    private readonly Plane[] faces;
    private readonly (int From, int To)[] edges;

    private Hull(Vector3[] corners, Plane[] faces, (int, int)[] edges)
    {
        (this.corners, this.faces, this.edges) = (corners, faces, edges);
        var bounds = new Bounds(corners[0], corners[0]);
        foreach (var corner in corners)
        {
            bounds = bounds.Including(corner);
            Middle += corner / corners.Length;
        }
        Bounds = bounds;
    }

    /// <summary>The planes of the faces, looking outward.</summary>
    public ReadOnlySpan<Plane> Faces => faces;

    internal override Vector3 Middle { get; }
    /// <summary>
    /// The highest plane is the nearest one from inside: in a box of 2 by 4 by 6 the heights are
    /// -1, -2 and -3, giving 1.
    /// </summary>
    internal override float InnerRadius => -HeightOver(Middle);

    /// <summary>
    /// Normals are divided by the scale so that scaled corners stay on their planes, then
    /// normalised to make heights distances again. A face at x = 2 scaled by 3 goes from D = -2 to
    /// D = -6. No component of the scale may be zero.
    /// </summary>
    internal override Shape Scaled(Vector3 scale) =>
        new Hull(
            Array.ConvertAll(corners, corner => corner * scale),
            Array.ConvertAll(faces, face => Plane.Normalize(new Plane(face.Normal / scale, face.D))),
            edges
        );

    internal override Vector3 Furthest(Vector3 direction)
    {
        var (best, reach) = (corners[0], float.MinValue);
        foreach (var corner in corners)
        {
            if (Vector3.Dot(corner, direction) is var along && along > reach)
                (best, reach) = (corner, along);
        }
        return best;
    }

    /// <summary>
    /// Clip also succeeds for a start inside, but leaves the normal zero, which is no entry.
    /// </summary>
    internal override bool Ray(
        Vector3 origin,
        Vector3 direction,
        float length,
        out float distance,
        out Vector3 normal
    ) => Clip(origin, direction, length, out distance, out normal) && normal != Vector3.Zero;

    internal override Gap GapTo(Vector3 from, Vector3 to)
    {
        var best = new Gap(float.MinValue, default, default);
        foreach (var face in faces)
        {
            var (first, second) = (Plane.DotCoordinate(face, from), Plane.DotCoordinate(face, to));
            // The lower end decides how far the whole stretch clears this plane. The greatest such
            // height is the widest separation or, when overlapping, the shallowest way out.
            var (height, end) = first <= second ? (first, from) : (second, to);
            if (height > best.Distance)
                best = new Gap(height, end - face.Normal * height, face.Normal);
        }

        // Planes run on past their faces, so a separating face counts only if the projected point
        // lies on the hull. With no separating face, the stretch either cuts through the hull,
        // where the depth stands, or slips past an edge. Clip tells which, measuring in shares of
        // the stretch from 0 to 1.
        var exact = best.Distance > 0 ? HeightOver(best.Point) <= Tolerance : Clip(from, to - from, 1, out _, out _);
        return exact ? best : GapToEdges(from, to, best.Normal);
    }

    internal override bool HasFace(Vector3 point, Vector3 direction, float cosine)
    {
        foreach (var face in faces)
        {
            // The point must be on the surface, since only there does lying on a plane mean lying
            // on its face.
            if (Vector3.Dot(face.Normal, direction) >= cosine && Plane.DotCoordinate(face, point) > -OnFace)
                return true;
        }
        return false;
    }

    private Gap GapToEdges(Vector3 from, Vector3 to, Vector3 normalWhenTouching)
    {
        var (least, point, away) = (float.MaxValue, Vector3.Zero, Vector3.Zero);
        foreach (var edge in edges)
        {
            var (theirs, mine) = Segments.Nearest(from, to, corners[edge.From], corners[edge.To]);
            if (Vector3.DistanceSquared(mine, theirs) is var squared && squared < least)
                (least, point, away) = (squared, mine, theirs - mine);
        }
        var distance = MathF.Sqrt(least);
        // Too short a distance gives no dependable direction, so the best face's normal stands in.
        return new Gap(distance, point, distance > Tolerance ? away / distance : normalWhenTouching);
    }

    private float HeightOver(Vector3 point)
    {
        // Outside a corner this is less than the true distance: (2, 2, 0) is 1 over a box reaching
        // 1 each way, not 1.41.
        var height = float.MinValue;
        foreach (var face in faces)
            height = Math.Max(height, Plane.DotCoordinate(face, point));
        return height;
    }

    /// <summary>Whether any of a line lies inside. The normal stays zero when it starts there.</summary>
    private bool Clip(Vector3 origin, Vector3 direction, float exit, out float entry, out Vector3 normal)
    {
        (entry, normal) = (0, default);
        // Keeps the latest way in and the earliest way out. From x = -5 along +X, a box between -1
        // and 1 gives entry 4 and exit 6, a hit; a limit of 3 makes it a miss.
        foreach (var face in faces)
        {
            var height = Plane.DotCoordinate(face, origin);
            var approach = -Vector3.Dot(face.Normal, direction);
            if (approach > 0)
            {
                if (height / approach >= entry)
                    (entry, normal) = (height / approach, face.Normal);
            }
            else if (height > 0)
                return false;
            else if (approach < 0)
                exit = Math.Min(exit, height / approach);
        }
        return entry <= exit;
    }
}
