namespace Orvek.Engine.Tests;

public sealed class QueryTests
{
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["box"] = Shape.Box(new(2, 2, 2)),
        ["sphere"] = Shape.Sphere(1),
        ["capsule"] = Shape.Capsule(1, 4),
        ["cylinder"] = Shape.Cylinder(0.5f, 2),
        ["wedge"] = Yard.Wedge(new(2, 2, 2)),
    };

    [Theory]
    [InlineData("box", 1, 0)]
    [InlineData("sphere", 1, 0)]
    [InlineData("capsule", 2, 0)]
    [InlineData("cylinder", 1, 0)]
    [InlineData("wedge", 0, -0.707f)]
    public void Casts_meet_a_shape_from_outside_but_not_from_inside(string shape, float top, float normalZ)
    {
        using var yard = new Yard();
        var collider = yard.Add(new(0, 5, 0), new Collider { Shape = Shapes[shape] });

        var ray = yard.Physics.Ray(new(0, 10, 0), Vector3.Down)!.Value;
        var ball = yard.Physics.SweepBall(ray.Point + ray.Normal * 3, 0.5f, -ray.Normal)!.Value;

        Assert.Same(collider, ray.Collider);
        Assert.Equal(5 - top, ray.Distance, 0.001f);
        Assert.Equal(normalZ, ray.Normal.Z, 0.001f);
        Assert.Equal(2.5f, ball.Distance, 0.001f);
        Assert.True(Vector3.Distance(ray.Point, ball.Point) < 0.001f);
        Assert.Null(yard.Physics.Ray(new(0, 10, 0), Vector3.Down, ray.Distance - 0.01f));
        Assert.Equal("floor", yard.Physics.Ray(new(0, 4.5f, 0), Vector3.Down)?.Tag);
        Assert.Equal("floor", yard.Physics.SweepBall(new(0, 4.5f, 0), 0.2f, Vector3.Down)?.Tag);
    }

    [Fact]
    public void Queries_choose_by_layer_trigger_and_owner()
    {
        using var yard = new Yard(Yard.Block(-1, 0, 8, 1, 2, 9) with { Tag = "wood", Layer = 3 });
        var trigger = yard.Add(new(0, 1, 2), new Collider { IsTrigger = true });
        var mover = yard.Add(new(0, 1, 5), new CharacterMover());
        var (from, to) = (Vector3.Up, new Vector3(0, 1, 20));

        Assert.Same(mover, yard.Physics.Line(from, to)?.Collider);
        Assert.Same(trigger, yard.Physics.Line(from, to, triggers: true)?.Collider);
        Assert.Equal("wood", yard.Physics.Line(from, to, LayerSet.Of(3))?.Tag);
        Assert.Null(yard.Physics.Line(from, to, LayerSet.Of(0), except: mover.Entity));
        Assert.Equal([mover], yard.Physics.Overlap(new(0.6f, 1, 5.6f), 0.4f, [trigger]));
        Assert.Empty(yard.Physics.Overlap(new(0.6f, 1, 5.6f), 0.3f, []));
        mover.Entity.Active = false;
        Assert.Equal("wood", yard.Physics.Line(from, to)?.Tag);
    }

    [Fact]
    public void A_hit_box_is_found_where_its_bone_has_just_put_it_and_rests_while_nobody_looks()
    {
        using var yard = new Yard();
        var figure = yard.Add(Vector3.Zero, new ColliderGroup()).Entity;
        var bone = figure.Create("bone", Vector3.Up);
        var box = bone.Create("hand", Vector3.Right).Add(new Collider { Shape = Shape.Sphere(0.1f) });
        Assert.Same(box, yard.Physics.Ray(new(1, 5, 0), Vector3.Down)?.Collider);

        figure.Position = new(20, 0, 0);
        bone.LocalAngles = new(0, 90, 0);
        bone.LocalScale = new(2);
        var hit = yard.Physics.Ray(new(20, 5, -2), Vector3.Down);
        Assert.Equal(1.2f, hit!.Value.Point.Y, 0.001f);

        var moves = 0;
        box.Entity.Moved += () => moves++;
        for (var i = 0; i < 5; i++)
        {
            bone.LocalAngles = new(0, i, 0);
            yard.Physics.Ray(new(1, 5, 0), Vector3.Down);
        }
        Assert.Equal(1, moves);
    }

    [Fact]
    public void The_sorted_structure_finds_what_trying_every_solid_finds()
    {
        using var yard = Yard.Awkward(1);
        var dice = new Dice(1);
        for (var i = 0; i < 2000; i++)
        {
            var (from, direction) = (dice.InSphere() * 11, i % 4 == 0 ? Vector3.Down : dice.InSphere().Unit);
            var nearest = yard.Solids.Min(solid => solid.Ray(from, direction, 30)?.Distance);
            Assert.Equal(nearest ?? -1, yard.Physics.Ray(from, direction, 30)?.Distance ?? -1, 0.01f);
        }
    }

    [Fact]
    public void A_trigger_and_its_visitor_both_hear_of_entering_staying_and_leaving()
    {
        using var yard = new Yard();
        var zone = yard.Add(new(0, 0, 0), new Collider { IsTrigger = true });
        var mover = yard.Add(new(0, 1, 0), new CharacterMover());
        var hitBox = yard.Add(new(5, 0, 0), new ColliderGroup()).Entity.Create("box").Add(new Collider());
        var (atZone, atMover) = (zone.Entity.Add(new Feeler()), mover.Entity.Add(new Feeler()));

        yard.Step(2);
        mover.Position = new(0.9f, 1, 0.9f);
        hitBox.Entity.Root.Position = new(0.9f, 0, 0);
        yard.Step();
        hitBox.Entity.Destroy();
        yard.Step(3);
        yard.Physics.Ignore(zone, mover);
        mover.Position = Vector3.Up;
        yard.Step();

        Assert.Equal(["+CharacterMover", "=CharacterMover", "-CharacterMover", "+box", "=box"], atZone.Touches);
        Assert.Equal(["+Collider", "=Collider", "-Collider"], atMover.Touches);
    }
}
