/*
 * Holds the handling noises of guns, blades and thrown things as ready-made Sound objects. Each is
 * given a name, a length in seconds and a lambda that places layers on a synth, and its
 * initialiser then sets the level and the shared range. Unlike the footsteps, these are single
 * sounds with fixed pitches and times. Most of the craft is in the timing: a slide's start plus
 * its length often lands on the start of the knock that stops it, so the two have to be moved
 * together.
 */
namespace Orvek.Content;

/// <summary>The handling of weapons. A firearm's shot is its <see cref="GunVoice"/>.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// Stands first because static fields are initialised in written order; a sound declared above
    /// it would copy an unset range into its own.
    /// </summary>
    private static readonly SoundRange Close = new(2, 18);

    public static readonly Sound Draw = new(
        "draw",
        0.42f,
        synth =>
        {
            synth.Rustle(0, 0.25f, 0.45f);
            synth.Clack(0.16f, 950, 0.5f);
            synth.Clack(0.24f, 1450, 0.8f);
        }
    )
    {
        Level = 0.24f,
        Range = Close,
    };

    public static readonly Sound DryFire = new(
        "dry fire",
        0.14f,
        synth =>
        {
            synth.Clack(0, 2300, 0.5f);
            // The second click follows after 35 ms and is lower, 1500 against 2300, so the two are
            // heard as parts of one mechanism.
            synth.Clack(0.035f, 1500);
        }
    )
    {
        Level = 0.26f,
        Range = Close,
    };

    public static readonly Sound FireModeSwitch = new(
        "fire mode switch",
        0.12f,
        synth =>
        {
            synth.Clack(0, 2900, 0.6f);
            synth.Clack(0.028f, 2100);
        }
    )
    {
        Level = 0.22f,
        Range = Close,
    };

    public static readonly Sound MagazineOut = new(
        "magazine out",
        0.42f,
        synth =>
        {
            synth.Clack(0, 1900, 0.7f);
            synth.Scrape(0.03f, 0.14f, 1900, 1100, 0.35f);
            // Falls where the slide ends, 0.03 + 0.14 = 0.17, as the magazine comes free; the
            // rustle after it runs to 0.34, inside the 0.42 s.
            synth.Clack(0.17f, 760, 0.45f);
            synth.Rustle(0.18f, 0.16f, 0.14f);
        }
    )
    {
        Level = 0.3f,
        Range = Close,
    };

    public static readonly Sound MagazineIn = new(
        "magazine in",
        0.34f,
        synth =>
        {
            synth.Clack(0, 820, 0.35f);
            synth.Scrape(0.01f, 0.09f, 1100, 1800, 0.3f);
            // The thud and the next knock share the start 0.11, just after the slide ends at 0.10,
            // so that they fuse into one seating blow; the catch clicks 25 ms later.
            synth.Thud(0.11f, 170, 0.08f, 0.8f);
            synth.Clack(0.11f, 1150);
            synth.Clack(0.135f, 2100, 0.5f);
        }
    )
    {
        Level = 0.38f,
        Range = Close,
    };

    /// <summary>A charging handle or a pistol's slide, pulled and let go.</summary>
    public static readonly Sound Rack = new(
        "rack",
        0.42f,
        synth =>
        {
            synth.Scrape(0, 0.09f, 1500, 2600, 0.35f);
            // The pull ends here, 0 + 0.09. The return is quicker, 0.05 s from 0.17, and ends in
            // the knock and thud at 0.22.
            synth.Clack(0.09f, 1750, 0.6f);
            synth.Scrape(0.17f, 0.05f, 2500, 1500, 0.3f);
            synth.Clack(0.22f, 1200);
            synth.Thud(0.22f, 190, 0.07f, 0.6f);
        }
    )
    {
        Level = 0.4f,
        Range = Close,
    };

    /// <summary>A rifle's bolt: up, back, forward, down.</summary>
    public static readonly Sound Bolt = new(
        "bolt",
        0.62f,
        synth =>
        {
            synth.Clack(0, 1650, 0.55f);
            synth.Scrape(0.06f, 0.12f, 1300, 2300, 0.35f);
            // The bolt reaches the back at 0.06 + 0.12 = 0.18 and the front at 0.27 + 0.11 = 0.38.
            // The scrape rises in pitch going back and falls coming forward, which tells the two
            // strokes apart.
            synth.Clack(0.18f, 1250, 0.75f);
            synth.Scrape(0.27f, 0.11f, 2200, 1300, 0.35f);
            synth.Clack(0.38f, 980);
            synth.Clack(0.47f, 1850, 0.7f);
        }
    )
    {
        Level = 0.38f,
        Range = Close,
    };

    public static readonly Sound Pump = new(
        "pump",
        0.42f,
        synth =>
        {
            synth.Scrape(0, 0.08f, 900, 1500, 0.45f);
            // Each stroke ends in a knock and a thud with one start: 0.08 for the first, 0.16 +
            // 0.07 = 0.23 for the second, which is lower and heavier.
            synth.Clack(0.08f, 880, 0.85f);
            synth.Thud(0.08f, 170, 0.06f, 0.5f);
            synth.Scrape(0.16f, 0.07f, 1500, 950, 0.45f);
            synth.Clack(0.23f, 700);
            synth.Thud(0.23f, 140, 0.09f, 0.8f);
        }
    )
    {
        Level = 0.44f,
        Range = Close,
    };

    public static readonly Sound ShellIn = new(
        "shell in",
        0.22f,
        synth =>
        {
            synth.Scrape(0, 0.06f, 1000, 1500, 0.3f);
            synth.Ring(0.06f, 480, 0.07f, 0.5f, Foley.Timber);
            synth.Clack(0.075f, 1550, 0.7f);
        }
    )
    {
        Level = 0.3f,
        Range = Close,
    };

    public static readonly Sound KnifeDraw = new(
        "knife draw",
        0.55f,
        synth =>
        {
            synth.Scrape(0, 0.18f, 3200, 6200, 0.6f);
            // Begins 0.02 s before the scrape ends, so no gap is heard, and lasts until 0.52 of
            // the 0.55 s. Lengthening the ring means lengthening the sound too.
            synth.Ring(0.16f, 3150, 0.36f, 0.35f, Foley.Steel);
        }
    )
    {
        Level = 0.2f,
        Range = Close,
    };

    public static readonly Sound KnifeSwing = new(
        "knife swing",
        0.34f,
        synth =>
        {
            synth.Whoosh(0, 0.2f, 700, 3200);
            // A thin, higher layer that lies wholly within the main one, from 0.02 to 0.18 against
            // 0 to 0.2, and adds an edge to it.
            synth.Whoosh(0.02f, 0.16f, 3000, 6500, 0.25f);
        }
    )
    {
        Level = 0.32f,
        Range = Close,
    };

    public static readonly Sound AxeSwing = new(
        "axe swing",
        0.46f,
        synth =>
        {
            synth.Whoosh(0, 0.28f, 260, 1300);
            synth.Whoosh(0.04f, 0.2f, 1200, 2800, 0.3f);
        }
    )
    {
        Level = 0.36f,
        Range = Close,
    };

    public static readonly Sound Throw = new(
        "throw",
        0.42f,
        synth =>
        {
            synth.Rustle(0, 0.14f, 0.35f);
            synth.Whoosh(0.03f, 0.24f, 380, 1300);
        }
    )
    {
        Level = 0.28f,
        Range = Close,
    };

    /// <summary>An attachment sliding onto its rail.</summary>
    public static readonly Sound Attach = new(
        "attach",
        0.3f,
        synth =>
        {
            synth.Scrape(0, 0.07f, 1500, 2300, 0.3f);
            synth.Clack(0.08f, 1350);
            synth.Clack(0.13f, 2300, 0.55f);
        }
    )
    {
        Level = 0.34f,
        Range = Close,
    };

    public static readonly Sound TakeApart = new(
        "take apart",
        0.55f,
        synth =>
        {
            synth.Clack(0, 1500);
            synth.Whoosh(0.02f, 0.28f, 500, 1800, 0.3f);
            synth.Clack(0.1f, 1050, 0.7f);
            synth.Clack(0.17f, 2000, 0.5f);
            // The knocks fade from one to the next, 0.7, 0.5, 0.4, as the pieces settle; this last
            // one falls just before the whoosh ends at 0.30.
            synth.Clack(0.27f, 1300, 0.4f);
        }
    )
    {
        Level = 0.32f,
        Range = Close,
    };

    /// <summary>A coat of camouflage.</summary>
    public static readonly Sound Spray = new(
        "spray",
        0.45f,
        synth =>
        {
            synth.Clack(0, 2600, 0.5f);
            synth.Noise(0.02f, 6000, 0.16f, attack: 0.03f, hold: 0.2f, focus: 1.5f);
        }
    )
    {
        Level = 0.16f,
        Range = Close,
    };
}
