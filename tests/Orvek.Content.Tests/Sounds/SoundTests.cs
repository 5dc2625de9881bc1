/*
 * Checks the game's sounds by their raw samples, so nothing has to be played. Clips are gathered
 * by reflection and joined by gun voices built for the values of Report, then held to shared
 * limits; a second test compares voices by weapon name.
 */
namespace Orvek.Content.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_reaches_its_level_and_starts_and_ends_without_a_click()
    {
        var voices = Enum.GetValues<Report>().Select(report => new GunVoice($"{report}", report));
        // Reflection picks up a new public static sound field by itself; a single Sound is wrapped
        // in a list so that both field types flatten alike.
        var sounds = typeof(Music)
            .Assembly.GetExportedTypes()
            .SelectMany(type => type.GetFields())
            .Where(field =>
                field.IsStatic && (field.FieldType == typeof(Sound) || field.FieldType == typeof(IReadOnlyList<Sound>))
            )
            .Select(field => field.GetValue(null))
            .SelectMany(value => value as IReadOnlyList<Sound> ?? [(Sound)value!])
            .Concat(voices.SelectMany(voice => new[] { voice.Shot, voice.Suppressed }))
            .ToList();

        // Assert.All passes on an empty list, so this proves that the search found something.
        Assert.Contains(Music.Menu, sounds);
        Assert.All(
            sounds,
            sound =>
            {
                var samples = sound.Samples;
                Assert.True(samples.All(float.IsFinite));
                Assert.InRange(samples.Max(MathF.Abs), 0.05f, 1);
                Assert.InRange(samples.Average(), -0.002f, 0.002f);
                // A looped clip jumps from its last sample to its first, and a large step there
                // would click.
                Assert.InRange(samples[0] - samples[^1], -0.03f, 0.03f);
                // A clip too short for its layers would be cut off while still loud.
                if (!sound.Seamless)
                    Assert.InRange(samples[^(samples.Length / 10)..].Max(MathF.Abs), 0, sound.Level / 8);
            }
        );
    }

    [Fact]
    public void A_weapon_always_has_the_same_voice_and_its_neighbour_another()
    {
        Assert.Equal(Shot("Scar-L"), Shot("Scar-L"));
        Assert.NotEqual(Shot("Scar-L"), Shot("Scar-M"));

        static float[] Shot(string weapon) => new GunVoice(weapon, Report.Rifle).Shot.Samples;
    }
}
