namespace Orvek.Game;

/// <summary>
/// The older kind of corpse: an object of its own that is limp from the start, brings its own kill camera and always
/// ends in a respawn. The shipped soldiers fall by their <see cref="kx_BodyPartManager"/> instead.
/// </summary>
public sealed class kx_Ragdoll : Component
{
    private Vector3 velocity;

    public float m_ForceFactor { get; init; } = 1;
    public required kx_KillCam KillCam { get; init; }
    public required Entity RightHand { get; init; }

    /// <summary>Gives the velocity to be thrown with; call it before the creation hook.</summary>
    public void GetVelocity(Vector3 value) => velocity = value;

    public void RespawnAfter(string killer, Entity? weaponRoot, Peer player, int gunId, DamageCause cause)
    {
        KillCam.Entity.Active = KillCam.Enabled = true;
        KillCam.SetTarget(player, cause, killer, Entity);
        kx_UIReferences.Instance.OnKillCam(true, killer, gunId);
        weaponRoot?.MoveUnder(RightHand, keepWorldPose: false);
        Run(Afterlife.CountDown(Entity, () => KillCam.Entity, kx_GameManager.Instance.Respawn));
    }

    protected override void OnCreated()
    {
        foreach (var body in Entity.AllBelow<Body>())
        {
            body.Kinematic = false;
            if (Clock.Delta > 0)
                body.Kick(velocity / Clock.Delta * m_ForceFactor);
        }
    }
}
