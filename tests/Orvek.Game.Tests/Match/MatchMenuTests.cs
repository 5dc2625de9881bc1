/*
 * Walks players through the menus, keys and exits of a match, and checks what is on screen and
 * whether the pointer is captured, which it is in play and not in a menu. Input goes through the
 * same keys, clicks and touches as a player's, and the outcome is read from the gun, the room or
 * the scene. Several tests guard against menu clicks leaking into play as shots, which a clip that
 * is still full rules out. Others cover suicide, team choice, slow links and kicks.
 */
namespace Orvek.Game.Tests;

/// <summary>The menus and keys of a match, and the ways into a team and out of the room.</summary>
public sealed class MatchMenuTests
{
    [Fact]
    public void The_pointer_is_free_in_every_menu_and_captured_again_for_play()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        (Action Act, string Shows, bool Captured)[] steps =
        [
            (() => ann.Key(Key.Escape), "Match menu", false),
            (() => ann.Click("match.leave"), "Leave the match?", false),
            (() => ann.Click("match.stay"), "Match menu", false),
            (() => ann.Click("match.scoreboard"), "Back", false),
            (() => ann.Key(Key.Escape), "Match menu", false),
            (() => ann.Click("match.resume"), "100", true),
            (() => ann.Key(Key.M), "Choose a class", false),
            (() => ann.Click("match.classEngineer"), "100", true),
            (() => ann.Send(new InputEvent(InputKind.FocusLost)), "Match menu", false),
            (() => ann.Key(Key.Escape), "100", true),
        ];

        // The steps form one walk: each starts on the screen that the last one left, so they
        // cannot be reordered alone. Those that return to play wait for the text "100".
        foreach (var (act, shows, captured) in steps)
        {
            act();
            ann.Until(shows, 0.5f);
            Assert.Equal(captured, ann.Host.Input.CapturesPointer);
        }

