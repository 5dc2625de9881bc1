namespace Orvek.Content;

/// <summary>Work on flat closed outlines, which may be concave and may run either way round.</summary>
public static class Outline
{
    /// <summary>A squared area below which a face is only a line or a point.</summary>
    internal const float NoArea = 1e-20f;

    private const float LongestMitre = 2.5f;

    /// <summary>Points to the side from which the outline runs clockwise; its length is twice the area.</summary>
    public static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }

    /// <summary>The outline with every edge moved inward by a distance.</summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> corners, float distance)
    {
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            area += corners[i].X * next.Y - corners[i].Y * next.X;
        }

        var inset = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var arriving = Vector2.Normalize(corners[i] - corners[(i + corners.Length - 1) % corners.Length]);
            var leaving = Vector2.Normalize(corners[(i + 1) % corners.Length] - corners[i]);
            var along = (arriving + leaving) / MathF.Max(1 + Vector2.Dot(arriving, leaving), 1 / LongestMitre);
            inset[i] = corners[i] + new Vector2(-along.Y, along.X) * MathF.CopySign(1, area) * distance;
        }
        return inset;
    }

    /// <summary>The outline with each corner replaced by a short curve that starts a radius before it.</summary>
    public static Vector2[] Rounded(ReadOnlySpan<Vector2> corners, float radius, int steps = 2)
    {
        const float MostOfAnEdge = 0.42f;
        var rounded = new List<Vector2>();
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            var from = Towards(corners[(i + corners.Length - 1) % corners.Length]);
            var to = Towards(corners[(i + 1) % corners.Length]);
            for (var step = 0f; step <= steps; step++)
            {
                var share = step / steps;
                rounded.Add(Vector2.Lerp(Vector2.Lerp(from, corner, share), Vector2.Lerp(corner, to, share), share));
            }

            Vector2 Towards(Vector2 other) =>
                Vector2.Lerp(corner, other, MathF.Min(radius / Vector2.Distance(corner, other), MostOfAnEdge));
        }
        return [.. rounded];
    }

    /// <summary>Cuts an outline into triangles that run the same way round, by clipping ears.</summary>
    internal static List<(int, int, int)> Triangulate(ReadOnlySpan<Vector3> corners)
    {
        var points = corners.ToArray();
        var facing = Vector3.Normalize(AreaVector(corners));
        var left = Enumerable.Range(0, points.Length).ToList();
        left.RemoveAll(i => points[i] == points[(i + 1) % points.Length]);
        var triangles = new List<(int, int, int)>();
        while (left.Count >= 3)
        {
            var ear = Math.Max(0, left.FindIndex(corner => IsEar(left.IndexOf(corner))));
            triangles.Add(Corner(ear));
            left.RemoveAt(ear);
        }
        return triangles;

        (int, int, int) Corner(int at) =>
            (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

        float Turn(int a, int b, int c) =>
            Vector3.Dot(Vector3.Cross(points[b] - points[a], points[c] - points[a]), facing);

        bool IsEar(int at)
        {
            var (a, b, c) = Corner(at);
            return Turn(a, b, c) > 0
                && !left.Exists(p =>
                    p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0
                );
        }
    }
}
