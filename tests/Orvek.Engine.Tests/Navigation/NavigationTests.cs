/*
 * Tests finding paths and walking them in small yards built from blocks, each given by its lowest
 * and highest corner. The first tests question the surface directly about lengths, corners,
 * doorways and floors. The later ones add walkers and step the yard, so that steering, avoidance
 * and stopping are tested along with the path. Random yards and destinations come from fixed
 * seeds, so a failing case can be run again. A yard steps 50 times a second.
 */
namespace Orvek.Engine.Tests;

public sealed class NavigationTests
{
    [Fact]
    public void A_path_is_straight_in_the_open_and_tight_round_a_thin_wall()
    {
        using var yard = new Yard(Yard.Block(-13, 0, 0, 4, 3, 0.02f));
        var (surface, path) = (yard.Host.Navigation.Surface!, new NavPath());

        Assert.True(surface.FindPath(new(-11, 1, -11), new(9, 0, -2), path));
        // Two spots are just the start and the end, as nothing stands between them.
        Assert.Equal(2, path.Count);
        Assert.True(surface.FindPath(new(-4, 0, -6), new(-4, 0, 6), path));
        // The wall ends at x = 4, which is 8 across and 6 along from either point, so the shortest
        // way is 10 + 10 = 20. The rest allows for keeping clear of the wall's end.
        Assert.InRange(path.Length, 20, 21.3f);
        Assert.InRange(path.Count, 3, 6);
    }

    [Theory]
    [InlineData(1.02f, 2, true)]
    [InlineData(0.6f, 2, false)]
    [InlineData(2, 1.6f, false)]
    public void A_doorway_must_be_wide_and_high_enough(float width, float height, bool passes)
    {
        // Two wall pieces leave a gap of the given width, and the third block is a lintel whose
        // underside is at the given height. The second row is high enough but too narrow, the
        // third wide enough but too low.
        using var yard = new Yard(
            Yard.Block(-13, 0, 0, 0.07f, 3, 1),
            Yard.Block(0.07f + width, 0, 0, 13, 3, 1),
            Yard.Block(-1, height, 0, 3, 3, 1)
        );
        var path = new NavPath();

        Assert.Equal(passes, yard.Host.Navigation.Surface!.FindPath(new(-5, 0, -5), new(-5, 0, 5), path));
        Assert.Equal(passes, yard.Host.Navigation.Surface!.Connects(new(-5, 0, -5), new(-5, 0, 5)));
        // A path that cannot arrive is still filled in, and leads as near as it can: to about 0.35
        // before the wall's face at z = 0.
        Assert.Equal(passes ? 5 : -0.35f, path[path.Count - 1].Z, 0.1f);
    }

