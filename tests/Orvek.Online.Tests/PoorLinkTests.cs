/*
 * Plays over World.Poor links and checks that the players still agree. One test has four players
 * write properties and notes at the same time and compares the final state, including that of a
 * latecomer; the other follows a moving object through another player's copy of it. The seed given
 * to World varies the run from row to row.
 */
namespace Orvek.Online.Tests;

/// <summary>Play over links that delay, reorder and lose packets.</summary>
public sealed class PoorLinkTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Everyone_ends_with_the_same_properties_and_order_and_no_addition_is_lost(int seed)
    {
        const int Rounds = 100;
        var world = new World(seed);
        var players = Enumerable.Range(0, 4).Select(i => world.Join($"P{i}", World.Poor)).ToList();
        world.Run(3);

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var player in players)
            {
                // Name and round make the mark unique, so 400 distinct notes at the end prove that
                // none was lost.
                var mark = $"{player.Network.NickName}:{round}";
                var before = player.Room.Properties.Get("score", 0);
                player.Room.Properties.Set("last", mark);
                player.Room.Properties.Add("score", 1);
                player.Network.Me.Properties.Add("kills", 2);
                player.Board.Say(To.AllInServerOrder.Buffered, mark);
                // The world has not advanced since the writes, so this checks that authors see
                // their own changes at once, without waiting for the server.
                Assert.Equal(
                    (mark, before + 1),
                    (player.Room.Properties.Get("last", ""), player.Room.Properties.Get("score", 0))
                );
            }
            world.Run(0.05);
        }
        // Late joins after the last round and can know the earlier notes only because they were
        // sent Buffered.
        players.Add(world.Join("Late", World.Poor));
        world.Run(5);

        var order = players[0].Board.Notes;
        Assert.Equal(4 * Rounds, order.Distinct().Count());
        Assert.All(
            players,
            player =>
            {
                Assert.Equal(order, player.Board.Notes);
                // Each author sets last just before saying the same mark, so the write that wins
                // must belong to the last note in server order.
                Assert.Equal(order[^1], player.Room.Properties.Get("last", ""));
                Assert.Equal(4 * Rounds, player.Room.Properties.Get("score", 0));
                // The last peer is Late, who never added kills; the others added 2 in each of 100
                // rounds, which makes 200.
                Assert.All(
                    player.Room.Peers.SkipLast(1),
                    peer => Assert.Equal(2 * Rounds, peer.Properties.Get("kills", 0))
                );
                Assert.Equal(world.Server.Network.Now, player.Network.ServerTime, tolerance: 0.03);
            }
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_remote_object_moves_smoothly_along_its_owners_path(int seed)
    {
        const float Radius = 10;
        const float Speed = 6;
        var world = new World(seed);
        var (ann, bob) = (world.Join("Ann", World.Poor), world.Join("Bob", World.Poor));
        var crate = ann.Spawn();
        var angle = 0f;
        void Circle()
        {
            angle += Speed / Radius * World.Frame;
            crate.Position = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius;
            world.Step();
        }

        // These frames let the crate reach Bob and its motion settle before anything is measured.
        for (var frame = 0; frame < 240; frame++)
            Circle();

        var copy = bob.Find(crate.View.Id)!;
        for (var frame = 0; frame < 1200; frame++)
        {
            var before = copy.Position;
            Circle();
            Assert.InRange(Vector3.Distance(before, copy.Position) / World.Frame, Speed * 0.7f, Speed * 1.3f);
            // A copy that cut across the circle between distant updates would come closer to the
            // centre than 10.
            Assert.Equal(Radius, copy.Position.Length(), tolerance: 0.1f);
            // The copy may trail its owner by 0.6 of a second's travel, 3.6 units.
            Assert.InRange(Vector3.Distance(crate.Position, copy.Position), 0, Speed * 0.6f);
        }
    }
}
