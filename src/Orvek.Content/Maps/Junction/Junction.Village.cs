/*
 * Builds the station hall and the village square south of it. Station and Chalet chain Building
 * calls: Room, Hall and Block return the same rectangle raised by the storey's height, while the
 * roof calls return the level they were given, so each variable's Site tells at what height things
 * hang from it. Village sets out the chalets, the tree, the stalls and the pond by position and
 * turn. Furniture goes on a site 0.05 up, the thickness of the floor that Hall lays at ground
 * level.
 */
namespace Orvek.Content;

internal static partial class Junction
{
    /// <summary>
    /// LitTree takes its index modulo the length of this array, so the array may grow or shrink but
    /// must not be empty.
    /// </summary>
    private static readonly uint[] Baubles = [0xFFD36A, 0xFF6A5A, 0x8CD2FF, 0xFFF4D8];

    /// <summary>The booking hall, between the square and the platform, under its clock tower.</summary>
    private static void Station(Site site)
    {
        const float Eaves = 5.4f;
        var style = new Architecture(
            Surfaces.Brick.In(0xD2806A),
            Surfaces.Concrete.In(Cream),
            Surfaces.Planks.In(Bottle)
        )
        {
            Plinth = Stone,
            Floor = Surfaces.Tiles.In(0xD8C6A8),
        };
        // LayOut puts the site at z = -15.5, so half the depth of 9 carries the north wall to -11,
        // where the platform's back edge lies. Moving or deepening the hall opens a gap or an
        // overlap there.
        var hall = site.Building(style, 26, 9);
        // Ceiling needs the same rise as Gable, 3.2, or its boards would leave the slope of the
        // roof. After the whole chain roof.Site is still at the eaves, 5.4 up, which the beams and
        // lamps below rely on.
        var roof = hall.Hall(Eaves, "lolalol", "ldl", "ldlaldl", "ldl")
            .Gable(Slates, 3.2f, Snow)
            .Ceiling(3.2f)
            .Chimney(-9, 1.5f, 3.4f)
            .Chimney(9, 1.5f, 3.4f);
        foreach (var x in (float[])[-8, 0, 8])
        {
            roof.Site.Decor.Box(Stock.Oak, new(x, -0.3f, 0), new(0.3f, 0.3f, 8.4f));
            roof.Site.At(x, 0).Pendant(0.8f, 10, 0.7f);
        }
        // Seven characters share the front's 26, or 3.71 each, so joints between them fall at
        // ±5.57 and ±9.29. The lamps hang at those joints, and so do the posters further down.
        foreach (var x in (float[])[-9.3f, -5.6f, 5.6f, 9.3f])
            hall.South.At(new Vector3(x, 3, 0)).WallLamp(0.4f);

        // At 5 deep round z = -7 the porch runs from -9.5 to -4.5, and so just touches the front
        // of the hall.
        var porch = site.At(0, -7).Building(style, 5.4f, 5);
        // The tower's top is at 5.4 + 4.2 + 4.2 = 13.8, the level of clock.Site. The upper block
        // is written with a plain dot on its four sides, which leaves room for the clock faces 2.2
        // below the top.
        var clock = porch.Room(Eaves, "a", "a", "a", "a").Block(4.2f, "l").Block(4.2f, ".");
        porch.South.Up(4.2f).Signboard("STATION", Bottle, height: 0.7f);
        porch.Site.Up(Eaves - 0.28f).Pendant(0.4f, 8, 0.7f);
        for (var side = 0; side < 4; side++)
            clock.Site.Side(side, 5.4f, 5).Up(-2.2f).Clock(Stock.Bulb, 1.4f, 4.8f);
        // Hipped returns the level under the roof, so snow and finial are measured from there. The
        // snow starts 0.05 outside the roof on each side but narrows faster, and so sinks into the
        // slope before its upper edge.
        clock
            .Hipped(Surfaces.Shingles.In(0x5FA392), 6)
            .Site.Decor.Taper(Snow, new(0, 0.15f, 0), new(6.6f, 1.3f, 6.2f), new(5, 4.6f));
        clock.Site.Decor.Lathe(Stock.YellowPaint, new(0, 6, 0), 6, new(0.1f, 0), new(0.24f, 0.4f), new(0.01f, 1.8f));

        var floor = site.Up(0.05f);
        floor.At(-9.6f, -2).Counter(3.4f, Cream);
        floor.At(11, 3.9f).Lockers(Slate);
        floor.At(9.6f, -2.6f).Crates();
        foreach (var x in (float[])[-4.4f, 4.4f])
        {
            floor.At(x, -0.4f).Bench();
            floor.At(x, 0.4f, 180).Bench();
        }
        hall.Inside(3).Up(3.3f).Signboard("TICKETS", Bottle);
        hall.Inside(1).Up(3.9f).Clock(Stock.WhitePaint, 0.7f, 4.8f);
        foreach (
            var (x, word, rgb) in (ReadOnlySpan<(float, string, uint)>)
                [(-5.6f, "SKI", Slate), (5.6f, "LAKES", Bottle), (-9.3f, "NORTH", Crimson)]
        )
        {
            hall.Inside(0).At(x, 0).Poster(word, rgb);
            hall.Inside(2).At(x, 0).Poster(word, rgb);
            hall.North.At(x, 0).Poster(word, rgb);
        }
        floor.WeaponPickUp(0, 0);
    }

