/*
 * Feed takes one sample and leaves the filtered results in Band and Low, which stay zero until
 * Tune has set the coefficients.
 */
namespace Orvek.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while it is retuned.</summary>
internal struct Filter
{
    private const float HighestHertz = 0.45f * Sound.SampleRate;

    private float step;
    private float scale;
    private float bandState;
    private float lowState;

    public float Band { get; private set; }
    public float Low { get; private set; }

    public void Tune(float hertz, float focus)
    {
        // Capped at 0.45 × 48,000 = 21,600 Hz, because the tangent grows without bound towards
        // half the sample rate.
        step = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestHertz) / Sound.SampleRate);
        scale = 1 / (1 + step * (step + 1 / focus));
    }

    public void Feed(float sample)
    {
        Band = scale * (bandState + step * (sample - lowState));
        Low = lowState + step * Band;
        bandState = 2 * Band - bandState;
        lowState = 2 * Low - lowState;
    }
}
