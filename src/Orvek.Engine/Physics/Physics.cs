namespace Orvek.Engine;

/// <summary>A host's colliders and bodies: the queries on them, and their share of each fixed step.</summary>
public sealed partial class Physics : FrameSystem
{
    private const int LayerCount = 32;

    private readonly LayerSet[] collidesWith = [.. Enumerable.Repeat(LayerSet.All, LayerCount)];
    private readonly TriggerWatch triggerWatch;

    public Physics() => (triggerWatch, Simulation) = (new TriggerWatch(this), new Simulation(this));

    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal List<Scenery> Sceneries { get; } = [];
    internal List<ColliderGroup> Groups { get; } = [];
    internal List<Collider> Triggers { get; } = [];

    /// <summary>The solid colliders that are in no group.</summary>
    internal List<Collider> Colliders { get; } = [];

    internal Simulation Simulation { get; }

    /// <summary>Lets two colliders pass through each other unnoticed, for as long as both exist.</summary>
    public void Ignore(Collider first, Collider second, bool ignore = true)
    {
        first.SetIgnored(second, ignore);
        second.SetIgnored(first, ignore);
    }

    /// <summary>Lets a layer pass through others, in every scene. Triggers and queries are not affected.</summary>
    public void IgnoreLayers(int layer, params ReadOnlySpan<int> others)
    {
        collidesWith[layer] = collidesWith[layer].Without(others);
        foreach (var other in others)
            collidesWith[other] = collidesWith[other].Without(layer);
    }

    /// <summary>The layers that stop things on a layer.</summary>
    public LayerSet CollidesWith(int layer) => collidesWith[layer];

    protected internal override void FixedStep()
    {
        Simulation.Step();
        triggerWatch.Step();
    }

    protected internal override void Close() => Simulation.Dispose();
}

/// <summary>Reaches a host's <see cref="Engine.Physics"/>.</summary>
public static class HostPhysics
{
    extension(GameHost host)
    {
        public Physics Physics => host.Get<Physics>();
    }
}
