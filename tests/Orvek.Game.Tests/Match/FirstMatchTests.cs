/*
 * Takes guests through whole matches on one Playground: signing in, queueing, duels, results, a
 * late arrival and a lost server. PlayFreeForAll brings players into a room without bots,
 * SquareOff sets up a duel, and ShootDead or StrafeLookAndFire finishes it. Each device has its
 * own view of the match, so results are read on several devices and compared. Time moves only as
 * the tests wait, which lets them run a full match to its end.
 */
using System.Numerics;

namespace Orvek.Game.Tests;

/// <summary>The main road, from a guest's name through a firefight and back to the menu.</summary>
public sealed class FirstMatchTests : IDisposable
{
    private const float Duel = 8;

    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the devices or server of
    /// another, and Dispose ends them after each.
    /// </summary>
    private readonly Playground ground = new();

    public void Dispose() => ground.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_guests_fight_a_free_for_all_to_its_results_and_can_play_again(bool touch)
    {
        var (ann, bob) = (ground.Add("ann", touch).Guest(), ground.Add("bob", touch).Guest());
        PlayFreeForAll(ann, bob);
        // Comes before the duel, because shots at a player who cannot be hurt yet would not kill.
        bob.UntilVulnerable();
        ann.SquareOff(bob, Duel);

        if (touch)
            StrafeLookAndFire(ann, bob);
        else
            ann.ShootDead(bob);

        bob.Until("Respawn in", 1);
        // Gives the kill time to reach both devices before their counts are compared.
        ground.Wait(0.2f);
        foreach (var player in ground.Devices)
        {
            // Peers follow the order of joining: ann queued first, so she is the killer at index 0
            // on both devices.
            var (killer, victim) = (player.Host.Network.Room!.Peers[0], player.Host.Network.Room!.Peers[1]);
            Assert.Equal((1, 0, 0, 1), (killer.GetKills(), killer.GetDeaths(), victim.GetKills(), victim.GetDeaths()));
            // A kill earns 50 and a headshot 25 more, so the total is 50 or 75 for this one kill.
            Assert.Equal(50 + 25 * ann.Read(() => kx_GameManager.Instance.Headshots), killer.GetPlayerScore());
            Assert.True(player.Feed[0] is { KillerText: { Text: "ann", IsShown: true }, KilledText.Text: "bob" });
        }

        bob.Spawned(6);
        Assert.Equal(100, bob.State.Health);
        Assert.True(ann.State.Actors is [{ Name: "bob", Alive: true }]);

        // Taken before the results, so that the payment for the match shows as a difference at the
        // end.
        var coins = (Ann: ann.State.Ocoin, Bob: bob.State.Ocoin);
        // Long frames get through the rest of the match in few steps: 900 seconds take at most
        // 3600 frames. The normal step returns before the results are checked.
        ground.FrameSeconds = 0.25f;
        ann.Until(() => PlayerFinish.instance.isFinish, 900);
        ground.FrameSeconds = Clock.FixedStep;
        ground.Wait(10);
        Assert.True(ann.Screen.Shows("you won!") && bob.Screen.Shows("You lost"));
        Assert.True(ann.Screen.Shows("Time Played 15:00"));

        ann.Click("match.mainMenu");
        bob.Click("match.mainMenu");
        // The second match must start from nothing, with no kills, deaths or lost health carried
        // over. Bob queues first this time.
        PlayFreeForAll(bob, ann);
        Assert.All(ground.Devices, player => Assert.True(player.State is { Kills: 0, Deaths: 0, Health: 100 }));
        // Winner and loser both gain 2.
        Assert.Equal((coins.Ann + 2, coins.Bob + 2), (ann.State.Ocoin, bob.State.Ocoin));
    }

