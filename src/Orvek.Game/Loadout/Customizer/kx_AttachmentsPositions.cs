namespace Orvek.Game;

/// <summary>The four movable parts of a weapon on show, in the order of the slots, and where each stands when separated.</summary>
public sealed class kx_AttachmentsPositions(IReadOnlyList<Entity> roots, IReadOnlyList<Entity> targets)
{
    private readonly Vector3[] defaultPositions = [.. roots.Select(root => root.LocalPosition)];

    public Entity Root(int slot) => roots[slot];

    /// <summary>A part's local position on the whole or on the separated weapon.</summary>
    public Vector3 PlaceOf(int slot, bool separated) =>
        separated ? roots[slot].Parent!.ToLocal(targets[slot].Position) : defaultPositions[slot];
}
