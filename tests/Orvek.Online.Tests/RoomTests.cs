/*
 * Runs whole rooms in a simulated `World`, where the players share one server and time moves only
 * when the test steps it. A test acts through one player's `Network`, lets frames pass so that
 * messages arrive, then asserts on what the players hold or on the tail of their `Heard` lists.
 * xUnit builds a new instance of the class per test, so each test starts with a fresh world, and
 * its first `Join` creates the room.
 */
namespace Orvek.Online.Tests;

/// <summary>Rooms as players come, go and lose their connection, and the master changes.</summary>
public sealed class RoomTests
{
    private readonly World world = new();

    [Fact]
    public void A_vanished_master_is_replaced_by_one_player_who_takes_over_the_rooms_objects()
    {
        // Tuple parts run left to right, so Ann joins first, creates the room and is its master.
        var (ann, bob, cy) = (world.Join("Ann"), world.Join("Bob"), world.Join("Cy"));
        var (shared, own) = (ann.SpawnForRoom().View.Id, ann.Spawn().View.Id);
        world.Run();

        // `Vanish` disposes the host without calling `Quit`, so the replacement gets up to ten
        // simulated seconds, against 0.2 for a master who quits.
        world.Vanish(ann);
        world.Until(() => bob.Network.IsMaster, seconds: 10);
        bob.Find(shared)!.Position = new Vector3(3, 0, 4);
        world.Run();

        // The new master must be announced before the departure, and nothing may follow either
        // line.
        Assert.Equal(["master Bob", "Ann left"], cy.Heard[^2..]);
        Assert.False(cy.Network.IsMaster);
        Assert.Null(cy.Find(own));
        Assert.Equal(new Vector3(3, 0, 4), cy.Find(shared)!.Position);
        Assert.NotNull(world.Join("Late").Find(shared));
    }

    [Fact]
    public void A_master_who_quits_is_replaced_at_once_and_leaves_the_rooms_objects_behind()
    {
        var (ann, bob) = (world.Join("Ann"), world.Join("Bob"));
        var shared = ann.SpawnForRoom().View.Id;
        world.Run();

        world.Quit(ann);
        world.Run(0.2);

        Assert.True(bob.Find(shared)!.View.IsOwnedHere);
    }

    [Fact]
    public void What_a_master_does_to_the_rooms_objects_while_being_replaced_is_undone()
    {
        var (ann, bob) = (world.Join("Ann"), world.Join("Bob"));
        var old = ann.SpawnForRoom().View;
        world.Run();

        // All three calls come before the next step, so Ann acts on the room's objects while her
        // handover is still under way.
        ann.Network.HandOverMaster(ann.Room.Peers[1]);
        ann.Network.Despawn(old.Entity);
        var tooLate = ann.SpawnForRoom().View.Id;
        world.Run();

        Assert.All([ann, bob], player => Assert.Equal("Bob", player.Find(old.Id)!.View.Owner.NickName));
        Assert.All([ann, bob], player => Assert.Null(player.Find(tooLate)));
    }

    [Fact]
    public void Nothing_of_a_room_follows_a_player_into_the_next()
    {
        // Ann's delayed link keeps Bob's note travelling while she leaves for the next room.
        var (ann, bob) = (world.Join("Ann", new LinkConditions(Delay: 0.1)), world.Join("Bob"));
        ann.Network.Me.Properties.Set("Kills", 5);
        var own = ann.Spawn();
        world.Run();

        bob.Board.Say(To.Others, "for the old room");
        ann.Network.LeaveRoom();
        ann.Network.CreateRoom("next", new RoomRules());
        // One frame is too short for an answer over the delayed link, so Team is set while the new
        // room is still being made.
        world.Step();
        ann.Network.Me.Properties.Set("Team", "Delta");
        world.Run();
        bob.Network.LeaveRoom();
        bob.Network.JoinRoom("next");
        world.Run();

        Assert.Equal(["left", "ready", "joined", "Bob entered"], ann.Heard[^4..]);
        Assert.Empty(ann.Board.Notes);
        Assert.False(own.Exists);
        Assert.Equal(["Team"], bob.Room.Master.Properties.Keys);
    }

    [Fact]
    public void A_write_that_does_not_fit_is_taken_back_and_one_that_is_not_a_number_is_never_made()
    {
        var (ann, bob) = (world.Join("Ann"), world.Join("Bob"));

        ann.Room.Properties.Set("essay", new string('x', PropertyTable.MostBytes));
        ann.Room.Properties.Set("speed", float.NaN);
        ann.Room.Properties.Set("day", DayOfWeek.Monday);
        ann.Network.NickName = "Anna";
        world.Run();

        Assert.All([ann, bob], player => Assert.Equal(["day"], player.Room.Properties.Keys));
        // Sunday is only the fallback, so Monday can come from nothing but the stored value.
        Assert.Equal(DayOfWeek.Monday, bob.Room.Properties.Get("day", DayOfWeek.Sunday));
        Assert.Equal("Anna", bob.Room.Master.NickName);
    }

    [Fact]
    public void Losing_the_server_leaves_the_room_and_gives_the_cause_and_the_player_can_come_back()
    {
        var ann = world.Join("Ann");

        world.Server.Relay.Stop();
        world.Run();
        ann.Network.Paused = true;
        ann.Network.Connect(Region.Jp);
        world.Run();
        ann.Network.Disconnect();
        ann.Network.Connect(Region.Au);
        world.Run();

        Assert.Equal(
            ["left", "disconnected ServerStopped", "ready", "disconnected ByClient", "ready"],
            ann.Heard[^5..]
        );
        // A count of one shows that the earlier links did not stay behind on the server.
        Assert.Equal((Region.Au, 1), (ann.Network.Region, world.Server.Relay.Connections));
    }
}