    /// <summary>
    /// Runs once on a perfect link, and once with a delay of 0.08, jitter of half that, 0.04, and
    /// one packet in ten lost.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.08, 0.1)]
    public void Ten_players_fill_a_team_room_spare_their_mates_and_end_at_the_kill_limit(double delay, double loss)
    {
        const int KillLimit = 3;
        var players = Enumerable.Range(0, 10).Select(number => ground.Add($"p{number}")).ToList();
        foreach (var player in players)
        {
            // Set before signing in, so that the sign-in and the queue also run over the poor
            // link.
            player.Route.Conditions = new LinkConditions(delay, Jitter: delay / 2, loss);
            player.BeginAsGuest();
        }

        foreach (var (number, player) in players.Index())
        {
            player.Queue(SceneNames.TeamMap);
            // The first player sets the limit while still alone in the room, before anyone can
            // score.
            if (number == 0)
                player.Host.Network.Room!.Properties.Set(PropertiesKeys.RoomMaxKills, KillLimit);
            // Numbers 0 to 4 take Alfa and 5 to 8 take Bravo, which leaves one place on Bravo for
            // the last player.
            if (number < 9)
                player.Click(number < 5 ? "side Alfa" : "side Bravo");
        }

        // The tenth starts the match by arriving, and finds one place left.
        players[9].Until("Choose a team");
        ground.Wait(0.5f);
        // Delta already has its five, so its button must be dead and only Recon can be joined.
        Assert.False(players[9].Screen.Find("Team Delta")!.IsEnabled);
        players[9].Click("Team Recon");
        players.ForEach(player => player.UntilVulnerable());
        ground.Wait(1);
        Assert.All(players, player => Assert.Equal((5, 5), player.Read(TeamSizes)));
        Assert.False(players[0].Host.Network.Room!.IsOpen);

        // Players 0 and 1 are on one team. The ammunition check proves that shots were fired, so
        // the untouched health means that they did no harm.
        players[0].SquareOff(players[1], Duel);
        players[0].Mouse(seconds: 0.5f);
        ground.Wait(1);
        Assert.True(players[0].State.Ammo < 30);
        Assert.Equal(100, players[1].State.Health);

        // Three kills for Delta and one for Recon. Delta's third comes last, so the limit of 3 is
        // reached only after Recon has scored, which gives the final 3 to 1.
        foreach (var (killer, victim) in new[] { (0, 5), (6, 1), (2, 7), (3, 8) })
        {
            ClearTheLane(players);
            players[killer].SquareOff(players[victim], Duel);
            players[killer].ShootDead(players[victim]);
        }

        foreach (var (number, player) in players.Index())
        {
            player.Until("Delta won this round!", 3);
            Assert.Equal((KillLimit, 1), player.Read(TeamScores));
            // Everyone is told that Delta won, but only the first five see the line for their own
            // victory.
            Assert.Equal(number < 5, player.Screen.Shows("ALFA TEAM WON"));
        }

        // Passed to Read, which runs it inside one player's game, so Instance there gives that
        // player's own count.
        static (int, int) TeamSizes() =>
            (kx_RoomMenu.Instance.GetPlayerInDeltaCount, kx_RoomMenu.Instance.GetPlayerInReconCount);

        static (int, int) TeamScores() =>
            (kx_RoomSettings.Instance.Team_1_Score, kx_RoomSettings.Instance.Team_2_Score);
    }

    [Fact]
    public void A_late_joiner_sees_the_same_clock_health_and_scores()
    {
        var (ann, bob) = (ground.Add("ann").Guest(), ground.Add("bob").Guest());
        PlayFreeForAll(ann, bob);
        bob.UntilVulnerable();
        ann.SquareOff(bob, Duel);
        // Bob must fire before he dies: his hit leaves ann with the partial health that the
        // newcomer has to see.
        bob.Mouse();
        ann.ShootDead(bob);
        // Long enough for bob to respawn, so that the newcomer should find him alive at 100.
        ground.Wait(20);
        Assert.InRange(ann.State.Health!.Value, 1, 99);

        var cat = ground.Add("cat").Guest();
        cat.Route.Conditions = new LinkConditions(Delay: 0.05);
        cat.Queue(SceneNames.FreeForAll);
        cat.Spawned(3);
        ground.Wait(1);

        Assert.Equal(ann.Read(TimeLeft), cat.Read(TimeLeft), 0.1f);
        Assert.Equal(MatchState.Playing, cat.Read(() => kx_GameManager.Instance.GameMatchState));
        // CopyOf gives cat's own copy of ann, so this checks that damage dealt before cat arrived
        // was passed on.
        Assert.Equal(ann.State.Health, cat.CopyOf(ann).Get<kx_PlayerDamageManager>().health);
        Assert.Equal(100, cat.CopyOf(bob).Get<kx_PlayerDamageManager>().health);
        Assert.Equal(ann.Body.Position.X, cat.CopyOf(ann).Position.X, 0.05f);
        Assert.Equal("1", cat.Read(() => kx_PlayerUIBank.instance.FFAScoreText.Text));

        static float TimeLeft() => kx_RoundTime.Instance.CurrentTime;
    }

