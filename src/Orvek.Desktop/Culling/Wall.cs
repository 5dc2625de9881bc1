namespace Orvek.Desktop;

/// <summary>A flat face of a mesh that is large enough to hide other things. Its corners run clockwise from the front.</summary>
internal sealed record Wall(Vector3[] Corners, Plane Plane)
{
    public const int MostCorners = 16;

    private const float LeastArea = 1;
    private const float Flatness = 0.001f;

    /// <summary>Joins each fan of triangles back into the face that it was cut from.</summary>
    public static Wall[] In(Geometry geometry)
    {
        List<Wall> walls = [];
        var indices = geometry.Indices;
        for (var next = 0; next < indices.Length; )
        {
            var hub = indices[next];
            List<Vector3> corners = [At(next), At(next + 1), At(next + 2)];
            var plane = Plane.CreateFromVertices(corners[0], corners[1], corners[2]);
            var area = AreaOn(plane, next);
            for (next += 3; next < indices.Length && corners.Count < MostCorners; next += 3)
            {
                var continues =
                    indices[next] == hub && indices[next + 1] == indices[next - 1] && AreaOn(plane, next) > 0;
                if (!continues || MathF.Abs(Plane.DotCoordinate(plane, At(next + 2))) > Flatness)
                    break;

                corners.Add(At(next + 2));
                area += AreaOn(plane, next);
            }
            if (area >= LeastArea)
                walls.Add(new Wall([.. corners], plane));
        }
        return [.. walls];

        Vector3 At(int index) => geometry.Vertices[indices[index]].Position;

        float AreaOn(Plane plane, int first) =>
            Vector3.Dot(plane.Normal, Vector3.Cross(At(first + 1) - At(first), At(first + 2) - At(first))) / 2;
    }
}
