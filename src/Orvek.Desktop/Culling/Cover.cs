namespace Orvek.Desktop;

/// <summary>
/// A coarse picture of how near a view's walls are, to find what they hide. A cell counts only a wall that fills it
/// wholly, and at its furthest, so nothing that shows through the narrowest gap is ever taken for hidden.
/// </summary>
internal sealed class Cover
{
    private const int Columns = 192;
    private const int Rows = 108;

    // A thing must be this much further than a wall, which leaves room for rounding.
    private const float Slack = 1.02f;

    // Takes clip space to (column × w, row × w, w), where w is metres ahead.
    private static readonly Matrix4x4 ClipToCells = new(
        Columns / 2f,
        0,
        0,
        0,
        0,
        Rows / 2f,
        0,
        0,
        0,
        0,
        0,
        0,
        Columns / 2f,
        Rows / 2f,
        1,
        0
    );

    // 1 / metres ahead; 0 where there is no wall.
    private readonly float[] nearness = new float[Columns * Rows];
    private View view = null!;

    public void Begin(View seen)
    {
        view = seen;
        Array.Clear(nearness);
    }

    /// <summary>Takes a model's points to the form that <see cref="Hides(Vector3, Vector3)"/> works on.</summary>
    public Matrix4x4 ToCells(in Matrix4x4 placing) => placing * view.ToClip * ClipToCells;

    public void Add(Wall[] walls, in Matrix4x4 placing)
    {
        if (placing.GetDeterminant() <= 0 || !Matrix4x4.Invert(placing, out var toMesh))
            return;

        var (eye, toCells) = (Vector3.Transform(view.Eye, toMesh), ToCells(placing));
        Span<Vector3> corners = stackalloc Vector3[Wall.MostCorners];
        foreach (var wall in walls)
        {
            if (Plane.DotCoordinate(wall.Plane, eye) <= 0)
                continue;

            for (var i = 0; i < wall.Corners.Length; i++)
                corners[i] = Vector3.Transform(wall.Corners[i], toCells);
            Fill(corners[..wall.Corners.Length]);
        }
    }

    public bool Hides(Bounds bounds)
    {
        var toCells = ToCells(Matrix4x4.Identity);
        var (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var point = Flatten(
                Vector3.Transform(bounds.Min + bounds.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2), toCells)
            );
            (least, most) = (Vector3.Min(least, point), Vector3.Max(most, point));
        }
        return Hides(least, most);
    }

    /// <summary>Whether a box round some flattened points is hidden, or outside the view.</summary>
    public bool Hides(Vector3 least, Vector3 most)
    {
        if (!(least.Z > 0))
            return false;
        if (most.X < 0 || most.Y < 0)
            return true;

        var (left, right) = ((int)MathF.Max(least.X, 0), (int)MathF.Min(most.X, Columns - 1));
        var limit = most.Z * Slack;
        for (int row = (int)MathF.Max(least.Y, 0), top = (int)MathF.Min(most.Y, Rows - 1); row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                if (nearness[row * Columns + column] <= limit)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Column, row and nearness; the nearness of a point behind the eye is negative.</summary>
    public static Vector3 Flatten(Vector3 point) => (point with { Z = 1 }) / point.Z;

    // Edges and nearness are linear functions of (column, row, 1) even for a wall that passes behind the eye.
    private void Fill(ReadOnlySpan<Vector3> corners)
    {
        var (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in corners)
            (least, most) = (Vector3.Min(least, Flatten(corner)), Vector3.Max(most, Flatten(corner)));
        if (most.Z <= 0)
            return;
        if (least.Z <= 0)
            (least, most) = (Vector3.Zero, new Vector3(Columns, Rows, 0));
        if (most.X - least.X < 2 || most.Y - least.Y < 2 || most.X < 0 || least.X > Columns)
            return;

        Span<Vector3> edges = stackalloc Vector3[corners.Length + 1];
        for (var i = 0; i < corners.Length; i++)
            edges[i] = LeastInCell(Vector3.Cross(corners[(i + 1) % corners.Length], corners[i]));

        var (a, b, c) = (corners[0], corners[1], corners[2]);
        var normal = Vector3.Cross(b - a, c - a);
        var slope = normal / Vector3.Dot(normal, a);

        // The near plane is one more edge: what it cuts away hides nothing.
        edges[^1] = LeastInCell(new Vector3(0, 0, 1 / view.Camera.Near) - slope);
        if (slope.AllFinite)
            FillRows((int)MathF.Max(least.Y, 0), (int)MathF.Min(most.Y, Rows), edges, LeastInCell(slope));
    }

    private void FillRows(int first, int end, ReadOnlySpan<Vector3> edges, Vector3 slope)
    {
        for (var row = first; row < end; row++)
        {
            float left = 0,
                right = Columns - 1;
            foreach (var edge in edges)
            {
                var inside = edge.Y * row + edge.Z;
                if (edge.X > 0)
                    left = MathF.Max(left, -inside / edge.X);
                else if (edge.X < 0)
                    right = MathF.Min(right, -inside / edge.X);
                else if (inside < 0)
                    right = -1;
            }

            var cells = nearness.AsSpan(row * Columns, Columns);
            var start = slope.Y * row + slope.Z;
            for (var column = (int)MathF.Ceiling(left); column <= right; column++)
                cells[column] = float.MaxNative(cells[column], start + slope.X * column);
        }
    }

    // Shifts a function so that at a cell's lower left corner it gives its least value in that cell.
    private static Vector3 LeastInCell(Vector3 linear) =>
        linear with
        {
            Z = linear.Z + MathF.Min(linear.X, 0) + MathF.Min(linear.Y, 0),
        };
}
