/*
 * Runs whole rounds on simulated devices that share one arena and its time, and reads the outcome
 * from each device's screen, room and match state. The first device to join acts as the master,
 * which is why several tests have ann join first and then quit to hand that role on. Values that
 * belong to one device are read or changed inside Read and Do. Waits are chosen to fall just
 * before or just after a limit, so changing a round length or a delay means working out the waits
 * that follow it again.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>The clock, the kill limit and the ways in which a round ends.</summary>
public sealed class RoundTests
{
    [Fact]
    public void A_player_who_loads_before_the_master_waits_for_the_start_time()
    {
        using var arena = new Arena { Seconds = 40 };
        // The arena is already 50 seconds old, more than the 40 of the round, so a missing start
        // time taken for zero would look like a round long over.
        arena.Wait(50);
        var ann = arena.Join("ann");
        ann.Do(() =>
        {
            // Switching off ann's clock and removing the start time puts the room in the state it
            // has before the master has loaded.
            kx_RoundTime.Instance.Enabled = false;
            ann.Host.Network.Room!.Properties.Set(PropertiesKeys.RoundStartTimeKey, null);
        });
        var bob = arena.Join("bob");

        arena.Wait(9);
        Assert.False(bob.Read(() => kx_RoundTime.Instance.isFinish));

        ann.Do(() => kx_RoundTime.Instance.Enabled = true);
        arena.Wait(1.5f);
        // The round starts when ann's clock is switched back on, so after 1.5 of its 40 seconds
        // 38.5 are left, which the screen shows as 39.
        Assert.True(bob.Screen.Shows("00:39"));
    }

    [Fact]
    public void The_room_closes_with_thirty_seconds_left_also_under_a_new_master()
    {
        using var arena = new Arena { Seconds = 35 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        // Ann leaves long before the limit, so the room can be closed by bob alone, who has taken
        // over as master.
        ann.Quit();

        bob.Until("00:31");
        Assert.True(bob.Host.Network.Room!.IsOpen);

        arena.Wait(1.1f);
        Assert.True(bob.Screen.Shows("00:30"));
        Assert.False(bob.Host.Network.Room!.IsOpen || bob.Host.Network.Room!.IsVisible);
    }

    [Fact]
    public void The_kill_limit_ends_a_free_for_all_and_only_the_winner_gets_the_bonus()
    {
        using var arena = new Arena { MaxKills = 2 };
        // The markup in bob's name must appear as typed in the winner's line, not be taken as
        // formatting.
        var (ann, bob) = (arena.Join("ann"), arena.Join("<b>bob"));

        bob.Host.Network.Me.PostKill(1);
        arena.Wait(0.2f);
        // One kill of the two needed must leave the round running, which shows that the limit is
        // met and not merely approached.
        Assert.False(ann.Read(() => kx_RoomMenu.Instance.isFinish));

        bob.Host.Network.Me.PostKill(1);
        ann.Until("<b>bob won this round!");
        Assert.True(ann.Screen.Shows("You lost") && ann.Screen.Shows("Win Match: +0"));
        Assert.True(bob.Screen.Shows("you won!") && bob.Screen.Shows("Win Match: +100"));
        arena.Wait(0.2f);
        Assert.Equal(MatchState.Finishing, bob.Read(() => kx_GameManager.Instance.GameMatchState));
        Assert.False(bob.Host.Network.Room!.IsOpen);
    }

    /// <summary>
    /// Both teams need a single point. Bob's is sent first and ann's 0.04 seconds later, less than
    /// the link's delay of 0.1, so ann scores before she can have heard of his. Her device must
    /// still name Recon, though her own point was made there.
    /// </summary>
    [Fact]
    public void Of_two_last_points_scored_at_once_everyone_counts_the_same_one()
    {
        using var arena = new Arena(SceneNames.TeamMap) { MaxKills = 1, Link = new LinkConditions(Delay: 0.1) };
        var (ann, bob) = (arena.Join("ann", Team.Delta), arena.Join("bob", Team.Recon));
        arena.Wait(0.5f);

        bob.Host.Network.Room!.PostRoomScore(Team.Recon, 1);
        arena.Wait(0.04f);
        ann.Host.Network.Room!.PostRoomScore(Team.Delta, 1);

        ann.Until("Recon won this round!");
        bob.Until("BRAVO TEAM WON");
        Assert.True(ann.Screen.Shows("Win Match: +0"));
    }

    [Theory]
    [InlineData(SceneNames.TeamMap)]
    [InlineData(SceneNames.FreeForAll)]
    public void A_tie_has_no_winner_and_the_results_lead_to_the_menu_after_a_minute(string scene)
    {
        using var arena = new Arena(scene) { Seconds = 8, MaxKills = 0 };
        var ann = arena.Join("ann");

        ann.Until("No One won this round!");
        Assert.True(!ann.Screen.Shows("you won!") && ann.Screen.Shows("Win Match: +0"));

        // The results stay for 59 seconds with the scene unchanged, and the menu must follow
        // within the next two, which brackets the minute.
        arena.Wait(59);
        Assert.Equal(scene, ann.Host.Scene.Name);
        ann.Until(() => ann.Host.Scene.Name == SceneNames.MainMenu, 2);
    }

    [Fact]
    public void A_match_that_waited_for_its_second_team_gives_everyone_a_new_soldier_three_seconds_later()
    {
        // Only a scene whose clock does not start by itself ever waits.
        using var arena = new Arena(SceneNames.Target) { Mode = GameMode.CTF };
        var ann = arena.Join("ann", Team.Delta);
        // The bodies are kept so that it can be shown later that they were replaced and not just
        // moved.
        var first = ann.Body;
        arena.Wait(5);
        Assert.Equal(MatchState.Waiting, ann.Match.GameMatchState);

        var bob = arena.Join("bob", Team.Recon);
        arena.Wait(2.5f);
        // At 2.5 seconds the countdown runs but ann still has her first body; one second later
        // both old bodies must be gone.
        Assert.Equal((MatchState.Starting, first), (bob.Match.GameMatchState, ann.Body));

        var second = bob.Body;
        arena.Wait(1);
        Assert.False(first.Exists || second.Exists);
        Assert.Equal(Team.Recon, ann.CopyOf(bob).Get<kx_PlayerSettings>().m_Team);
        Assert.Equal(ann.The<kx_RoundTime>().CurrentTime, bob.The<kx_RoundTime>().CurrentTime, 0.1f);
        // About 3.6 seconds are missing from the 900: the 2.5 and 1 waited since bob joined, and a
        // little for joining. The clock therefore counts from the start of the countdown, not from
        // the new soldiers.
        Assert.Equal(900 - 3.6f, bob.The<kx_RoundTime>().CurrentTime, 0.3f);
    }

    [Fact]
    public void The_match_state_follows_the_master_alone_also_for_a_late_joiner_and_after_a_master_switch()
    {
        using var arena = new Arena();
        var (ann, bob, cy) = (arena.Join("ann"), arena.Join("bob"), arena.Join("cy"));
        arena.Wait(0.5f);
        Assert.All(new[] { ann, bob, cy }, player => Assert.Equal(MatchState.Playing, player.Match.GameMatchState));

        // A changed game sends the master's call, buffered as the master sends it.
        bob.Do(() =>
        {
            var match = kx_GameManager.Instance;
            // The method is bound by its name, so renaming RPCMatchState makes this line throw at
            // run time instead of failing to compile.
            var call = (Action<MatchState>)Delegate.CreateDelegate(typeof(Action<MatchState>), match, "RPCMatchState");
            match.View.Call(To.All.Buffered, call, MatchState.Waiting);
            // Bob is not the master here, so the devices must ignore both calls. They are buffered
            // and thus reach dan as well, who joins afterwards and must ignore them too.
            match.View.Call(To.All.Buffered, call, MatchState.Finishing);
        });
        arena.Wait(0.5f);
        var dan = arena.Join("dan");
        arena.Wait(0.5f);
        Assert.All(
            new[] { ann, bob, cy, dan },
            player => Assert.Equal(MatchState.Playing, player.Match.GameMatchState)
        );

        ann.Quit();
        bob.Until(() => bob.Host.Network.IsMaster);
        // The same player whose calls were ignored before is now the master, so this change must
        // be accepted, also by eve, who enters after it was made.
        bob.Do(() => kx_GameManager.Instance.SetGameState(MatchState.Finishing));
        arena.Wait(0.5f);
        var eve = arena.Ground.Add("eve");
        arena.Enter(eve);
        arena.Wait(1);
        Assert.All(
            new[] { bob, cy, dan, eve },
            player => Assert.Equal(MatchState.Finishing, player.Match.GameMatchState)
        );
    }

    [Fact]
    public void By_touch_a_spectator_looks_with_one_finger_flies_with_a_second_and_returns_to_the_results()
    {
        using var arena = new Arena { Seconds = 8 };
        var ann = arena.Join("ann", touch: true);
        ann.Until("Total Score");
        ann.Click("match.spectate");
        var eye = ann.Read(() => kx_GameManager.Instance.CameraRendered).Entity;
        var (from, heading) = (eye.Position, eye.Angles.Y);

        var look = ann.Touch(new Vector2(800, 400));
        look.Slide(new Vector2(180, 0));
        // A slide of 180 across turns the view by 30 degrees, or 6 for each degree, and must not
        // move the camera.
        Assert.Equal(30, Maths.TurnBetween(heading, eye.Angles.Y), 0.5f);
        Assert.Equal(from, eye.Position);

        // The first finger stays down while the second one flies, so both must be tracked
        // separately.
        var fly = ann.Touch(new Vector2(200, 400));
        ann.Wait(1);
        fly.Lift();
        look.Lift();
        ann.Wait(1);
        // One second of flying covers 10 units. The idle second after the fingers lift would add
        // another 10 if the flight did not stop.
        Assert.Equal(10, Vector3.Dot(eye.Position - from, eye.Forward), 0.5f);
        Assert.Empty(ann.Misprints());
        ann.Click("match.results");
        ann.Until("Total Score", 1);
    }

    [Fact]
    public void A_round_without_results_still_has_a_way_out()
    {
        using var arena = new Arena { Seconds = 8, Style = RoundStyle.Rounds };
        var ann = arena.Join("ann");

        ann.Until("No One won this round!");
        // No results appear in this style, so the pointer has to be free for the player to reach
        // the menu button.
        Assert.False(ann.Screen.Shows("Total Score") || ann.Host.Input.CapturesPointer);

        Assert.Empty(ann.Misprints());

        ann.Click("match.mainMenu");
        ann.Until(() => ann.Host.Scene.Name == SceneNames.MainMenu, 1);
    }

    [Fact]
    public void One_who_is_out_of_a_target_match_sees_the_map_behind_the_results()
    {
        using var arena = new Arena(SceneNames.Target);
        var ann = arena.Join("ann");
        // Ann has to be open to harm before the suicide can count.
        ann.UntilVulnerable();

        ann.Key(Key.Escape);
        ann.Click("match.suicide");
        arena.Wait(6);

        // The six seconds waited after the death are not in the time played, which stopped at
        // three.
        Assert.True(ann.Screen.Shows("You lost") && ann.Screen.Shows("Time Played 00:03"));
        Assert.Contains(ann.Read(() => kx_GameManager.Instance.m_RoomCamera), ann.Host.Stage.Cameras);
    }

    [Fact]
    public void A_match_that_ends_twice_pays_once_and_can_be_watched_afterwards()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        ann.Host.Network.Me.PostScore(2100);

        ann.Do(PlayerFinishTwice);
        arena.Wait(0.3f);
        // A score of 2100 gives two coins; a second payment would make it four.
        Assert.Equal(2, ann.Read(() => kx_GameData.Instance.VirtualCoins.Ocoin));

        Assert.Empty(ann.Misprints());

        ann.Click("match.spectate");
        var camera = ann.Read(() => kx_GameManager.Instance.CameraRendered);
        var from = camera.Position;
        ann.Keys([Key.LeftShift, Key.W], 1);
        // With shift held the camera covers 30 units in a second, three times what a finger does
        // in the touch test.
        Assert.Equal(30, (camera.Position - from).Length(), 1f);

        ann.Key(Key.Escape);
        Assert.Empty(ann.Misprints());
        ann.Click("match.results");
        ann.Until("Total Score", 1);

        // Both calls sit in a single Do, so no time passes between the first ending and the
        // second.
        static void PlayerFinishTwice()
        {
            PlayerFinish.instance.GameFinish();
            PlayerFinish.instance.GameFinish();
        }
    }
}
