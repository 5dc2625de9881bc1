namespace Orvek.Engine;

/// <summary>A point on a <see cref="NavSurface"/>, and the cell it lies in.</summary>
internal readonly record struct Spot(Vector3 Point, Cell Cell);

/// <summary>
/// Where a soldier can walk among a map's solids, about a third of a metre clear of walls and drops. It never changes, so
/// hosts on any thread may share one.
/// </summary>
public sealed partial class NavSurface
{
    // A point this far above a floor, such as a soldier's head, is still on it.
    private const float Overhead = 2.2f;

    // A path that ends this near its goal has reached it: soldiers can stand closer to a wall than the surface runs.
    private const float CloseEnough = 0.9f;

    // Spots keep this far (in cells) from their cell's edges.
    private const float Margin = 0.01f;

    private readonly FloorGrid grid;
    private readonly Patch[] patches;

    /// <param name="area">Only floors within it are walked; by default, all.</param>
    public NavSurface(IReadOnlyList<Solid> solids, Bounds? area = null)
    {
        area ??= solids.Count == 0 ? default : solids.Select(solid => solid.Bounds).Aggregate((a, b) => a.Including(b));
        grid = FloorSurvey.Of(solids, area.Value).Shrunk(corners: true).Shrunk(corners: false);
        patches = Patchwork.Of(grid);
    }

    /// <summary>The floor under a point, or else the nearest walkable point no further than given.</summary>
    public Vector3? Nearest(Vector3 point, float within = float.MaxValue) =>
        Locate(point) is { } spot && Vector3.Distance(spot.Point, point) <= within ? spot.Point : null;

    /// <summary>Whether one can walk from one point to another.</summary>
    public bool Connects(Vector3 from, Vector3 to) =>
        Locate(from) is { } start && Locate(to, PatchOf(start).Island) is { } end && Reaches(end, to);

    /// <summary>Finds a short way to a point or, if there is none, to the nearest that can be reached.</summary>
    /// <returns>Whether the path gets there.</returns>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (Locate(from) is { } start)
            FindPathFrom(start, to, path);
        return path.IsComplete;
    }

    /// <summary>The spot under or nearest to a point, on a given island or on any.</summary>
    internal Spot? Locate(Vector3 point, int? island = null)
    {
        if (!point.AllFinite)
            return null;

        var place = grid.ToGrid(point);
        var (x, z) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        var (first, limit) = grid.Column(x, z);
        for (var i = limit - 1; i >= first; i--)
        {
            if (
                HeightAway(point.Y - grid[i].Height) == 0
                && (island is null || patches[grid[i].Patch].Island == island)
            )
                return SpotIn(new Cell(x, z, i), place);
        }

        var (best, least) = (default(Spot?), float.PositiveInfinity);
        for (var i = 0; i < patches.Length; i++)
        {
            var patch = patches[i];
            if (
                island is not null && patch.Island != island
                || (point - Vector3.Clamp(point, patch.Bounds.Min, patch.Bounds.Max)).Flat.LengthSquared() >= least
            )
                continue;

            var spot = SpotIn(Patchwork.CellOf(grid, patch, i, place), place);
            var away = point - spot.Point;
            if ((away with { Y = HeightAway(away.Y) }).LengthSquared() is var squared && squared < least)
                (best, least) = (spot, squared);
        }
        return best;
    }

    /// <summary>Walks a short way, sliding along the edge of the surface.</summary>
    internal Spot Slide(Spot from, Vector3 motion)
    {
        var (cell, place) = (from.Cell, grid.ToGrid(from.Point));
        var stride = new Vector2(motion.X, motion.Z) / FloorGrid.CellSize;
        var strides = (int)(2 * stride.Length()) + 1;
        for (var i = 0; i < strides; i++)
        {
            place += stride / strides;
            // Twice, since the way along one axis may open only after the step along the other.
            for (var pass = 0; pass < 2; pass++)
            {
                if (Math.Sign((int)MathF.Floor(place.X) - cell.X) is not 0 and var alongX)
                    cell = grid.Step(cell, alongX, 0) ?? cell;
                if (Math.Sign((int)MathF.Floor(place.Y) - cell.Z) is not 0 and var alongZ)
                    cell = grid.Step(cell, 0, alongZ) ?? cell;
            }
            var corner = new Vector2(cell.X, cell.Z);
            place = Vector2.Clamp(place, corner, corner + new Vector2(1 - Margin));
        }
        return new Spot(grid.PointOn(cell, place, 0), cell);
    }

    /// <summary>Whether the straight line between two spots stays on the surface.</summary>
    internal bool IsStraight(Spot from, Spot to)
    {
        var (cell, start) = (from.Cell, grid.ToGrid(from.Point));
        var (alongX, alongZ) = (Math.Sign(to.Cell.X - cell.X), Math.Sign(to.Cell.Z - cell.Z));
        var span = Vector2.Abs(grid.ToGrid(to.Point) - start);
        while (cell.X != to.Cell.X || cell.Z != to.Cell.Z)
        {
            var toEdgeX = Math.Abs(cell.X + Math.Max(alongX, 0) - start.X);
            var toEdgeZ = Math.Abs(cell.Z + Math.Max(alongZ, 0) - start.Y);
            var crossesX = cell.Z == to.Cell.Z || cell.X != to.Cell.X && toEdgeX * span.Y < toEdgeZ * span.X;
            if ((crossesX ? grid.Step(cell, alongX, 0) : grid.Step(cell, 0, alongZ)) is not { } next)
                return false;
            cell = next;
        }
        return cell == to.Cell;
    }

    private static bool Reaches(Spot end, Vector3 goal) =>
        (goal - end.Point).Flat.Length() <= CloseEnough && HeightAway(goal.Y - end.Point.Y) <= FloorGrid.StepHeight;

    /// <summary>How far a height over a floor is from those at which something stands on it.</summary>
    private static float HeightAway(float height) =>
        Math.Abs(height - Math.Clamp(height, -FloorGrid.StepHeight, Overhead));

    private Patch PatchOf(Spot spot) => patches[grid[spot.Cell.Index].Patch];

    private Spot SpotIn(Cell cell, Vector2 place, float margin = Margin) =>
        new(grid.PointOn(cell, place, margin), cell);
}
