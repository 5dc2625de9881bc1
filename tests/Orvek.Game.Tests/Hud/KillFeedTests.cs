/*
 * Scores kills in a match and checks what they bring: rows in the feed, banners with pay, mission
 * bonuses and streak announcements. Most tests register kills on ann's device and then wait a
 * measured time, since rows fade, banners queue and streaks lapse by the clock. The bonus test
 * needs no match and credits kills straight to players of a bare playground. Waits and expected
 * totals build on the steps before them, so the order of the cases matters, except in the bonus
 * test.
 */
namespace Orvek.Game.Tests;

/// <summary>The kill feed, the banner with its pay, and the streaks.</summary>
public sealed class KillFeedTests
{
    /// <summary>
    /// Readers see their own name in SelfColor and other names in the team's colour, so one kill
    /// gives three different pairs of colours. The tag in bob's name must come out as plain text.
    /// </summary>
    [Fact]
    public void Everybody_reads_a_kill_in_the_colours_of_their_side_until_it_fades()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var (ann, bob, cy) = (arena.Join("ann"), arena.Join("<b>bob", Team.Recon), arena.Join("cy"));
        bob.UntilVulnerable();
        ann.Hurt(bob, 500);
        arena.Wait(0.5f);

        var (delta, recon) = cy.Read(() => (Team.Delta.GetTeamColor(), Team.Recon.GetTeamColor()));
        var self = ann.The<kx_KillFeed>().SelfColor;
        foreach (var (reader, killer, victim) in new[] { (ann, self, recon), (bob, delta, self), (cy, delta, recon) })
        {
            var row = reader.Feed[0];
            Assert.Equal(("ann", "<b>bob"), (row.KillerText.ShownText, row.KilledText.ShownText));
            Assert.Equal((killer, victim), (row.KillerText.Color, row.KilledText.Color));
        }
        Assert.True(ann.Screen.Shows("KILLED IN ACTION") && !cy.Screen.Shows("KILLED IN ACTION"));

        // cy's leaving adds a row without a weapon icon. It is read at index 0, where the newest
        // row stands.
        cy.Quit();
        ann.Until("left the match");
        Assert.False(ann.Feed[0].WeaponIconImg.Active);
        arena.Wait(11.5f);
        Assert.Empty(ann.Feed);
    }

    [Fact]
    public void Quick_kills_take_turns_on_the_banner_and_each_is_paid_when_it_shows()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        ann.Scores("first");
        ann.Scores("second", headShot: true);
        ann.Scores("third");

        // The totals are running sums. Ncoin goes 5, 13, 18, so the kills pay 5, 8 and 5, the head
        // shot bringing 3 more, and Ocoin grows by 1 each time. Reading them as each name appears
        // shows that pay waits for the banner.
        foreach (var (victim, ncoin, ocoin) in new[] { ("first", 5, 1), ("second", 13, 2), ("third", 18, 3) })
        {
            ann.Until(victim, seconds: 3.6f);
            Assert.Equal((ncoin, ocoin), (ann.State.Ncoin, ann.State.Ocoin));
            Assert.Equal(victim == "second", ann.Screen.Shows("HEADSHOT! +25"));
        }
        ann.Wait(3.6f);
        Assert.False(ann.Hub.LocalKillIndividual.Entity.Active);
        Assert.Equal(3, ann.Read(() => kx_GameData.Instance.userStats.toplamOldurmeSet.Load()));
    }

    /// <summary>
    /// Ocoin ends as one per kill plus the bonus. Ten kills with the Scar-L give no bonus and
    /// twelve give 30, or 15 for each of the two past ten, so that player holds 42.
    /// </summary>
    [Fact]
    public void Mission_bonuses_begin_after_the_goal()
    {
        (string Weapon, bool HeadShot, int Kills, int Bonus)[] cases =
        [
            ("Scar-L", false, 10, 0),
            ("Scar-L", false, 12, 30),
            ("Scar-L", true, 11, 35),
            ("AWM", true, 4, 20),
            ("AWM", false, 6, 10),
            ("Two Axe", false, 6, 20),
        ];
        using var ground = new Playground();
        foreach (var (index, (weapon, headShot, kills, bonus)) in cases.Index())
        {
            // A new player for each case keeps the counts and coins of one case out of the next.
            var player = ground.Add($"player{index}");
            for (var kill = 0; kill < kills; kill++)
                player.Do(() => KillRewards.Credit(new LocalKillInfo("bob", weapon, headShot, 50)));
            Assert.Equal(kills + bonus, player.Read(() => kx_GameData.Instance.VirtualCoins.Ocoin));
        }
    }

    [Fact]
    public void A_streak_climbs_to_its_last_step_and_ends_after_a_lull()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        (float Lull, int Kills, bool HeadShot, string Announced)[] steps =
        [
            (0, 1, false, "ENEMY DOWN"),
            (5.5f, 1, true, "HEAD SHOT"),
            (5.5f, 1, false, "TRIPLE KILL"),
            (0, 9, false, "BOSS"),
            (8, 1, false, "ENEMY DOWN"),
        ];
        foreach (var (lull, kills, headShot, announced) in steps)
        {
            ann.Wait(lull);
            for (var kill = 0; kill < kills; kill++)
                ann.Scores(headShot: headShot);
            ann.Wait(0.4f);
            Assert.True(ann.The<kx_KillNotifier>().KillText.IsShown);
            Assert.Equal(announced, ann.The<kx_KillNotifier>().KillText.ShownText);
        }
        ann.Wait(3.2f);
        Assert.False(ann.Screen.Shows("ENEMY DOWN"));
    }

    [Fact]
    public void Announcements_can_wait_their_turn_and_kills_can_have_a_row_each()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        ann.Do(() => kx_KillNotifierData.Instance.OverrideOnNewStreak = false);
        ann.The<kx_KillFeed>().m_LocalKillDisplay = LocalKillDisplay.Multiple;
        ann.Scores("first");
        ann.Scores("second");

        // The samples fall 2.5, 3.7 and 4.7 s after the kills. The middle one hits the gap between
        // the two announcements, which proves that the second waited for the first to go.
        foreach (var (wait, first, second) in new[] { (2.5f, true, false), (1.2f, false, false), (1, false, true) })
        {
            ann.Wait(wait);
            Assert.Equal((first, second), (ann.Screen.Shows("ENEMY DOWN"), ann.Screen.Shows("DOUBLE KILL")));
        }
        Assert.True(ann.Screen.Shows("first") && ann.Screen.Shows("second"));
        Assert.Equal(0, ann.State.Ncoin);
    }
}
