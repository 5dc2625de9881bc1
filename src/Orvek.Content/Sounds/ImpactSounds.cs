/*
 * Holds impact sounds by surface, plus a bounce for objects on the ground, each field being an
 * array of takes that Foley.Takes builds from one lambda. The takes in a set share length, level
 * and the Nearby range, and differ in what the lambda draws from the synth's dice, for example
 * through About. Nearby comes first because the field initialisers below read it.
 */
namespace Orvek.Content;

/// <summary>Things striking things. Each is a few takes to choose among.</summary>
public static class ImpactSounds
{
    private static readonly SoundRange Nearby = new(3, 35);

    public static readonly IReadOnlyList<Sound> Stone = Foley.Takes(
        3,
        "hit on stone",
        seconds: 0.3f,
        level: 0.34f,
        Nearby,
        synth =>
        {
            synth.Noise(0, synth.About(2600), 0.05f, attack: 0);
            synth.Thud(0, synth.About(210), 0.06f, 0.6f);
            synth.Crackle(0.015f, 0.22f, 16, 3400, 0.3f);
        }
    );

    public static readonly IReadOnlyList<Sound> Wood = Foley.Takes(
        3,
        "hit on wood",
        seconds: 0.3f,
        level: 0.38f,
        Nearby,
        synth =>
        {
            synth.Noise(0, 2000, 0.025f, 0.7f, attack: 0);
            synth.Ring(0, synth.About(290, 0.25f), 0.13f, 1, Foley.Timber);
            synth.Crackle(0.01f, 0.12f, 9, 2200, 0.4f);
        }
    );

    public static readonly IReadOnlyList<Sound> Metal = Foley.Takes(
        4,
        "hit on metal",
        seconds: 0.5f,
        level: 0.34f,
        Nearby,
        synth =>
        {
            synth.Noise(0, 4200, 0.03f, attack: 0);
            // A share of 0.35 spreads the pitch from about 683 to 1418 Hz, more than an octave, so
            // the four takes can sound like different pieces of metal.
            synth.Ring(0, synth.About(1050, 0.35f), 0.36f, 0.6f, Foley.Steel);
            synth.Noise(0.02f, synth.About(4600), 0.35f, 0.18f, toHertz: 1500, attack: 0.02f, focus: 20);
        }
    );

    public static readonly IReadOnlyList<Sound> Dirt = Foley.Takes(
        3,
        "hit on dirt",
        seconds: 0.32f,
        level: 0.3f,
        Nearby,
        synth =>
        {
            synth.Thud(0, synth.About(130), 0.11f);
            synth.Noise(0, 1100, 0.13f, 0.5f, toHertz: 500);
            synth.Crackle(0.04f, 0.22f, 14, 1900, 0.16f);
        }
    );

    public static readonly IReadOnlyList<Sound> Water = Foley.Takes(
        3,
        "hit on water",
        seconds: 0.5f,
        level: 0.3f,
        Nearby,
        synth =>
        {
            // The tone rises from about 260 to 800 Hz, the reverse of the falling thuds used for
            // stone and dirt.
            synth.Tone(0, synth.About(260), 0.1f, 0.8f, toHertz: 800);
            synth.Noise(0, 2400, 0.3f, 0.5f, toHertz: 4500, attack: 0.012f);
            // Bubbles makes later drops quieter: their gain falls from 0.22 toward 0.044 by the
            // end of the 0.32 s.
            synth.Bubbles(0.06f, 0.32f, 8, 0.22f);
        }
    );

    public static readonly IReadOnlyList<Sound> Flesh = Foley.Takes(
        3,
        "hit on flesh",
        seconds: 0.2f,
        level: 0.36f,
        Nearby,
        synth =>
        {
            synth.Thud(0, synth.About(140), 0.1f);
            synth.Noise(0, synth.About(1300), 0.07f, 0.7f, toHertz: 450, focus: 1.6f);
            synth.Drive(2);
        }
    );

    /// <summary>A grenade or a kit caller on the ground.</summary>
    public static readonly IReadOnlyList<Sound> Bounce = Foley.Takes(
        3,
        "bounce",
        seconds: 0.26f,
        level: 0.34f,
        Nearby,
        synth =>
        {
            synth.Thud(0, synth.About(190), 0.06f, 0.8f);
            synth.Ring(0, synth.About(720), 0.16f, 0.6f, Foley.Steel);
            // The second contact comes 26 to 35 ms after the first, since About varies 0.03 by
            // 15%.
            synth.Clack(synth.About(0.03f), 1900, 0.25f);
        }
    );
}
