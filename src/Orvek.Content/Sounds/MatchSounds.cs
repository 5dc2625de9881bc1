/*
 * Defines the signals of a match as static Sound fields, each with a length, a level and a lambda
 * that layers beeps, chimes, horns and thuds on a Synth. Sounds tied to a place, such as the bomb
 * and the drop landing, take the Site range; the others leave Range unset. Streak differs in form:
 * it is a list built from step numbers, whose lambdas call the private Fanfare method. Musical
 * cues pass note numbers, which Foley turns into pitches.
 */
namespace Orvek.Content;

/// <summary>The signals of a match: hits, kills, pick-ups, the clock and the objectives.</summary>
public static class MatchSounds
{
    /// <summary>
    /// Fanfare reads one note beyond the step number, so its scale needs one entry more than this:
    /// eight for seven steps.
    /// </summary>
    private const int StreakSteps = 7;

    /// <summary>
    /// Declared above the sounds because static fields are initialised in order and five of them
    /// read it.
    /// </summary>
    private static readonly SoundRange Site = new(6, 60);

    public static readonly Sound HitTick = new(
        "hit tick",
        0.09f,
        synth =>
        {
            synth.Noise(0, 3600, 0.022f, 0.8f, attack: 0, focus: 2);
            synth.Tone(0, 1900, 0.06f, 0.8f, toHertz: 1500, attack: 0);
        }
    )
    {
        Level = 0.3f,
    };

    public static readonly Sound Kill = new(
        "kill",
        0.55f,
        synth =>
        {
            synth.Thud(0, 130, 0.13f, 1.2f);
            synth.Clack(0, 1700, 0.5f);
            synth.Run(0.01f, 0.07f, 0.42f, 86, 93);
        }
    )
    {
        Level = 0.42f,
    };

    public static readonly Sound HeadShot = new(
        "head shot",
        0.9f,
        synth =>
        {
            synth.Thud(0, 110, 0.2f, 1.2f);
            synth.Noise(0, 5000, 0.04f, attack: 0);
            synth.Ring(0, 1760, 0.75f, 0.9f, Foley.Steel);
            synth.Chime(0.09f, 98, 0.6f, 0.6f);
        }
    )
    {
        Level = 0.48f,
    };

    /// <summary>The announcements of a kill streak, from the first kill to the seventh: each is higher and longer.</summary>
    public static readonly IReadOnlyList<Sound> Streak =
    [
        .. Enumerable
            .Range(0, StreakSteps)
            .Select(step => new Sound($"streak {step + 1}", 1 + 0.08f * step, synth => Fanfare(synth, step))
            {
                Level = 0.36f + 0.025f * step,
            }),
    ];

    public static readonly Sound MedicalKit = new(
        "medical kit",
        0.7f,
        synth =>
        {
            synth.Rustle(0, 0.12f, 0.6f);
            synth.Run(0.04f, 0.07f, 0.42f, 74, 78, 81, 86);
        }
    )
    {
        Level = 0.32f,
    };

    public static readonly Sound AmmoKit = new(
        "ammo kit",
        0.45f,
        synth =>
        {
            synth.Thud(0, 150, 0.08f, 0.7f);
            synth.Clack(0, 950);
            // Six rounds ring from 0.05 to 0.2 s, which leaves the closing clack at 0.25 s to
            // stand on its own.
            for (var round = 0; round < 6; round++)
                synth.Ring(0.05f + round * 0.03f, synth.About(3000, 0.25f), 0.1f, 0.25f, Foley.Steel);
            synth.Clack(0.25f, 1400, 0.9f);
        }
    )
    {
        Level = 0.36f,
    };

    public static readonly Sound PickUp = new(
        "pick up",
        0.4f,
        synth =>
        {
            synth.Rustle(0, 0.16f, 0.5f);
            synth.Clack(0.08f, 1000, 0.7f);
            synth.Thud(0.08f, 160, 0.07f, 0.6f);
            synth.Clack(0.19f, 1500);
        }
    )
    {
        Level = 0.32f,
    };

