namespace Orvek.Engine;

/// <summary>Follows which colliders are inside which triggers, and raises the touch hooks.</summary>
internal sealed class TriggerWatch(Physics physics)
{
    private List<(Collider Trigger, Collider Visitor)> before = [];
    private List<(Collider Trigger, Collider Visitor)> now = [];

    public void Step()
    {
        (before, now) = (now, before);
        now.Clear();
        foreach (var trigger in physics.Triggers)
        {
            var (probe, search) = (new Probe(trigger.Bounds), new Visitors(trigger, now));
            physics.SearchColliders(ref probe, LayerSet.All, ref search);
        }

        foreach (var pair in before)
        {
            if (!now.Contains(pair))
                Raise(Component.UntouchedHook, pair.Trigger, pair.Visitor);
        }
        foreach (var pair in now)
            Raise(before.Contains(pair) ? Component.TouchingHook : Component.TouchedHook, pair.Trigger, pair.Visitor);
    }

    private static void Raise(Action<Component, Collider> hook, Collider trigger, Collider visitor)
    {
        // An earlier hook of this step may have switched either off, as a kit does once it is taken.
        if (!trigger.IsLive || !visitor.IsLive)
            return;

        trigger.Announce(hook, visitor);
        visitor.Announce(hook, trigger);
    }

    /// <summary>Lists the colliders inside a trigger.</summary>
    private readonly struct Visitors(Collider trigger, List<(Collider, Collider)> pairs) : ISearch
    {
        public void Visit(in Solid solid, Collider collider, ref Probe probe)
        {
            if (collider.Entity != trigger.Entity && !trigger.Ignores(collider) && trigger.Solid.Overlaps(solid))
                pairs.Add((trigger, collider));
        }
    }
}
