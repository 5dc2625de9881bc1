namespace Orvek.Content;

/// <summary>The small noises and instruments from which the game's sounds are put together.</summary>
internal static class Foley
{
    /// <summary>The overtones of a machined steel part.</summary>
    public static ReadOnlySpan<float> Steel => [1, 1.59f, 2.33f, 3.17f, 4.41f];

    /// <summary>The overtones of a plank or a crate.</summary>
    public static ReadOnlySpan<float> Timber => [1, 1.47f, 2.56f, 3.9f];

    /// <summary>The pitch of a note, counted in semitones with middle C at 60.</summary>
    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Takes of one sound, which differ because each has its own name and so its own dice.</summary>
    public static Sound[] Takes(
        int count,
        string name,
        float seconds,
        float level,
        SoundRange range,
        Action<Synth> compose
    ) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(take => new Sound($"{name} {take}", seconds, compose) { Level = level, Range = range }),
        ];

    extension(Synth synth)
    {
        /// <summary>A number within a share of <paramref name="value"/>, either way.</summary>
        public float About(float value, float share = 0.15f) => value * synth.Dice.Between(1 - share, 1 + share);

        /// <summary>Steel meeting steel.</summary>
        public void Clack(float at, float hertz, float gain = 1)
        {
            synth.Noise(at, hertz * 2.2f, 0.022f, gain, attack: 0);
            synth.Noise(at, hertz * 0.5f, 0.045f, gain * 0.6f, focus: 2);
            synth.Ring(at, hertz, 0.07f, gain * 0.35f, Steel);
        }

        /// <summary>Something heavy and soft coming to rest.</summary>
        public void Thud(float at, float hertz, float decay, float gain = 1)
        {
            synth.Tone(at, hertz * 1.4f, decay, gain, toHertz: hertz * 0.5f);
            synth.Noise(at, hertz * 3, decay * 0.7f, gain * 0.6f, toHertz: hertz * 1.5f);
        }

        /// <summary>Steel sliding along steel.</summary>
        public void Scrape(float at, float seconds, float hertz, float toHertz, float gain = 1)
        {
            synth.Noise(
                at,
                hertz,
                seconds * 0.5f,
                gain,
                toHertz,
                attack: seconds * 0.4f,
                hold: seconds * 0.4f,
                focus: 4
            );
            synth.Crackle(at, seconds, count: 7, hertz * 1.5f, gain * 0.7f, fade: 0);
        }

        /// <summary>Cloth and webbing.</summary>
        public void Rustle(float at, float seconds, float gain = 1)
        {
            synth.Noise(at, synth.About(900), seconds, gain, toHertz: 2200, attack: seconds * 0.35f);
            synth.Crackle(at, seconds, count: 9, hertz: 2600, gain * 0.5f);
        }

        /// <summary>Something swung through the air.</summary>
        public void Whoosh(float at, float seconds, float hertz, float toHertz, float gain = 1) =>
            synth.Noise(at, hertz, seconds, gain, toHertz, attack: seconds * 0.45f, focus: 2.2f);

        /// <summary>Drops and bubbles.</summary>
        public void Bubbles(float at, float seconds, int count, float gain = 1)
        {
            for (var i = 0; i < count; i++)
            {
                var (when, hertz) = (synth.Dice.Fraction(), synth.Dice.Between(450, 1500));
                synth.Tone(at + when * seconds, hertz, 0.06f, gain * (1 - 0.8f * when), toHertz: hertz * 1.9f);
            }
        }

        /// <summary>A note on a small bell.</summary>
        public void Chime(float at, int note, float decay = 0.5f, float gain = 1) =>
            synth.Ring(at, Hertz(note), decay, gain, 1, 2, 4.01f);

        /// <summary>Chimes one after another.</summary>
        public void Run(float at, float step, float decay, params ReadOnlySpan<int> notes)
        {
            for (var i = 0; i < notes.Length; i++)
                synth.Chime(at + i * step, notes[i], decay);
        }

        /// <summary>A chord on horns, two slightly apart to each note.</summary>
        public void Horns(float at, float hold, float decay, float gain, params ReadOnlySpan<int> notes)
        {
            foreach (var note in notes)
            {
                synth.Tone(at, Hertz(note) * 0.997f, decay, gain, attack: 0.03f, hold: hold, wave: Wave.Bright);
                synth.Tone(
                    at + 0.011f,
                    Hertz(note) * 1.004f,
                    decay,
                    gain * 0.7f,
                    attack: 0.04f,
                    hold: hold,
                    wave: Wave.Bright
                );
            }
        }

        /// <summary>An electronic beep.</summary>
        public void Beep(float at, float hertz, float hold, float gain = 1, Wave wave = Wave.Triangle) =>
            synth.Tone(at, hertz, 0.05f, gain, attack: 0.004f, hold: hold, wave: wave);
    }
}
