namespace Orvek.Game;

/// <summary>Brings its object's emitter up slowly, and later lets it die down and destroys the object.</summary>
public sealed class kx_ParticleFader : Component
{
    /// <summary>By how many particles per second the rate changes in a second.</summary>
    private const float FadeSpeed = 7;

    public float Emission { get; init; } = 12;
    public bool StartFadeEmit { get; init; }
    public bool DestroyAfterTime { get; init; }
    public float DestroyTime { get; init; } = 7;

    public void DestroyParticles()
    {
        // A fade-in still under way would undo each step of the fade-out.
        StopAll();
        Run(FadeOut(Get<Emitter>()));
    }

    protected override void OnFirstFrame()
    {
        if (DestroyAfterTime)
            Schedule(DestroyParticles, DestroyTime);
        if (!StartFadeEmit)
            return;

        var emitter = Get<Emitter>();
        emitter.Rate = 0;
        Run(Fade(emitter, Emission));
    }

    private IEnumerator<Wait> Fade(Emitter emitter, float rate)
    {
        while (emitter.Rate != rate)
        {
            emitter.Rate = Maths.Approach(emitter.Rate, rate, Clock.Delta * FadeSpeed);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> FadeOut(Emitter emitter)
    {
        yield return Wait.For(Fade(emitter, rate: 0));
        Entity.Destroy(emitter.Lifetime);
    }
}
