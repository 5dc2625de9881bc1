/*
 * Builds hulls from a box, an upright prism or loose points. Each way ends in the private
 * constructor with corners, outward planes and edges given as pairs of corner indices. A plane's
 * height, its normal times a point plus D, must be zero on the face and positive outside, and
 * normals must have length 1 so that heights are distances.
 */
namespace Orvek.Engine;

internal sealed partial class Hull
{
    /// <summary>
    /// The bits of a corner's index choose the high side on X (1), Y (2) and Z (4), as in OfBox. An
    /// edge sets one clear bit, so corner 1 starts edges to 3 and 5, and there are 12 in all.
    /// </summary>
    private static readonly (int, int)[] BoxEdges =
    [
        .. from corner in Enumerable.Range(0, 8)
        from axis in (int[])[1, 2, 4]
        where (corner & axis) == 0
        select (corner, corner | axis),
    ];

    public static Hull OfBox(Bounds box)
    {
        var (low, high) = box;
        var corners = new Vector3[8];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Vector3(
                (i & 1) == 0 ? low.X : high.X,
                (i & 2) == 0 ? low.Y : high.Y,
                (i & 4) == 0 ? low.Z : high.Z
            );
        Plane[] faces =
        [
            new(Vector3.Up, -high.Y),
            new(Vector3.Down, low.Y),
            new(Vector3.Right, -high.X),
            new(Vector3.Left, low.X),
            new(Vector3.Forward, -high.Z),
            new(Vector3.Back, low.Z),
        ];
        return new Hull(corners, faces, BoxEdges);
    }

    public static Hull OfPrism(float radius, float height, Vector3 centre, int sides)
    {
        var (corners, faces, edges) = (new Vector3[2 * sides], new Plane[sides + 2], new (int, int)[3 * sides]);
        var half = Vector3.Up * (height / 2);
        for (var i = 0; i < sides; i++)
        {
            var rim = centre + Outward(i) * radius;
            var next = (i + 1) % sides;
            (corners[i], corners[sides + i]) = (rim - half, rim + half);
            // A normal halfway between two rim corners makes the plane hold both. The sides
            // therefore cut inside the true circle: with radius 1 and 16 sides, their middles lie
            // 0.981 from the axis.
            faces[i] = Through(rim, Outward(i + 0.5f));
            (edges[3 * i], edges[3 * i + 1], edges[3 * i + 2]) = ((i, next), (sides + i, sides + next), (i, sides + i));
        }
        (faces[^2], faces[^1]) = (Through(centre + half, Vector3.Up), Through(centre - half, Vector3.Down));
        return new Hull(corners, faces, edges);

        Vector3 Outward(float side) => new(MathF.Cos(MathF.Tau * side / sides), 0, MathF.Sin(MathF.Tau * side / sides));
    }

    public static Hull Around(ReadOnlySpan<Vector3> points)
    {
        var corners = points.ToArray().Distinct().ToArray();
        var faces = new List<Plane>();
        // Tries the plane through every three corners, facing both ways. Each is checked against
        // all corners, so the work grows with the fourth power of their number.
        for (var a = 0; a < corners.Length; a++)
        for (var b = 0; b < a; b++)
        for (var c = 0; c < b; c++)
        {
            var normal = Vector3.Cross((corners[b] - corners[a]).Unit, (corners[c] - corners[a]).Unit);
            // The length is the sine of the angle at the first corner; near zero, the three are
            // almost in line and fix no plane.
            if (normal.Length() < OnFace)
                continue;
            AddIfFace(Through(corners[a], normal.Unit), corners, faces);
            AddIfFace(Through(corners[a], -normal.Unit), corners, faces);
        }
        // Flat points yield just one plane and its opposite, and fewer than three points yield
        // none.
        if (faces.Count < 4)
            throw new ArgumentException("The points of a convex shape must not lie in one plane.", nameof(points));

        var edges = new List<(int, int)>();
        for (var a = 0; a < corners.Length; a++)
        for (var b = 0; b < a; b++)
        {
            // A diagonal across a box face lies on one face only, so it is no edge.
            if (FacesHolding(corners[a], corners[b], faces) >= 2)
                edges.Add((a, b));
        }
        return new Hull(corners, [.. faces], [.. edges]);
    }

    private static void AddIfFace(Plane plane, Vector3[] corners, List<Plane> faces)
    {
        foreach (var corner in corners)
        {
            if (Plane.DotCoordinate(plane, corner) > OnFace / 2)
                return;
        }
        foreach (var face in faces)
        {
            // A convex form has one face per outward normal, so comparing normals is enough to
            // drop the repeats that a face with four or more corners produces.
            if (Vector3.Distance(face.Normal, plane.Normal) < Tolerance)
                return;
        }
        faces.Add(plane);
    }

    private static int FacesHolding(Vector3 from, Vector3 to, List<Plane> faces) =>
        faces.Count(face => Plane.DotCoordinate(face, from) > -OnFace && Plane.DotCoordinate(face, to) > -OnFace);

    private static Plane Through(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));
}
