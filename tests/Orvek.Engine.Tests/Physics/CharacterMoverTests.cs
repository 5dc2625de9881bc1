namespace Orvek.Engine.Tests;

public sealed class CharacterMoverTests
{
    private const float Stick = -10;

    [Theory]
    [InlineData(0.18f, 0.3f, 1, 0.5f)]
    [InlineData(0.25f, 0.3f, 8, 0.5f)]
    [InlineData(0.3f, 0.3f, 4, 0.35f)]
    [InlineData(0.4f, 0.6f, 0.3f, 0.4f)]
    public void Stairs_are_walked_up_and_down_at_full_pace_without_leaving_them(
        float rise,
        float tread,
        float speed,
        float radius
    )
    {
        using var yard = new Yard([
            .. Yard.Stairs(0, 1, 10, rise, tread),
            Yard.Block(-2, 0, 1 + 10 * tread, 2, 10 * rise, 20),
        ]);
        var mover = Stand(yard, Vector3.Zero, radius);
        var steps = (int)((2 + 10 * tread) / speed / Clock.FixedStep);
        foreach (var (sign, height) in new[] { (1, 10 * rise), (-1, 0) })
        {
            for (var i = 0; i < steps; i++)
            {
                Go(mover, new(0, -0.1f, sign * speed));
                Assert.True(mover.IsOnGround, $"left the stairs at {mover.Position}");
                Assert.True(mover.Velocity.Z * sign > speed * 0.9f, $"{mover.Velocity} at {mover.Position}");
                Assert.True(mover.Velocity.Y * sign > -0.1f, $"bobbed {mover.Velocity} at {mover.Position}");
            }
            Assert.Equal(height + 1, mover.Position.Y, 0.02f);
        }
    }

    [Theory]
    [InlineData(2, 6, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 1.6f, false)]
    [InlineData(0.4f, 0.01f, true)]
    [InlineData(0.45f, 0.01f, false)]
    public void Only_gentle_slopes_and_low_steps_are_climbed(float height, float length, bool climbed)
    {
        using var yard = new Yard(Yard.Ramp(0, 1, height, length), Yard.Block(-2, 0, 1 + length, 2, height, 30));
        var mover = Stand(yard, Vector3.Zero);

        Go(mover, new(0, Stick, 5), 120);

        Assert.True(mover.IsOnGround);
        Assert.Equal(climbed ? height + 1 : 1, mover.Position.Y, 0.02f);
    }

    [Fact]
    public void It_stands_on_a_gentle_slope_and_slips_off_a_steep_one()
    {
        using var yard = new Yard(Yard.Ramp(0, 0, 3, 4), Yard.Ramp(5, 0, 6, 4));
        var (standing, slipping) = (Stand(yard, new(0, 2, 2)), Stand(yard, new(5, 4, 2)));

        Go(standing, new(0, Stick, 0), 100);
        Go(slipping, new(0, Stick, 0), 100);

        Assert.Equal(2, standing.Position.Z, 0.001f);
        Assert.Equal(1, slipping.Position.Y, 0.02f);
    }

    [Fact]
    public void It_slides_along_a_wall_of_many_pieces_without_catching()
    {
        using var yard = new Yard(
            Enumerable
                .Range(0, 50)
                .SelectMany(z => new[] { Yard.Block(51, 0, z, 52, 3, z + 1), Yard.Block(48, 0, z, 51, 1, z + 1) })
        );
        var mover = Stand(yard, new(50, 1, 1));
        Go(mover, new(3, Stick, 0), 20);

        for (var i = 0; i < 400; i++)
        {
            Assert.Equal(Touches.Sides | Touches.Below, Go(mover, new(3, Stick, 4.3f)));
            Assert.True(
                Vector3.Distance(new(0, 0, 4.3f), mover.Velocity) < 0.06f,
                $"{mover.Velocity} at {mover.Position}"
            );
        }
    }

    [Fact]
    public void Standing_up_under_a_beam_neither_sinks_nor_traps_it()
    {
        using var yard = new Yard(Yard.Block(-2, 1.5f, 1, 2, 1.6f, 4));
        var mover = Stand(yard, Vector3.Zero);
        Go(mover, new(0, Stick, 3), 40);
        Assert.True(mover.Position.Z < 1);

        (mover.Height, mover.Centre) = (1.4f, new(0, -0.3f, 0));
        Go(mover, new(0, Stick, 3), 30);
        (mover.Height, mover.Centre) = (2, Vector3.Zero);
        Assert.Equal(Touches.Above, Go(mover, Vector3.Up));
        Go(mover, new(0, Stick, 3), 50);
        Assert.True(mover.Position.Z > 5);
        Assert.Equal(1, mover.Position.Y, 0.02f);

        Go(mover, new(0, Stick, -3), 50);
        Assert.True(mover.Position.Z > 4);
    }

