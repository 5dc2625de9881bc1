namespace Orvek.Game;

/// <summary>Moves a bot's body by its velocity, turns it towards its target, and lets it fall. It goes on the body.</summary>
public sealed class kx_AIAnimation : kx_ManagedBehaviour, IPoseAdjuster
{
    private const float MoveSmoothing = 10;
    private const float TurnSmoothing = 7;
    private const float LookSmoothing = 7;
    private const float LookClamp = 0.5f;
    private const float HandRate = 8;
    private const float FarAhead = 10;

    /// <summary>Newtons on each limb for each metre between the killer and the bot, and the most that any gets.</summary>
    private const float PushPerMetre = 12;
    private const float HardestPush = 400;

    private Vector3 velocity;
    private float TurnLerp;
    private float lastYRotation;
    private Vector3? headTarget;
    private float leftHand = 1;

    public required ClipPlayer m_animator { get; init; }
    public required SoldierBones Bones { get; init; }

    /// <summary>The pieces of the ragdoll.</summary>
    public required IReadOnlyList<Body> mRigidBody { get; init; }

    public float Weight { get; init; } = 0.8f;
    public float Body { get; init; } = 0.9f;
    public float Head { get; init; } = 1;

    /// <summary>What the arms do.</summary>
    public PlayerFPState UpperState { get; set; }

    /// <summary>Where the left hand holds the weapon.</summary>
    public Entity? ForeGrip { get; set; }

    private kx_AIShooterAgent AI => field ??= Entity.GetAbove<kx_AIShooterAgent>();

    public void OnGetHit() =>
        m_animator.Play(Dice.Chance(0.5f) ? BodyMotion.RightHit : BodyMotion.LeftHit, BodyMotion.HitLayer);

    /// <summary>Parts the body from the bot and lets it fall away from a place.</summary>
    public void Ragdolled(Vector3 from)
    {
        var (topple, push) = (
            new Topple(Entity, from, AI.vel),
            ((AI.Position - from) * PushPerMetre).AtMost(HardestPush)
        );
        Enabled = m_animator.Enabled = false;
        Entity.MoveUnder(null);
        foreach (var piece in mRigidBody)
        {
            topple.Release(piece);
            piece.Push(push);
        }
    }

    public override void OnUpdate()
    {
        velocity = velocity.Blend(AI.Rotation.Reversed.Turn(AI.vel).Flat, Clock.Delta * MoveSmoothing);
        var yaw = AI.Entity.Angles.Y;
        TurnLerp = Maths.Lerp(TurnLerp, Maths.TurnBetween(lastYRotation, yaw), Clock.Delta * TurnSmoothing);
        lastYRotation = yaw;

        m_animator.Set(BodyMotion.Vertical, velocity.Z);
        m_animator.Set(BodyMotion.Horizontal, velocity.X);
        m_animator.Set(BodyMotion.Speed, AI.vel.Length());
        m_animator.Set(BodyMotion.Turn, TurnLerp);
        m_animator.Set(BodyMotion.Crouch, AI.Crouch);
        m_animator.Set(BodyMotion.UpperState, (int)UpperState);
    }

    public void AdjustPose()
    {
        // Kept in the body's own frame, so that a bot which stops looking at someone eases back to straight ahead.
        var ahead = Entity.ToLocal(Bones.Head.Position) + Vector3.Forward * FarAhead;
        var wanted = AI.Target is { } target && Entity.ToLocal(target.Position) is { Z: > 0 } seen ? seen : ahead;
        headTarget = (headTarget ?? wanted).Blend(wanted, Clock.Delta * LookSmoothing);
        Bones.LookAt(Entity.ToWorld(headTarget.Value), Weight, Body, Head, LookClamp);

        leftHand = Maths.Lerp(leftHand, UpperState == PlayerFPState.Reloading ? 0 : 1, Clock.Delta * HandRate);
        if (ForeGrip is not null)
            Bones.Support(ForeGrip, leftHand);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        lastYRotation = AI.Entity.Angles.Y;
    }
}
