namespace Orvek.Engine;

public sealed partial class NavSurface
{
    // Each gate counts as two lines, this far (in cells) before and behind it, so that every corner lies in a cell.
    private const float GateDepth = 0.1f;

    // Slightly overrating the way that is left spares the search most of an open field.
    private const float Haste = 1.05f;

    internal void FindPathFrom(Spot start, Vector3 to, NavPath path)
    {
        path.Clear();
        if (Locate(to, PatchOf(start).Island) is not { } end)
            return;

        path.IsComplete = Reaches(end, to);
        path.Spots.Add(start);
        if (!IsStraight(start, end))
        {
            FindGates(start, end, path);
            var (first, last) = (ClearOfGates(start), ClearOfGates(end));
            path.Spots.Add(first);
            PullTight(grid.ToGrid(first.Point), grid.ToGrid(last.Point), path);
            path.Spots.Add(last);
        }
        path.Spots.Add(end);
        CutCorners(path.Spots);
    }

    private Spot ClearOfGates(Spot spot) => SpotIn(spot.Cell, grid.ToGrid(spot.Point), 2 * GateDepth);

    /// <summary>Searches the patches, most promising first, and lists the gates on the way.</summary>
    private void FindGates(Spot start, Spot end, NavPath path)
    {
        var (first, last, goal) = (grid[start.Cell.Index].Patch, grid[end.Cell.Index].Patch, grid.ToGrid(end.Point));
        var visits = path.BeginSearch(patches.Length);
        visits[first] = new NavPath.Visit { Seen = true, Entry = grid.ToGrid(start.Point) };
        path.Open.Enqueue(first, 0);
        while (path.Open.TryDequeue(out var number, out _) && number != last)
        {
            ref var here = ref visits[number];
            if (here.Done)
                continue;

            here.Done = true;
            var gates = patches[number].Gates;
            for (var i = 0; i < gates.Length; i++)
            {
                ref var there = ref visits[gates[i].To];
                if (there.Done)
                    continue;

                var entry = Crossing(gates[i], here.Entry, goal);
                var cost = here.Cost + Vector2.Distance(here.Entry, entry);
                var promise = cost + Vector2.Distance(entry, goal) * Haste;
                if (there.Seen && promise >= there.Promise)
                    continue;

                there = new NavPath.Visit
                {
                    Seen = true,
                    Entry = entry,
                    Cost = cost,
                    Promise = promise,
                    From = number,
                    Gate = i,
                };
                path.Open.Enqueue(gates[i].To, promise);
            }
        }

        for (var number = last; number != first; number = visits[number].From)
            path.Gates.Add(patches[visits[number].From].Gates[visits[number].Gate]);
        path.Gates.Reverse();
        NavPath.EndSearch(visits);
    }

    /// <summary>The point of a gate that makes the shortest way between two others.</summary>
    private static Vector2 Crossing(in Gate gate, Vector2 from, Vector2 to)
    {
        var before = Math.Abs(Vector2.Dot(gate.Left - from, gate.Outward));
        var behind = Math.Abs(Vector2.Dot(to - gate.Left, gate.Outward));
        var point = Vector2.Lerp(from, to, before / (before + behind + Margin));
        return Vector2.Clamp(point, Vector2.Min(gate.Left, gate.Right), Vector2.Max(gate.Left, gate.Right));
    }

    /// <summary>Adds the corners at which a string through the gates bends when it is pulled tight.</summary>
    private void PullTight(Vector2 corner, Vector2 goal, NavPath path)
    {
        var lines = 2 * path.Gates.Count;
        var (left, right) = ((Point: corner, Line: -1), (Point: corner, Line: -1));
        for (var line = 0; line <= lines; line++)
        {
            var (nextLeft, nextRight) = (goal, goal);
            if (line < lines)
            {
                var gate = path.Gates[line / 2];
                var shift = gate.Outward * (line % 2 == 0 ? -GateDepth : GateDepth);
                (nextLeft, nextRight) = (gate.Left + shift, gate.Right + shift);
            }

            var bendsLeft = Leftward(corner, left.Point, nextRight) > 0;
            if (bendsLeft || Leftward(corner, right.Point, nextLeft) < 0)
            {
                (corner, line) = left = right = bendsLeft ? left : right;
                var gate = path.Gates[line / 2];
                var number = line % 2 == 0 ? gate.From : gate.To;
                path.Spots.Add(SpotIn(Patchwork.CellOf(grid, patches[number], number, corner), corner));
                continue;
            }

            if (Leftward(corner, left.Point, nextLeft) <= 0)
                left = (nextLeft, line);
            if (Leftward(corner, right.Point, nextRight) >= 0)
                right = (nextRight, line);
        }
    }

    /// <summary>Positive when a point lies to the left of the line from an origin towards another.</summary>
    private static float Leftward(Vector2 origin, Vector2 towards, Vector2 point) =>
        (towards.X - origin.X) * (point.Y - origin.Y) - (towards.Y - origin.Y) * (point.X - origin.X);

    /// <summary>Drops the corners that only the choice of patches made, and no obstacle.</summary>
    private void CutCorners(List<Spot> spots)
    {
        for (var i = 1; i < spots.Count - 1; i++)
        {
            if (IsStraight(spots[i - 1], spots[i + 1]))
                spots.RemoveAt(i--);
        }
    }
}
