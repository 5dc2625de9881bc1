namespace Orvek.Desktop;

/// <summary>Simpler forms of a mesh, for when it is so far away that its finest detail is lost in a pixel or two.</summary>
internal static class Coarsening
{
    /// <summary>Level 0 is the mesh itself; each further one has cells twice as wide.</summary>
    public const int Levels = 6;

    private const float FinestCell = 0.0125f;
    private const int FewestTriangles = 200;

    /// <summary>The coarsest level whose cells are no wider than so many metres.</summary>
    public static int LevelFor(Geometry geometry, float metres) =>
        metres < FinestCell || geometry.Indices.Length < 3 * FewestTriangles
            ? 0
            : Math.Min(1 + (int)MathF.Log2(metres / FinestCell), Levels - 1);

    /// <summary>Draws the corners in each cell of a grid together, and drops the triangles that this flattens.</summary>
    public static Geometry Coarsen(Geometry geometry, int level)
    {
        if (level == 0)
            return geometry;

        var width = FinestCell * (1 << (level - 1));
        var cells = Array.ConvertAll(
            geometry.Vertices,
            vertex => (Vector3.Round(vertex.Position / width), vertex.Bone)
        );
        Dictionary<(Vector3, byte), Vector4> sums = [];
        for (var i = 0; i < cells.Length; i++)
            sums[cells[i]] = sums.GetValueOrDefault(cells[i]) + new Vector4(geometry.Vertices[i].Position, 1);

        var vertices = geometry.Vertices.Select(
            (vertex, i) => vertex with { Position = sums[cells[i]].AsVector3() / sums[cells[i]].W }
        );
        var triangles = geometry
            .Indices.Chunk(3)
            .Where(corners =>
                cells[corners[0]] != cells[corners[1]]
                && cells[corners[1]] != cells[corners[2]]
                && cells[corners[2]] != cells[corners[0]]
            );
        return new Geometry([.. vertices], [.. triangles.SelectMany(corners => corners)]);
    }
}
