/*
 * Players joined to one World send calls through their boards, and nothing crosses between them
 * until the world runs. Each Board notes the calls it accepted, in order, with the last caller and
 * arguments, so the tests compare those notes between players. They cover addressing, the checking
 * of arguments and of the sender's rights, what a room replays to a late joiner, and the holding
 * back of messages during a scene load. The first to join is the master, and several expectations
 * rest on that order.
 */
namespace Orvek.Online.Tests;

/// <summary>Remote calls: whom they reach, what they carry, who may send them, and late joiners.</summary>
public sealed class CallTests
{
    private readonly World world = new();

    [Fact]
    public void Each_call_reaches_just_those_it_is_addressed_to()
    {
        var (ann, bob, cy) = (world.Join("Ann"), world.Join("Bob"), world.Join("Cy"));

        bob.Board.Say(To.AllInServerOrder, "ordered");
        bob.Board.Say(To.All, "all");
        bob.Board.Say(To.Others, "others");
        bob.Board.Say(To.Master, "master");
        bob.Board.Say(To.Peer(bob.Room.Peers[2]), "cy");
        bob.Network.SendEvent(102, To.Master, "ready");
        // A call to All runs on the sender's own board at once, while one in server order must
        // first travel to the server and back. That is why bob ends with "all" before "ordered",
        // though he sent them the other way round.
        Assert.Equal(["all"], bob.Board.Notes);
        world.Run();

        Assert.Equal(["ordered", "all", "others", "master"], ann.Board.Notes);
        Assert.Equal(["all", "ordered"], bob.Board.Notes);
        Assert.Equal(["ordered", "all", "others", "cy"], cy.Board.Notes);
        Assert.Equal(("Bob", false), (cy.Board.LastCaller.Sender.NickName, cy.Board.LastCaller.WasMaster));
        Assert.Equal([ann], new[] { ann, bob, cy }.Where(player => player.Heard.Contains("event 102 ready from Bob")));
    }

    [Fact]
    public void Arguments_arrive_as_they_were_sent_and_impossible_ones_drop_the_call()
    {
        var (ann, bob) = (world.Join("Ann"), world.Join("Bob"));
        var (point, turn) = (new Vector3(1, -2, 3.5f), Quaternion.FromAngles(10, 20, 30));
        void Hit(float damage, DayOfWeek day, Vector3 at, Quaternion by, Peer peer) =>
            ann.Board.View.Call(To.All, ann.Board.Hit, damage, day, at, by, peer, new[] { 4, -5 }, (string?)null);

        // Each of these five has one bad argument and is otherwise sound: not a number, a day
        // outside 0 to 6, an infinite coordinate, a rotation of zero length and no peer.
        Hit(float.NaN, DayOfWeek.Friday, point, turn, ann.Network.Me);
        Hit(1, (DayOfWeek)9, point, turn, ann.Network.Me);
        Hit(1, DayOfWeek.Friday, point with { Y = float.PositiveInfinity }, turn, ann.Network.Me);
        Hit(1, DayOfWeek.Friday, point, Quaternion.Zero, ann.Network.Me);
        Hit(1, DayOfWeek.Friday, point, turn, null!);
        world.Run();
        // The call was for All, so its sender's own board must have refused it too.
        Assert.Empty(ann.Board.LastArguments);
        Assert.Empty(bob.Board.LastArguments);
        Assert.Contains(bob.Log, entry => entry.Text.Contains("Hit: its arguments are wrong"));

        Hit(12.5f, DayOfWeek.Friday, point, turn, ann.Network.Me);
        world.Run();
        // Ann was sent as a peer and must arrive as the object that bob's room knows her by, here
        // its master.
        Assert.Equal(
            [12.5f, DayOfWeek.Friday, point, turn, bob.Room.Master, new[] { 4, -5 }, null],
            bob.Board.LastArguments
        );
    }

