/*
 * Fills a player's screen with as much as it can hold and asks the screen for its layout problems,
 * in three languages and at three window sizes. The first test does this twice with one local
 * helper, first over the crowded match display and then over a full scoreboard. The second test
 * follows the weapon strip through one switch of weapon, so its waits have to stay in their order.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>The display at its fullest, and the weapon strip.</summary>
public sealed class DisplayLayoutTests
{
    private static readonly Vector2[] Windows = [new(1920, 1080), new(1024, 768), new(1280, 720)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_overlaps_with_everything_showing_or_with_twenty_rows(bool touch)
    {
        using var arena = new Arena { Bots = true };
        var ann = arena.Join("ann", touch: touch);
        InEachLanguage(() =>
        {
            // The display is crowded again for each language, since the helper sets the language
            // before it runs this step.
            ann.CrowdTheDisplay("Maximiliano the Second", "Александр Невский");
            Assert.True(ann.Screen.Shows("KILLED IN ACTION") && ann.Screen.Shows("+25 HEALTH"));
        });

        // Nineteen bots and ann make the twenty rows counted below.
        ann.Until(() => kx_AIMananger.Instance.BotsStatistics.Count == 19, seconds: 30);
        ann.Vitals.DamageEnabled = false;
        ann.Do(() => ann.Hub.ShowMenu(true));
        ann.Click("match.scoreboard");
        InEachLanguage(() => ann.Wait(0.2f));
        Assert.Equal(20, ann.Host.Scene.All<kx_PlayerScoreboardUI>().Count(row => row.NameText.IsShown));

        void InEachLanguage(Action arrange)
        {
            foreach (var code in (string[])["en", "ru", "zh"])
            {
                // SetLanguage takes an index, so the code is looked up in the player's own list.
                var texts = ann.Read(() => kx_Localization.Instance);
                ann.Do(() => texts.SetLanguage(texts.Languages.ToList().FindIndex(language => language.Code == code)));
                arrange();
                foreach (var size in Windows)
                {
                    ann.Host.ScreenSize = size;
                    Assert.Empty(ann.Screen.Problems());
                }
            }
        }
    }

    [Fact]
    public void The_strip_highlights_the_drawn_weapon_and_then_goes()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var strip = ann.Hub.PlayerUI.LoadoutUI!;
        ann.Wait(Shooting.SwitchSeconds);
        Assert.False(strip.Alpha.IsShown);

        ann.Key(Key.Digit2);
        ann.Wait(Shooting.SwitchSeconds);
        var (group, _, icon) = strip.SlotsGroups[1];
        Assert.Equal(group.ScreenRect, strip.BackRect.ScreenRect);
        // The drawn weapon's icon is told from the others by its tint, which has less red than
        // that of slot 0.
        Assert.True(
            icon.IsShown && icon.Texture == ann.Gun.Info.GunIcon && icon.Tint.R < strip.SlotsGroups[0].Icon.Tint.R
        );

        ann.Wait(3);
        Assert.False(strip.Alpha.IsShown);
    }
}
