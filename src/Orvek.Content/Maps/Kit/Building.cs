namespace Orvek.Content;

/// <summary>A rectangle of a building at one level, on which the next storey or a roof can be put.</summary>
/// <remarks>Sides are always given as south, east, north, west; see <see cref="Walls"/> for how each is written.</remarks>
internal readonly record struct Building(Site Site, Architecture Style, float Width, float Depth)
{
    private const float Slab = 0.28f;
    private const float FloorThickness = 0.05f;
    private const float ParapetHeight = 1;

    /// <summary>The outer face of one side at this level.</summary>
    public Site South => Side(0);
    public Site East => Side(1);
    public Site North => Side(2);
    public Site West => Side(3);

    /// <summary>A storey to walk in, with a ceiling; the next floor is <paramref name="height"/> above this one.</summary>
    public Building Room(float height, params string[] sides)
    {
        var top = Hall(height - Slab, sides);
        top.Site.Box(Style.Deck, default, new(Width, Slab, Depth));
        return (this with { Site = Site.Up(height) }).Cornice();
    }

    /// <summary>A storey to walk in, open to whatever roof is put on it.</summary>
    public Building Hall(float height, params string[] sides)
    {
        if (Site.Pose.Translation.Y < FloorThickness)
            Site.Box(Style.Floor, default, new(Width - 0.02f, FloorThickness, Depth - 0.02f));
        for (var side = 0; side < 4; side++)
            Side(side).Wall(Style, Length(side), height, sides[side % sides.Length]);
        return Corners(height);
    }

    /// <summary>A storey that cannot be entered.</summary>
    public Building Block(float height, params string[] sides)
    {
        Site.Box(Style.Wall, default, new(Width, height, Depth));
        for (var side = 0; side < 4; side++)
            Side(side).Facing(Style, Length(side), height, sides[side % sides.Length]);
        return Corners(height).Cornice();
    }

    /// <summary>A low wall round a flat roof. In each side's text a dot is wall and a space is a gap.</summary>
    public Building Parapet(params string[] sides)
    {
        for (var side = 0; side < 4; side++)
        {
            // Each side stops short of the next, so that no two tops lie in one plane.
            foreach (var (from, to) in Runs.Of(sides[side % sides.Length], Length(side)))
            {
                var end = MathF.Min(to, Length(side) / 2 - Walls.Thickness);
                var part = Side(side).At((from + end) / 2, Walls.Thickness / 2);
                part.Box(Style.Wall, default, new(end - from, ParapetHeight - 0.1f, Walls.Thickness));
                part.Box(
                    Style.Trim,
                    new(0, ParapetHeight - 0.1f, 0),
                    new(end - from + 0.1f, 0.1f + side % 2 * 0.01f, 0.42f)
                );
            }
        }
        return this;
    }

    /// <summary>A pitched roof whose ridge runs along X.</summary>
    public Building Gable(Surface roof, float rise, Surface? blanket = null)
    {
        const float Eave = 0.55f;
        const float Thick = 0.16f;
        var (half, reach) = (Depth / 2, Depth / 2 + Eave);
        var drop = -rise * Eave / half;
        foreach (var side in Sides.Both)
        {
            var end = new Vector3(side * (Width - Walls.Thickness) / 2, 0, 0);
            Site.Profile(Style.Wall, end, Walls.Thickness, new(-half, 0), new(0, rise), new(half, 0));
            Site.Profile(roof, default, Width + 2 * Eave, Slope(side, 0, Thick, reach));
            if (blanket is not null)
                Site.Decor.Profile(blanket, default, Width + 2 * Eave + 0.1f, Slope(side, Thick, 0.24f, reach - 0.12f));
            foreach (var gable in Sides.Both)
                Site.Decor.Profile(
                    Style.Trim,
                    new(gable * (Width / 2 + Eave), 0, 0),
                    0.08f,
                    Slope(side, -0.12f, 0.31f, reach)
                );
            Site.Decor.Box(Style.Trim, new(0, drop - 0.06f, side * reach), new(Width + 2 * Eave, 0.2f, 0.1f));
        }
        Site.Decor.Box(roof.Shade(0.8f), new(0, rise + 0.06f, 0), new(Width + 2 * Eave + 0.04f, 0.18f, 0.34f));
        return this;

        Vector2[] Slope(int side, float lift, float thick, float span)
        {
            var low = rise + (drop - rise) * span / reach;
            return
            [
                new(0, rise + lift),
                new(0, rise + lift + thick),
                new(side * span, low + lift + thick),
                new(side * span, low + lift),
            ];
        }
    }

    /// <summary>Boards and rafters under a pitched roof that is seen from inside.</summary>
    public Building Ceiling(float rise)
    {
        var half = Depth / 2 - Walls.Thickness;
        foreach (var turn in (float[])[0, 180])
        {
            var slope = Site.Decor.Turned(turn);
            var (eave, ridge) = (
                new Vector3(0, rise * (1 - 2 * half / Depth) - 0.03f, half),
                new Vector3(0, rise - 0.03f, 0)
            );
            var along = Vector3.Right * (Width / 2 - Walls.Thickness);
            slope.Sheet(Stock.Boards, eave - along, ridge - along, ridge + along, eave + along);
            var rafters = (int)(Width / 2.2f);
            for (var rafter = 0; rafter <= rafters; rafter++)
            {
                var place = along * (2f * rafter / rafters - 1);
                slope.Beam(Stock.Oak, place + eave, place + ridge, 0.14f, 0.26f);
            }
        }
        return this;
    }

    /// <summary>The inner face of a side (0 south, 1 east, 2 north, 3 west), to hang things on.</summary>
    public Site Inside(int side) => Side(side).At(0, Walls.Thickness, 180);

    /// <summary>A roof that slopes on all four sides.</summary>
    public Building Hipped(Surface roof, float rise)
    {
        var ridge = new Vector2(MathF.Max(Width - Depth, 0.1f), MathF.Max(Depth - Width, 0.1f));
        Site.Box(Style.Trim, default, new(Width + 0.9f, 0.14f, Depth + 0.9f));
        Site.Taper(roof, new(0, 0.14f, 0), new(Width + 1.1f, rise, Depth + 1.1f), ridge);
        return this;
    }

    public Building Chimney(float x, float z, float height)
    {
        Site.Decor.Box(Surfaces.Brick.In(0xB9705A), new(x, 0.3f, z), new(0.8f, height, 0.7f));
        Site.Decor.Box(Stock.Cement, new(x, height + 0.3f, z), new(1, 0.14f, 0.9f));
        Site.Decor.Cylinder(Stock.Iron, new(x, height + 0.44f, z), 0.16f, 0.4f, 6);
        return this;
    }

    /// <summary>A smaller storey's ground, somewhere on this level.</summary>
    public Building Part(float x, float z, float width, float depth) => new(Site.At(x, z), Style, width, depth);

    private Site Side(int side) => Site.Side(side, Width, Depth);

    private float Length(int side) => side % 2 == 0 ? Width : Depth;

    private Building Corners(float height)
    {
        foreach (var (x, z) in Sides.Corners)
            Site.Decor.Box(
                Style.Trim,
                new(x * (Width / 2 - 0.17f), 0, z * (Depth / 2 - 0.17f)),
                new(0.48f, height - 0.01f, 0.48f)
            );
        return this with { Site = Site.Up(height) };
    }

    private Building Cornice()
    {
        for (var side = 0; side < 4; side++)
            Side(side)
                .Decor.Box(
                    Style.Trim,
                    new(0.06f, -Slab - 0.02f, -0.06f),
                    new(Length(side) + 0.12f, Slab + 0.02f, 0.12f)
                );
        return this;
    }
}

/// <summary>Starts buildings.</summary>
internal static class Buildings
{
    extension(Site site)
    {
        public Building Building(Architecture style, float width, float depth) => new(site, style, width, depth);
    }
}

/// <summary>Reads a side written as dots and spaces.</summary>
internal static class Runs
{
    /// <summary>Where each run of dots starts and ends on a length that is centred on zero.</summary>
    public static IEnumerable<(float From, float To)> Of(string pattern, float length)
    {
        for (var start = pattern.IndexOf('.'); start >= 0; )
        {
            var end = pattern.IndexOf(' ', start) is >= 0 and var gap ? gap : pattern.Length;
            yield return (length * start / pattern.Length - length / 2, length * end / pattern.Length - length / 2);
            start = pattern.IndexOf('.', end);
        }
    }
}
