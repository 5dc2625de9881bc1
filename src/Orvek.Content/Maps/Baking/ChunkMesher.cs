/*
 * Collects the vertices and indices of many charted faces into one Geometry. Mesh sends each face
 * either to AddFan, which uses its corners alone, or to AddGrid, which adds points inside it so
 * that a mottled colour can vary across the face. Both get their vertices from VertexAt, which
 * works out normal, texture place, light map place and colour.
 */
namespace Orvek.Content;

/// <summary>Turns charted faces into the triangles of one mesh.</summary>
internal sealed class ChunkMesher(Vector2 lightMapSize)
{
    /// <summary>About how far apart, in metres, a mottled surface is given its colour.</summary>
    private const float MottleSpacing = 1.6f;

    /// <summary>
    /// Caps the cells along an edge; past about 12 * 1.6 = 19.2 metres they grow wider instead of
    /// more numerous.
    /// </summary>
    private const int MostMottleCells = 12;

    /// <summary>
    /// Not cleared between calls, so a mesher serves for one mesh.
    /// </summary>
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public Geometry Mesh(IEnumerable<Chart> charts)
    {
        foreach (var chart in charts)
        {
            // Only level, upward faces with four corners get a grid.
            if (chart.Face is { Piece.Surface.Mottle: not null, Corners.Length: 4, Normal.Y: > 0.99f })
                AddGrid(chart);
            else
                AddFan(chart);
        }
        return new Geometry([.. vertices], [.. indices]);
    }

    /// <summary>
    /// Joins every triangle to the first corner, which needs a convex face: four corners give 0, 1,
    /// 2 and 0, 2, 3.
    /// </summary>
    private void AddFan(Chart chart)
    {
        var first = vertices.Count;
        foreach (var corner in chart.Face.Corners)
            vertices.Add(VertexAt(chart, corner));
        for (var i = first + 2; i < vertices.Count; i++)
            indices.AddRange(first, i - 1, i);
    }

    /// <summary>
    /// Spans the face from corner 0 along its two edges and never reads corner 2, so the face must
    /// be a parallelogram.
    /// </summary>
    private void AddGrid(Chart chart)
    {
        var corners = chart.Face.Corners;
        var (along, across) = (corners[1] - corners[0], corners[3] - corners[0]);
        var (columns, rows) = (Cells(along), Cells(across));
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            // The index before is the point one row back in the same column. With two columns,
            // point 4 has before = 1 and closes the triangles 0, 1, 4 and 0, 4, 3, wound like the
            // fan.
            var (here, before) = (vertices.Count, vertices.Count - columns - 1);
            vertices.Add(VertexAt(chart, corners[0] + along * column / columns + across * row / rows));
            if (row > 0 && column > 0)
                indices.AddRange(before - 1, before, here, before - 1, here, here - 1);
        }

        static int Cells(Vector3 edge) =>
            Math.Clamp((int)MathF.Round(edge.Length() / MottleSpacing), 1, MostMottleCells);
    }

    private Vertex VertexAt(Chart chart, Vector3 point)
    {
        var face = chart.Face;
        var (surface, window) = (face.Surface, face.Piece.Window);
        // Zero metres stretches the piece's window once over the face; any other value repeats the
        // texture by that length.
        var uv =
            surface.Metres == 0
                ? window.Corner + face.Share(point) * window.Size
                : face.Project(point) / surface.Metres;
        return new Vertex(point, face.Piece.IsRound ? RoundNormal(face, point) : face.Normal, uv)
        {
            LightUv = chart.Texel(point) / lightMapSize,
            Color = (surface.Mottle?.Invoke(point) ?? surface.Color).Packed,
        };
    }

    /// <summary>
    /// Keeps the face normal's share along the piece's axis and turns the rest outward through the
    /// point, so neighbouring faces shade as one curve. A rise of 0.6 leaves 0.8 outward; the Max
    /// guards the root when rounding takes the rise past 1.
    /// </summary>
    private static Vector3 RoundNormal(Face face, Vector3 point)
    {
        var axis = face.Piece.Pose.Y.AsVector3();
        var rise = Vector3.Dot(face.Normal, axis);
        var outward = (point - face.Piece.Pose.Translation).OnPlane(axis).Unit;
        return (axis * rise + outward * MathF.Sqrt(MathF.Max(0, 1 - rise * rise))).Unit;
    }
}
