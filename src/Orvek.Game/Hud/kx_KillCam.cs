/*
 * Starts above and behind the place where it is created, then turns on each update towards the
 * entity last given, holding its last facing once that is gone.
 */
namespace Orvek.Game;

/// <summary>The camera through which a dead player watches until the respawn.</summary>
public sealed class kx_KillCam : kx_ManagedBehaviour
{
    private const float FlyBack = 3;

    private Entity? target;

    public void SetTarget(Peer view, DamageCause cause, string killer, Entity secureTarget) => target = secureTarget;

    public override void OnUpdate()
    {
        if (target is { Exists: true })
            Entity.Face(target.Position);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Backs off along its own facing, before any target has turned it.
        Position += Vector3.Up - Entity.Forward * FlyBack;
    }
}
