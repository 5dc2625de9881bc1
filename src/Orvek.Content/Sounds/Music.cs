/*
 * Composes the menu loop from tables of chords, a plucking pattern and a tune. Compose lays down
 * pads, plucks and melody, then calls Muffle and Room, and only then adds bass and percussion
 * through Rhythm, so that those stay crisp. Times are in seconds, derived from Beat and Bar, and
 * notes are semitone numbers that Foley.Hertz turns into pitches.
 */
namespace Orvek.Content;

/// <summary>The menu's music: a slow loop in D minor of pads, a pulsing bass, a plucked figure and, in its second half, a tune.</summary>
public static class Music
{
    /// <summary>
    /// A beat of 0.625 s is 96 beats a minute, so a bar lasts 2.5 s and the 16 bars 40 s.
    /// </summary>
    private const float Beat = 0.625f;
    private const float Bar = 4 * Beat;
    private const int BarsPerChord = 2;
    private const int Bars = 16;

    /// <summary>
    /// Chords, Figure and Tune are initialised after this field, so Compose must not run until the
    /// class is fully initialised.
    /// </summary>
    public static readonly Sound Menu = new("menu music", Bars * Bar, Compose) { Level = 0.6f, Seamless = true };

    /// <summary>
    /// Needs Bars / BarsPerChord = 8 entries, each with at least four notes, because Figure indexes
    /// up to 3.
    /// </summary>
    private static readonly (int Root, int[] Notes)[] Chords =
    [
        (38, [57, 62, 65, 69]),
        (34, [58, 62, 65, 69]),
        (41, [57, 60, 65, 67]),
        (36, [55, 60, 64, 67]),
        (38, [57, 62, 65, 69]),
        (34, [58, 62, 65, 70]),
        (43, [58, 62, 67, 70]),
        (33, [57, 61, 64, 69]),
    ];

    /// <summary>Which note of the chord is plucked on each half beat of a bar.</summary>
    private static readonly int[] Figure = [0, 2, 3, 1, 2, 3, 1, 2];

    /// <summary>
    /// Starts and lengths are in beats: 32 opens the second half, and the last note ends at 63 of
    /// 64. A length must exceed 0.6, which Compose subtracts to get the hold.
    /// </summary>
    private static readonly (float Beat, int Note, float Beats)[] Tune =
    [
        (32, 74, 3),
        (35, 76, 1),
        (36, 77, 2),
        (38, 81, 2),
        (40, 79, 3),
        (43, 77, 1),
        (44, 74, 4),
        (48, 79, 3),
        (51, 77, 1),
        (52, 74, 2),
        (54, 77, 2),
        (56, 76, 4),
        (60, 73, 3),
    ];

    private static void Compose(Synth synth)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var notes = Chords[bar / BarsPerChord].Notes;
            if (bar % BarsPerChord == 0)
                Pad(synth, bar * Bar, notes);
            for (var step = 0; step < Figure.Length; step++)
            {
                // Steps 0, 3 and 6 are accented, splitting the eight half beats into 3 + 3 + 2;
                // Rhythm accents the same steps.
                var (at, gain) = (bar * Bar + step * Beat / 2, step % 3 == 0 ? 0.26f : 0.15f);
                synth.Tone(at, Foley.Hertz(notes[Figure[step]] + 12), 0.7f, gain, attack: 0.004f, wave: Wave.Triangle);
            }
        }

        foreach (var (beat, note, beats) in Tune)
            synth.Tone(
                beat * Beat,
                Foley.Hertz(note),
                1.2f,
                0.17f,
                attack: 0.07f,
                hold: (beats - 0.6f) * Beat,
                wave: Wave.Triangle
            );

        synth.Muffle(1900);
        synth.Room(2.6f, 0.3f, dullness: 0.6f);
        for (var bar = 0; bar < Bars; bar++)
            Rhythm(synth, bar * Bar, Chords[bar / BarsPerChord].Root, full: bar >= Bars / 4);
    }

    /// <summary>
    /// Swell and hold add up to the chord's 5 s, so the 3 s decay overlaps the next chord and
    /// leaves no gap.
    /// </summary>
    private static void Pad(Synth synth, float at, int[] notes)
    {
        const float Swell = 1.3f;
        foreach (var note in notes)
        {
            foreach (var detune in (ReadOnlySpan<float>)[0.9975f, 1.003f])
                synth.Tone(
                    at,
                    Foley.Hertz(note) * detune,
                    3,
                    0.055f,
                    attack: Swell,
                    hold: BarsPerChord * Bar - Swell,
                    wave: Wave.Bright
                );
        }
    }

    private static void Rhythm(Synth synth, float at, int root, bool full)
    {
        for (var step = 0; step < Figure.Length; step++)
        {
            var (when, accent) = (at + step * Beat / 2, step % 3 == 0);
            synth.Tone(when, Foley.Hertz(root), 0.55f, accent ? 0.5f : 0.24f, attack: 0.012f, wave: Wave.Triangle);
            if (full)
                synth.Noise(when, 7500, 0.06f, step % 2 == 1 ? 0.035f : 0.015f, attack: 0.004f, focus: 1.5f);
        }

        synth.Thud(at, 62, 0.3f, 0.4f);
        if (full)
            synth.Noise(at + 2 * Beat, 1700, 0.22f, 0.09f);
    }
}
