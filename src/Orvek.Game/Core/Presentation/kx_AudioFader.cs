/*
 * With FadeInOnStart set, each enabling runs a coroutine that mutes the speaker, waits out the
 * delay, starts playback and then follows the curve frame by frame.
 */
namespace Orvek.Game;

/// <summary>Starts its object's speaker in silence and brings it up, each time it is enabled.</summary>
public sealed class kx_AudioFader : Component
{
    public float TargetVolume { get; init; } = 1;
    public float Delay { get; init; }
    public bool FadeInOnStart { get; init; } = true;
    public float FadeDutation { get; init; } = 1;
    public Curve FadeInCurve { get; init; } = Curve.Eased((0, 0), (1, 1));

    protected override void OnEnabled()
    {
        StopAll();
        if (FadeInOnStart)
            Run(FadeIn(Get<Speaker>()));
    }

    private IEnumerator<Wait> FadeIn(Speaker ASource)
    {
        ASource.Volume = 0;
        if (Delay > 0)
            yield return Wait.Seconds(Delay);

        ASource.Play();
        for (var elapsed = 0f; elapsed <= FadeDutation; )
        {
            yield return Wait.NextFrame;
            elapsed += Clock.Delta;
            // TargetVolume caps the curve and does not scale it: at 0.5, a curve value of 0.8
            // gives 0.5. The last step can overshoot FadeDutation, so the ratio is held to 1.
            ASource.Volume = Math.Clamp(FadeInCurve.At(Maths.ClampToUnit(elapsed / FadeDutation)), 0, TargetVolume);
        }
    }
}
