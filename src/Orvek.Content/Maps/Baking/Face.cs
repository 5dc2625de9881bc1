/*
 * Turns a piece's points into flat world polygons, each with an outward normal and two axes in its
 * plane. Of moves the points into the world, splits a solid into two end rings and the sides
 * between them, and drops polygons without area. The private constructor then derives the axes,
 * centre and extent, on which Project, Share and PointAt rely.
 */
namespace Orvek.Content;

/// <summary>One flat polygon of a piece, in the world, with the two axes along which it is textured and lit.</summary>
internal sealed class Face
{
    /// <summary>
    /// Serves as a squared length for Across, as twice an area in square metres for a solid's
    /// polygons, and as the smallest divisor in Share.
    /// </summary>
    private const float Tiny = 1e-4f;

    private Face(Piece piece, int owner, Vector3[] corners, Vector3 normal)
    {
        (Piece, Owner, Corners, Normal) = (piece, owner, corners, normal);
        var across = Vector3.Cross(normal, piece.Pose.Y.AsVector3());
        // The cross product vanishes when the face looks along the piece's own Y axis, as a level
        // top does, so the piece's X axis, laid into the plane, takes over.
        Across = across.LengthSquared() < Tiny ? piece.Pose.X.AsVector3().OnPlane(normal).Unit : across.Unit;
        Up = Vector3.Cross(Across, normal);
        var (min, max) = (Project(corners[0]), Project(corners[0]));
        foreach (var corner in corners)
        {
            (min, max) = (Vector2.Min(min, Project(corner)), Vector2.Max(max, Project(corner)));
            Centre += corner / corners.Length;
        }
        Extent = new Rect(min, max - min);
    }

    public Piece Piece { get; }

    /// <summary>The index of <see cref="Piece"/> among the map's pieces.</summary>
    public int Owner { get; }

    /// <summary>Clockwise, seen from outside.</summary>
    public Vector3[] Corners { get; }

    public Vector3 Normal { get; }
    public Vector3 Across { get; }
    public Vector3 Up { get; }
    public Vector3 Centre { get; }

    /// <summary>The rectangle round the face, in metres along its axes.</summary>
    public Rect Extent { get; }

    public Surface Surface => Piece.Cap is { } cap && Centre.Y > cap.Above ? cap.Surface : Piece.Surface;
    public Plane Plane => new(Normal, -Vector3.Dot(Normal, Centre));

    public Vector2 Project(Vector3 point) => new(Vector3.Dot(point, Across), Vector3.Dot(point, Up));

    /// <summary>Where a point lies within <see cref="Extent"/>, as 0..1 each way.</summary>
    public Vector2 Share(Vector3 point) =>
        (Project(point) - Extent.Corner) / Vector2.Max(Extent.Size, new Vector2(Tiny));

    /// <summary>
    /// Undoes Project for points in the plane: the axes give the place within it, and the last term
    /// restores the plane's distance from the world's origin.
    /// </summary>
    public Vector3 PointAt(Vector2 place) => Across * place.X + Up * place.Y - Normal * Plane.D;

    /// <summary>All the faces of a piece.</summary>
    public static List<Face> Of(Piece piece, int owner)
    {
        var points = Array.ConvertAll(piece.Points, point => Vector3.Transform(point, piece.Pose));
        if (piece.IsSheet)
            return [new Face(piece, owner, points, AreaNormal(points).Unit)];

        var faces = new List<Face>();
        var middle = points.Aggregate(Vector3.Add) / points.Length;
        var ring = piece.RingSize;
        Add(points[..ring]);
        Add(points[^ring..]);
        for (var i = 0; i < points.Length - ring; i++)
        {
            // Steps round within one ring and wraps at its end: with rings of 4, point 7 is
            // followed by 4 - 0 = 4, not by 8.
            var next = i - i % ring + (i + 1) % ring;
            var (a, b, c, d) = (points[i], points[next], points[next + ring], points[i + ring]);
            // The dot product is the distance of d from the plane through a, b and c. From 2 mm
            // on, the side is bent and becomes two triangles, since a face must be flat.
            if (MathF.Abs(Vector3.Dot(Vector3.Cross(b - a, c - a).Unit, d - a)) < 0.002f)
                Add(a, b, c, d);
            else
            {
                Add(a, b, c);
                Add(a, c, d);
            }
        }
        return faces;

        void Add(params Vector3[] corners)
        {
            corners = [.. corners.Distinct()];
            var normal = AreaNormal(corners);
            if (normal.Length() < Tiny)
                return;

            // The mean of all points serves as the inside, which holds for convex pieces. Corners
            // and normal are turned together, so that their winding still agrees.
            var inward = Vector3.Dot(normal, corners[0] - middle) < 0;
            if (inward)
                Array.Reverse(corners);
            faces.Add(new Face(piece, owner, corners, inward ? -normal.Unit : normal.Unit));
        }
    }

    private static Vector3 AreaNormal(Vector3[] corners)
    {
        // A fan of triangles from the first corner gives a vector twice as long as the area: a
        // square of 1 m sums to length 2.
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }
}
