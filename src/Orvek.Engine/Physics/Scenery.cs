namespace Orvek.Engine;

/// <summary>
/// Makes a <see cref="Engine.Structure"/> solid in this scene, wherever its own object stands. All solids of one tag
/// and layer answer as one collider, on a child object.
/// </summary>
public sealed class Scenery : Component
{
    private Collider[] surfaces = [];

    public required Structure Structure { get; init; }

    internal void Search<T>(ref Probe probe, LayerSet layers, ref T search)
        where T : struct, ISearch => Structure.Search(ref probe, layers, surfaces, ref search);

    protected override void OnCreated()
    {
        var extent = Shape.Box(Structure.Bounds.Size, Structure.Bounds.Centre);
        surfaces =
        [
            .. Structure.Surfaces.Select(surface =>
            {
                var child = Entity.Create($"{surface.Tag} surface");
                (child.Tag, child.Layer) = surface;
                child.Place(Vector3.Zero, Quaternion.Identity);
                return child.Add(new Collider { Shape = extent, IsScenery = true });
            }),
        ];
    }

    protected override void OnEnabled() => Host.Physics.Sceneries.Add(this);

    protected override void OnDisabled() => Host.Physics.Sceneries.Remove(this);
}