    /// <summary>Chalets round a square with a lit tree, and a frozen pond.</summary>
    private static void Village(Site map)
    {
        LitTree(map.At(0, -36));
        Chalet(map.At(-19, -37, -80), Crimson, "INN");
        Chalet(map.At(18, -38, 80), Mustard, "POST");
        Chalet(map.At(-37, -38, 215), Slate);
        Chalet(map.At(-35, -17.5f, -20), 0xB98A5E);
        Chalet(map.At(42, -24, 50), Bottle);
        foreach (
            var (x, z, turn, rgb) in (ReadOnlySpan<(float, float, float, uint)>)
                [(-8.5f, -29, -50, Crimson), (8.5f, -29.5f, 50, Bottle), (7.5f, -43, 140, Slate)]
        )
        {
            map.At(x, z, turn).Stall(rgb);
            map.At(x, z, turn).Light(new(0, 2.2f, -0.4f), Stock.Lamplight, 5.5f, 0.55f);
        }
        foreach (
            var (x, z, turn) in (ReadOnlySpan<(float, float, float)>)
                [(-12, -25, 0), (13, -25.5f, 0), (-4, -45, -90), (-28, -29.5f, 160), (27, -27, 200)]
        )
            map.At(x, z, turn).LampPost(0.75f, 4.8f);
        map.At(-8, -41.5f, 30).Car(0xD8622F);
        map.At(-19, -23.5f, 70).Lorry(Slate, 0xE4E6EE);
        map.At(-27, -44.5f, 10).LogPile(3.4f, 4);
        map.At(-45, -27, 10).GardenWall(Stone, Snow, 8, 1.4f);
        map.At(14, -48, 90).GardenWall(Stone, Snow, 7, 1.4f);
        map.At(24, -30, -20).RailFence(7, Snow);
        map.At(25, -24.5f, 110).Car(Bottle);
        map.At(-22, -13.2f).Crates(tall: true);
        map.At(-28, -25.5f, 20).GardenWall(Stone, Snow, 4, 1.4f);
        map.At(47, -36, 70).LogPile(3, 4);
        map.At(31, -31, 40).Crates();
        map.AmmoKit(0, -29);

        var pond = map.At(36, -41);
        pond.Patch(Surfaces.StillWater.In(0xB4DCF4), 17, 14);
        pond.Hull.Box(Surfaces.Water.Tagged(Tags.Rock), default, new(11, 0.035f, 9));
        foreach (var bank in pond.Ring(15, 7.6f, 0.7f))
            bank.Decor.Mound(Snow, map.Dice.Between(1.2f, 1.9f), 0.22f);
        var hut = pond.At(1.5f, 1, 25).Building(Boarded(Crimson), 2.8f, 2.6f);
        hut.Block(2.8f, "D", "l", ".", "l").Gable(Slates, 0.9f, Snow);
        // Block returns a new value and leaves hut as it was, so hut.Site is still at ground level
        // here.
        hut.Site.CoverAround(3.4f, crouch: false);
        // The height matches the top of the 0.035 box laid over the pond.
        pond.Up(0.035f).WeaponPickUp(-2.5f, -2);
    }

    private static Architecture Boarded(uint rgb) =>
        new(Surfaces.Planks.In(rgb), Surfaces.Timber.In(0xF6F0E2), Surfaces.Planks.In(0x6B4A38))
        {
            Plinth = Stone,
            Floor = Stock.Boards,
            Deck = Stock.Boards,
        };

