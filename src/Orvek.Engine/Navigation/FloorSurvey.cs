namespace Orvek.Engine;

/// <summary>Finds the floors among solids: the tops that are gentle enough and have room above for a soldier.</summary>
internal sealed class FloorSurvey
{
    private const float Headroom = 1.85f;
    private const float LeastUp = 0.69f;
    private const float Upright = 1e-3f;
    private const float Flush = 0.02f;

    // A little under half a cell, so that a solid which ends on a cell's edge stays out of it.
    private const float HalfCell = FloorGrid.CellSize * 0.49f;

    // The slabs of a whole map would take tens of megabytes, so it is surveyed a strip at a time.
    private const int StripRows = 32;

    private readonly Bounds area;
    private readonly int width;
    private readonly int depth;
    private readonly int[] lowest;
    private readonly List<Slab> slabs = [];
    private readonly List<Slab> column = [];
    private (int First, int Limit) rows;

    private FloorSurvey(Bounds area)
    {
        this.area = area;
        width = (int)MathF.Ceiling(area.Size.X / FloorGrid.CellSize);
        depth = (int)MathF.Ceiling(area.Size.Z / FloorGrid.CellSize);
        lowest = new int[width * StripRows];
    }

    // Highest first, so that each column's list ends up running from the bottom upward with little sorting.
    public static FloorGrid Of(IEnumerable<Solid> solids, Bounds area) =>
        new FloorSurvey(area).Floors([.. solids.OrderByDescending(solid => solid.Bounds.Min.Y)]);

    private void Add(Solid solid)
    {
        var bounds = solid.Bounds;
        var first = Vector3.Round((bounds.Min - area.Min - new Vector3(HalfCell)) / FloorGrid.CellSize);
        var limit = Vector3.Round((bounds.Max - area.Min + new Vector3(HalfCell)) / FloorGrid.CellSize);
        if (limit.Z <= rows.First || first.Z >= rows.Limit)
            return;

        var hull = solid.Shape as Hull ?? Hull.OfBox(solid.Shape.Bounds);
        var faces = hull.Faces.ToArray();
        foreach (ref var face in faces.AsSpan())
        {
            var normal = solid.Rotation.Turn(face.Normal);
            face = new Plane(normal, face.D - Vector3.Dot(normal, solid.Position));
        }

        for (var z = Math.Max((int)first.Z, rows.First); z < Math.Min((int)limit.Z, rows.Limit); z++)
        for (var x = Math.Max((int)first.X, 0); x < Math.Min((int)limit.X, width); x++)
        {
            var middle = (area.Min + new Vector3(x + 0.5f, 0, z + 0.5f) * FloorGrid.CellSize).Flat;
            if (Cut(faces, bounds, middle) is not { } slab)
                continue;

            slabs.Add(slab with { Next = lowest[(z - rows.First) * width + x] });
            lowest[(z - rows.First) * width + x] = slabs.Count - 1;
        }
    }

    /// <summary>The heights that a solid fills anywhere within a cell, so that no wall is too thin to count.</summary>
    private static Slab? Cut(Plane[] faces, Bounds bounds, Vector3 middle)
    {
        var (bottom, top, lid) = (bounds.Min.Y, float.MaxValue, default(Plane));
        foreach (var face in faces)
        {
            var normal = face.Normal;
            var outside = Plane.DotCoordinate(face, middle) - (Math.Abs(normal.X) + Math.Abs(normal.Z)) * HalfCell;
            if (normal.Y < -Upright)
                bottom = Math.Max(bottom, -outside / normal.Y);
            else if (normal.Y > Upright)
            {
                if (-outside / normal.Y < top)
                    (top, lid) = (-outside / normal.Y, face);
            }
            else if (outside + normal.Y * bottom > 0)
                return null;
        }
        if (bottom > top)
            return null;

        var up = lid.Normal.Y;
        if (up < LeastUp)
            return new Slab(bottom, new Floor(Math.Min(top, bounds.Max.Y), default, default), Gentle: false);

        var height = Math.Min(-Plane.DotCoordinate(lid, middle) / up, bounds.Max.Y);
        return new Slab(
            bottom,
            new Floor(height, (Half)(-lid.Normal.X / up), (Half)(-lid.Normal.Z / up)),
            Gentle: true
        );
    }

    private FloorGrid Floors(Solid[] solids)
    {
        var (starts, floors) = (new int[width * depth + 1], new List<Floor>(width * depth));
        for (var row = 0; row < depth; row += StripRows)
        {
            rows = (row, Math.Min(row + StripRows, depth));
            slabs.Clear();
            Array.Fill(lowest, -1);
            Array.ForEach(solids, Add);
            for (var i = 0; i < (rows.Limit - row) * width; i++)
            {
                column.Clear();
                for (var next = lowest[i]; next >= 0; next = slabs[next].Next)
                    column.Add(slabs[next]);
                column.Sort(static (a, b) => a.Bottom.CompareTo(b.Bottom));
                AddFloors(floors);
                starts[row * width + i + 1] = floors.Count;
            }
        }
        return new FloorGrid(area.Min, width, depth, starts, [.. floors]);
    }

    private void AddFloors(List<Floor> floors)
    {
        // Slabs with too little room between them make one pile, which can be walked where its top is.
        for (var i = 0; i < column.Count; )
        {
            var (top, gentle) = (column[i].Top, float.MinValue);
            for (; i < column.Count && column[i].Bottom < top.Height + Headroom; i++)
            {
                var slab = column[i];
                if (slab.Top.Height > top.Height)
                    top = slab.Top;
                if (slab.Gentle)
                    gentle = Math.Max(gentle, slab.Top.Height);
            }

            // Something steep but low, such as a stone, is stepped on.
            if (
                top.Height - gentle < FloorGrid.StepHeight - Flush
                && top.Height >= area.Min.Y - Flush
                && top.Height <= area.Max.Y + Flush
            )
                floors.Add(top);
        }
    }

    /// <summary>What one solid fills of one column, and the next slab of that column.</summary>
    private readonly record struct Slab(float Bottom, Floor Top, bool Gentle, int Next = -1);
}