    [Fact]
    public void Others_stop_it_unless_ignored_and_its_own_hit_boxes_never_do()
    {
        using var yard = new Yard();
        var mover = Stand(yard, Vector3.Zero);
        mover.Entity.Create("own", Vector3.Forward / 2).Add(new Collider());
        var (friend, enemy) = (Stand(yard, new(0, 0, 2)), Stand(yard, new(0, 0, 6)));
        yard.Add(new(0, 1, 4), new Collider()).Entity.Layer = 5;
        yard.Physics.Ignore(friend, mover);
        yard.Physics.IgnoreLayers(5, 0);

        Go(mover, new(0, Stick, 5), 100);

        Assert.Equal(enemy.Position.Z - 1, mover.Position.Z, 0.02f);
    }

    [Fact]
    public void It_passes_no_thin_wall_at_any_speed_and_climbs_out_of_a_floor_it_is_put_in()
    {
        using var yard = new Yard(Yard.Block(-50, 0, 5, 50, 9, 5.01f));
        var mover = Stand(yard, Vector3.Zero);
        mover.Move(new(10, -300, 300));
        Assert.Equal(4.5f, mover.Position.Z, 0.02f);

        mover.Position = new(0, 0.2f, 20);
        Go(mover, new(0, Stick, 0));
        Assert.True(Vector3.Distance(new(0, 1, 20), mover.Position) < 0.02f);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.4f)]
    [InlineData(3, 0.3f)]
    public void A_long_random_drive_never_sinks_in_sticks_or_trembles(int seed, float radius)
    {
        using var yard = Yard.Awkward(seed);
        var (mover, dice, fall) = (Stand(yard, new(0, 0, 1.5f), radius), new Dice(seed), 0f);
        var spine = Vector3.Up * (1 - radius);
        for (var leg = 0; leg < 500; leg++)
        {
            var wish = dice.InSphere().Flat.Unit * dice.Between(0.5f, 9);
            var (jump, start, travelled) = (dice.Chance(0.3f), mover.Position, 0f);
            for (var i = 0; i < 60; i++)
            {
                Drive(wish, jump && i == 10);
                Assert.True(
                    yard.Clearance(mover.Position - spine, mover.Position + spine) > radius,
                    $"sank in at {mover.Position}"
                );
                Assert.True(Math.Max(Math.Abs(mover.Position.X), Math.Abs(mover.Position.Z)) < 12);
                if (i == 50)
                    start = mover.Position;
                travelled += i > 50 && !jump ? mover.Velocity.Flat.Length() * Clock.FixedStep : 0;
            }
            Assert.True(
                travelled < 0.02f || Vector3.Distance(start, mover.Position) > travelled / 5,
                $"trembled {travelled} at {mover.Position} on leg {leg}, wishing {wish}"
            );

            for (var i = 0; i < 150 && (i < 2 || !mover.IsOnGround || mover.Velocity.Length() > 0.05f); i++)
                Drive(Vector3.Zero);
            Assert.True(mover.IsOnGround && mover.Velocity.Length() <= 0.05f, $"found no rest at {mover.Position}");
            Assert.True(CanLeave(), $"stuck at {mover.Position}");
        }

        void Drive(Vector3 wish, bool jump = false)
        {
            fall =
                !mover.IsOnGround ? fall - 20 * Clock.FixedStep
                : jump ? 7
                : Stick;
            var wasGrounded = mover.IsOnGround;
            Go(mover, wish with { Y = fall });
            if (wasGrounded && !mover.IsOnGround && !jump)
                fall = 0;
        }

        bool CanLeave()
        {
            var home = mover.Position;
            for (var heading = 0; heading < 720; heading += 30)
            {
                mover.Position = home;
                Go(mover, Vector3.Down);
                for (var i = 0; i < 15; i++)
                    Drive(
                        Quaternion.Around(Vector3.Up, heading).Turn(Vector3.Forward) * 4,
                        jump: heading >= 360 && i == 0
                    );
                if (Vector3.Distance(home, mover.Position) > 0.5f)
                    return true;
            }
            return false;
        }
    }

    private static CharacterMover Stand(Yard yard, Vector3 feet, float radius = 0.5f)
    {
        var mover = yard.Add(feet + Vector3.Up, new CharacterMover { Radius = radius });
        yard.Step();
        Go(mover, new(0, Stick, 0), 3);
        return mover;
    }

    private static Touches Go(CharacterMover mover, Vector3 velocity, int steps = 1)
    {
        var touches = Touches.None;
        for (var i = 0; i < steps; i++)
            touches = mover.Move(velocity * Clock.FixedStep);
        return touches;
    }
}
