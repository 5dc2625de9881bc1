namespace Orvek.Engine.Tests;

/// <summary>A host with solids on a wide floor at height zero. Any logged fault fails the test.</summary>
internal sealed class Yard : IDisposable
{
    private readonly BareHost bare = new();

    public Yard(params IEnumerable<Solid> solids)
    {
        Solids = [Block(-60, -1, -60, 60, 0, 60) with { Tag = "floor" }, .. solids];
        Scene.Create("map").Add(new Scenery { Structure = new Structure(Solids) });
        Host.Navigation.Use(new(() => new NavSurface(Solids, new Bounds(new(-13, -1, -13), new(13, 9, 13)))));
    }

    public Solid[] Solids { get; }
    public GameHost Host => bare.Host;
    public Scene Scene => bare.Scene;
    public Physics Physics => Host.Physics;

    public static Solid Block(float x0, float y0, float z0, float x1, float y1, float z1) =>
        new(Shape.Box(new(x1 - x0, y1 - y0, z1 - z0)), new Vector3(x0 + x1, y0 + y1, z0 + z1) / 2);

    /// <summary>A ramp that fills the lower half of a box and rises towards +Z.</summary>
    public static Shape Wedge(Vector3 size)
    {
        var (x, y, z) = (size.X / 2, size.Y / 2, size.Z / 2);
        return Shape.Convex(
            new(-x, -y, -z),
            new(x, -y, -z),
            new(-x, -y, z),
            new(x, -y, z),
            new(-x, y, z),
            new(x, y, z)
        );
    }

    /// <summary>Three metres wide, rising towards +Z from its foot.</summary>
    public static IEnumerable<Solid> Stairs(float x, float z, int steps, float rise, float tread) =>
        Enumerable
            .Range(0, steps)
            .Select(i => Block(x - 1.5f, 0, z + i * tread, x + 1.5f, (i + 1) * rise, z + (i + 1) * tread));

    /// <inheritdoc cref="Stairs"/>
    public static Solid Ramp(float x, float z, float height, float length) =>
        new(Wedge(new(3, height, length)), new Vector3(x, height / 2, z + length / 2));

    /// <summary>A walled yard of everything that catches a walker: stairs, a deck, wedges, gaps, beams and rubble.</summary>
    public static Yard Awkward(int seed)
    {
        var dice = new Dice(seed);
        List<Solid> solids =
        [
            Block(-12.05f, 0, -13, -12, 30, 13),
            Block(12, 0, -13, 12.05f, 30, 13),
            Block(-13, 0, -12.05f, 13, 30, -12),
            Block(-13, 0, 12, 13, 30, 12.05f),
            .. Stairs(-8, 3.4f, 12, 0.25f, 0.3f),
            Ramp(8, 1, 3, 6),
            Block(-12, 2.8f, 7, 12, 3, 12),
            Block(-3, 1.6f, 3, 0, 1.8f, 6),
            new(Shape.Box(new(3, 0.2f, 5)), new(3, 1.9f, 4), Quaternion.FromAngles(20, 0, 0)),
            new(Shape.Box(new(0.1f, 3, 6)), new(-11, 1.5f, -8), Quaternion.FromAngles(0, 18, 0)),
            new(Wedge(new(3, 2, 1)), new(9, 1, -8), Quaternion.Identity),
            new(Wedge(new(3, 2, 1)), new(9, 1, -9), Quaternion.FromAngles(0, 180, 0)),
        ];
        for (var i = 0; i < 28; i++)
        {
            var size = new Vector3(dice.Between(0.1f, 2), dice.Between(0.1f, 2), dice.Between(0.1f, 2));
            var shape = dice.Pick<Shape>([
                Shape.Box(size),
                Wedge(size),
                Shape.Cylinder(size.X / 2, size.Y),
                Shape.Capsule(size.X / 3, size.Y),
            ]);
            var turn = Quaternion.FromAngles(dice.Chance(0.4f) ? dice.Between(0, 90) : 0, dice.Between(0, 360), 0);
            solids.Add(new Solid(shape, new(dice.Between(-9, 7), dice.Between(0, 0.5f), dice.Between(-9, -1)), turn));
        }
        return new Yard(solids);
    }

    public T Add<T>(Vector3 position, T component)
        where T : Component => Scene.Create(typeof(T).Name, position).Add(component);

    public void Step(int frames = 1)
    {
        bare.Step(frames);
        Assert.Empty(bare.Log);
    }

    /// <summary>How far a stretch of line is from the nearest solid.</summary>
    public float Clearance(Vector3 from, Vector3 to) => Solids.Min(solid => solid.GapTo(from, to).Distance);

    public void Dispose() => Host.Dispose();
}

/// <summary>Notes the contact hooks that its object gets.</summary>
internal sealed class Feeler : Component
{
    public List<string> Touches { get; } = [];
    public List<Contact> Knocks { get; } = [];

    protected override void OnTouched(Collider other) => Touches.Add($"+{other.Name}");

    protected override void OnTouching(Collider other) => Touches.Add($"={other.Name}");

    protected override void OnUntouched(Collider other) => Touches.Add($"-{other.Name}");

    protected override void OnCollided(Contact contact) => Knocks.Add(contact);
}
