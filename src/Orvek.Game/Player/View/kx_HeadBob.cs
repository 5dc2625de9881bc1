/*
 * Works out the head's pose afresh in each fixed step from how far the character really moved.
 * Sudden changes of vertical speed drive a spring that lowers and pitches the head, while
 * horizontal pace advances a cycle that lifts, shifts and rolls it. Both are added to the resting
 * position taken in the first frame. A change of ground contact plays the jump or landing sound.
 */
namespace Orvek.Game;

/// <summary>Bobs and sways the local player's head with their stride, and dips it on a spring when they land.</summary>
public sealed class kx_HeadBob : Component
{
    /// <summary>
    /// At the default settings this limits the dip to 0.3 * 3 = 0.9 m and the pitch to 0.3 * 60 =
    /// 18 degrees.
    /// </summary>
    private const float SpringReach = 0.3f;
    private const float StandingSpeed = 0.1f;
    private const float springElastic = 1.1f;
    private const float springDampen = 0.8f;
    private const float springRestThreshold = 0.05f;

    private Vector3 originalLocalPos;
    private Vector3 prevPosition;
    private float prevRise;
    private float springPos;
    private float springVelocity;
    private float headBobCycle;
    private float headBobFade;
    private bool prevGrounded = true;

    public required Entity head { get; init; }
    public Sound? jumpSound { get; init; }
    public Sound? landSound { get; init; }

    /// <summary>The length of a bob's cycle: the higher, the slower.</summary>
    public float headBobFrequency { get; init; } = 1.5f;
    public float headBobFrequencyRunning { get; init; } = 1.5f;
    public float headBobHeight { get; init; } = 0.3f;
    public float headBobSwayAngle { get; init; } = 0.5f;
    public float headBobSideMovement { get; init; } = 0.05f;
    public float bobHeightSpeedMultiplier { get; init; } = 0.3f;
    public float bobStrideSpeedLengthen { get; init; } = 0.3f;
    public float jumpLandMove { get; init; } = 3;
    public float jumpLandTilt { get; init; } = 60;

    private kx_FirstPersonController character => field ??= Entity.GetAbove<kx_FirstPersonController>();

    protected override void OnFirstFrame()
    {
        (originalLocalPos, prevPosition) = (head.LocalPosition, character.Position);
        head.Interpolated = true;
    }

    protected override void OnFixedStep()
    {
        var velocity = (character.Position - prevPosition) / Clock.Delta;
        // Must run before prevRise is overwritten, as the jolt is the change since the last step.
        MoveSpring(velocity.Y - prevRise);
        (prevPosition, prevRise) = (character.Position, velocity.Y);

        var pace = velocity.Flat.Length();
        var frequency = character.State == PlayerState.Running ? headBobFrequencyRunning : headBobFrequency;
        // Pace lengthens the stride, so the cycle speeds up less than the pace: at 4 m/s it runs
        // at 4 / 2.2 / 1.5, about 1.2 cycles a second.
        headBobCycle = (headBobCycle + pace / (pace * bobStrideSpeedLengthen + 1) * Clock.Delta / frequency) % 1;
        headBobFade = Maths.Lerp(headBobFade, pace < StandingSpeed ? 0 : 1, Clock.Delta);

        // The squared sine lifts the head twice a cycle, once for each foot, while the cosine
        // swings it to each side once.
        var (stride, side) = MathF.SinCos(headBobCycle * MathF.Tau);
        var lift = (pace * bobHeightSpeedMultiplier + 1) * stride * stride / 4 * headBobHeight * headBobFade;
        var sway = side * headBobFade;
        head.LocalPosition =
            originalLocalPos + new Vector3(-sway * headBobSideMovement, springPos * jumpLandMove + lift, 0);
        head.LocalAngles = new Vector3(-springPos * jumpLandTilt, 0, sway * headBobSwayAngle);

        if (character.isGrounded != prevGrounded)
            (character.isGrounded ? landSound : jumpSound)?.Play();
        prevGrounded = character.isGrounded;
    }

    private void MoveSpring(float jolt)
    {
        // Landing at 5 m/s gives a jolt of +5, so a spring at rest gets -5 * 0.8 = -4 and the head
        // dips. The damping applies once a step, so the feel depends on the step's length.
        springVelocity = (springVelocity - jolt - springPos * springElastic) * springDampen;
        springPos = Math.Clamp(springPos + springVelocity * Clock.Delta, -SpringReach, SpringReach);
        // Both must be small, since a spring passing through its middle is still moving fast.
        if (Math.Abs(springVelocity) < springRestThreshold && Math.Abs(springPos) < springRestThreshold)
            (springVelocity, springPos) = (0, 0);
    }
}
