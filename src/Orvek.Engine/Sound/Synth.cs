namespace Orvek.Engine;

/// <summary>The shape of a tone's wave.</summary>
public enum Wave
{
    Sine,
    Triangle,

    /// <summary>Odd harmonics up to the seventh: a buzzer.</summary>
    Hollow,

    /// <summary>All harmonics up to the sixth: brass and strings.</summary>
    Bright,
}

/// <summary>
/// Builds a clip by adding layers. Times are seconds; a layer rises for its <c>attack</c>, stays for its <c>hold</c> and
/// dies away over its <c>decay</c>. Gains are relative: the finished clip is scaled to its sound's level.
/// </summary>
public sealed partial class Synth
{
    private const float Rate = Sound.SampleRate;

    // A decay ends at e^-6 of the layer's level: 52 dB down.
    private const float DecayDepth = 6;
    private const float ShortestAttack = 0.0004f;

    private readonly float[] samples;
    private readonly bool wraps;

    private Synth(Sound sound)
    {
        samples = new float[Math.Max(1, Count(sound.Length))];
        wraps = sound.Seamless;
        Dice = new Dice(sound.Name.Aggregate(0, static (seed, letter) => unchecked(seed * 31 + letter)));
    }

    /// <summary>Seeded by the sound's name, so a sound is the same in every run.</summary>
    public Dice Dice { get; }

    /// <summary>Adds a tone, which slides to <paramref name="toHertz"/> as it dies away.</summary>
    public void Tone(
        float at,
        float hertz,
        float decay,
        float gain = 1,
        float? toHertz = null,
        float attack = 0.002f,
        float hold = 0,
        Wave wave = Wave.Sine
    )
    {
        var envelope = new Envelope(attack, hold, decay);
        var (pitch, slide) = ((double)hertz, Math.Pow((toHertz ?? hertz) / hertz, 1.0 / envelope.Length));
        var (start, phase) = (Count(at), 0.0);
        for (var i = 0; i < envelope.Length; i++, pitch *= slide)
        {
            Add(start + i, Shape(wave, (float)phase) * envelope.Next() * gain);
            phase += pitch / Rate;
            phase -= (int)phase;
        }
    }

    /// <summary>
    /// Adds a band of noise round <paramref name="hertz"/>, which slides to <paramref name="toHertz"/>.
    /// <paramref name="focus"/> runs from 0.5 (a broad rush) to 20 (almost a whistle).
    /// </summary>
    public void Noise(
        float at,
        float hertz,
        float decay,
        float gain = 1,
        float? toHertz = null,
        float attack = 0.001f,
        float hold = 0,
        float focus = 0.7f
    )
    {
        const int Retune = 32;
        var envelope = new Envelope(attack, hold, decay);
        var (start, filter, scale) = (Count(at), new Filter(), 0f);
        for (var i = 0; i < envelope.Length; i++)
        {
            if (i % Retune == 0)
            {
                var centre = hertz * MathF.Pow((toHertz ?? hertz) / hertz, (float)i / envelope.Length);
                filter.Tune(centre, focus);
                // A narrow or low band passes little of the noise: this makes every band about as loud as a tone.
                scale = gain * MathF.Sqrt(Rate / (2 * MathF.Tau * centre * focus));
            }
            filter.Feed(Dice.Between(-1, 1));
            Add(start + i, filter.Band * scale * envelope.Next());
        }
    }

    /// <summary>Adds a struck thing: a tone at each multiple of <paramref name="hertz"/>, each shorter and softer than the last.</summary>
    public void Ring(float at, float hertz, float decay, float gain, params ReadOnlySpan<float> partials)
    {
        for (var i = 0; i < partials.Length; i++)
        {
            if (hertz * partials[i] < Rate / 3)
                Tone(at, hertz * partials[i], decay / (1 + 0.35f * i), gain / (1 + 0.6f * i), attack: ShortestAttack);
        }
    }

    /// <summary>Scatters tiny bursts of noise over a stretch, fading as it goes: gravel, sparks, splinters.</summary>
    public void Crackle(float at, float seconds, int count, float hertz, float gain = 1, float fade = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var when = Dice.Fraction();
            Noise(
                at + when * seconds,
                hertz * Dice.Between(0.55f, 1.7f),
                Dice.Between(0.005f, 0.022f),
                gain * Dice.Between(0.25f, 1) * (1 - fade * when),
                attack: ShortestAttack,
                focus: 2.5f
            );
        }
    }

    internal static float[] Render(Sound sound, Action<Synth> compose)
    {
        var synth = new Synth(sound);
        compose(synth);
        synth.Finish(sound.Level);
        return synth.samples;
    }

    private static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    private static float Shape(Wave wave, float phase)
    {
        if (wave == Wave.Triangle)
            return 4 * MathF.Abs((phase + 0.75f) % 1 - 0.5f) - 1;

        var (sine, cosine) = MathF.SinCos(phase * MathF.Tau);
        if (wave == Wave.Sine)
            return sine;

        // Each harmonic follows from the two below it, and ending early keeps high notes from aliasing.
        var (sum, below, harmonic) = (0f, 0f, sine);
        for (var n = 1; n <= (wave == Wave.Hollow ? 7 : 6); n++)
        {
            if (wave == Wave.Bright || n % 2 == 1)
                sum += harmonic / n;
            (below, harmonic) = (harmonic, 2 * cosine * harmonic - below);
        }
        return sum * 0.7f;
    }

    private void Add(int index, float value)
    {
        if (index < samples.Length)
            samples[index] += value;
        else if (wraps)
            samples[index % samples.Length] += value;
    }

    private struct Envelope(float attack, float hold, float decay)
    {
        private static readonly float Floor = MathF.Exp(-DecayDepth);

        private readonly int rise = Count(MathF.Max(attack, ShortestAttack));
        private readonly int stay = Count(hold);
        private readonly float fall = MathF.Exp(-DecayDepth / (decay * Rate));
        private float level = 1;
        private int index;

        public readonly int Length => rise + stay + Count(decay);

        public float Next()
        {
            if (++index <= rise + stay)
                return Maths.Ease((float)index / rise);

            level *= fall;
            return (level - Floor) / (1 - Floor);
        }
    }
}
