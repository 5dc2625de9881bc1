namespace Orvek.Engine;

/// <summary>
/// A promise that the colliders on and below this object, such as a soldier's hit boxes, stay within
/// <see cref="Reach"/> of it. Their poses are then worked out only when a query comes that near.
/// </summary>
public sealed class ColliderGroup : Component
{
    /// <summary>Metres along each axis. It does not bind members that have fallen loose as a ragdoll.</summary>
    private const float Reach = 2.2f;

    internal List<Collider> Members { get; } = [];

    /// <summary>How many members are being simulated, and so may be anywhere.</summary>
    internal int LooseMembers { get; set; }

    internal bool MayMeet(in Probe probe) =>
        LooseMembers > 0 || probe.Meets(Bounds.Around(Position, new Vector3(2 * Reach)));

    protected override void OnCreated() => Host.Physics.Groups.Add(this);

    protected override void OnDestroyed() => Host.Physics.Groups.Remove(this);
}
