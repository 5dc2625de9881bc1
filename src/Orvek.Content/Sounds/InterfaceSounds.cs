/*
 * Defines menu and shop feedback as static Sound fields, each with its own length, level and synth
 * lambda. None sets a Range, so that property keeps its default. The longer ones are built from
 * Foley's Run, Horns and Ring, whose start times must leave room for the decay before the sound's
 * length is up.
 */
namespace Orvek.Content;

/// <summary>The sounds of menus and shops.</summary>
public static class InterfaceSounds
{
    public static readonly Sound Click = new(
        "click",
        0.09f,
        synth =>
        {
            synth.Tone(0, 1250, 0.05f, toHertz: 820, attack: 0.001f);
            synth.Noise(0, 3800, 0.012f, 0.45f);
            synth.Tone(0, 260, 0.05f, 0.5f);
        }
    )
    {
        Level = 0.2f,
    };

    public static readonly Sound Hover = new("hover", 0.05f, synth => synth.Tone(0, 1750, 0.035f, attack: 0.003f))
    {
        Level = 0.06f,
    };

    public static readonly Sound Refuse = new(
        "refuse",
        0.32f,
        synth =>
        {
            synth.Beep(0, 196, 0.05f, wave: Wave.Hollow);
            synth.Beep(0.13f, 165, 0.09f, wave: Wave.Hollow);
        }
    )
    {
        Level = 0.2f,
    };

    public static readonly Sound Coins = new(
        "coins",
        0.75f,
        synth =>
        {
            // The random delay of up to 0.02 s is less than the 0.045 s step, so the coins stay in
            // order while their gain drops from 1 to 0.44.
            for (var coin = 0; coin < 8; coin++)
                synth.Ring(
                    coin * 0.045f + synth.Dice.Between(0, 0.02f),
                    synth.About(3100, 0.22f),
                    0.32f,
                    1 - coin * 0.08f,
                    Foley.Steel
                );
        }
    )
    {
        Level = 0.3f,
    };

    public static readonly Sound Purchase = new(
        "purchase",
        0.9f,
        synth =>
        {
            synth.Clack(0, 1200, 1.2f);
            synth.Thud(0, 160, 0.08f);
            synth.Run(0.08f, 0.08f, 0.7f, 91, 96);
        }
    )
    {
        Level = 0.34f,
    };

    public static readonly Sound ChestOpen = new(
        "chest open",
        1.9f,
        synth =>
        {
            synth.Clack(0, 780, 1.4f);
            synth.Thud(0, 110, 0.15f, 1.4f);
            synth.Tone(0.08f, 95, 0.15f, 0.3f, toHertz: 170, attack: 0.05f, hold: 0.2f, wave: Wave.Bright);
            synth.Whoosh(0.1f, 0.55f, 600, 6000, 0.5f);
            // Six notes of a D major chord climb from 0.42 to 0.72 s, starting as the whoosh dies
            // away.
            synth.Run(0.42f, 0.06f, 0.9f, 74, 78, 81, 86, 90, 93);
            synth.Room(1, 0.25f);
        }
    )
    {
        Level = 0.42f,
    };

    /// <summary>A prize, an achievement or a new level.</summary>
    public static readonly Sound Reward = new(
        "reward",
        1.5f,
        synth =>
        {
            synth.Run(0, 0.09f, 0.7f, 74, 81, 86, 90);
            // The horns enter at 0.27 s together with the fourth note of the run, which is 3 steps
            // of 0.09 s in.
            synth.Horns(0.27f, 0.2f, 0.7f, 0.25f, 62, 66, 69);
            synth.Room(0.9f, 0.22f);
        }
    )
    {
        Level = 0.38f,
    };
}
