namespace Orvek.Content;

/// <summary>The family of a firearm's report.</summary>
public enum Report
{
    Pistol,
    Magnum,
    Submachine,
    Rifle,
    MachineGun,
    Marksman,
    Sniper,
    Shotgun,
}

/// <summary>
/// One firearm's shot: a crack, a blast, a thump, the action's clatter and a rolling tail. The family sets their
/// proportions and the weapon's name shifts each of them, so that no two weapons sound alike. Make one per weapon and keep it.
/// </summary>
public sealed class GunVoice
{
    private const float SuppressedLength = 0.4f;
    private const float SuppressedLevel = 0.4f;

    private static readonly Dictionary<Report, Family> Families = new()
    {
        [Report.Pistol] = new(Crack: 4200, Blast: 1150, Thump: 150, Body: 0.13f, Tail: 0.55f, Level: 0.6f, Carry: 110),
        [Report.Magnum] = new(3400, 760, 105, 0.24f, 0.95f, 0.75f, 140),
        [Report.Submachine] = new(4600, 1300, 165, 0.1f, 0.45f, 0.55f, 110),
        [Report.Rifle] = new(3800, 880, 120, 0.16f, 0.7f, 0.66f, 140),
        [Report.MachineGun] = new(3100, 660, 95, 0.19f, 0.75f, 0.7f, 150),
        [Report.Marksman] = new(4000, 720, 100, 0.24f, 1.1f, 0.76f, 170),
        [Report.Sniper] = new(3500, 540, 78, 0.36f, 1.7f, 0.88f, 220),
        [Report.Shotgun] = new(2300, 480, 82, 0.33f, 1.05f, 0.84f, 130),
    };

    public GunVoice(string weapon, Report report)
    {
        var family = Families[report];
        Shot = new Sound($"{weapon} shot", family.Tail + family.Body, synth => Open(synth, family))
        {
            Level = family.Level,
            Range = new(9, family.Carry),
        };
        Suppressed = new Sound($"{weapon} suppressed shot", SuppressedLength, synth => Muted(synth, family))
        {
            Level = family.Level * SuppressedLevel,
            Range = new(4, 40),
        };
    }

    public Sound Shot { get; }
    public Sound Suppressed { get; }

    private static void Open(Synth synth, Family family)
    {
        var (blast, body) = (synth.About(family.Blast, 0.28f), synth.About(family.Body, 0.2f));
        synth.Noise(0, synth.About(family.Crack, 0.25f), synth.About(0.045f, 0.3f), 1.1f, attack: 0, focus: 0.5f);
        synth.Noise(0, blast * 1.6f, body, 1.3f, toHertz: blast * 0.35f, attack: 0, hold: 0.006f, focus: 0.6f);
        synth.Noise(0.001f, blast * synth.About(0.6f, 0.3f), body * 0.9f, synth.About(0.55f, 0.5f), focus: 5);
        synth.Tone(
            0,
            synth.About(family.Thump, 0.2f) * 1.7f,
            body * 1.1f,
            1.25f,
            toHertz: family.Thump * 0.35f,
            attack: 0.001f
        );
        synth.Drive(synth.About(3.2f, 0.3f));
        synth.Clack(synth.About(0.05f, 0.3f), synth.About(1500, 0.35f), 0.13f);

        // The report coming back from buildings, and the rumble behind it.
        synth.Noise(synth.About(0.12f, 0.3f), blast, body * 1.4f, 0.06f, toHertz: blast / 2, attack: 0.012f);
        synth.Noise(0.015f, blast * 0.7f, family.Tail, 0.15f, toHertz: 130, attack: 0.03f);
        synth.Room(family.Tail, 0.16f, dullness: 0.72f);
    }

    private static void Muted(Synth synth, Family family)
    {
        var blast = synth.About(family.Blast, 0.25f);
        synth.Noise(0, blast * 2.4f, family.Body * 0.6f, 0.8f, toHertz: blast * 0.5f, attack: 0.002f, focus: 1.6f);
        synth.Noise(0, 5200, 0.07f, 0.18f, attack: 0.004f);
        synth.Thud(0, synth.About(family.Thump) * 1.3f, 0.09f, 0.9f);
        synth.Drive(1.8f);
        synth.Clack(synth.About(0.04f, 0.25f), synth.About(1600, 0.3f), 0.36f);
        synth.Room(0.25f, 0.08f);
    }

    /// <summary>Pitches in hertz, lengths in seconds, and how far it carries in metres.</summary>
    private sealed record Family(
        float Crack,
        float Blast,
        float Thump,
        float Body,
        float Tail,
        float Level,
        float Carry
    );
}
