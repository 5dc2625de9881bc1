/*
 * Follows players from pressing Play to the match: how they are put into a room together, what
 * starts it, and what is left when they go. Queue brings a client into a room for the given map,
 * where it waits until the count or the number of players starts the match. Several tests then set
 * room properties or send the starting call directly, to see whose word the other clients accept.
 * The order of joining matters, because the first player in a room becomes its master.
 */
namespace Orvek.Game.Tests;

/// <summary>The Play button.</summary>
public sealed class QueueTests : IDisposable
{
    private readonly Playground ground = new();

    [Fact]
    public void Two_players_meet_start_once_and_can_play_again_on_the_same_connection()
    {
        var players = ground.Guests("ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        // Counts the scenes bob's client opens from here on. It must be exactly one by the time of
        // the match, even though both clients are counting.
        var opened = 0;
        bob.Host.Scene.Opened += () => opened++;
        ann.Queue(SceneNames.FreeForAll);
        bob.Queue(SceneNames.FreeForAll);
        ground.Wait(1);
        Assert.All(players, player => Assert.True(player.Sees("ann, bob") && player.Sees("within 30 seconds")));

        // With the second above this makes 26 of the 30 seconds, so the match must not have begun;
        // the next 10 seconds take in its start.
        ground.Wait(25);
        Assert.Equal(SceneNames.MainMenu, bob.Host.Scene.Name);
        bob.Spawned(10);
        ann.Spawned(1);
        // Leaves room for a second opening that comes late, which the count would then show.
        ground.Wait(2);
        Assert.Equal((SceneNames.FreeForAll, 1), (bob.Host.Scene.Name, opened));

        // The traffic total must go on growing through the departure. A new connection would start
        // again from nothing.
        var sent = bob.Host.Network.Traffic.Outgoing.Bytes;
        bob.LeaveMatch();
        Assert.True(bob.Host.Network.Traffic.Outgoing.Bytes > sent);
        // Once for the sign-in and once for the return from the match.
        Assert.Equal(2, bob.Log.Count(line => line.Text.StartsWith("Player joined to the lobby")));

        // The match is under way, so there is no second wait.
        bob.Queue(SceneNames.FreeForAll);
        bob.Spawned(3);
        Assert.Equal(2, ann.Host.Network.Room!.PlayerCount);
    }

    [Fact]
    public void Cancelling_starts_the_count_afresh_and_the_vanished_room_is_forgotten()
    {
        var players = ground.Guests("a", "bob");
        var (ann, bob) = (players[0], players[1]);
        ann.Queue(SceneNames.FreeForAll);
        // The room is named after the player who made it, with digits added.
        Assert.Matches(@"^\[PUBLIC\] a\d+$", ann.Host.Network.Room!.Name);
        ann.Until("00:05");

        ann.Click("kit.cancel");
        // Waits until the old room has left the list, so the next search cannot find it.
        bob.Until(() => !bob.Lobby.ListedRooms.Any());
        ann.Queue(SceneNames.FreeForAll);
        // The first wait had reached five seconds; a count of 0 or 1 shows that nothing of it was
        // carried over.
        Assert.InRange(ann.Lobby.sayac, 0, 1);
    }

    [Fact]
    public void A_room_that_has_just_gone_is_replaced_by_a_new_one()
    {
        var players = ground.Guests("ann", "bob");
        players[0].Queue(SceneNames.Target);
        players[0].Click("kit.cancel");
        // No wait before this: bob's list must still show the room ann has just left, so that his
        // click goes after one that no longer exists. He then has to end up as master of a new
        // one.
        Assert.Single(players[1].Lobby.ListedRooms);

        players[1].Click("menu.play");
        players[1].Until(() => players[1].Host.Network.IsMaster);
    }

    [Fact]
    public void In_the_target_mode_only_the_masters_count_starts_the_match()
    {
        var players = ground.Guests("ann", "bob");
        Array.ForEach(players, player => player.Queue(SceneNames.Target));
        var ann = players[0].Host.Network;
        // Puts bob's count behind ann's, since he leaves and joins again after these three
        // seconds.
        ground.Wait(3);
        players[1].Click("kit.cancel");
        players[1].Queue(SceneNames.Target);
        // Makes bob, whose count is the later one, the master of the room.
        players[0].Do(() => ann.HandOverMaster(ann.Room!.Peers[1]));

        // Ann's count gets to 31 with the match not yet begun, so it did not start anything
        // itself. Both then go when bob's count is up.
        players[0].Until("00:31", 35);
        Array.ForEach(players, player => player.UntilIn(SceneNames.Target));
    }

    /// <summary>
    /// In free for all the call is accepted from any player; on the other three maps it must leave
    /// everyone in the menu.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Target, false)]
    [InlineData(SceneNames.Duo, false)]
    [InlineData(SceneNames.TeamMap, false)]
    [InlineData(SceneNames.FreeForAll, true)]
    public void A_player_who_is_not_the_master_starts_only_a_free_for_all_at_once(string scene, bool starts)
    {
        var players = ground.Guests("ann", "bob", "cem");
        foreach (var player in players)
        {
            // Duo has an entrance of its own. The waits matter: unless the room is listed before
            // the next player looks, the three could end up in separate rooms.
            if (scene == SceneNames.Duo)
            {
                player.Do(() => player.Lobby.DuoHedefJoin());
                player.Until(() => player.Host.Network.InRoom);
                player.UntilRoomIsListed();
            }
            else
                player.Queue(scene);
        }
        var bob = players[1];
        Assert.Equal(3, bob.Host.Network.Room!.PlayerCount);

        // Sent as by a game that skips its own check of who may count.
        bob.Do(() =>
        {
            var lobby = bob.Lobby;
            // Bound by name, so renaming SyncScene shows up here at run time and not when
            // compiling.
            var call = (Action<Peer>)Delegate.CreateDelegate(typeof(Action<Peer>), lobby, "SyncScene");
            lobby.View.Call(To.AllInServerOrder.Buffered, call, bob.Host.Network.Me);
        });
        // Far shorter than the usual wait for a match, so a change of scene by now must come from
        // the call.
        ground.Wait(3);
        Assert.All(players, player => Assert.Equal(starts ? scene : SceneNames.MainMenu, player.Host.Scene.Name));
    }

    [Fact]
    public void A_team_room_takes_five_a_side_starts_at_ten_and_leaves_the_eleventh_a_new_room()
    {
        var players = ground.Guests([.. Enumerable.Range(0, 11).Select(number => $"p{number}")]);
        // Nine of the eleven choose a side: numbers 0 to 4 take Alfa, 5 to 8 take Bravo.
        foreach (var (index, player) in players[..9].Index())
        {
            player.Queue(SceneNames.TeamMap);
            // Alfa has its five by now, so the sixth player must find the button disabled.
            if (index == 5)
                Assert.False(player.Screen.Find("side Alfa")!.IsEnabled);
            player.Click(index < 5 ? "side Alfa" : "side Bravo");
            ground.Wait(0.1f);
        }
        Assert.True(players[0].Sees("9 PLAYERS (10 MAX)") && players[0].Sees("by itself at 10 players"));

        // The tenth player fills the room and the match starts without a click. The eleventh
        // therefore has to get a room alone.
        players[9].Queue(SceneNames.TeamMap);
        players[9].UntilIn(SceneNames.TeamMap);
        players[10].Queue(SceneNames.TeamMap);
        Assert.Equal(1, players[10].Host.Network.Room!.PlayerCount);

        Array.ForEach(players[..9], player => player.Spawned(10));
        // Alfa is Delta and Bravo is Recon. The tenth player chose no side and is left out of the
        // comparison.
        Assert.Equal(
            [.. Enumerable.Repeat(Team.Delta, 5), .. Enumerable.Repeat(Team.Recon, 4)],
            players[..9].Select(player => player.Host.Network.Me.GetPlayerTeam())
        );
    }

    [Fact]
    public void A_side_chosen_in_one_room_means_nothing_in_the_next()
    {
        var ann = ground.Add("ann", touch: true).Guest();
        ann.Queue(SceneNames.TeamMap);
        ann.Click("side Alfa");
        ann.LeaveWaitingRoom();

        // A free for all has no sides, so the Alfa chosen before must give way to Team.All.
        ann.Queue(SceneNames.FreeForAll);
        ann.Spawned();
        Assert.Equal(Team.All, ann.Host.Network.Me.GetPlayerTeam());
    }

    [Theory]
    [InlineData(SceneNames.FreeForAll)]
    [InlineData(SceneNames.Target)]
    public void A_password_typed_on_the_room_screen_leaves_the_next_quick_room_open(string scene)
    {
        var players = ground.Guests("ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        ann.Click("tab menu.rooms");
        // Typed but never used to create a room, so it must stay with the form.
        ann.Fill("room password", "sesame");

        ann.Queue(scene);
        // The fallback differs from the expected value, so a room without the property would fail
        // too.
        Assert.Equal("", bob.Lobby.ListedRooms.Single().Properties.Get(PropertiesKeys.RoomPassworld, "none"));
        bob.Queue(scene);
        Assert.Equal(2, ann.Host.Network.Room!.PlayerCount);
    }

    [Fact]
    public void A_room_cannot_send_its_players_to_a_scene_that_is_no_map()
    {
        var players = ground.Guests("eve", "ann");
        Array.ForEach(players, player => player.Queue(SceneNames.TeamMap));
        // Eve came first and is the master, so the server takes her settings; it is ann's game
        // that has to refuse the scene. Both values go in one table, so the start never shows
        // without its scene.
        players[0]
            .Do(() =>
                players[0]
                    .Host.Network.Room!.Properties.Set(
                        new PropertyTable
                        {
                            [PropertiesKeys.SceneNameKey] = SceneNames.SignIn,
                            [PropertiesKeys.WaitingState] = WaitingState.Started,
                        }
                    )
            );

        players[1].Until("does not have the room's map");
        players[1].UntilInLobby();
    }

    [Fact]
    public void A_player_who_is_not_the_master_can_neither_start_nor_close_a_waiting_room()
    {
        var players = ground.Guests("ann", "bob", "cem");
        var (ann, bob, cem) = (players[0], players[1], players[2]);
        ann.Queue(SceneNames.TeamMap);
        bob.Queue(SceneNames.TeamMap);
        // Bob, who is not the master, tries to close, hide and start the room by setting its
        // properties directly.
        bob.Do(() =>
        {
            var room = bob.Host.Network.Room!;
            room.IsOpen = room.IsVisible = false;
            room.Properties.Set(PropertiesKeys.WaitingState, WaitingState.Started);
        });
        ground.Wait(3);

        // A newcomer puts both to the test: cem could not get in if the room were closed or
        // hidden, and would read the started state on joining.
        cem.Queue(SceneNames.TeamMap);
        ground.Wait(3);
        // Three in ann's room shows that cem found the same one and was not given another.
        Assert.Equal(3, ann.Host.Network.Room!.PlayerCount);
        Assert.All(players, player => Assert.Equal(SceneNames.MainMenu, player.Host.Scene.Name));
    }

    public void Dispose() => ground.Dispose();
}
