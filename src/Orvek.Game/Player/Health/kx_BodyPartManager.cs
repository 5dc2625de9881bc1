namespace Orvek.Game;

/// <summary>
/// A player's third-person body: its hit boxes while it lives, its ragdoll afterwards. The dead player's own body also
/// counts down to what comes next, because it outlasts the player's object.
/// </summary>
public sealed class kx_BodyPartManager : Component
{
    public const string HitBoxTag = Tags.BodyPart;

    private const float RemoteBodySeconds = 10;

    public required IReadOnlyList<Part> HitBoxs { get; init; }
    public required kx_PlayerAnimations PlayerAnimation { get; init; }
    public required Entity PelvisBone { get; init; }
    public bool ApplyVelocityToRagdoll { get; init; } = true;

    /// <summary>The camera through which the dead local player watches.</summary>
    public Entity? KillCameraCache { get; set; }

    /// <summary>Tags the hit boxes and makes each pass its blows to a player's health.</summary>
    public void AddScript(kx_PlayerDamageManager health)
    {
        foreach (var (collider, bonus, isHead) in HitBoxs)
        {
            collider.Entity.Tag = HitBoxTag;
            collider.Entity.Add(
                new kx_BodyPart
                {
                    multiplier = bonus,
                    TakeHeatShot = isHead,
                    HealtScript = health,
                }
            );
        }
    }

    /// <summary>Lets a team mate walk through this body.</summary>
    public void IgnorePlayerCollider(Collider mover)
    {
        foreach (var part in HitBoxs)
            Host.Physics.Ignore(mover, part.m_Collider);
    }

    /// <summary>Lets another player's body fall, at the speed that it was seen to have.</summary>
    public void Ragdolled(Vector3 blowFrom)
    {
        Entity.MoveUnder(null);
        Entity.Destroy(RemoteBodySeconds);
        GoLimp(PlayerAnimation.velocity, blowFrom);
    }

    /// <summary>Shows the local player's body, lets it fall, and starts the wait for the respawn.</summary>
    public void SetLocalRagdoll(Vector3 velocity, Vector3 blowFrom)
    {
        Entity.Active = true;
        Entity.MoveUnder(null);
        Run(FallAndRespawn(velocity, blowFrom));
    }

    private void GoLimp(Vector3 velocity, Vector3 blowFrom)
    {
        PlayerAnimation.m_animator.Enabled = PlayerAnimation.Enabled = false;

        var topple = new Topple(Entity, blowFrom, ApplyVelocityToRagdoll ? velocity : default);
        foreach (var part in HitBoxs)
            topple.Release(part.m_Collider.Get<Body>());
    }

    private IEnumerator<Wait> FallAndRespawn(Vector3 velocity, Vector3 blowFrom)
    {
        // The body has been hidden all its life: it needs one frame of animation to fall from a soldier's pose.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        GoLimp(velocity, blowFrom);
        yield return Wait.For(Afterlife.CountDown(Entity, () => KillCameraCache, GoOn));
    }

    private void GoOn()
    {
        if (SceneNames.IsTargetMode(Scene.Name))
            PlayerFinish.instance.GameFinish();
        else if (SceneNames.IsTimed(Scene.Name))
            kx_GameManager.Instance.Respawn();
    }

    /// <summary>A hit box, with the bonus that it adds to a blow and whether it is the head.</summary>
    public sealed record Part(Collider m_Collider, float m_Multipler = 1, bool m_HeatShot = false);
}
