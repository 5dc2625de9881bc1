/*
 * Builds the sounds of jumping, landing, jump pads, bullet hits and injuries as static fields
 * whose lambdas layer Foley noises on a Synth. Jump, Land and JumpPad are single sounds, while Hit
 * and Injured come from Foley.Takes as three variants each. Those two end in the private Grunt
 * method, which adds a voice to the blow.
 */
namespace Orvek.Content;

/// <summary>A soldier's own noises.</summary>
public static class BodySounds
{
    private static readonly SoundRange Earshot = new(2.5f, 26);

    public static readonly Sound Jump = new(
        "jump",
        0.3f,
        synth =>
        {
            synth.Thud(0, 110, 0.06f, 0.7f);
            synth.Rustle(0.01f, 0.2f, 0.5f);
            synth.Clack(0.07f, 1700, 0.12f);
        }
    )
    {
        Level = 0.15f,
        Range = Earshot,
    };

    public static readonly Sound Land = new(
        "land",
        0.36f,
        synth =>
        {
            synth.Thud(0, 85, 0.15f);
            synth.Thud(0.035f, 110, 0.09f, 0.7f);
            synth.Noise(0, 1400, 0.06f, 0.35f);
            synth.Rustle(0.03f, 0.18f, 0.2f);
            synth.Clack(0.08f, 1500, 0.16f);
        }
    )
    {
        Level = 0.32f,
        Range = Earshot,
    };

    public static readonly Sound JumpPad = new(
        "jump pad",
        0.9f,
        synth =>
        {
            synth.Thud(0, 80, 0.2f);
            synth.Tone(0, 130, 0.6f, 0.6f, toHertz: 900, attack: 0.02f, wave: Wave.Triangle);
            synth.Whoosh(0, 0.55f, 450, 3800, 0.55f);
            synth.Room(0.5f, 0.15f);
        }
    )
    {
        Level = 0.45f,
        Range = SoundRange.Ordinary,
    };

    /// <summary>Being shot.</summary>
    public static readonly IReadOnlyList<Sound> Hit = Foley.Takes(
        3,
        "hit",
        seconds: 0.32f,
        level: 0.5f,
        Earshot,
        synth =>
        {
            // About draws a pitch for each take, here between about 81 and 109 Hz, which helps to
            // set the three takes apart.
            synth.Thud(0, synth.About(95), 0.18f);
            synth.Noise(0, synth.About(1100), 0.07f, 0.7f, toHertz: 400);
            synth.Drive(2.5f);
            synth.Grunt(0.03f, 0.2f, 0.3f);
        }
    );

    /// <summary>A fall or a burn.</summary>
    public static readonly IReadOnlyList<Sound> Injured = Foley.Takes(
        3,
        "injured",
        seconds: 0.55f,
        level: 0.44f,
        Earshot,
        synth =>
        {
            synth.Thud(0, synth.About(75), 0.2f, 0.8f);
            synth.Crackle(0, 0.06f, 6, 1500, 0.5f);
            synth.Grunt(0.03f, 0.42f, 0.6f);
        }
    );

    /// <summary>A breath forced out: a falling voice under the two resonances of an open mouth.</summary>
    private static void Grunt(this Synth synth, float at, float seconds, float gain)
    {
        // Drawn once and used for both ends of the glide, so the voice always falls to 68% of its
        // start, for example from 135 to 92 Hz.
        var voice = synth.About(135);
        synth.Tone(at, voice, seconds, gain * 0.7f, toHertz: voice * 0.68f, attack: 0.02f, wave: Wave.Bright);
        // Even the lowest draw, 527 Hz here and 978 Hz below, stays above its end pitch of 480 or
        // 950, so both resonances fall with the voice.
        synth.Noise(at, synth.About(620), seconds, gain, toHertz: 480, attack: 0.02f, focus: 6);
        synth.Noise(at, synth.About(1150), seconds, gain * 0.5f, toHertz: 950, attack: 0.02f, focus: 7);
    }
}
