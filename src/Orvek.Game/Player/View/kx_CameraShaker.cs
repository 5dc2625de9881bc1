/*
 * Offsets the camera around the resting pose recorded at creation, and applies the effect
 * settings, first from the stored preferences and then on each change event. A shake event
 * replaces any shake in progress with a new coroutine. That coroutine draws random directions,
 * eases the camera after them and finally restores the resting pose.
 */
namespace Orvek.Game;

/// <summary>Shakes the player's camera on demand, and switches its image effects as the player has chosen.</summary>
public sealed class kx_CameraShaker : Component
{
    /// <summary>The stored choices of image effects, each under <see cref="PropertiesKeys.GetUniqueKey"/>.</summary>
    public const string ChromaticAberrationKey = "chroAb",
        AntialiasingKey = "antiAli",
        BloomKey = "bloom",
        AmbientOcclusionKey = "ambOclu",
        MotionBlurKey = "motionB";

    private const float ShiftRate = 17;
    private const float TurnRate = 12;

    /// <summary>The share of a shake's time after which it fades out.</summary>
    private const float FadeStart = 0.75f;

    /// <summary>
    /// The shift and the turn at intensity 1 for a jolt of full strength. Aiming uses the smaller
    /// pair.
    /// </summary>
    private static readonly (float Metres, float Degrees) AimedReach = (1, 25);
    private static readonly (float Metres, float Degrees) HipReach = (3, 40);

    private Vector3 OrigiPosition;
    private Quaternion DefaultCamRot;

    /// <summary>The world camera's effects, which darken creases.</summary>
    public ImageEffects? PostEffect { get; init; }

    /// <summary>The weapon camera's effects, which treat the finished picture.</summary>
    public ImageEffects? SecondPostEffect { get; init; }

    protected override void OnCreated()
    {
        (OrigiPosition, DefaultCamRot) = (Entity.LocalPosition, Entity.LocalRotation);
        // An effect without a stored choice counts as switched on.
        OnEffectChange(
            IsOn(ChromaticAberrationKey),
            IsOn(AntialiasingKey),
            IsOn(BloomKey),
            IsOn(AmbientOcclusionKey),
            IsOn(MotionBlurKey)
        );

        static bool IsOn(string effect) => PropertiesKeys.GetBoolPrefs(PropertiesKeys.GetUniqueKey(effect), true);
    }

    protected override void OnEnabled()
    {
        kx_EventHandler.OnLocalPlayerShake += OnShake;
        kx_EventHandler.OnEffectChange += OnEffectChange;
    }

    protected override void OnDisabled()
    {
        kx_EventHandler.OnLocalPlayerShake -= OnShake;
        kx_EventHandler.OnEffectChange -= OnEffectChange;
    }

    private void OnEffectChange(
        bool chromaticAberration,
        bool antialiasing,
        bool bloom,
        bool occlusion,
        bool motionBlur
    )
    {
        // Either set of effects may be absent, and its assignments are then skipped.
        PostEffect?.AmbientOcclusion = occlusion;
        SecondPostEffect?.ChromaticAberration = chromaticAberration;
        SecondPostEffect?.Antialiasing = antialiasing;
        SecondPostEffect?.Bloom = bloom;
        SecondPostEffect?.MotionBlur = motionBlur;
    }

    private void OnShake(float amount, float duration, float intensity, bool aim)
    {
        // Two shakes at once would both write the pose. One cut short leaves the camera displaced,
        // which does no lasting harm because the next works from the recorded pose, not the
        // current one.
        StopAll();
        Run(Shake(duration, intensity, aim ? AimedReach : HipReach));
    }

    private IEnumerator<Wait> Shake(float duration, float intensity, (float Metres, float Degrees) reach)
    {
        var (jolt, nextJolt) = (Vector3.Zero, 0f);
        // With a duration of zero the loop is skipped, so nothing is divided by it and the camera
        // goes straight to its resting pose.
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            // A new direction in every frame would cancel itself out on a fast screen.
            if (elapsed >= nextJolt)
                (jolt, nextJolt) = (
                    new Vector3(Dice.Between(-1, 1), Dice.Between(-1, 1), 0),
                    nextJolt + Clock.FixedStep
                );

            // Full strength for the first three quarters, then a linear fade: in a shake of 2 s,
            // at 1.75 s the share is 0.875, halfway from 0.75 to 1, so half the push is left.
            var push = jolt * intensity * (1 - Maths.Fraction(FadeStart, 1, elapsed / duration));
            // The same push serves as pitch and yaw: from the hip, an intensity of 0.1 aims for at
            // most 4 degrees and 0.3 m on each axis.
            var turned = DefaultCamRot * Quaternion.FromAngles(push * reach.Degrees);
            Entity.LocalPosition = Entity.LocalPosition.Blend(
                OrigiPosition + push * reach.Metres,
                Clock.Delta * ShiftRate
            );
            Entity.LocalRotation = Entity.LocalRotation.Blend(turned, Clock.Delta * TurnRate);
            yield return Wait.NextFrame;
        }
        (Entity.LocalPosition, Entity.LocalRotation) = (OrigiPosition, DefaultCamRot);
    }
}
