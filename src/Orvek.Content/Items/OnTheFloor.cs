namespace Orvek.Content;

/// <summary>Stands an item on the paving, planks or rug that lie over the floor at its mark.</summary>
internal sealed class OnTheFloor : Component
{
    private const float ThickestCovering = 0.3f;

    protected override void OnFirstFrame()
    {
        var above = Position + Vector3.Up * ThickestCovering;
        if (Host.Physics.Ray(above, Vector3.Down, ThickestCovering, LayerSet.Of(Layers.World)) is { } covering)
            Position = covering.Point;
    }
}