    public static readonly Sound CallerSignal = new(
        "caller signal",
        0.5f,
        synth =>
        {
            synth.Beep(0, 1320, 0.04f);
            synth.Beep(0.12f, 1320, 0.04f);
            synth.Beep(0.24f, 1760, 0.12f);
        }
    )
    {
        Level = 0.24f,
        Range = Site,
    };

    public static readonly Sound DropLanding = new(
        "drop landing",
        1,
        synth =>
        {
            synth.Thud(0, 62, 0.45f, 1.3f);
            synth.Ring(0, 150, 0.3f, 0.8f, Foley.Timber);
            synth.Clack(0.02f, 620, 0.5f);
            // Drive comes after the impact layers and before the debris, so the crackle and rustle
            // are added to a signal already driven.
            synth.Drive(2);
            synth.Crackle(0.05f, 0.45f, 22, 1900, 0.2f);
            synth.Rustle(0.2f, 0.55f, 0.1f);
        }
    )
    {
        Level = 0.65f,
        Range = Site,
    };

    public static readonly Sound Countdown = new(
        "countdown",
        0.25f,
        synth =>
        {
            synth.Beep(0, 880, 0.06f);
            synth.Noise(0, 3000, 0.012f, 0.4f);
            synth.Room(0.15f, 0.1f);
        }
    )
    {
        Level = 0.3f,
    };

    public static readonly Sound Start = new(
        "start",
        1.2f,
        synth =>
        {
            synth.Thud(0, 70, 0.5f, 2.5f);
            // The notes are D and A in two octaves, with no third, so the chord is neither major
            // nor minor.
            synth.Horns(0, 0.25f, 0.7f, 0.4f, 50, 57, 62, 69);
            synth.Room(0.8f, 0.2f);
        }
    )
    {
        Level = 0.42f,
    };

    /// <summary>You are the target.</summary>
    public static readonly Sound Alarm = new(
        "alarm",
        2,
        synth =>
        {
            // A wail takes 0.03 + 0.34 + 0.14 = 0.51 s, less than the 0.55 s step, so the three
            // stay separate.
            for (var wail = 0; wail < 3; wail++)
                synth.Tone(wail * 0.55f, 520, 0.14f, toHertz: 1050, attack: 0.03f, hold: 0.34f, wave: Wave.Hollow);
            synth.Room(0.5f, 0.18f);
        }
    )
    {
        Level = 0.36f,
    };

    public static readonly Sound BombBeep = new("bomb beep", 0.16f, synth => synth.Beep(0, 2090, 0.07f))
    {
        Level = 0.36f,
        Range = Site,
    };

    public static readonly Sound BombPlanted = new(
        "bomb planted",
        0.75f,
        synth =>
        {
            synth.Clack(0, 1100);
            synth.Beep(0.1f, 1400, 0.05f);
            synth.Beep(0.22f, 1660, 0.05f);
            // Ends on 2090 Hz, the pitch of BombBeep, so the planting leads into the beeping;
            // change both together.
            synth.Beep(0.34f, 2090, 0.28f);
        }
    )
    {
        Level = 0.36f,
        Range = Site,
    };

    public static readonly Sound BombDefused = new(
        "bomb defused",
        0.8f,
        synth =>
        {
            synth.Clack(0, 2100);
            synth.Tone(0.06f, 1660, 0.45f, 0.7f, toHertz: 180, hold: 0.2f, wave: Wave.Triangle);
        }
    )
    {
        Level = 0.34f,
        Range = Site,
    };

    public static readonly Sound FlagTaken = new(
        "flag taken",
        0.9f,
        synth =>
        {
            synth.Rustle(0, 0.22f, 1.2f);
            // Rises a fifth from D to A. FlagReturned plays the same two notes in reverse, so a
            // change of pitch here belongs there too.
            synth.Horns(0.04f, 0.06f, 0.12f, 0.5f, 62);
            synth.Horns(0.19f, 0.16f, 0.4f, 0.5f, 69);
            synth.Room(0.5f, 0.2f);
        }
    )
    {
        Level = 0.36f,
    };

