/*
 * Fills or finishes rooms and checks the open and visible flags as the players' own games see
 * them. Pausing or dropping the master parts the event from the closing: the room stays open
 * although the others know it should shut, until one of them becomes master. TriesToJoin asks for
 * a seat from outside and uses a Door to catch the answer.
 */
namespace Orvek.Game.Tests;

/// <summary>A room that fills up closes, whoever fills it; only its master may close it.</summary>
public sealed class FullRoomTests
{
    /// <summary>
    /// Has to match the name under which Arena opens its room, since both the lobby search and the
    /// join go by it.
    /// </summary>
    private const string RoomName = "arena";

    [Fact]
    public void A_team_room_that_a_newcomer_brings_to_ten_is_closed_and_takes_nobody_more()
    {
        // Twenty seats leave ten free when the room closes, so the closing cannot come from the
        // server's own limit.
        using var arena = new Arena(SceneNames.TeamMap) { Capacity = 20 };
        var watcher = arena.Ground.Guests("watcher")[0];
        var players = Enumerable.Range(0, 9).Select(number => arena.Enter(arena.Ground.Add($"p{number}"))).ToList();
        arena.Wait(1);
        Assert.True(players[0].Host.Network.Room!.IsOpen);
        Assert.Contains(watcher.Lobby.ListedRooms, room => room.Name == RoomName);

        var tenth = arena.Enter(arena.Ground.Add("p9"));
        arena.Wait(1);
        // Passes only when both flags are off, as either one being true matches the pattern.
        Assert.All(
            [players[0], tenth],
            player => Assert.False(player.Host.Network.Room is { IsOpen: true } or { IsVisible: true })
        );
        // The lobby list is updated separately from the room, so the change is waited for.
        watcher.Until(() => !watcher.Lobby.ListedRooms.Any(room => room.Name == RoomName));
        Assert.Equal(RoomRefusal.Closed, TriesToJoin(watcher));
    }

    [Fact]
    public void A_pairs_room_that_its_players_bring_to_one_short_is_closed_by_its_master()
    {
        using var arena = new Arena(SceneNames.Duo) { Bots = true, Capacity = 4 };
        var master = arena.Enter(arena.Ground.Add("ann"));
        // Even after 7 seconds with bots allowed, one person alone must not close the room. Three
        // people of the four seats will.
        arena.Wait(7);
        Assert.True(master.Host.Network.Room!.IsOpen);

        arena.Enter(arena.Ground.Add("bob"));
        arena.Enter(arena.Ground.Add("cem"));
        arena.Wait(1);
        Assert.False(master.Host.Network.Room!.IsOpen);
    }

    [Fact]
    public void A_new_master_closes_the_room_that_filled_up_under_the_old_one()
    {
        using var arena = new Arena(SceneNames.TeamMap) { Capacity = 20 };
        var players = Enumerable.Range(0, 10).Select(number => arena.Ground.Add($"p{number}")).ToList();
        foreach (var player in players.Take(9))
            arena.Enter(player);

        // The master sleeps through the tenth's arrival, so that only the others see the room fill.
        players[0].Do(() => players[0].Host.Network.Paused = true);
        arena.Enter(players[9]);
        arena.Wait(1);
        // Ten are in, but the peers who know it are not master and must leave the room open.
        Assert.True(players[1].Host.Network.Room!.IsOpen);

        // Leaving passes the role on, and the next master has to act on a room that was already
        // full.
        players[0].Quit();
        arena.Wait(1);
        Assert.False(players[1].Host.Network.Room!.IsOpen);
    }

    [Theory]
    [InlineData(SceneNames.FreeForAll)]
    [InlineData(SceneNames.Target)]
    public void A_new_master_closes_the_room_whose_match_ended_after_the_old_one_vanished(string scene)
    {
        using var arena = new Arena(scene) { MaxKills = 1 };
        var (ann, bob) = (arena.Join("ann"), arena.Join("bob"));
        // This mode can be decided only once the hunt is on, so the test waits for it before the
        // master drops.
        if (scene == SceneNames.Target)
            bob.Until(() => bob.Match.IsHunting, seconds: 70);

        // The master's game stops without a word, so its own close never goes; the server notices 7 s later.
        ann.Drop();
        // Ends the match in the way of each mode: a death decides the hunt, while one posted kill
        // reaches MaxKills of 1.
        if (scene == SceneNames.Target)
            bob.Do(bob.Vitals.Suicide);
        else
            bob.Do(() => bob.Host.Network.Me.PostKill(1));
        bob.Until(() => bob.Match.Phase == HuntPhase.Decided || kx_RoundTime.Instance.isFinish);
        // The match is over, yet bob is not master, so the room is still open.
        Assert.True(bob.Host.Network.Room!.IsOpen);

        bob.Until(() => bob.Host.Network.IsMaster);
        arena.Wait(1);
        Assert.False(bob.Host.Network.Room is { IsOpen: true } or { IsVisible: true });
    }

    /// <summary>Asks the server for a seat in the room, and says why it was refused, if it was.</summary>
    private static RoomRefusal? TriesToJoin(Device player)
    {
        var door = new Door();
        player.Do(() =>
        {
            // Listening starts before the request, so that the answer cannot be missed.
            player.Host.Network.Listen(door);
            player.Host.Network.JoinRoom(RoomName);
        });
        player.Until(() => door.Answered);
        player.Do(() => player.Host.Network.Unlisten(door));
        return door.Refusal;
    }

    private sealed class Door : INetworkListener
    {
        /// <summary>
        /// Needed beside Refusal, which is null both before an answer and after a successful join.
        /// </summary>
        public bool Answered { get; private set; }
        public RoomRefusal? Refusal { get; private set; }

        public void OnJoinedRoom() => Answered = true;

        public void OnJoinRoomFailed(RoomRefusal code, string message) => (Answered, Refusal) = (true, code);
    }
}