    /// <summary>
    /// Without a sign the chalet gets neither the signboard nor the medical kit.
    /// </summary>
    private static void Chalet(Site site, uint rgb, string? sign = null)
    {
        var style = Boarded(rgb) with { Shutters = true };
        // The ground floor has plaster walls and the storeys above have boards. Style is put back
        // on the value that Room returns, after the plaster walls have been built.
        var house = site.Building(style with { Wall = Surfaces.Plaster.In(Cream) }, 10, 8);
        var upper = house.Room(3.5f, "ldo", "od", "old", "l.") with { Style = style };
        // The ridge runs from front to back, so that the gable faces the street.
        var attic = upper.Block(2.9f, "lwl", "wl").Site.Turned(90).Building(style, 8, 10);
        // Gable runs its ridge along X, which is why the attic is turned by 90 and given 8 by 10
        // instead of 10 by 8: it covers the same ground.
        attic.Gable(Slates, 3.4f, Snow).Chimney(1.5f, 2, 3.2f);
        upper.South.Decor.Box(Stock.Oak, new(0, 0, -0.55f), new(9, 0.14f, 1.1f));
        upper.South.Scenery.At(0, -1).RailFence(8.8f, Snow);
        house.South.At(new Vector3(1.6f, 2.4f, 0)).WallLamp(0.6f);
        house.North.At(new Vector3(1.7f, 2.4f, 0)).WallLamp(0.45f);
        if (sign is not null)
            upper.South.Up(3.4f).Signboard(sign, 0x4A3428, height: 1);

        var floor = site.Up(0.05f);
        // upper.Site is on top of the 0.28 slab, so this goes down to the ceiling of the ground
        // floor, at 3.22.
        upper.Site.Up(-0.28f).Pendant(0.1f, 8, 0.7f);
        house.Inside(1).Shelves();
        house.Inside(0).At(-1.65f, 0).Poster("SKI", Slate);
        floor.At(2.6f, -1.6f).Table();
        // The west side runs towards negative Z, so the dot in its "l." is the half round z = -2,
        // and the stone stands against that. It ends at 0.05 + 3.15 = 3.2, just under the ceiling.
        // The glowing panel is 0.02 in front of its face at -3.7.
        floor.Box(Stone, new(-4.2f, 0, -1.8f), new(1, 3.15f, 2.2f));
        floor.At(-3.68f, -1.8f, -90).Panel(Surfaces.Glow.In(0xFF8A3A), new(0, 0.2f, 0), 1.1f, 0.8f);
        floor.Paint(Surfaces.Tiles.In(rgb) with { Metres = 0 }, -0.8f, 0, 3, 2.2f);
        floor.At(3.8f, 0.1f).Crate(0.9f);
        if (sign is not null)
            floor.MedicalKit(-0.8f, 0);
    }

    private static void LitTree(Site site)
    {
        const int Lights = 70;
        site.Cylinder(Stone, default, 2.3f, 1, 8);
        site.Decor.Mound(Snow, 2.1f, 1.15f);
        site.PineTree(Fir, 13, tiers: 6);
        for (var i = 0; i < Lights; i++)
        {
            // Without the cast this would be a whole-number division and give 0 for every light.
            var share = (float)i / Lights;
            // The lights wind up a cone, each 47 degrees on from the last. Light 0 is 2.6 up and
            // 3.3 out; light 35 has a share of 0.5, so it is 7.4 up and 1.75 out; light 69 is
            // about 12.1 up and 0.24 out, close under the star.
            var spot = site.Decor.Turned(i * 47).At(new Vector3(0, 2.6f + share * 9.6f, 3.1f * (1 - share) + 0.2f));
            spot.Lathe(
                Surfaces.Glow.In(Baubles[i % Baubles.Length]),
                default,
                4,
                new(0.01f, 0),
                new(0.15f, 0.14f),
                new(0.01f, 0.28f)
            );
        }
        site.Decor.Lathe(Stock.Bulb, new(0, 12.8f, 0), 4, new(0.01f, 0), new(0.45f, 0.55f), new(0.01f, 1.1f));
        for (var side = 0; side < 4; side++)
            site.Turned(90 * side).Light(new(0, 3, 4), 0xFFC070, 8, 0.4f);
        site.CoverAround(4.8f, crouch: true);
    }
}
