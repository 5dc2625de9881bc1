namespace Orvek.Engine;

/// <summary>A square of floor: the height at its middle, and how that changes per metre along X and Z.</summary>
internal record struct Floor(float Height, Half SlopeX, Half SlopeZ)
{
    /// <summary>The patch that it has been made part of.</summary>
    public int Patch { get; set; } = -1;
}

/// <summary>A floor's place in a <see cref="FloorGrid"/>: its column, and its index among all floors.</summary>
internal readonly record struct Cell(int X, int Z, int Index);

/// <summary>The map seen from above as small squares, each with every floor that lies in its column.</summary>
/// <param name="starts">For each column the index of its first floor, and at the end their count.</param>
internal sealed class FloorGrid(Vector3 origin, int width, int depth, int[] starts, Floor[] floors)
{
    public const float CellSize = 1 / 6f;
    public const float StepHeight = 0.42f;

    public int Width => width;
    public int Depth => depth;

    public ref Floor this[int index] => ref floors[index];

    /// <summary>The indices of a column's floors, lowest first; none outside the grid.</summary>
    public (int First, int Limit) Column(int x, int z) =>
        (uint)x < (uint)width && (uint)z < (uint)depth ? (starts[z * width + x], starts[z * width + x + 1]) : (0, 0);

    /// <summary>The floor of a neighbouring column that can be stepped to.</summary>
    public Cell? Step(Cell from, int alongX, int alongZ)
    {
        var (x, z, height) = (from.X + alongX, from.Z + alongZ, floors[from.Index].Height);
        for (var (i, limit) = Column(x, z); i < limit; i++)
        {
            if (Math.Abs(floors[i].Height - height) <= StepHeight)
                return new Cell(x, z, i);
        }
        return null;
    }

    /// <summary>A point of the world, measured in cells.</summary>
    public Vector2 ToGrid(Vector3 point) => new Vector2(point.X - origin.X, point.Z - origin.Z) / CellSize;

    /// <summary>The point on a cell's floor that is nearest to one measured in cells, a margin inside its edges.</summary>
    public Vector3 PointOn(Cell cell, Vector2 point, float margin)
    {
        var middle = new Vector2(cell.X + 0.5f, cell.Z + 0.5f);
        var offset = Vector2.Clamp(point - middle, new Vector2(margin - 0.5f), new Vector2(0.5f - margin)) * CellSize;
        var floor = floors[cell.Index];
        return new Vector3(
            origin.X + middle.X * CellSize + offset.X,
            floor.Height + offset.X * (float)floor.SlopeX + offset.Y * (float)floor.SlopeZ,
            origin.Z + middle.Y * CellSize + offset.Y
        );
    }

    /// <summary>The grid without the floors that border on a wall or a drop, if asked also across a corner.</summary>
    public FloorGrid Shrunk(bool corners)
    {
        var (keptStarts, kept) = (new int[starts.Length], new List<Floor>(floors.Length));
        for (var z = 0; z < depth; z++)
        for (var x = 0; x < width; x++)
        {
            for (var (i, limit) = Column(x, z); i < limit; i++)
            {
                var cell = new Cell(x, z, i);
                if (
                    HasSides(cell)
                    && Step(cell, 0, 1) is { } north
                    && Step(cell, 0, -1) is { } south
                    && (!corners || HasSides(north) && HasSides(south))
                )
                    kept.Add(floors[i]);
            }
            keptStarts[z * width + x + 1] = kept.Count;
        }
        return new FloorGrid(origin, width, depth, keptStarts, [.. kept]);
    }

    private bool HasSides(Cell cell) => Step(cell, 1, 0) is not null && Step(cell, -1, 0) is not null;
}
