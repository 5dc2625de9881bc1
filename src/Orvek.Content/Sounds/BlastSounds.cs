/*
 * Defines explosion, fire and smoke effects as static Sound fields, each pairing a name and a
 * length in seconds with a lambda that layers noises, tones and crackles on a Synth. The two
 * explosions share the private Blast extension method and differ in the depth they pass. The two
 * ranges are declared first because static fields are initialised in textual order and the sounds
 * below read them.
 */
namespace Orvek.Content;

/// <summary>Explosions, fire and smoke.</summary>
public static class BlastSounds
{
    private static readonly SoundRange Far = new(16, 240);
    private static readonly SoundRange Around = new(5, 45);

    public static readonly Sound Explosion = new("explosion", 2.6f, synth => synth.Blast(depth: 1))
    {
        Level = 0.95f,
        Range = Far,
    };

    public static readonly Sound BombExplosion = new("bomb explosion", 4, synth => synth.Blast(depth: 1.55f))
    {
        Level = 0.97f,
        Range = Far,
    };

    /// <summary>A bottle breaking and its fuel catching.</summary>
    public static readonly Sound FireBurst = new(
        "fire burst",
        1.3f,
        synth =>
        {
            synth.Noise(0, 5200, 0.07f, 0.9f, attack: 0);
            // Each shard starts within the first 0.25 s at 4200 Hz give or take 45%, so roughly
            // between 2310 and 6090 Hz.
            for (var shard = 0; shard < 12; shard++)
                synth.Ring(synth.Dice.Between(0, 0.25f), synth.About(4200, 0.45f), 0.14f, 0.2f, Foley.Steel);
            synth.Noise(0.04f, 160, 1, 1.1f, toHertz: 620, attack: 0.14f);
            synth.Crackle(0.2f, 0.9f, 30, 2400, 0.35f);
        }
    )
    {
        Level = 0.6f,
        Range = Around,
    };

    public static readonly Sound Fire = new(
        "fire",
        3,
        synth =>
        {
            // Twelve gusts 0.25 s apart fill the 3 s exactly, so the spacing also holds across the
            // loop point; change the count and the length together.
            for (var gust = 0; gust < 12; gust++)
                synth.Noise(gust * 0.25f, synth.About(240, 0.4f), 1.1f, synth.About(0.4f, 0.4f), attack: 0.25f);
            synth.Muffle(900);
            synth.Crackle(0, 3, 110, 2600, 0.65f, fade: 0);
        }
    )
    {
        Level = 0.3f,
        Range = Around,
        Seamless = true,
    };

    public static readonly Sound SmokeHiss = new(
        "smoke hiss",
        4,
        synth =>
        {
            synth.Thud(0, 170, 0.12f, 1.6f);
            synth.Clack(0, 1100);
            synth.Noise(0.02f, 4200, 2.6f, 0.4f, toHertz: 2200, attack: 0.08f, hold: 1.2f, focus: 1.1f);
            synth.Noise(0.02f, 650, 2, 0.2f, attack: 0.1f, hold: 0.6f);
        }
    )
    {
        Level = 0.34f,
        Range = Around,
    };

    public static readonly Sound Puff = new(
        "puff",
        0.5f,
        synth =>
        {
            synth.Thud(0, 190, 0.09f);
            synth.Noise(0, 2600, 0.4f, 0.5f, toHertz: 900, attack: 0.01f);
        }
    )
    {
        Level = 0.34f,
        Range = Around,
    };

    /// <summary>
    /// Depth must be above zero, since it divides the pitches while it multiplies the lengths. At
    /// 1.55 the 105 Hz boom starts near 68 Hz and takes 1.4 s instead of 0.9.
    /// </summary>
    private static void Blast(this Synth synth, float depth)
    {
        synth.Noise(0, 2600, 0.12f, attack: 0, focus: 0.5f);
        synth.Noise(0, 900 / depth, 0.9f * depth, 1.5f, toHertz: 70, hold: 0.03f, focus: 0.5f);
        synth.Tone(0, 105 / depth, 0.9f * depth, 1.6f, toHertz: 26);
        synth.Drive(4);
        synth.Noise(0.08f, 190, 2.2f * depth, 0.35f, toHertz: 50, attack: 0.15f);
        synth.Crackle(0.25f, 1.3f * depth, 70, 2100, 0.07f);
        synth.Room(1.8f * depth, 0.22f, dullness: 0.8f);
    }
}