    [Fact]
    public void A_call_for_the_owner_or_the_master_alone_is_ignored_from_anyone_else()
    {
        var (ann, bob, cy) = (world.Join("Ann"), world.Join("Bob"), world.Join("Cy"));
        var id = bob.Spawn().View.Id;
        world.Run();

        // All three try both notes on bob's object and on the shared board, twelve calls in all.
        // Cy must accept four: ann's as master on both, bob's as owner of his object, and ann's as
        // owner of the shared board.
        foreach (var player in new[] { ann, bob, cy })
        {
            foreach (var board in new[] { player.Find(id)!, player.Board })
            {
                board.View.Call(To.All, board.OwnersNote, $"owner {player.Network.NickName}");
                board.View.Call(To.All, board.MastersNote, $"master {player.Network.NickName}");
            }
            // Running the world after each player keeps the order of the notes fixed.
            world.Run();
        }

        Assert.Equal(["master Ann", "owner Bob"], cy.Find(id)!.Notes);
        Assert.Equal(["owner Ann", "master Ann"], cy.Board.Notes);
    }

    [Fact]
    public void A_late_joiner_gets_buffered_calls_with_their_time_unless_the_object_or_sender_has_gone()
    {
        var (ann, bob, cy) = (world.Join("Ann"), world.Join("Bob"), world.Join("Cy"));
        var (kept, removed, leavers) = (ann.Spawn("label", 3), ann.Spawn(), cy.Spawn().View);
        // Taken five seconds and more before the late joiner arrives, so a replay stamped with its
        // own time would miss the tolerance of 0.05 by far.
        var sentAt = ann.Network.ServerTime;
        kept.View.Call(To.Others.Buffered, kept.MastersNote, "kept");
        removed.Say(To.All.Buffered, "with its object");
        ann.Board.Say(To.All, "not buffered");
        cy.Board.Say(To.All.Buffered, "with its sender");
        bob.Board.Say(To.AllInServerOrder.Buffered, "stays");
        world.Run();
        ann.Network.Despawn(removed.Entity);
        // Ann was the master when she sent the buffered note. It must still count for the late
        // joiner, who finds someone else in that place.
        ann.Network.HandOverMaster(ann.Network.Me.Next!);
        cy.Network.LeaveRoom();
        world.Run(5);

        var late = world.Join("Late");

        Assert.Equal(["stays"], late.Board.Notes);
        // Besides the shared board only the kept object may exist, as the others went with their
        // removal or their owner.
        var copy = Assert.Single(late.Host.Scene.All<Board>(), board => board != late.Board);
        Assert.Equal(
            (kept.View.Id, "label", 3),
            (copy.View.Id, copy.View.Arguments.Get(0, ""), copy.View.Arguments.Get(1, 0))
        );
        Assert.Equal(["kept"], copy.Notes);
        Assert.Equal(sentAt, copy.LastCaller.SentAt, tolerance: 0.05);
        Assert.False(leavers.Exists);
        Assert.Null(bob.Find(leavers.Id));
    }

    [Fact]
    public void Pausing_stops_the_very_next_message_and_loses_none_across_a_long_scene_load()
    {
        var (ann, bob) = (world.Join("Ann"), world.Join("Bob"));
        // The pause goes ahead of the note and the spawn in the same run, so bob must stop between
        // messages and not just at the end of a batch.
        ann.Board.View.Call(To.Others, ann.Board.Pause);
        ann.Board.Say(To.Others, "first");
        var id = ann.Spawn().View.Id;
        world.Run(90);
        ann.Board.Say(To.Others, "second");
        world.Run();
        Assert.Empty(bob.Board.Notes);
        // The clock must stay in step during the pause, although the calls are held back.
        Assert.Equal(ann.Network.ServerTime, bob.Network.ServerTime, tolerance: 0.02);

        // Loading the scene ends the pause. The waiting messages are then handled in their order,
        // and the object appears in the new scene.
        bob.Network.LoadScene("Match");
        world.Run();

        Assert.Equal(["first", "second"], bob.Board.Notes);
        Assert.NotNull(bob.Find(id));
    }
}
