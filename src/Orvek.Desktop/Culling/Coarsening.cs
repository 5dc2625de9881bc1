namespace Orvek.Desktop;

/// <summary>Simpler forms of a mesh, for when it is so far away that its finest detail is lost in a pixel or two.</summary>
internal static class Coarsening
{
    /// <summary>Level 0 is the mesh itself; each further one has cells twice as wide.</summary>
    public const int Levels = 6;

    private const float FinestCell = 0.0125f;
    private const int FewestTriangles = 200;

    /// <summary>The coarsest level whose cells are no wider than so many metres.</summary>
    public static int LevelFor(Mesh mesh, float metres) =>
        metres < FinestCell || mesh.Geometry.Indices.Length < 3 * FewestTriangles
            ? 0
            : Math.Min(1 + (int)MathF.Log2(metres / FinestCell), Levels - 1);

    /// <summary>Draws the corners in each cell of a grid together, and drops the triangles that this flattens.</summary>
    public static Geometry Coarsen(Geometry geometry, int level)
    {
        if (level == 0)
            return geometry;

        var (cells, sums) = Gather(geometry.Vertices, FinestCell * (1 << (level - 1)));
        var (indices, used, kept) = (new int[geometry.Indices.Length], 0, 0);

        // One more than each corner's place among those that are kept.
        var places = new int[cells.Length];
        for (var first = 0; first < geometry.Indices.Length; first += 3)
        {
            var corners = geometry.Indices.AsSpan(first, 3);
            var (a, b, c) = (cells[corners[0]], cells[corners[1]], cells[corners[2]]);
            if (a == b || b == c || c == a)
                continue;

            foreach (var corner in corners)
            {
                if (places[corner] == 0)
                    places[corner] = ++kept;
                indices[used++] = places[corner] - 1;
            }
        }

        var vertices = new Vertex[kept];
        for (var corner = 0; corner < places.Length; corner++)
        {
            var sum = sums[cells[corner]];
            if (places[corner] > 0)
                vertices[places[corner] - 1] = geometry.Vertices[corner] with { Position = sum.AsVector3() / sum.W };
        }
        return new Geometry(vertices, indices[..used]);
    }

    /// <summary>Numbers each corner's cell, and sums the corners of each cell with their count in W.</summary>
    private static (int[] Cells, Vector4[] Sums) Gather(Vertex[] vertices, float width)
    {
        var (cells, sums) = (new int[vertices.Length], new Vector4[vertices.Length]);
        Dictionary<Cell, int> numbers = [];
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = Vector3.Round(vertices[i].Position / width);
            var cell = new Cell((int)place.X, (int)place.Y, (int)place.Z, vertices[i].Bone);
            if (!numbers.TryGetValue(cell, out cells[i]))
                numbers.Add(cell, cells[i] = numbers.Count);
            sums[cells[i]] += new Vector4(vertices[i].Position, 1);
        }
        return (cells, sums);
    }

    private readonly record struct Cell(int X, int Y, int Z, int Bone);
}
