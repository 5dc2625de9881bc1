namespace Orvek.Game;

/// <summary>Swings the weapon and tilts the view in step with the player's stride, and sounds each step.</summary>
public sealed class kx_GunBob : kx_ManagedBehaviour
{
    // Radians of stride in one fixed step, for each metre a second.
    private const float WalkPace = 0.06f;
    private const float RunPace = 0.03f;

    private const float Moving = 0.1f;
    private const float IdleShare = 0.1f;
    private const float CameraTiltShare = 0.9f;
    private const float LevellingSpeed = 10;
    private const float FootDown = 0.97f;

    private Vector3 midpoint;
    private Vector3 localRotation;
    private Stride stride;
    private float timer;
    private bool rightFoot;
    private Action<PlayerState>? AnimateCallback;

    public float WalkSpeedMultiplier { get; init; } = 1;
    public float RunSpeedMultiplier { get; init; } = 1;
    public float EulerZAmount { get; init; } = 5;
    public float RunEulerZAmount { get; init; } = 5;
    public float EulerXAmount { get; init; } = 5;
    public float RunEulerXAmount { get; init; } = 5;

    /// <summary>Radians in one fixed step while standing. Zero switches the whole bob off.</summary>
    public float idleBobbingSpeed { get; init; } = 0.1f;

    public float WalkOscillationAmount { get; init; } = 0.04f;
    public float RunOscillationAmount { get; init; } = 0.1f;
    public float WalkLerpSpeed { get; init; } = 2;
    public float RunLerpSpeed { get; init; } = 4;

    /// <summary>How much of the swing shows: nearly none while aiming.</summary>
    public float Intensitity { get; set; } = 1;

    private kx_FirstPersonController motor => field ??= Root.Get<kx_FirstPersonController>();

    private bool IsMoving => motor.VelocityMagnitude > Moving;

    /// <summary>Hands the bob to a weapon's own clips, or takes it back.</summary>
    public void AnimatedThis(Action<PlayerState> callBack, bool useAnim) => AnimateCallback = useAnim ? callBack : null;

    public override void OnUpdate()
    {
        if (AnimateCallback is not null)
        {
            AnimateCallback(motor.State);
            return;
        }

        if (motor.State != PlayerState.Jumping)
            stride = ChooseStride();

        // The stride advances in fixed steps, but is shown between them too.
        if (motor.isGrounded)
            Swing(timer + stride.Pace * Clock.StepFraction);
    }

    public override void OnFixedStepUpdate()
    {
        if (AnimateCallback is not null)
            return;

        timer = Maths.Wrap(timer + stride.Pace, MathF.Tau);
        if (IsMoving && MathF.Sin(timer) * (rightFoot ? -1 : 1) >= FootDown)
        {
            rightFoot = !rightFoot;
            motor.PlayFootStepAudio();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (midpoint, localRotation) = (Entity.LocalPosition, Entity.LocalAngles);
    }

    private Stride ChooseStride()
    {
        var speed = idleBobbingSpeed == 0 ? 0 : motor.VelocityMagnitude;
        if (motor.State == PlayerState.Running)
        {
            var pace = speed * RunPace * RunSpeedMultiplier;
            return new(pace, RunOscillationAmount, RunEulerXAmount, RunEulerZAmount, RunLerpSpeed);
        }

        return IsMoving
            ? new(
                speed * WalkPace * WalkSpeedMultiplier,
                WalkOscillationAmount,
                EulerXAmount,
                EulerZAmount,
                WalkLerpSpeed
            )
            : new(idleBobbingSpeed, WalkOscillationAmount * IdleShare, EulerXAmount, EulerZAmount, WalkLerpSpeed);
    }

    private void Swing(float phase)
    {
        var striding = IsMoving && motor.State != PlayerState.Idle;
        var up = MathF.Sin(2 * phase) * Intensitity;
        var across = striding ? MathF.Sin(phase) * Intensitity : 0;
        var angles = striding ? localRotation + new Vector3(up * stride.Pitch, 0, across * stride.Roll) : default;
        var follow = Clock.Easing(stride.Follow);

        Entity.LocalPosition = Entity.LocalPosition.Blend(midpoint + new Vector3(across, up, 0) * stride.Reach, follow);
        Entity.LocalRotation = Entity.LocalRotation.Blend(
            Quaternion.FromAngles(angles),
            striding ? follow : Clock.Easing(LevellingSpeed)
        );
        motor.CameraRoot.LocalRotation = motor.CameraRoot.LocalRotation.Blend(
            Quaternion.FromAngles(0, 0, across * stride.Roll * CameraTiltShare),
            follow
        );
    }

    /// <summary>One gait's swing: radians a fixed step, metres, degrees, degrees, and how closely the weapon follows.</summary>
    private readonly record struct Stride(float Pace, float Reach, float Pitch, float Roll, float Follow);
}
