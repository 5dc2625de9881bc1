/*
 * Finds which occluder holds a set of points or meets a ray, without testing each one. The
 * constructor has Grow halve the occluders again and again, with Arrange choosing each split, and
 * lays the boxes out in one flat array. Holding and Trace walk that array in a single loop without
 * a stack: they step to the next node when a box may matter and jump to its Skip when it cannot.
 * The array is written only during construction.
 */
using System.Runtime.CompilerServices;

namespace Orvek.Content;

/// <summary>A tree of boxes round a map's occluders, to trace light through. Safe to ask from many threads.</summary>
internal sealed class OccluderTree
{
    /// <summary>An owner that no occluder has.</summary>
    public const int Nobody = -1;

    // Depth first: a branch's first child follows it, and Skip is the node after its whole subtree.
    private readonly Node[] nodes;
    private int count;

    public OccluderTree(Occluder[] occluders)
    {
        // A binary tree with n leaves has n - 1 branches, so 3 occluders need 5 nodes; Max turns
        // the -1 of an empty array into 0. Growing sorts the caller's array in place.
        nodes = new Node[Math.Max(0, 2 * occluders.Length - 1)];
        if (occluders.Length > 0)
            Grow(occluders);
    }

    /// <summary>The first occluder that holds a point, apart from that of <paramref name="owner"/>.</summary>
    public Occluder? Holding(Vector3 point, int owner) => Holding([point], owner);

    /// <summary>The first occluder that holds all these points, apart from that of <paramref name="owner"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Occluder? Holding(ReadOnlySpan<Vector3> points, int owner)
    {
        // Needs at least one point. Testing boxes against this one is enough, as an occluder that
        // holds all the points must hold the first.
        var first = new Vector4(points[0], 0);
        for (var i = 0; i < nodes.Length; )
        {
            ref readonly var node = ref nodes[i];
            if (Vector4.LessThanAny(first, node.Min) || Vector4.GreaterThanAny(first, node.Max))
            {
                i = node.Skip;
                continue;
            }

            i++;
            if (node.Leaf is not { } leaf || leaf.Owner == owner)
                continue;

            var held = 0;
            while (held < points.Length && leaf.Contains(points[held]))
                held++;
            if (held == points.Length)
                return leaf;
        }
        return null;
    }

    public bool Blocks(Vector3 origin, Vector3 direction, float distance, int owner) =>
        Trace(origin, direction, ref distance, out _, owner, anyWillDo: true) is not null;

    /// <summary>The nearest occluder along a ray, with <paramref name="distance"/> shortened to reach it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Occluder? Trace(
        Vector3 origin,
        Vector3 direction,
        ref float distance,
        out Vector3 normal,
        int owner,
        bool anyWillDo = false
    )
    {
        normal = default;
        Occluder? nearest = null;
        var from = new Vector4(origin, 0);
        // The tiny addend keeps a direction component of 0 from dividing by zero; it gives a huge
        // inverse instead.
        var inverse = Vector4.One / (new Vector4(direction, 1) + new Vector4(1e-9f));
        for (var i = 0; i < nodes.Length; )
        {
            ref readonly var node = ref nodes[i];
            var (a, b) = ((node.Min - from) * inverse, (node.Max - from) * inverse);
            var (near, far) = (Vector4.MinNative(a, b), Vector4.MaxNative(a, b));
            // The ray is in the box from enter to leave. Starting at 0 drops boxes behind the
            // origin, and ending at distance drops those past the best hit so far: a box from 2 to
            // 4 along the ray is skipped once distance is 1.
            var enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            var leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, distance));
            if (enter > leave)
            {
                i = node.Skip;
                continue;
            }

            i++;
            if (node.Leaf is { } leaf && leaf.Owner != owner && leaf.Stops(origin, direction, ref distance, ref normal))
            {
                nearest = leaf;
                // The walk follows array order, so this hit need not be the nearest.
                if (anyWillDo)
                    break;
            }
        }
        return nearest;
    }

    private void Grow(Span<Occluder> occluders)
    {
        // Claimed before the children take their slots, so that a parent precedes its subtree;
        // once they are in, count is the node's Skip.
        var index = count++;
        var bounds = occluders[0].Bounds;
        foreach (var occluder in occluders)
            bounds = bounds.Including(occluder.Bounds);

        if (occluders.Length > 1)
        {
            var split = Arrange(occluders);
            Grow(occluders[..split]);
            Grow(occluders[split..]);
        }
        nodes[index] = new Node(
            new(bounds.Min, 0),
            new(bounds.Max, 0),
            occluders.Length == 1 ? occluders[0] : null,
            count
        );
    }

    /// <summary>Orders occluders for the split that leaves the least box area for rays to meet, and gives that split.</summary>
    private static int Arrange(Span<Occluder> occluders)
    {
        const int BySize = 3;
        // The split is only ever 1 to Length - 1, so neither half is empty and Grow comes to an
        // end.
        var (bestCost, bestOrder, bestSplit) = (float.MaxValue, 0, 1);
        var scratch = new float[occluders.Length];
        for (var order = 0; order <= BySize; order++)
        {
            Sort(occluders, order, scratch);
            var bounds = occluders[^1].Bounds;
            // Scratch has done its work as sort keys and now holds, at i, the cost of a right half
            // that starts there: its area times its number of occluders.
            for (var i = occluders.Length - 1; i > 0; i--)
                scratch[i] = Area(bounds = bounds.Including(occluders[i].Bounds)) * (occluders.Length - i);

            bounds = occluders[0].Bounds;
            for (var i = 1; i < occluders.Length; i++)
            {
                var cost = Area(bounds = bounds.Including(occluders[i - 1].Bounds)) * i + scratch[i];
                if (cost < bestCost)
                    (bestCost, bestOrder, bestSplit) = (cost, order, i);
            }
        }
        Sort(occluders, bestOrder, scratch);
        return bestSplit;

        static void Sort(Span<Occluder> occluders, int order, Span<float> keys)
        {
            for (var i = 0; i < keys.Length; i++)
                keys[i] = order == BySize ? Area(occluders[i].Bounds) : occluders[i].Bounds.Centre[order];
            keys.Sort(occluders);
        }
    }

    private static float Area(Bounds bounds)
    {
        // Half the surface of the box, which is enough for comparing costs.
        var size = bounds.Size;
        return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
    }

    private readonly record struct Node(Vector4 Min, Vector4 Max, Occluder? Leaf, int Skip);
}
