/*
 * Runs rigid bodies in a yard and compares them with values worked out by hand or with bounds they
 * must never leave. `Throw` makes a loose ball or box, `Feeler` collects the knocks an entity is
 * told of, and `BuildFigure` joins limbs into a ragdoll. A step lasts 0.02 s, and the step counts
 * are chosen so that the event under test has happened but the next one has not. Random throws use
 * seeded dice.
 */
namespace Orvek.Engine.Tests;

public sealed class BodyTests
{
    [Fact]
    public void A_dropped_ball_reports_the_floor_bounces_and_comes_to_rest()
    {
        using var yard = new Yard();
        var ball = Throw(yard, new(0, 5, 0), Vector3.Right, bounce: 0.5f);
        var feeler = ball.Entity.Add(new Feeler());

        // The fall of 4.94 takes about 1 s, or 50 steps, and ends at sqrt(2 * 9.81 * 4.94) = 9.8.
        // At step 65 the ball is rising again at half that speed and has not landed twice, so
        // there is one knock.
        yard.Step(65);
        var knock = Assert.Single(feeler.Knocks);
        Assert.Equal(("floor", 1), (knock.Other.Tag, MathF.Round(knock.Normal.Y, 2)));
        Assert.Equal(9.8f, knock.Speed, 0.4f);
        Assert.InRange(ball.Position.Y, 0.6f, 1.3f);

        yard.Step(400);
        Assert.True(ball.IsResting);
        Assert.Equal(0.06f, ball.Position.Y, 0.02f);
        // A kick has to wake a body that has come to rest.
        ball.Kick(Vector3.Up * 5);
        yard.Step(10);
        Assert.True(ball.Position.Y > 0.5f);
    }

    [Fact]
    public void Pushes_and_kicks_act_by_mass_and_place()
    {
        using var yard = new Yard();
        var body = yard.Add(new(0, 9, 0), new Collider()).Entity.Add(new Body { Mass = 2, HasGravity = false });

        // A push is a force that acts for one step: 100 * 0.02 / 2 gives 1 along x, and the second
        // step must not add it again. A kick is an impulse: 1 / 2 gives 0.5 along z.
        body.Push(Vector3.Right * 100);
        body.Kick(Vector3.Forward, at: new(0, 9.5f, 0));
        yard.Step(2);

        Assert.True(Vector3.Distance(new(1, 0, 0.5f), body.Velocity) < 0.01f, $"{body.Velocity}");
        // The kick lands 0.5 above the centre of a unit cube, whose inertia is 2 / 6, so the spin
        // is 0.5 / (1 / 3) = 1.5.
        Assert.Equal(1.5f, body.Spin.X, 0.02f);
        Assert.True(body.Entity.Up.Z > 0);

        body.Position = new(30, 9, 0);
        yard.Step();
        // Being moved by hand keeps the velocity, so one step at speed 1 adds 0.02.
        Assert.Equal(30.02f, body.Position.X, 0.001f);
        body.Kinematic = true;
        // Once kinematic, the body neither takes the kick nor drifts on with its earlier velocity.
        body.Kick(Vector3.Right);
        yard.Step(5);
        Assert.Equal(30.02f, body.Position.X, 0.001f);
    }