    [Theory]
    [InlineData(false, "The server was stopped.")]
    [InlineData(true, "The server stopped answering.")]
    public void A_server_lost_in_a_match_leads_to_the_menu_which_says_why_and_connects_again(
        bool fallsSilent,
        string why
    )
    {
        var ann = ground.Add("ann").Guest();
        PlayFreeForAll(ann);
        ann.Hold(Key.W);

        // A cut link sends no farewell, so the game learns of the loss only when Wire.Timeout runs
        // out. A stopped relay is the other case, with its own message.
        if (fallsSilent)
            ann.Route.IsDown = ann.Web.IsDown = true;
        else
            ground.Server.Relay.Stop();

        ann.UntilIn(SceneNames.MainMenu, (float)Wire.Timeout + 1);
        ground.Wait(5);
        Assert.True(ann.Sees(why), $"{ann.Screen}");
        Assert.False(ann.Host.Input.CapturesPointer);

        // The link must carry traffic again before the retry is clicked.
        ann.Route.IsDown = ann.Web.IsDown = false;
        ann.Click("disconnect.retry");
        ann.UntilInLobby();
        PlayFreeForAll(ann);
    }

    /// <summary>Queues the players for one room, from which the bots are kept so that every shot is a player's.</summary>
    private static void PlayFreeForAll(params Device[] players)
    {
        // All are queued before any spawn is awaited, and in the order given, which decides their
        // places in Peers.
        foreach (var player in players)
            player.QueueWithoutBots(SceneNames.FreeForAll);
        foreach (var player in players)
            player.Spawned();
        players[0].Wait(0.2f);
    }

    /// <summary>Keeps one finger on the stick and one on the trigger while a third holds the aim.</summary>
    private static void StrafeLookAndFire(Device shooter, Device victim)
    {
        var (from, heading) = (shooter.Body.Position, shooter.Body.Angles.Y);
        var stick = shooter.Touch(shooter.Host.Scene.Named("Stick")!.Get<Widget>().ScreenRect.Centre);
        stick.Slide(new Vector2(30, 30));
        var trigger = shooter.Touch("Fire");
        // Aims afresh at each check, because the strafing keeps shifting the line to the victim.
        // The pattern also ends the wait when Health is null, not just at zero.
        shooter.Playground.Until(
            () =>
            {
                shooter.Face(victim.Name);
                return victim.State.Health is not > 0;
            },
            seconds: 1
        );
        trigger.Lift();
        stick.Lift();

        // Shows that the stick and the aim worked while the trigger was held; a kill alone would
        // not prove it.
        Assert.True(Vector3.Distance(from, shooter.Body.Position) > 0.5f);
        Assert.True(MathF.Abs(Maths.TurnBetween(heading, shooter.Body.Angles.Y)) > 2);
    }

    /// <summary>Sends the living back to a spawn point of their team, out of the line of fire.</summary>
    private static void ClearTheLane(List<Device> players)
    {
        // The dead are skipped, as are players whose Health is null, since the comparison is then
        // false. The point is asked for with Team.Recon for each player.
        foreach (var player in players.Where(player => player.State.Health > 0))
            player.StandAt(player.Read(() => player.Match.GetAnTeamSpawnPoint(Team.Recon, true).Position));
    }
}
