/*
 * Holds solids in a tree of bounds, laid out in one array with each branch before everything below
 * it. The constructor makes one leaf per solid and Build arranges them. Search walks the array
 * forwards without a stack, jumping over whole branches that the probe misses. Nothing is written
 * after construction, so searches keep their state in the caller's probe and search.
 */
namespace Orvek.Engine;

/// <summary>The fixed solids of a map, sorted for searching. Build it once and share it between hosts.</summary>
public sealed class Structure
{
    private const int Axes = 3;

    private readonly Solid[] solids;
    private readonly Node[] nodes;

    public Structure(IEnumerable<Solid> solids)
    {
        this.solids = [.. solids];
        var leaves = new Node[this.solids.Length];
        var surfaces = new List<(string, int)>();
        for (var i = 0; i < leaves.Length; i++)
        {
            var solid = this.solids[i];
            if (!surfaces.Contains((solid.Tag, solid.Layer)))
                surfaces.Add((solid.Tag, solid.Layer));
            // The last value indexes Surfaces, and Search uses it on the caller's colliders, so
            // those must come in the same order, as Scenery makes them.
            leaves[i] = new Node(solid.Bounds, 1, i, surfaces.IndexOf((solid.Tag, solid.Layer)));
        }

        Surfaces = surfaces;
        // A tree that splits in two down to n leaves has n - 1 branches. With no solids it is
        // empty and Bounds keeps its default.
        nodes = new Node[Math.Max(2 * leaves.Length - 1, 0)];
        if (leaves.Length > 0)
            Bounds = Build(leaves, new float[leaves.Length], nodes);
    }

    public IReadOnlyList<Solid> Solids => solids;
    public Bounds Bounds { get; }

    /// <summary>Each pair of tag and layer that occurs.</summary>
    internal IReadOnlyList<(string Tag, int Layer)> Surfaces { get; }

    internal void Search<T>(ref Probe probe, LayerSet layers, Collider[] surfaces, ref T search)
        where T : struct, ISearch
    {
        for (var i = 0; i < nodes.Length; )
        {
            ref readonly var node = ref nodes[i];
            if (!probe.Meets(node.Bounds))
            {
                // Size counts the node and all below it, so this lands on the next branch or leaf
                // outside it.
                i += node.Size;
                continue;
            }

            // Only leaves have size 1. Visit may shorten the probe, which rules out more of the
            // later nodes.
            if (node.Size == 1 && layers.Contains(solids[node.Solid].Layer))
                search.Visit(solids[node.Solid], surfaces[node.Surface], ref probe);
            i++;
        }
    }

    private static Bounds Build(Span<Node> leaves, Span<float> keys, Span<Node> tree)
    {
        if (leaves.Length == 1)
            return (tree[0] = leaves[0]).Bounds;

        var centres = new Bounds(leaves[0].Bounds.Centre, leaves[0].Bounds.Centre);
        foreach (var leaf in leaves)
            centres = centres.Including(leaf.Bounds.Centre);
        var widest = 0;
        // Splits along the axis on which the centres spread most. Halving by count keeps the tree
        // shallow even when centres coincide.
        for (var axis = 1; axis < Axes; axis++)
            widest = centres.Size[axis] > centres.Size[widest] ? axis : widest;
        for (var i = 0; i < leaves.Length; i++)
            keys[i] = leaves[i].Bounds.Centre[widest];
        keys[..leaves.Length].Sort(leaves);

        var half = leaves.Length / 2;
        // The first half fills 2 * half - 1 places after the root. With 5 leaves it takes 1 to 3,
        // and the other half starts at 4. Both can reuse the keys, as this level's sort is done.
        var bounds = Build(leaves[..half], keys, tree[1..]).Including(Build(leaves[half..], keys, tree[(2 * half)..]));
        tree[0] = new Node(bounds, 2 * leaves.Length - 1, 0, 0);
        return bounds;
    }

    /// <summary>A branch of the tree, stored before the <c>Size - 1</c> nodes below it.</summary>
    private readonly struct Node(Bounds bounds, int size, int solid, int surface)
    {
        public readonly Bounds Bounds = bounds;
        public readonly int Size = size;
        public readonly int Solid = solid;
        public readonly int Surface = surface;
    }
}
