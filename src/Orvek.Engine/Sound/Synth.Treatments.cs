namespace Orvek.Engine;

public sealed partial class Synth
{
    private const float LowestHertz = 22;
    private const float EndFade = 0.03f;

    /// <summary>Samples between the walls of <see cref="Room"/>: primes, so that their echoes never fall together.</summary>
    private static ReadOnlySpan<int> Walls => [1201, 1553, 1877, 2251, 2687, 3121];

    private static ReadOnlySpan<int> Scatterers => [557, 223, 79];

    private float Peak => MathF.Max(samples.Max(), -samples.Min());

    // A loop is treated twice round and the second pass kept, so that its end runs into its start.
    private int RunUp => wraps ? samples.Length : 0;

    /// <summary>Squashes the peaks of everything so far, for weight and grit: 1 is gentle, 6 is harsh.</summary>
    public void Drive(float amount)
    {
        var peak = MathF.Max(Peak, float.Epsilon);
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample / peak * amount);
    }

    /// <summary>Takes the treble above <paramref name="hertz"/> out of everything so far.</summary>
    public void Muffle(float hertz)
    {
        var filter = new Filter();
        filter.Tune(hertz, focus: 0.7f);
        for (var i = -RunUp; i < samples.Length; i++)
        {
            filter.Feed(samples[i < 0 ? i + RunUp : i]);
            if (i >= 0)
                samples[i] = filter.Low;
        }
    }

    /// <summary>Puts everything so far in a space that rings for <paramref name="seconds"/>.</summary>
    public void Room(float seconds, float gain, float dullness = 0.5f)
    {
        var wet = new float[RunUp + samples.Length];
        foreach (var delay in Walls)
        {
            var line = new float[delay];
            var (feedback, dulled) = (MathF.Exp(-DecayDepth * delay / (seconds * Rate)), 0f);
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
            {
                dulled += (line[at] - dulled) * (1 - dullness);
                wet[i] += dulled;
                line[at] = samples[i < RunUp ? i : i - RunUp] + dulled * feedback;
            }
        }

        foreach (var delay in Scatterers)
        {
            var line = new float[delay];
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
            {
                var echo = line[at];
                line[at] = wet[i] + echo * 0.6f;
                wet[i] = echo - line[at] * 0.6f;
            }
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[RunUp + i] * gain / MathF.Sqrt(Walls.Length);
    }

    /// <summary>Takes out what is too low to hear, ends in silence, and sets the peak.</summary>
    private void Finish(float level)
    {
        var drift = 0f;
        for (var i = -RunUp; i < samples.Length; i++)
        {
            drift += (samples[i < 0 ? i + RunUp : i] - drift) * (MathF.Tau * LowestHertz / Rate);
            if (i >= 0)
                samples[i] -= drift;
        }

        var fade = wraps ? 0 : Math.Min(Count(EndFade), samples.Length / 4);
        for (var i = 0; i < fade; i++)
            samples[^(i + 1)] *= Maths.Ease((float)i / fade);

        var scale = Peak is > 0 and var peak ? level / peak : 0;
        foreach (ref var sample in samples.AsSpan())
            sample *= scale;
    }
}
