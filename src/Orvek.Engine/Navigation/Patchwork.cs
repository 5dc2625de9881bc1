/*
 * Cuts the walkable floors of a grid into rectangular patches, records the gates through which one
 * patch leads to another, and numbers the groups of patches that gates join. The three passes must
 * run in this order: growing writes each patch's number into its floors, gates are found by
 * reading those numbers across the edges, and islands spread through the gates. A patch's number
 * is its index in the returned array, so that array must keep its order.
 */
namespace Orvek.Engine;

/// <summary>Joins floors into patches and patches into islands, so that a search has few places to try.</summary>
internal static class Patchwork
{
    /// <summary>
    /// Caps both sides of a patch and sizes the row buffer in Grow; an open floor 100 cells wide
    /// becomes patches 36, 36 and 28 wide.
    /// </summary>
    private const int LongestSide = 36;

    // Gates end this far (in cells) short of a corner, so that a path round it stays clear of the cells beyond.
    private const float GateInset = 0.3f;

    public static Patch[] Of(FloorGrid grid)
    {
        var patches = new List<Patch>();
        for (var z = 0; z < grid.Depth; z++)
        for (var x = 0; x < grid.Width; x++)
        for (var (i, limit) = grid.Column(x, z); i < limit; i++)
        {
            if (grid[i].Patch < 0)
                patches.Add(Grow(grid, new Cell(x, z, i), patches.Count));
        }

        for (var i = 0; i < patches.Count; i++)
            patches[i].Gates = FindGates(grid, patches[i], i);
        for (var i = 0; i < patches.Count; i++)
            MarkIsland(patches, i);
        return [.. patches];
    }

    /// <summary>A patch's cell in the column nearest to a point measured in cells.</summary>
    public static Cell CellOf(FloorGrid grid, Patch patch, int number, Vector2 point)
    {
        // Points outside the patch are pulled to its nearest edge cell: with X 4 and Width 3, a
        // point at 7.0 gives column 6. FindGates relies on this for the far sides.
        var x = Math.Clamp((int)point.X, patch.X, patch.X + patch.Width - 1);
        var z = Math.Clamp((int)point.Y, patch.Z, patch.Z + patch.Depth - 1);
        var index = grid.Column(x, z).First;
        // A column can hold several floors, one above another. The loop has no limit of its own,
        // so the number must be that of the given patch, which owns one floor in each column it
        // covers.
        while (grid[index].Patch != number)
            index++;
        return new Cell(x, z, index);
    }

    private static Patch Grow(FloorGrid grid, Cell corner, int number)
    {
        Span<Cell> row = stackalloc Cell[LongestSide];
        var patch = new Patch(corner.X, corner.Z);
        for (
            Cell? next = corner;
            patch.Width < LongestSide && next is { } cell && grid[cell.Index].Patch < 0;
            next = grid.Step(cell, 1, 0)
        )
            row[patch.Width++] = cell;
        row = row[..patch.Width];

        var (low, high) = (float.MaxValue, float.MinValue);
        do
        {
            foreach (var cell in row)
            {
                ref var floor = ref grid[cell.Index];
                (floor.Patch, low, high) = (number, Math.Min(low, floor.Height), Math.Max(high, floor.Height));
            }
        } while (++patch.Depth < LongestSide && TakeNextRow(grid, row));

        var first = grid.PointOn(corner, Vector2.Zero, 0);
        var size = new Vector3(patch.Width, 0, patch.Depth) * FloorGrid.CellSize;
        patch.Bounds = new Bounds(first with { Y = low }, (first + size) with { Y = high });
        return patch;
    }

    private static bool TakeNextRow(FloorGrid grid, Span<Cell> row)
    {
        for (var i = 0; i < row.Length; i++)
        {
            // The new cells must also join each other sideways, not just the row before; row[i -
            // 1] already holds its new cell here. On failure the row is left partly advanced, and
            // Grow stops using it.
            if (
                grid.Step(row[i], 0, 1) is not { } cell
                || grid[cell.Index].Patch >= 0
                || i > 0 && grid.Step(row[i - 1], 1, 0) != cell
            )
                return false;
            row[i] = cell;
        }
        return true;
    }

    private static Gate[] FindGates(FloorGrid grid, Patch patch, int number)
    {
        var gates = new List<Gate>();
        var (corner, outward) = (new Vector2(patch.X, patch.Z), -Vector2.UnitX);
        // Clockwise round the edge, which is from left to right for one who looks out.
        foreach (var length in (ReadOnlySpan<int>)[patch.Depth, patch.Width, patch.Depth, patch.Width])
        {
            var along = new Vector2(outward.Y, -outward.X);
            // Neighbouring edge cells that lead to the same patch merge into one gate. On a side
            // of five cells leading to 7, 7, -1, 7, 7, the runs 0 to 2 and 3 to 5 give two gates,
            // from 0.3 to 1.7 and from 3.3 to 4.7.
            for (var (start, end) = (0, 1); start < length; start = end++)
            {
                var beyond = Beyond(corner + along * (start + 0.5f));
                while (end < length && Beyond(corner + along * (end + 0.5f)) == beyond)
                    end++;
                if (beyond >= 0)
                    gates.Add(
                        new Gate(
                            number,
                            beyond,
                            corner + along * (start + GateInset),
                            corner + along * (end - GateInset),
                            outward
                        )
                    );
            }
            (corner, outward) = (corner + along * length, along);
        }
        return [.. gates];

        int Beyond(Vector2 point) =>
            grid.Step(CellOf(grid, patch, number, point), (int)outward.X, (int)outward.Y) is { } cell
                ? grid[cell.Index].Patch
                : -1;
    }

    private static void MarkIsland(List<Patch> patches, int first)
    {
        if (patches[first].Island >= 0)
            return;

        patches[first].Island = first;
        var open = new Stack<Patch>([patches[first]]);
        while (open.TryPop(out var patch))
        {
            foreach (var gate in patch.Gates)
            {
                if (patches[gate.To].Island >= 0)
                    continue;
                // Marked before it is pushed, so that no patch enters the stack twice.
                patches[gate.To].Island = first;
                open.Push(patches[gate.To]);
            }
        }
    }
}