    [Fact]
    public void Floors_above_each_other_are_told_apart_and_joined_by_stairs_and_ramps()
    {
        using var yard = Yard.Awkward(1);
        var (surface, path) = (yard.Host.Navigation.Surface!, new NavPath());

        // Height 1.7 is closer to the floor at 3 than to the one at 0, yet 0 is expected: the
        // floor beneath the point wins over the nearer one above it.
        Assert.Equal(0, surface.Nearest(new(0, 1.7f, 10))!.Value.Y, 0.01f);
        Assert.Equal(3, surface.Nearest(new(0, 4, 10))!.Value.Y, 0.01f);
        Assert.Equal(1.5f, surface.Nearest(new(8, 2, 4))!.Value.Y, 0.01f);
        Assert.Null(surface.Nearest(new(40, 0, 0), within: 5));
        // Start and end lie one above the other, 3 apart, so the length is nearly all the walk to
        // the way up and back. The two values of x try one way up on either side of the yard.
        foreach (var x in new[] { -8, 8 })
        {
            Assert.True(surface.FindPath(new(x, 0, 10), new(x, 3, 10), path));
            Assert.InRange(path.Length, 14, 24);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_path_stays_on_the_surface_and_clear_of_walls(int seed)
    {
        using var yard = Yard.Awkward(seed);
        var (surface, path, dice) = (yard.Host.Navigation.Surface!, new NavPath(), new Dice(seed));
        for (var i = 0; i < 500; i++)
        {
            // The result is ignored because a path that stops short must keep the same rules as
            // one that arrives.
            surface.FindPath(Anywhere(dice), Anywhere(dice), path);
            for (var corner = 1; corner < path.Count; corner++)
            {
                Assert.True(
                    surface.IsStraight(path.Spots[corner - 1], path.Spots[corner]),
                    $"{path[corner - 1]} to {path[corner]}"
                );
                // Start and end of the measured line are the same point, so this is the room
                // around one spot at chest height. The first spot is left out, as the loop starts
                // at 1.
                var chest = path[corner] + Vector3.Up * 1.4f;
                Assert.True(yard.Clearance(chest, chest) > 0.22f, $"{path[corner]}");
            }
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 12)]
    [InlineData(3, 12)]
    public void Walkers_crossing_an_awkward_yard_all_arrive_in_good_time(int seed, int count)
    {
        using var yard = Yard.Awkward(seed);
        var dice = new Dice(seed);
        // They all begin on the same spot, so a crowd first has to push itself apart.
        var walkers = Enumerable
            .Range(0, count)
            .Select(_ => yard.Add(new(0, 1, 1), new Walker { Speed = dice.Between(3, 7), OriginHeight = 1 }))
            .ToList();
        for (var round = 0; round < 25; round++)
        {
            var meeting = Anywhere(dice);
            // Every fifth round sends the whole group to one shared spot, which not all of them
            // can stand on.
            foreach (var walker in walkers)
                walker.Destination = round % 5 == 4 ? meeting : Anywhere(dice);

            // Must be read after the destinations are set, since it uses the new paths. With 21
            // left at speed 3 a walker needs 7 s, and is allowed 7 * 1.3 + 3 = 12.1 s.
            var allowed = walkers.Max(walker => walker.DistanceLeft / walker.Speed) * 1.3f + 3;
            for (var time = 0f; time < allowed && walkers.Any(walker => walker.HasPath); time += Clock.FixedStep)
                yard.Step();

            foreach (var walker in walkers.Where(walker => walker.IsPathComplete))
            {
                var left = (walker.Destination!.Value - walker.Position).Flat.Length();
                // Height is left out of the distance, as the walker's origin is 1 above its feet.
                // In a crowd 3 is allowed, because others may already stand on the spot.
                Assert.True(left < (count == 1 ? 1 : 3), $"round {round}: {left} short at {walker.Position}");
            }
        }
    }

    [Fact]
    public void Two_who_meet_head_on_step_round_each_other()
    {
        using var yard = new Yard();
        var first = yard.Add(new(0, 0, -5), new Walker { Destination = new(0, 0, 5) });
        var second = yard.Add(new(0, 0, 5), new Walker { Destination = new(0, 0, -5) });
        for (var i = 0; i < 190; i++)
        {
            yard.Step();
            // Checked after each step, so passing through each other midway fails even if both
            // arrive.
            Assert.True(Vector3.Distance(first.Position, second.Position) > 0.6f);
        }

        Assert.False(first.HasPath || second.HasPath);
        Assert.True(second.Entity.Forward.Z < -0.9f);
    }

    [Fact]
    public void A_walker_stops_short_halts_and_goes_on_from_where_it_is_put()
    {
        using var yard = new Yard();
        var walker = yard.Add(
            Vector3.Zero,
            new Walker
            {
                Destination = new(10, 1, 0),
                StopDistance = 3,
                Speed = 4,
            }
        );
        // The path is there as soon as the destination is set, before any step has run.
        Assert.Equal(10, walker.DistanceLeft, 0.05f);
        yard.Step(25);
        Assert.Equal(4, walker.Velocity.X, 0.01f);

        walker.Halted = true;
        yard.Step(50);
        // Half a second at speed 4 covers less than 2, as the walker has to gather speed first.
        // Halting stops it without dropping the path.
        Assert.True(walker.HasPath && walker.Velocity == Vector3.Zero && walker.Position.X < 2);

        (walker.Halted, walker.Position) = (false, new(10, 0, -8));
        yard.Step(100);
        // From z = -8 it heads for z = 0 and stops 3 short of it, at z = -3.
        Assert.True(Vector3.Distance(new(10, 0, -3), walker.Position) < 0.06f);
        Assert.True(walker.IsPathComplete && !walker.HasPath);
    }

    [Fact]
    public void Chasing_moving_and_casting_allocate_nothing()
    {
        using var yard = Yard.Awkward(1);
        var walker = yard.Add(new(0, 0, 1), new Walker());
        var mover = yard.Add(new(0, 1, 1), new CharacterMover());
        yard.Add(new(0, 1, 1), new Collider { IsTrigger = true, Shape = Shape.Sphere(5) });
        var found = new List<Collider>();

        // The first run lets buffers grow and code be compiled, so that the second measures only
        // the steady state. Both start from the same places and do the same work.
        Chase();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Chase();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Chase()
        {
            walker.Position = new(0, 0, 1);
            mover.Position = new(0, 1, 1);
            for (var i = 0; i < 300; i++)
            {
                mover.Move(new(0.03f, -0.1f, -0.06f));
                // The target slides along the upper floor, so the walker has a new destination to
                // find a path to in each frame.
                walker.Destination = new Vector3(-10 + i / 15f, 3, 10);
                yard.Physics.Line(walker.Position, mover.Position);
                yard.Physics.Overlap(mover.Position, 3, found);
                yard.Host.Step(Clock.FixedStep);
            }
        }
    }

    /// <summary>
    /// The heights lie half a unit above the floors at 0 and 3, so either storey can be picked.
    /// </summary>
    private static Vector3 Anywhere(Dice dice) =>
        new(dice.Between(-11.5f, 11.5f), dice.Pick([0.5f, 3.5f]), dice.Between(-11.5f, 11.5f));
}
