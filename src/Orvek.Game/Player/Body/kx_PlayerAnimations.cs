/*
 * Turns a remote player's reported velocity, state and FPState into motion graph parameters and
 * footstep sounds. OnCreated finds the root entity and, if the game data asks for it, adds a
 * speaker. Each OnUpdate then smooths the movement, sets the parameters and advances the step
 * cycle. Weapon changes, shots and hits arrive through their own methods and reach the animator at
 * once. kx_PlayerIK reads state, FPState, localVelocity and isWeaponsBlocked from here.
 */
namespace Orvek.Game;

/// <summary>Moves another player's body, and sounds their footsteps, by what their state stream reports.</summary>
public sealed class kx_PlayerAnimations : kx_ManagedBehaviour
{
    private const float MoveSmoothing = 10;
    private const float TurnSmoothing = 7;
    private const float WalkingStride = 0.33f;
    private const float OtherStride = 0.38f;
    private const float GroundSearch = 10;
    private const float StepsCarry = 15;

    private float vertical;
    private float horizontal;
    private float lastYRotation;
    private float TurnLerp;
    private bool parent;
    private bool HitType;
    private float m_StepCycle;
    private float m_NextStep;
    private Speaker? StepSource;
    private Sound? lastStep;
    private Entity PlayerRoot = null!;

    public required ClipPlayer m_animator { get; init; }
    public kx_FootStepsLibrary? FootStepLibrary { get; init; }

    /// <summary>As the movement controller's; the defaults keep time with the body's feet.</summary>
    public float m_StepInterval { get; init; } = 2;
    public float m_RunStepInterval { get; init; } = 3.1f;

    /// <summary>
    /// While false, OnUpdate does nothing: the parameters, localVelocity and the step cycle keep
    /// their last values.
    /// </summary>
    public bool m_Update { get; set; } = true;
    public bool grounded { get; set; } = true;
    public PlayerState state { get; set; }
    public PlayerFPState FPState { get; set; }
    public Vector3 velocity { get; set; }

    /// <summary>The velocity along the ground, in the player's own frame.</summary>
    public Vector3 localVelocity { get; private set; }
    public bool isWeaponsBlocked { get; private set; }
    public GunType GetCurretWeaponType { get; private set; } = GunType.Machinegun;

    public void SetNetworkWeapon(GunType type)
    {
        // Stored even while weapons are blocked, so that unblocking shows the latest weapon.
        GetCurretWeaponType = type;
        ShowWeaponType();
    }

    public void OnWeaponBlock(bool blocked)
    {
        isWeaponsBlocked = blocked;
        ShowWeaponType();
    }

    public void PlayFireAnimation(GunType type)
    {
        // Other weapon types have no firing state here and play nothing.
        var fire = type switch
        {
            GunType.Machinegun => BodyMotion.RifleFire,
            GunType.Pistol => BodyMotion.PistolFire,
            GunType.Knife => BodyMotion.FireKnife,
            _ => null,
        };
        if (fire is not null)
            m_animator.Play(fire, BodyMotion.UpperLayer);
    }

    public void OnGetHit() =>
        m_animator.Play(Dice.Chance(0.5f) ? BodyMotion.RightHit : BodyMotion.LeftHit, BodyMotion.HitLayer);

    public void HitPlayer()
    {
        // Flips on each hit, so successive hits alternate between the graph's two values. It is
        // set before the trigger so that the reaction starts with the new value.
        HitType = !HitType;
        m_animator.Set(BodyMotion.HitType, HitType);
        m_animator.Trigger(BodyMotion.Hit);
    }

    public override void OnUpdate()
    {
        if (!m_Update)
            return;

        // Undoing the root's rotation makes Z forward and X sideways, whichever way the player
        // faces.
        localVelocity = PlayerRoot.Rotation.Reversed.Turn(velocity).Flat;
        // Closes a share of the gap each update: with a delta of 0.02 s, 0.02 * 10 = 0.2 of it.
        vertical = Maths.Lerp(vertical, localVelocity.Z, Clock.Delta * MoveSmoothing);
        horizontal = Maths.Lerp(horizontal, localVelocity.X, Clock.Delta * MoveSmoothing);

        var yaw = PlayerRoot.Angles.Y;
        // The yaw is stored on every other update, so the measured turn alternates between zero
        // and the change since the previous update. A steady 4 degrees an update gives 0, 4, 0, 4,
        // which the smoothing holds near 2.
        parent = !parent;
        if (parent)
            lastYRotation = yaw;
        TurnLerp = Maths.Lerp(TurnLerp, Maths.TurnBetween(lastYRotation, yaw), Clock.Delta * TurnSmoothing);

        m_animator.Set(BodyMotion.Vertical, vertical);
        m_animator.Set(BodyMotion.Horizontal, horizontal);
        m_animator.Set(BodyMotion.Speed, velocity.Length());
        m_animator.Set(BodyMotion.Turn, TurnLerp);
        m_animator.Set(BodyMotion.IsGround, grounded);
        m_animator.Set(BodyMotion.Crouch, state == PlayerState.Crouching);
        m_animator.Set(BodyMotion.IsClimbing, state == PlayerState.Climbing);
        m_animator.Set(
            BodyMotion.UpperState,
            (int)(FPState == PlayerFPState.FireAiming ? PlayerFPState.Firing : FPState)
        );
        AdvanceSteps();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        PlayerRoot = Entity.Root;
        // Without the speaker StepSource stays null, and AdvanceSteps returns at once.
        if (kx_GameData.Instance.CalculateNetworkFootSteps)
            StepSource = Entity.Add(new Speaker { Blend = 1, Range = new SoundRange(1, StepsCarry) });
    }

    private void ShowWeaponType() =>
        m_animator.Set(BodyMotion.GunType, isWeaponsBlocked ? BodyMotion.Unarmed : (int)GetCurretWeaponType);

    private void AdvanceSteps()
    {
        // Speeds up to 1 make no steps. The negated comparison also stops a NaN velocity, which
        // would otherwise stay in m_StepCycle for good.
        if (StepSource is null || FootStepLibrary is null || !(velocity.LengthSquared() > 1))
            return;

        // Walking at 3 adds 3 * 1.33 = 3.99 a second, which at an interval of 2 is about two steps
        // a second.
        m_StepCycle +=
            Clock.Delta * velocity.Length() * (1 + (state == PlayerState.Walking ? WalkingStride : OtherStride));
        if (m_StepCycle <= m_NextStep)
            return;

        // Counted from the current cycle, so a long frame gives one step and no burst to catch up.
        // It also moves on in the air, where the step is silent.
        m_NextStep = m_StepCycle + (state == PlayerState.Running ? m_RunStepInterval : m_StepInterval);
        if (grounded || state == PlayerState.Climbing)
            StepSource.PlayOnce(lastStep = kx_FootStepsLibrary.Draw(StepsHere(FootStepLibrary), lastStep, Dice));
    }

    private IReadOnlyList<Sound> StepsHere(kx_FootStepsLibrary library)
    {
        if (state == PlayerState.Climbing)
            return library.MetalStepSounds;

        // The ray leaves out the player's own root. Ground with another tag, or no hit within
        // GroundSearch, gets the ordinary footsteps.
        return Host
            .Physics.Ray(PlayerRoot.Position, Vector3.Down, GroundSearch, LayerSet.Of(Layers.World), except: PlayerRoot)
            ?.Tag switch
        {
            Tags.Water => library.WatertepSounds,
            Tags.Metal => library.MetalStepSounds,
            _ => library.m_FootstepSounds,
        };
    }
}
