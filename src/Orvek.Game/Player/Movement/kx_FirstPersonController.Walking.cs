namespace Orvek.Game;

public sealed partial class kx_FirstPersonController
{
    /// <summary>Before <see cref="m_GravityMultiplier"/>.</summary>
    public const float Gravity = 9.81f;

    private const float SlowestSpeed = 2;
    private const float FastestSpeed = 10;
    private const float RunningFov = 8;
    private const float FovRate = 6;

    /// <summary>Makes the last fifth of the stick's travel a run.</summary>
    private const float StickGain = 1.25f;

    /// <summary>From the middle of the body to the steepest slope that it can stand on.</summary>
    private const float SlopeReach = 1.3f;

    /// <summary>Seconds in the air up to which no fall hurts.</summary>
    private const float HarmlessAirTime = 0.4f;

    private const float DeadlyFallDamage = 100;

    private float verticalSpeed;
    private bool m_Jump;
    private float? PlatformJumpForce;
    private float lastJumpTime;
    private bool hasTouchGround;
    private bool JumpInmune;
    private float HigherPointOnJump;
    private float fallingTime;

    public float WalkSpeed { get; init; } = 4.5f;
    public float m_RunSpeed { get; init; } = 8;
    public required float m_CrouchSpeed { get; init; }
    public required float m_JumpSpeed { get; init; }

    /// <summary>The least seconds between two jumps by the keyboard.</summary>
    public float JumpMinRate { get; init; } = 0.82f;

    public float AirControlMultiplier { get; init; } = 0.8f;

    /// <summary>The downward speed while on the ground.</summary>
    public required float m_StickToGroundForce { get; init; }

    public required float m_GravityMultiplier { get; init; }
    public bool RunFovEffect { get; init; } = true;
    public bool FallDamage { get; init; } = true;
    public float SafeFallDistance { get; init; } = 3;
    public float DeathFallDistance { get; init; } = 15;

    /// <summary>The speed of the present gait, less the weapon's weight.</summary>
    public float speed { get; private set; }

    /// <summary>The degrees that running adds to the field of view.</summary>
    public float RunFov { get; private set; }

    private kx_Joystick Joystick => field ??= Scene.Get<kx_Joystick>();

    /// <summary>Throws the soldier up as soon as it stands on the ground.</summary>
    public void PlatformJump(float force) => (PlatformJumpForce, JumpInmune) = (force, true);

    public override void OnFixedStepUpdate()
    {
        if (Finish || !Mover.IsLive || isGliding)
            return;

        var input = ReadInput();
        if (climbed is { Ladder: var ladder, Trigger: var trigger })
            Climb(ladder, trigger, input.Y);
        else
            Walk(input);
    }

    /// <summary>The wanted movement, to the right and forward; state, speed and field of view follow it.</summary>
    private Vector2 ReadInput()
    {
        var input =
            IsChatting ? Vector2.Zero
            : kx_UtilityHelper.isMobile ? Joystick.InputVector * new Vector2(1, StickGain)
            : new Vector2(Input.Read(Axis.Horizontal), Input.Read(Axis.Vertical));

        if (State is not (PlayerState.Climbing or PlayerState.Crouching))
            State = StateFor(input);

        var running = State == PlayerState.Running;
        var gait =
            Crounching ? m_CrouchSpeed
            : running ? m_RunSpeed
            : WalkSpeed;
        speed = Math.Clamp(gait - WeaponWeight, SlowestSpeed, FastestSpeed);
        if (RunFovEffect)
            RunFov = Maths.Lerp(RunFov, running ? RunningFov : 0, Clock.Delta * FovRate);
        return input.AtMost(1);
    }

    private PlayerState StateFor(Vector2 input)
    {
        var still = State == PlayerState.Jumping ? State : PlayerState.Idle;
        if (input == Vector2.Zero)
            return isGrounded ? still : State;

        if (kx_UtilityHelper.isMobile)
        {
            return input.Y > 1 ? PlayerState.Running
                : input.Y != 0 ? PlayerState.Walking
                : still;
        }

        var slowed = Input.IsHeld(Key.LeftShift) || kx_TouchHelper.Instance.isAim;
        return input.Y <= 0 ? still
            : Input.IsHeld(Key.W) && !slowed ? PlayerState.Running
            : PlayerState.Walking;
    }

    private void Walk(Vector2 input)
    {
        var wasGrounded = isGrounded;
        var desiredMove = Entity.Forward * input.Y + Entity.Right * input.X;
        if (wasGrounded)
        {
            if (GroundBelow(SlopeReach) is { } ground)
                desiredMove = desiredMove.OnPlane(ground.Normal);
            verticalSpeed = -m_StickToGroundForce;
            hasTouchGround = true;
            StartFall();
            if (m_Jump || PlatformJumpForce is not null)
                Jump();
        }
        else
        {
            verticalSpeed -= Gravity * m_GravityMultiplier * Clock.Delta;
            desiredMove *= AirControlMultiplier;
        }

        var touches = Mover.Move(((desiredMove * speed) with { Y = verticalSpeed }) * Clock.Delta);
        HigherPointOnJump = Math.Max(HigherPointOnJump, Position.Y);

        // A fall from an edge starts from rest, and so does one from a ceiling.
        if (wasGrounded && verticalSpeed < 0 || (touches & Touches.Above) != 0)
            verticalSpeed = 0;
        if (isGrounded && (!wasGrounded || State == PlayerState.Jumping))
            Land();
    }

    private void Jump()
    {
        verticalSpeed = PlatformJumpForce ?? m_JumpSpeed;
        JumpInmune = PlatformJumpForce is not null;
        (m_Jump, PlatformJumpForce, lastJumpTime) = (false, null, Clock.Now);
        State = PlayerState.Jumping;
        Source.PlayOnce(m_JumpSound);
    }

    /// <summary>Marks the last place and time at which something held the soldier.</summary>
    private void StartFall() => (HigherPointOnJump, fallingTime) = (Position.Y, Clock.Now);

    private void Land()
    {
        var height = HigherPointOnJump - Position.Y;
        var hurts = FallDamage && hasTouchGround && !JumpInmune && Clock.Now - fallingTime > HarmlessAirTime;
        (JumpInmune, verticalSpeed, State) = (false, 0, Resting);
        Source.PlayOnce(m_LandSound);
        kx_EventHandler.OnSmallImpactEvent();
        if (hurts && height > SafeFallDistance)
            Get<kx_PlayerDamageManager>().GetFallDamage(height / DeathFallDistance * DeadlyFallDamage);
    }
}