    [Fact]
    public void No_grenade_is_fast_enough_to_leave_a_thin_walled_room()
    {
        // The walls and ceiling are 0.02 thick, while a grenade at speed 90 travels 1.8 in one
        // step, so testing only where each step ends would let it through.
        using var yard = new Yard(
            Yard.Block(-4.02f, 0, -5, -4, 4, 5),
            Yard.Block(4, 0, -5, 4.02f, 4, 5),
            Yard.Block(-5, 0, -4.02f, 5, 4, -4),
            Yard.Block(-5, 0, 4, 5, 4, 4.02f),
            Yard.Block(-5, 3, -5, 5, 3.02f, 5)
        );
        var dice = new Dice(4);
        for (var i = 0; i < 60; i++)
        {
            var shape = i % 2 == 0 ? Shape.Box(new(0.08f, 0.2f, 0.08f)) : null;
            var grenade = Throw(yard, Vector3.Up, dice.InSphere().Unit * dice.Between(5, 90), 0.4f, shape);
            grenade.Spin = dice.InSphere() * 10;
            yard.Step(100);
            Assert.True(
                new Bounds(new(-4, 0, -4), new(4, 3, 4)).Contains(grenade.Position),
                $"{i}: {grenade.Position}"
            );
            // Removed so that the next throw does not strike it.
            grenade.Entity.Destroy();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_grenade_leaves_its_thrower_and_strikes_another_soldier(float speed)
    {
        using var yard = new Yard();
        yard.Add(Vector3.Up, new CharacterMover());
        var target = yard.Add(new(0, 1, 2), new CharacterMover());
        // Starts inside the thrower, whose body reaches 0.5 out from its middle, yet must leave
        // without a knock. At speed 1 it has 1.14 to go to the target's face at z = 1.5, which
        // takes 57 of the 70 steps.
        var grenade = Throw(yard, new(0, 1.2f, 0.3f), Vector3.Forward * speed);
        grenade.HasGravity = false;
        var (atGrenade, atTarget) = (grenade.Entity.Add(new Feeler()), target.Entity.Add(new Feeler()));

        yard.Step(70);

        var knock = Assert.Single(atGrenade.Knocks);
        Assert.Same(target, knock.Other);
        // The normal points from the target back towards the grenade, hence along -Z.
        Assert.True(Vector3.Distance(new(0, 1.2f, 1.5f), knock.Point) < 0.03f && knock.Normal.Z < -0.9f, $"{knock}");
        Assert.Same(grenade, Assert.Single(atTarget.Knocks).Other.Body);
    }

    [Fact]
    public void A_resting_body_falls_when_its_support_is_taken_away()
    {
        using var yard = new Yard();
        var table = yard.Add(new(0, 2, 0), new Collider());
        var kit = Throw(yard, new(0, 3, 0), Vector3.Zero, shape: Shape.Box(new(0.4f)));
        yard.Step(150);
        Assert.True(kit.IsResting);
        // The table's top is at 2.5 and half of the kit's height is 0.2.
        Assert.Equal(2.7f, kit.Position.Y, 0.02f);

        // Nothing touches the kit itself, so it falls only if losing its support wakes it.
        table.Entity.Destroy();
        yard.Step(100);
        Assert.Equal(0.2f, kit.Position.Y, 0.02f);
    }

    [Fact]
    public void A_kit_that_is_run_over_is_neither_flung_nor_trodden_through_the_floor()
    {
        using var yard = new Yard();
        var kit = Throw(yard, new(0, 0.15f, 0), Vector3.Zero, shape: Shape.Box(new(0.3f)));
        var mover = yard.Add(new(0, 1, 3), new CharacterMover());
        for (var pass = 0; pass < 10; pass++)
        {
            yard.Step(80);
            var home = kit.Position;
            // Starts 2 behind the kit and 3 above it, and a little further to the side on each
            // pass, so that the kit is caught at its middle as well as nearer its edge.
            mover.Position = home + new Vector3(pass * 0.03f, 3, -2);
            for (var i = 0; i < 30; i++)
            {
                // On even passes the mover lands and runs over the kit. On odd ones it goes 10 *
                // 0.2 = 2 forward, which puts it above the kit, and then comes straight down on
                // it.
                mover.Move(
                    new(
                        0,
                        -0.2f,
                        pass % 2 == 0 ? 0.16f
                            : i < 10 ? 0.2f
                            : 0
                    )
                );
                yard.Step();
                // Checked after each step, since a kit that is flung up or pressed into the floor
                // might be back in place by the end of the pass.
                Assert.InRange(kit.Position.Y, 0, 1);
                Assert.InRange(kit.Velocity.Length(), 0, 10);
            }
        }
    }

    [Fact]
    public void Ragdolls_hold_together_keep_their_limits_and_come_to_rest()
    {
        using var yard = Yard.Awkward(5);
        var dice = new Dice(5);
        for (var fall = 0; fall < 24; fall++)
        {
            var figure = yard.Scene.Spawn(
                new Template("figure", BuildFigure),
                fall % 2 == 0 ? new(-8, 2.6f, 5) : new(dice.Between(-6, 6), 2, -4)
            );
            var (bodies, knee) = (figure.AllBelow<Body>(), figure.Named("shin")!);
            // The hips come first and hang on no joint, so they are skipped. For the other bones
            // the place relative to the parent should hardly change, and it is noted here before
            // the fall can pull at the joints.
            var bones = bodies.Skip(1).Select(body => (body.Entity, Home: body.Entity.LocalPosition)).ToList();
            figure.Angles = new(0, dice.Between(0, 360), 0);
            // The knee starts bent to 60 degrees, within its limits of 0 to 130.
            knee.LocalAngles = new(60, 0, 0);
            var velocity = dice.InSphere() * 8;
            // The limbs are kinematic until now, so the figure can be posed first. They all get
            // the same velocity, so that the throw itself does not tear at the joints.
            foreach (var body in bodies)
                (body.Kinematic, body.Velocity) = (false, velocity);

            // The solver numbers bodies across the process, so tests running alongside shift the order of its
            // contacts and a fall may settle a little sooner or later; 8 s is the usual, 16 s the most allowed.
            for (var frame = 0; frame < 800 && (frame < 400 || !bodies.All(body => body.IsResting)); frame++)
                yard.Step();

            Assert.True(
                bodies.All(body => body.IsResting),
                $"fall {fall} goes on at {bodies[0].Position}: {bodies.Max(body => body.Velocity.Length())} {bodies.Max(body => body.Spin.Length())}"
            );
            Assert.All(bones, bone => Assert.InRange(Vector3.Distance(bone.Home, bone.Entity.LocalPosition), 0, 0.04f));
            // Recovers the bend about X from the quaternion: at 60 degrees X is 0.5 and W is
            // 0.866, whose arctangent is 30, doubled to 60. The bounds are the hinge's 0 to 130
            // with 8 to spare.
            Assert.InRange(Maths.Degrees(2 * MathF.Atan(knee.LocalRotation.X / knee.LocalRotation.W)), -8, 138);
            Assert.InRange(bodies[0].Position.Y, 0, 3.3f);
            // Finds the figure's own layer around the hips, which shows that the colliders have
            // gone along with the bodies.
            Assert.NotEmpty(yard.Physics.Overlap(bodies[0].Position, 0.2f, [], LayerSet.Of(3)));
            figure.Destroy();
        }
    }

    /// <summary>
    /// Builds eleven limbs from the hips outwards, as a limb's joint needs the body of its parent
    /// to exist already. The masses add up to 73.
    /// </summary>
    private static void BuildFigure(Entity figure)
    {
        figure.Layer = 3;
        figure.Add(new ColliderGroup());
        var hips = Limb(figure, "hips", new(0, 0.95f, 0), 0.1f, 0.15f, 14, null);
        var chest = Limb(hips, "chest", new(0, 0.2f, 0), 0.25f, 0.16f, 20, 25);
        Limb(chest, "head", new(0, 0.42f, 0), 0.12f, 0.11f, 5, 35);
        // Mirrors the legs and arms by the sign of their sideways offset.
        foreach (var side in new[] { -1, 1 })
        {
            Limb(
                Limb(hips, "thigh", new(side * 0.1f, 0, 0), -0.42f, 0.08f, 8, 55),
                "shin",
                new(0, -0.45f, 0),
                -0.4f,
                0.06f,
                4,
                0
            );
            Limb(
                Limb(chest, "arm", new(side * 0.22f, 0.3f, 0), -0.28f, 0.05f, 3, 80),
                "forearm",
                new(0, -0.3f, 0),
                -0.3f,
                0.04f,
                2,
                0
            );
        }
    }

    /// <summary>
    /// Adds a bone whose origin is the joint, with a capsule running from there along its own up,
    /// or downwards if the length is negative. No swing means no joint, as for the hips; 0 makes a
    /// hinge about X that bends 0 to 130 degrees, for knees and elbows; other values allow a swing
    /// up to that many degrees.
    /// </summary>
    private static Entity Limb(
        Entity parent,
        string name,
        Vector3 at,
        float length,
        float radius,
        float mass,
        float? swing
    )
    {
        var bone = parent.Create(name, at);
        bone.Add(new Collider { Shape = Shape.Capsule(Vector3.Zero, Vector3.Up * length, radius) });
        bone.Add(new Body { Mass = mass, Kinematic = true });
        if (swing == 0)
            bone.Add(
                new Joint
                {
                    To = parent.Get<Body>(),
                    Axis = Vector3.Right,
                    Swing = 0,
                    Twist = (0, 130),
                }
            );
        else if (swing is { } limit)
            bone.Add(new Joint { To = parent.Get<Body>(), Swing = limit });
        return bone;
    }

    /// <summary>
    /// Without a shape the body is a ball of radius 0.06, which is the height its centre comes to
    /// rest at.
    /// </summary>
    private static Body Throw(Yard yard, Vector3 from, Vector3 velocity, float bounce = 0, Shape? shape = null) =>
        yard.Add(from, new Collider { Shape = shape ?? Shape.Sphere(0.06f) })
            .Entity.Add(new Body { Velocity = velocity, Bounce = bounce });
}