    public static readonly Sound FlagReturned = new(
        "flag returned",
        0.9f,
        synth =>
        {
            synth.Horns(0, 0.06f, 0.12f, 0.5f, 69);
            synth.Horns(0.15f, 0.16f, 0.4f, 0.5f, 62);
            synth.Room(0.5f, 0.2f);
        }
    )
    {
        Level = 0.32f,
    };

    public static readonly Sound FlagCaptured = new(
        "flag captured",
        1.5f,
        synth =>
        {
            synth.Horns(0, 0.05f, 0.1f, 0.5f, 62);
            synth.Horns(0.13f, 0.05f, 0.1f, 0.5f, 66);
            // Three notes sound at once, so each gets 0.35 instead of the 0.5 of the single notes
            // before it. The thud below shares the 0.26 s start.
            synth.Horns(0.26f, 0.3f, 0.7f, 0.35f, 62, 69, 74);
            synth.Thud(0.26f, 75, 0.4f, 1.5f);
            synth.Room(0.8f, 0.22f);
        }
    )
    {
        Level = 0.44f,
    };

    public static readonly Sound Win = new(
        "win",
        3.4f,
        synth =>
        {
            // The chords are B flat, C and D major, each started together with a thud at 0, 0.38
            // or 0.76 s; move the pairs together.
            synth.Horns(0, 0.2f, 0.25f, 0.3f, 46, 58, 62, 65);
            synth.Horns(0.38f, 0.2f, 0.25f, 0.3f, 48, 60, 64, 67);
            synth.Horns(0.76f, 0.8f, 1.5f, 0.3f, 38, 50, 62, 66, 69, 74);
            synth.Thud(0, 70, 0.3f, 1.4f);
            synth.Thud(0.38f, 78, 0.3f, 1.4f);
            synth.Thud(0.76f, 62, 0.8f, 2.2f);
            synth.Noise(0.76f, 7000, 1.8f, 0.18f);
            synth.Run(0.95f, 0.09f, 0.9f, 86, 90, 93, 98);
            synth.Room(1.5f, 0.25f);
        }
    )
    {
        Level = 0.5f,
    };

    public static readonly Sound Lose = new(
        "lose",
        3.4f,
        synth =>
        {
            synth.Horns(0, 0.35f, 0.4f, 0.3f, 50, 62, 65);
            synth.Horns(0.55f, 0.35f, 0.4f, 0.3f, 46, 58, 62);
            synth.Horns(1.1f, 0.6f, 1.5f, 0.3f, 38, 50, 53, 57);
            synth.Thud(1.1f, 52, 1, 1.8f);
            // Called once the horns and thuds are in, so that it darkens the whole phrase before
            // Room adds its echo.
            synth.Muffle(1400);
            synth.Room(1.6f, 0.3f);
        }
    )
    {
        Level = 0.42f,
    };

    /// <summary>
    /// Plays step + 1 rising notes, then a chord on the next note of the scale. Step 0 plays 62 and
    /// lands on 65 at 0.08 s; step 6 plays seven notes and lands on 79 at 0.56 s. Streak lengthens
    /// each sound by the same 0.08 s, so 0.92 s always remain after the chord starts. Step must be
    /// 0 to 6, or the scale runs out.
    /// </summary>
    private static void Fanfare(Synth synth, int step)
    {
        const float Beat = 0.08f;
        ReadOnlySpan<int> scale = [62, 65, 67, 69, 72, 74, 77, 79];
        for (var i = 0; i <= step; i++)
            synth.Horns(i * Beat, 0.02f, 0.12f, 0.4f, scale[i]);

        var (end, top) = ((step + 1) * Beat, scale[step + 1]);
        // The lower notes lie an octave and a fourth below the top, so 65 gives 53, 60 and 65.
        synth.Horns(end, 0.12f, 0.6f, 0.35f, top - 12, top - 5, top);
        synth.Thud(end, 72, 0.35f, 1.6f);
        synth.Chime(end, top + 12, 0.7f, 0.4f);
        synth.Room(0.7f, 0.2f);
    }
}
