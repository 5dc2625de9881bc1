/*
 * Checks state streams at two levels. The first two tests use `StateWriter` and `StateReader`
 * directly, feeding them values from a `Dice` with a fixed seed so that a failure repeats. The
 * other two join two players in a `World` and watch whole frames: which positions Bob sees, how
 * many messages Ann sends and whether a frame allocates.
 */
namespace Orvek.Online.Tests;

/// <summary>State streams: the packing of values, and how often and how cheaply states go.</summary>
public sealed class StateTests
{
    [Fact]
    public void Values_come_back_to_within_their_step()
    {
        var (dice, writer, reader) = (new Dice(1), new StateWriter(), new StateReader());
        for (var i = 0; i < 2000; i++)
        {
            // The random power of ten, from 0.001 to 10,000, covers both tiny and far-off points.
            var point = dice.InSphere() * MathF.Pow(10, dice.Between(-3, 4));
            var heading = Quaternion.FromAngles(0, dice.Between(-720, 720), 0);
            var turn = Quaternion.FromAngles(dice.InSphere() * 720);
            // The first two rounds force the extreme integers, which the random range would never
            // reach.
            var number = i switch
            {
                0 => int.MinValue,
                1 => int.MaxValue,
                _ => dice.Whole(-300, 300),
            };
            writer.Clear();
            writer.Write(point);
            writer.Write(heading);
            writer.Write(turn);
            writer.Write(number);
            writer.Write((DayOfWeek)(i % 7));
            writer.Write(point.X, step: 0.5f);

            // Reads must follow the order of the writes and use the same step, as each call below
            // takes the next value.
            reader.Open(writer.Written, sentAt: 0);
            Assert.InRange(Vector3.Distance(point, reader.ReadVector()), 0, 0.008f);
            Assert.InRange(heading.AngleTo(reader.ReadRotation()), 0, 0.1f);
            Assert.InRange(turn.AngleTo(reader.ReadRotation()), 0, 0.2f);
            Assert.Equal((number, (DayOfWeek)(i % 7)), (reader.ReadInt(), reader.ReadEnum<DayOfWeek>()));
            // Rounding to a step of 0.5 is off by at most half of it: 1.3 becomes 1.5, an error of
            // 0.2.
            Assert.Equal(point.X, reader.ReadFloat(step: 0.5f), tolerance: 0.25f);
            Assert.False(reader.IsDamaged);
        }
    }

    [Fact]
    public void Any_bytes_read_as_finite_values()
    {
        var (dice, reader) = (new Dice(1), new StateReader());
        for (var i = 0; i < 5000; i++)
        {
            reader.Open([.. Enumerable.Range(0, dice.Whole(24)).Select(_ => (byte)dice.Whole(256))], sentAt: 0);

            Assert.Equal(1, reader.ReadRotation().Length(), tolerance: 1e-4f);
            // A NaN or an infinity in either value carries into the sum, so one check covers both.
            Assert.True(float.IsFinite(reader.ReadVector().Length() + reader.ReadFloat()));
            Assert.True(Enum.IsDefined(reader.ReadEnum<DayOfWeek>()));
        }
    }

    [Fact]
    public void States_go_out_twenty_times_a_second_in_one_message_and_a_far_move_is_a_jump()
    {
        var world = new World();
        var (ann, bob) = (world.Join("Ann"), world.Join("Bob"));
        var crates = Enumerable.Range(0, 10).Select(_ => ann.Spawn()).ToList();
        world.Run();
        // Drops what was sent while joining and spawning, so that the count below covers just the
        // next 60 frames.
        ann.Wire.Sent.Clear();
        var far = crates[0].Position = new Vector3(50, 0, 0);

        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            // Just the start and the end are allowed; a position blended between them, such as
            // (25, 0, 0), would fail.
            Assert.Contains(bob.Find(crates[0].View.Id)!.Position, new[] { Vector3.Zero, far });
        }

        Assert.Equal(far, bob.Find(crates[0].View.Id)!.Position);
        // Sixty frames of 1/60 second make one second, hence 20. The first byte of a recorded
        // message is its type.
        Assert.Equal(20, ann.Wire.Sent.Count(message => message[0] == (byte)MessageType.States));
    }

    [Fact]
    public void Receiving_and_playing_back_states_allocates_nothing()
    {
        var world = new World();
        var (ann, bob) = (world.Join("Ann"), world.Join("Bob"));
        ann.Spawn();
        world.Run(2);

        // Frames that send are left out: the in-memory link copies each packet.
        var (frames, allocating) = (300, 0);
        for (var frame = 0; frame < frames; frame++)
        {
            world.Server.Step(World.Frame);
            foreach (var player in new[] { ann, bob })
            {
                // The byte count is read last before the step, so the array and the server's work
                // above stay out of the measurement.
                var (sent, before) = (player.Wire.Sent.Count, GC.GetAllocatedBytesForCurrentThread());
                player.Host.Step(World.Frame);
                if (player.Wire.Sent.Count == sent && GC.GetAllocatedBytesForCurrentThread() > before)
                    allocating++;
            }
        }

        Assert.Equal(0, allocating);
    }
}