        // The class clicked on the way must also have been saved, not just have closed the menu.
        Assert.Equal(PlayerClass.Engineer, ann.Read(PlayerProperties.GetSavePlayerClass));
    }

    [Theory]
    [InlineData(Key.Escape, "match.resume")]
    [InlineData(Key.M, "match.classRecon")]
    public void A_click_on_a_button_that_returns_to_play_is_no_shot_even_within_one_frame(Key opens, string button)
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        // Lets the weapon finish its switch. A gun not yet ready could not fire, and the test
        // would then pass without proving anything.
        ann.Wait(Shooting.SwitchSeconds);
        ann.Key(opens);
        ann.Wait(0.5f);

        // A slow frame gathers the whole click, as a real window does.
        ann.Send(
            InputEvent.PointAt(ann.PointOn(button)),
            InputEvent.Press(Key.MouseLeft),
            InputEvent.Release(Key.MouseLeft)
        );
        ann.Wait(0.5f);

        Assert.True(ann.Host.Input.CapturesPointer);
        // A full clip means that the click did not reach the gun as well as the button.
        Assert.Equal(ann.Gun.bulletsPerClip, ann.Gun.bulletsLeft);
    }

    [Theory]
    [InlineData(false, "Escape", "match.leave", "Leave the match?")]
    [InlineData(false, "M", "match.classRecon", "100")]
    [InlineData(true, "Pause", "match.leave", "Leave the match?")]
    public void A_menu_opened_under_fire_stays_through_death_and_respawn_and_its_click_is_no_shot(
        bool touch,
        string opener,
        string button,
        string shows
    )
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann", touch: touch), arena.Join("bob"));
        ann.UntilVulnerable();
        if (touch)
            ann.Click(opener);
        else
            ann.Key(Enum.Parse<Key>(opener));
        // Keeps the very widget that was open before death, so a menu that closed and was opened
        // anew as another widget would not pass.
        var menu = ann.Screen.Find(button)!.Widget;

        // Far more than the full health of 100, so one blow kills.
        bob.Hurt(ann, 500);
        ann.Wait(1);
        Assert.True(menu.IsShown && !ann.Host.Input.CapturesPointer);
        ann.Until(() => kx_GameManager.isAlive, seconds: 8);
        // Half a second more, in case the respawn itself closes the menu or captures the pointer a
        // little later.
        ann.Wait(0.5f);
        Assert.True(menu.IsShown && !ann.Host.Input.CapturesPointer);

        // The menu has to be still usable after the respawn, not merely visible.
        ann.Click(button);
        ann.Until(shows, 0.5f);
        ann.Wait(0.5f);
        Assert.Equal(ann.Gun.bulletsPerClip, ann.Gun.bulletsLeft);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_newcomer_is_shown_the_keys_unless_they_play_by_touch(bool touch)
    {
        using var arena = new Arena();
        var ann = arena.Join("ann", touch: touch);
        Assert.Equal(!touch, ann.Sees("Menu and keys"));

        // The menu lists the keys too, and leaves them out for a touch player.
        ann.Key(Key.Escape);
        arena.Wait(0.5f);
        Assert.Equal(!touch, ann.Sees("Fire mode"));
        Assert.Empty(ann.Misprints());

        ann.Key(Key.Escape);
        // The hint must be gone after 15 seconds of play.
        arena.Wait(15);
        Assert.False(ann.Sees("Menu and keys"));
    }

    [Fact]
    public void The_scoreboard_shows_while_its_key_is_held()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var board = ann.Read(() => kx_UIReferences.Instance.ScoreboardUI);

        ann.Hold(Key.N);
        // Unlike the menus, the board leaves the pointer captured, so play goes on beneath it.
        Assert.True(board.IsShown && ann.Host.Input.CapturesPointer);

        ann.Release(Key.N);
        Assert.False(board.IsShown);
    }

    [Fact]
    public void Two_suicides_respawn_and_the_third_leads_to_the_menu()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");

        // Each of the first two is followed by a countdown and a new life, and the death count
        // rises by one each time.
        for (var deaths = 1; deaths <= 2; deaths++)
        {
            Suicide();
            ann.Until("Respawn in 4", 1);
            // A suicide has no weapon to show in the feed.
            Assert.False(ann.Feed[0].WeaponIconImg.Active);
            Assert.True(ann.Host.Input.CapturesPointer);
            ann.Until(() => kx_GameManager.isAlive);
            Assert.Equal(deaths, ann.Host.Network.Me.GetDeaths());
        }

        Suicide();
        // No countdown this time: the menu has to come within a second.
        ann.Until(() => ann.Host.Scene.Name == SceneNames.MainMenu, 1);

        void Suicide()
        {
            arena.Wait(3.2f);
            ann.Key(Key.Escape);
            ann.Click("match.suicide");
        }
    }

    [Fact]
    public void Players_who_load_together_are_put_in_even_teams_at_their_own_spawn_points()
    {
        // The delay keeps each player's choice from reaching the others at once, which is when
        // uneven teams could arise.
        using var arena = new Arena(SceneNames.TeamMap) { AutoTeam = true, Link = new LinkConditions(Delay: 0.1) };
        var players = Enumerable.Range(1, 4).Select(i => arena.Enter(arena.Ground.Add($"p{i}"))).ToList();
        // All have entered before anyone loads, so the four scenes start together.
        foreach (var player in players)
            player.Host.LoadScene(SceneNames.TeamMap);

        arena.Wait(3.5f);

        // Sides alternate in the order of entry, which gives two against two.
        Assert.Equal(
            [Team.Delta, Team.Recon, Team.Delta, Team.Recon],
            players.Select(player => player.Host.Network.Me.GetPlayerTeam())
        );
        foreach (var player in players)
        {
            var soldier = player.Read(() => kx_GameManager.Instance.OurPlayer!);
            // Points open to all teams are left out, so the nearest remaining one tells whose
            // ground the soldier stands on.
            var nearest = player
                .Host.Scene.All<kx_SpawnPoint>()
                .Where(point => point.m_Team != Team.All)
                .MinBy(point => (point.Position - soldier.Position).Length());
            Assert.Equal(player.Host.Network.Me.GetPlayerTeam(), nearest!.m_Team);
        }
    }

    [Fact]
    public void A_player_changes_team_from_the_menu()
    {
        using var arena = new Arena(SceneNames.TeamMap);
        var (ann, bob) = (arena.Join("ann", Team.Delta), arena.Join("bob", Team.Delta));

        bob.Key(Key.Escape);
        bob.Click("match.changeTeam");
        bob.Click("Team Recon");
        arena.Wait(0.3f);

        // Read on ann's device, so the change has to have crossed the network.
        Assert.Equal(1, ann.Read(() => kx_RoomMenu.Instance.GetPlayerInReconCount));
        // Single fails if bob's former soldier is still in the scene beside the new one.
        Assert.True(Assert.Single(ann.Read(() => kx_GameManager.Instance.OthersActorsInScene)).isAlive);
        Assert.True(bob.Host.Input.CapturesPointer);
    }

    [Theory]
    [InlineData(false, SceneNames.MainMenu)]
    [InlineData(true, SceneNames.FreeForAll)]
    public void A_high_ping_is_warned_of_and_ends_the_match_unless_it_recovers(bool recovers, string scene)
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");

        ann.Route.Conditions = new LinkConditions(Delay: 1.1);
        ann.Until("connection is too slow", 15);
        // The default conditions carry no delay, so the link is good again from here.
        if (recovers)
            ann.Route.Conditions = default;
        // Enough for the match to end if the link stays slow. The player who recovered must still
        // be in it, and the warning is gone in both cases.
        arena.Wait(11.2f);

        Assert.Equal(scene, ann.Host.Scene.Name);
        Assert.False(ann.Screen.Shows("connection is too slow"));
    }

    [Fact]
    public void A_kicked_player_arrives_in_the_menu()
    {
        using var arena = new Arena();
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));

        // Ann joined first, so index 1 is bob.
        ann.Do(() => kx_NetworkGame.Instance!.KickPlayer(ann.Host.Network.Room!.Peers[1]));

        bob.Until(() => bob.Host.Scene.Name == SceneNames.MainMenu, 1);
        Assert.False(bob.Host.Input.CapturesPointer);
    }
}
