/*
 * Builds the footstep sounds for six surfaces, each a list of takes that Foley.Takes makes from
 * one recipe. A recipe is a lambda that layers short noises on the synth it is handed; a layer's
 * first argument is its start in seconds, so layers overlap as their starts dictate, not by their
 * order in the code. The lists are built when the class is initialised and share one earshot and
 * one number of takes.
 */
namespace Orvek.Content;

/// <summary>Footsteps by surface: a heel, then a toe.</summary>
public static class StepSounds
{
    private const int Takes = 5;
    /// <summary>
    /// Has to stand above the lists: static fields are initialised in the order they are written,
    /// so a list placed higher would be given an unset range.
    /// </summary>
    private static readonly SoundRange Earshot = new(2.5f, 26);

    public static readonly IReadOnlyList<Sound> Concrete = Foley.Takes(
        Takes,
        "step on concrete",
        seconds: 0.24f,
        level: 0.17f,
        Earshot,
        synth =>
        {
            synth.Thud(0, synth.About(115), 0.07f);
            synth.Noise(0, synth.About(1500), 0.045f, 0.5f);
            // The toe starts about 0.06 s after the heel's two layers, and is higher and fainter
            // than the heel's noise: 0.22 against 0.5.
            synth.Noise(synth.About(0.06f), synth.About(2300), 0.08f, 0.22f, attack: 0.008f);
        }
    );

    public static readonly IReadOnlyList<Sound> Rock = Foley.Takes(
        Takes,
        "step on rock",
        seconds: 0.28f,
        level: 0.18f,
        Earshot,
        synth =>
        {
            synth.Thud(0, synth.About(125), 0.06f, 0.9f);
            synth.Noise(0, synth.About(2100), 0.04f, 0.45f);
            synth.Crackle(0.005f, 0.19f, 24, 2900, 0.5f);
        }
    );

    public static readonly IReadOnlyList<Sound> Terrain = Foley.Takes(
        Takes,
        "step on terrain",
        seconds: 0.3f,
        level: 0.15f,
        Earshot,
        synth =>
        {
            synth.Thud(0, synth.About(90), 0.09f, 0.9f);
            synth.Noise(0, synth.About(950), 0.17f, 0.4f, attack: 0.015f);
            synth.Crackle(0.01f, 0.2f, 30, 1900, 0.28f);
        }
    );

    public static readonly IReadOnlyList<Sound> Wood = Foley.Takes(
        Takes,
        "step on wood",
        seconds: 0.28f,
        level: 0.2f,
        Earshot,
        synth =>
        {
            synth.Thud(0, synth.About(100), 0.09f, 0.7f);
            synth.Ring(0, synth.About(185), 0.15f, 0.8f, Foley.Timber);
            synth.Noise(0, 1400, 0.03f, 0.3f);
            // The toe rings higher than the heel and at 0.3 against 0.8; starting near 0.07 and
            // lasting 0.08, it is over by about 0.15 of the 0.28 s.
            synth.Ring(synth.About(0.07f), synth.About(270), 0.08f, 0.3f, Foley.Timber);
        }
    );

    public static readonly IReadOnlyList<Sound> Metal = Foley.Takes(
        Takes,
        "step on metal",
        seconds: 0.42f,
        level: 0.19f,
        Earshot,
        synth =>
        {
            synth.Thud(0, synth.About(110), 0.07f, 0.8f);
            synth.Ring(0, synth.About(330), 0.34f, 0.5f, Foley.Steel);
            synth.Clack(0, synth.About(1150), 0.35f);
            synth.Clack(synth.About(0.07f), synth.About(1400), 0.18f);
        }
    );

    public static readonly IReadOnlyList<Sound> Water = Foley.Takes(
        Takes,
        "step on water",
        seconds: 0.48f,
        level: 0.19f,
        Earshot,
        synth =>
        {
            synth.Noise(0, synth.About(600), 0.16f, 0.7f, toHertz: 1300, attack: 0.015f);
            synth.Noise(0.02f, synth.About(2600), 0.32f, 0.45f, toHertz: 4200, attack: 0.04f);
            synth.Bubbles(0.04f, 0.32f, 9, 0.3f);
        }
    );
}
