/*
 * Plays the room screen and the waiting room with ann and bob, whom the constructor brings into
 * the lobby. Ann opens the room in the tests, which makes her its master until she leaves or, in
 * two of them, hands the countdown on to those who stay. Most steps are clicks; a few tests send
 * network calls directly, to try what the screen would not offer. What one client does reaches
 * another through the server, so a wait for time or for a condition comes before the other side is
 * read. Rooms with a countdown pass through the WaitingRoom scene on their way to the map.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>The room screen and the waiting room.</summary>
public sealed class CustomRoomTests : IDisposable
{
    /// <summary>
    /// Holds markup on purpose: the tests look for the name letter by letter, so it must not be
    /// rendered as italics.
    /// </summary>
    private const string Den = "<i>den</i>";

    private readonly Playground ground = new();
    private readonly Device ann;
    private readonly Device bob;
    private readonly Device[] both;

    public CustomRoomTests()
    {
        both = ground.Guests("ann", "bob");
        (ann, bob) = (both[0], both[1]);
    }

    /// <summary>
    /// Pairs both maps with each value of GameMode, so a mode added to the enum is tested without a
    /// change here.
    /// </summary>
    public static IEnumerable<object[]> Pairs =>
        from scene in new[] { SceneNames.TeamMap, SceneNames.FreeForAll }
        from mode in Enum.GetValues<GameMode>()
        select new object[] { scene, mode };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_map_and_mode_can_be_made_found_joined_started_and_left(string scene, GameMode mode)
    {
        // Sides are offered in the waiting room when both the map and the mode have teams. TDM on
        // the free-for-all map gives false, and the players then choose a team inside the match.
        var hasSides = scene == SceneNames.TeamMap && mode != GameMode.FFA;
        ann.CreateRoom(Den, mode, scene);
        bob.Click("tab menu.rooms");
        bob.Wait(0.3f);
        Assert.All([Den, Maps.ByName(scene).Title, $"{mode}", "1/20"], cell => Assert.True(bob.Sees(cell), cell));

        bob.JoinRoom(Den);
        ground.Wait(1);
        foreach (var player in both)
        {
            Assert.All(["ann", "bob", "2 PLAYERS (20 MAX)"], words => Assert.True(player.Sees(words), words));
            Assert.Equal(hasSides, player.Sees("Choose your side."));
            // In TDM and DM the lobby's count must be running by now; in the other modes it must
            // not have risen above zero.
            Assert.Equal(mode is GameMode.TDM or GameMode.DM, player.Lobby.sayac > 0);
        }

        if (hasSides)
        {
            ann.Click("side Bravo");
            bob.Click("side Alfa");
        }
        // The host may start once the other player is ready, so this click has to come before
        // ann's.
        bob.Click("ready");
        ann.Until("start when you like");
        Assert.True(bob.Sees("Waiting for the host"));
        ann.Wait(0.2f);
        ann.Click("waiting.start");
        bob.Until("The match is starting");

        Array.ForEach(both, player => player.UntilIn(scene));
        // These modes have teams although the waiting room offered none. The choices match those
        // made by side, Bravo being Recon and Alfa being Delta, so one assertion serves both
        // routes.
        if (!hasSides && mode != GameMode.FFA)
        {
            ann.Click($"Team {Team.Recon}");
            bob.Click($"Team {Team.Delta}");
        }
        Array.ForEach(both, player => player.Spawned(10));
        Assert.Equal(
            mode == GameMode.FFA ? [Team.All, Team.All] : [Team.Recon, Team.Delta],
            both.Select(player => player.Host.Network.Me.GetPlayerTeam())
        );

        Array.ForEach(both, player => player.LeaveMatch());
        // The room must vanish from the list once both have left.
        bob.Click("tab menu.rooms");
        bob.Until("There are no rooms yet");
    }

    [Fact]
    public void Only_the_right_password_opens_a_room()
    {
        ann.CreateRoom(Den, password: "sesame");
        // Taken from bob's own list, so the second guess uses nothing but what a client without
        // the password has received.
        var published = bob.Lobby.ListedRooms.Single().Properties.Get(PropertiesKeys.RoomPassworld, "");

        // A changed game that skips the prompt gets nowhere, with the digest or without.
        foreach (var guess in (string[])["", published])
        {
            bob.Do(() => bob.Host.Network.JoinRoom(Den, guess));
            bob.Wait(0.3f);
            Assert.True(bob.Sees("The password is wrong."));
        }

        // Quick play must pass over the locked room and put bob in another, which he then leaves
        // to be free to join by hand.
        bob.Queue(SceneNames.TeamMap);
        Assert.NotEqual(Den, bob.Host.Network.Room!.Name);
        bob.LeaveWaitingRoom();

        bob.JoinRoom(Den);
        bob.Type("barley");
        bob.Key(Key.Enter);
        bob.Wait(0.3f);
        Assert.True(bob.Sees("That password is wrong."));
        // Ann is still alone, so the wrong password did not let bob in.
        Assert.Equal(1, ann.Host.Network.Room!.PlayerCount);

        bob.Type("sesame");
        bob.Key(Key.Enter);
        ann.Until("2 PLAYERS");
        // The right password has been typed on both sides by now and must not turn up in either
        // log.
        Assert.DoesNotContain(ann.Log.Concat(bob.Log), line => line.Text.Contains("sesame"));
    }

    [Fact]
    public void A_name_that_will_not_do_says_why_and_leaves_nothing_behind()
    {
        ann.CreateRoom(Den);
        bob.Click("tab menu.rooms");
        // Moves the form off its first mode, so a leftover from the refused attempts could disturb
        // the quick game at the end.
        bob.Click("rooms.mode next");
        // A blank name, one of 33 letters against a limit of 32, and the name ann's room already
        // has.
        foreach (
            var (name, why) in new[] { (" ", "needs a name"), (new('x', 33), "at most 32"), (Den, "exists already") }
        )
        {
            bob.Fill("rooms.name", name);
            bob.Click("rooms.create");
            bob.Until(why);
        }

        Assert.NotNull(bob.Screen.Find($"join {Den}"));
        bob.Queue(SceneNames.FreeForAll);
        bob.Until("00:02");
    }

    [Fact]
    public void The_options_reach_the_room_and_its_limits_keep_others_out()
    {
        ann.Click("tab menu.rooms");
        ann.Fill("rooms.name", Den);
        foreach (var control in (string[])["mode next", "time previous", "kills next", "rounds", "friendlyFire"])
            ann.Click($"rooms.{control}");
        Assert.True(ann.Sees(Maps.ByName(SceneNames.FreeForAll).Title) && ann.Sees("20 Minutes"));
        ann.Click("rooms.create");
        bob.Until(() => bob.Lobby.ListedRooms.Any());
        // Sorting makes the comparison independent of the table's order, and a property added or
        // lost fails it too. TimeRoom is in seconds: the 20 minutes on the screen become 1200.
        // CustomSceneName is left out.
        Assert.Equal(
            "AutoTeam=False GameMode=FFA GamePerRounds=0 LevelName=freeforall MaxPing=100 RoomFrienlyFire=True "
                + "RoomMaxKills=100 RoomPassworld= TimeRoom=1200",
            string.Join(
                ' ',
                bob.Lobby.ListedRooms.Single()
                    .Properties.Where(pair => pair.Key != PropertiesKeys.CustomSceneName)
                    .Select(pair => $"{pair.Key}={pair.Value}")
                    .Order(StringComparer.Ordinal)
            )
        );

        var far = ground.Add("far");
        // A delay of 0.12 s is 120 ms, over the room's MaxPing of 100 even if it counts only once.
        // It is set before the sign-in, so the ping is high from the start.
        far.Route.Conditions = new LinkConditions(Delay: 0.12);
        far.Guest().JoinRoom(Den);
        Assert.True(far.Sees("Your ping is over") && !far.Host.Network.InRoom);

        // The room made from the form holds two, so bob fills it. The list goes on showing it as
        // 2/2, but without a way to join.
        bob.JoinRoom(Den);
        far.Until("2/2");
        Assert.Null(far.Screen.Find($"join {Den}"));
    }

    [Fact]
    public void A_side_counts_up_to_what_the_room_can_hold()
    {
        ann.Click("tab menu.rooms");
        ann.Fill("rooms.name", Den);
        ann.Click("rooms.create");
        ann.Until("Choose your side.");
        ann.Click("side Alfa");
        ann.Wait(0.3f);
        // Each side is counted against the room's two places and not against a fixed five, which
        // the next line rules out.
        Assert.True(ann.Sees("1/2") && ann.Sees("0/2"));
        Assert.False(ann.Sees("/5"));
    }

    [Fact]
    public void Only_a_player_can_say_they_are_ready_and_newcomers_are_told()
    {
        ann.CreateRoom(Den);
        bob.JoinRoom(Den);
        // Bob sends both events himself: one about readiness that is not his to declare, and a
        // list whose last entry is not a number. Neither may mark anyone as ready or unlock ann's
        // start button.
        bob.Do(() =>
        {
            bob.Host.Network.SendEvent(PropertiesKeys.WaitingPlayerReadyEvent, To.Others, 1, 1);
            bob.Host.Network.SendEvent(PropertiesKeys.WaitingInitialSyncEvent, To.Others, "1,2,x");
        });
        ground.Wait(0.2f);
        Assert.Equal((0, false), (ReadyMarks(ann), ann.Screen.Find("waiting.start")!.IsEnabled));

        bob.Click("ready");
        // Arrives after bob's click, so the mark on bob has to come from what newcomers are told.
        var cyd = ground.Add("cyd").Guest();
        cyd.JoinRoom(Den);
        // One ready player is enough: the start stays enabled although cyd has not clicked ready.
        Assert.Equal((1, true), (ReadyMarks(cyd), ann.Screen.Find("waiting.start")!.IsEnabled));

        // Removing bob must take his mark away on cyd's screen too and lock the start again.
        ann.Click("kick bob");
        bob.Until("The host removed you");
        ground.Wait(0.2f);
        Assert.Equal((0, false), (ReadyMarks(cyd), ann.Screen.Find("waiting.start")!.IsEnabled));

        // With the host gone the room passes to cyd, whose screen then gains the start button.
        ann.LeaveWaitingRoom();
        cyd.Until(() => cyd.Screen.Find("waiting.start") is not null);
        Assert.Empty(ann.Lobby.ListedRooms);

        static int ReadyMarks(Device player) => player.Screen.Items.Count(item => item.Name == "Is ready");
    }

    [Fact]
    public void The_countdown_takes_in_latecomers_and_survives_its_master()
    {
        ann.Queue(SceneNames.TeamMap);
        ann.Click("waiting.countdown");
        ann.Until("00:50", 15);
        bob.Queue(SceneNames.TeamMap);
        bob.UntilIn(SceneNames.WaitingRoom);
        // Bob takes up the count where it stands, a few seconds on from 00:50; a count begun
        // afresh for him would stand higher.
        bob.Until("00:47");
        Assert.True(bob.Sees("ann") && ann.Sees("bob"));

        // Takes the master away in mid-count. Bob's count must run on to its end and still open
        // the map.
        ann.LeaveWaitingRoom();
        bob.Until("00:01", 50);
        bob.UntilIn(SceneNames.TeamMap, 2);
        // The server still counts one room, but the list is empty: a match under way is not
        // offered to the lobby.
        ann.Until(() => ann.Host.Network.Counts.Rooms == 1 && !ann.Lobby.ListedRooms.Any());
    }

    [Fact]
    public void Only_the_master_can_end_the_countdown_and_send_the_room_to_the_match()
    {
        ann.Queue(SceneNames.TeamMap);
        ann.Click("waiting.countdown");
        ann.UntilIn(SceneNames.WaitingRoom);
        bob.Queue(SceneNames.TeamMap);
        bob.UntilIn(SceneNames.WaitingRoom);

        // A changed game sends the call that ends the countdown, as the master would.
        bob.Do(() =>
        {
            var countdown = bob.Host.Scene.Get<Waitingroom>();
            // The method is bound by name, so renaming ChangeScene breaks this at run time and not
            // when compiling.
            var call = (Action<Peer>)Delegate.CreateDelegate(typeof(Action<Peer>), countdown, "ChangeScene");
            countdown.View.Call(To.AllInServerOrder.Buffered, call, bob.Host.Network.Me);
        });
        ground.Wait(1);
        Assert.All(both, player => Assert.Equal(SceneNames.WaitingRoom, player.Host.Scene.Name));
        // The call went out as buffered, so it could also reach someone who joins later. Cyd
        // arrives afterwards to try that case.
        var cyd = ground.Add("cyd").Guest();
        cyd.Queue(SceneNames.TeamMap);
        cyd.UntilIn(SceneNames.WaitingRoom);

        Device[] everyone = [ann, bob, cyd];
        // The real end of the count must still work after the refused call, and take all three
        // along in one room.
        Array.ForEach(everyone, player => player.UntilIn(SceneNames.TeamMap, 60));
        Assert.Equal(3, ann.Host.Network.Room!.PlayerCount);
    }

    [Fact]
    public void Those_who_are_not_master_leave_the_sending_on_to_the_master_also_after_a_switch()
    {
        var cyd = ground.Add("cyd").Guest();
        ann.Queue(SceneNames.TeamMap);
        ann.Click("waiting.countdown");
        ann.UntilIn(SceneNames.WaitingRoom);
        Device[] stayers = [bob, cyd];
        foreach (var player in stayers)
        {
            player.Queue(SceneNames.TeamMap);
            player.UntilIn(SceneNames.WaitingRoom);
        }

        // With the master far away, another's call would come back long before the master's.
        ann.LeaveWaitingRoom();
        // Bob is master once ann has gone. The delay is on his link alone, so cyd's count can end
        // well before bob's call arrives.
        bob.Route.Conditions = new LinkConditions(Delay: 0.3);
        Array.ForEach(stayers, player => player.UntilIn(SceneNames.TeamMap, 70));
        // Reaching the map is not enough: neither log may show that something was dropped on the
        // way.
        Assert.DoesNotContain(stayers.SelectMany(player => player.Log), line => line.Text.StartsWith("Dropped"));
    }

    [Fact]
    public void The_master_may_leave_the_waiting_room_as_its_count_falls_due()
    {
        ann.Queue(SceneNames.TeamMap);
        ann.Click("waiting.countdown");
        ann.UntilIn(SceneNames.WaitingRoom);
        ann.Until("00:58", 15);

        // The count shows a frame after it was made, so the next falls due within the long frame that takes the room down.
        var shown = ShownCount();
        ann.Until(() => ShownCount() != shown);
        // The count changes once a second, so 0.8 s after a change the next is about 0.2 s away.
        ground.Wait(0.8f);
        // Leaving is asked for just before the long frame, so that the departure and the due count
        // meet within that one step.
        ann.Do(ann.Host.Network.LeaveRoom);
        ground.FrameSeconds = GameHost.LongestFrame;
        ground.Step();
        // Back to the usual step, so the wait for the lobby runs at normal speed.
        ground.FrameSeconds = Clock.FixedStep;
        ann.UntilInLobby();

        string ShownCount() => ann.Read(() => ann.Host.Scene.Get<Waitingroom>().TimeText.Text);
    }

    public void Dispose() => ground.Dispose();
}
