/*
 * Lays out what the two team quarters do not: the central square, the bazaar along positive Z, the
 * canal along negative Z, and the scenery beyond the walls. LayOut calls Square, Bazaar, Canal and
 * Desert once each with the unturned map, so their coordinates are map coordinates. Only Square
 * repeats some props for a half-turned map. Buildings grow by chaining: each Room or Block returns
 * the building on top of it, so later offsets are measured from that roof.
 */
namespace Orvek.Content;

internal static partial class Oasis
{
    /// <summary>
    /// Picked by index modulo the length, so colours can be added, but the order decides which shop
    /// gets which.
    /// </summary>
    private static readonly uint[] Dyes = [Madder, Turquoise, Saffron, Plum, Indigo, Jade];
    private static readonly uint[] Washes = [0xF7EBD5, 0xE3A57C, 0xF3D9A4, 0xDB9570, 0xEDC08A];
    /// <summary>
    /// Indexed by i / 2 for the even shops among ten, so Bazaar needs at least five entries.
    /// </summary>
    private static readonly string[] Trades = ["SPICES", "CARPETS", "COPPER", "DATES", "RADIO"];

    /// <summary>The middle lane: a fountain under the clock tower.</summary>
    private static void Square(Site map)
    {
        map.Paving(Surfaces.Cobbles.In(0xF2D8AC), 28, 19, 0.03f);
        map.Cylinder(Surfaces.Tiles.In(0x86C4C0), default, 5.6f, 0.06f, 8);
        // Wider but 0.015 lower than the tiles, so only a 0.3 border of stone shows round them.
        map.Cylinder(Limestone, default, 5.9f, 0.045f, 8);

        var water = Surfaces.Water.In(0x58CCD0);
        map.Cylinder(water, default, 3.1f, 0.62f, 8);
        // Eight slabs, 45 degrees apart, close the basin round the water. Each is slightly longer
        // than an octagon side, so they overlap at the corners, and alternate heights of 0.9 and
        // 0.92 keep the overlapping tops from coinciding.
        for (var side = 0; side < 8; side++)
            map.Turned(45 * side).Box(Limestone, new(0, 0, 3), new(2.72f, 0.9f + side % 2 * 0.02f, 0.5f), 0.06f);
        map.Lathe(Limestone, default, 8, new(0.95f, 0), new(0.6f, 1.9f));
        map.Lathe(Limestone, new(0, 1.9f, 0), 12, new(0.6f, 0), new(1.6f, 0.45f), new(1.6f, 0.6f));
        // Its top is at 2.52, just above the bowl's rim at 1.9 + 0.6 = 2.5, and its radius stays
        // inside the bowl's 1.6.
        map.Decor.Cylinder(water, new(0, 2.4f, 0), 1.42f, 0.12f, 12);
        map.Decor.Lathe(
            Surfaces.Tiles.In(Turquoise),
            new(0, 2.5f, 0),
            8,
            new(0.2f, 0),
            new(0.42f, 0.5f),
            new(0.03f, 1.4f)
        );
        map.CoverAround(6.8f, crouch: true);
        // Repeated a quarter turn round, as the fountain can be approached along both axes.
        map.Turned(90).CoverAround(6.8f, crouch: true);

        ClockTower(map.At(-1.5f, 14));
        var well = map.At(1.5f, -14);
        well.Cylinder(Sandstone, default, 1.3f, 1, 8);
        // Stands 0.01 above the stone, so its top shows as the mouth of the well.
        well.Decor.Cylinder(Stock.Rubber, default, 0.95f, 1.01f, 8);
        foreach (var side in Sides.Both)
            well.Decor.Box(Stock.Oak, new(side * 1.1f, 1, 0), new(0.16f, 1.8f, 0.16f));
        well.Decor.Up(2.1f).Log(2.2f, 0.12f);
        well.Decor.Taper(Surfaces.Shingles.In(0xC9744E), new(0, 2.7f, 0), new(3, 0.8f, 2.2f), new(3, 0.05f));
        map.At(5.6f, -16.5f).JumpPad(7);
        map.At(-6.2f, 17).JumpPad(7);

        // The half turn negates X and Z, so the stall at (-8.5, -3.5) has its twin at (8.5, 3.5).
        // The comparison with map tells the two apart by colour.
        foreach (var half in (Site[])[map, map.Turned(180)])
        {
            half.At(-8.5f, -3.5f, 60).Stall(half == map ? Madder : Turquoise);
            half.At(-6.6f, 7.6f).PalmTree(8.5f);
            half.At(-3.4f, -8).Jars();
            half.At(-12.6f, 0.6f, 90).Bale(0xE8D9B0);
            half.Wire(new(-8, 7, 9), new(-5, 7.4f, -9.5f), Dyes);
        }
        map.WeaponPickUp(0, 6.6f);
        map.WeaponPickUp(0, -6.6f);
    }

    /// <summary>
    /// Stacks an arcade of 5 and a shaft of 4.2 and 4.6, so the shaft's roof is 13.8 up; the tile
    /// band and the clocks hang from there by negative heights. The belfry goes on a copy of the
    /// shaft whose site is replaced by its Scenery, and its bell and dome follow from that copy.
    /// </summary>
    private static void ClockTower(Site site)
    {
        var style = Adobe(0xF3D9A4, Turquoise) with { Wall = Sandstone, Shutters = false };
        var arches = site.Building(style, 6, 6).Room(5, "a");
        var shaft = arches.Part(0, 0, 5.4f, 5.4f).Block(4.2f, "w").Block(4.6f, ".");
        shaft.Site.Decor.Box(Surfaces.Tiles.In(Turquoise).Shade(1.3f), new(0, -4.5f, 0), new(5.46f, 0.8f, 5.46f));
        for (var side = 0; side < 4; side++)
            shaft.Site.Side(side, 5.4f, 5.4f).Up(-2).Clock(Stock.WhitePaint, 1.3f, 5.6f);
        var belfry = (shaft with { Site = shaft.Site.Scenery }).Part(0, 0, 4.4f, 4.4f).Room(3.8f, "a");
        shaft.Site.Scenery.Railings(Stock.Oak, 5.6f, 5.6f, ".");
        belfry.Site.Lathe(Stock.YellowPaint, new(0, -1.9f, 0), 10, new(0.7f, 0), new(0.45f, 0.9f), new(0.05f, 1.6f));
        Dome(belfry.Site, Surfaces.Tiles.In(Turquoise).Shade(1.3f), 2.1f);
        site.AmmoKit(0, 0);
    }

    /// <summary>The north lane: shop fronts, stalls and cloths strung overhead.</summary>
    private static void Bazaar(Site map)
    {
        // Ten shops, each 9 wide, run from -45 to 45 without gaps. Their depth of 7 and the 3.5
        // offset put the fronts on the map's edge at HalfWidth.
        for (var i = 0; i < 10; i++)
        {
            var dye = Dyes[i % Dyes.Length];
            var shop = map.At(i * 9 - 40.5f, HalfWidth + 3.5f).Building(Adobe(Washes[i % Washes.Length], dye), 9, 7);
            var top = shop.Block(Storey, i % 2 == 0 ? "Rw" : "wDw", ".", ".", ".");
            // Evaluated left to right as ((i * 7) % 3) / 2, which is 1 only when i % 3 is 2. Shops
            // 2, 5 and 8 get two upper storeys of 3.6, the others one.
            for (var storey = 0; storey < 1 + i * 7 % 3 / 2; storey++)
                top = top.Block(3 + i % 3 * 0.3f, i % 2 == 0 ? "ww" : "www", "w", ".", "w");
            Rafters(top.Parapet("."));
            Rooftop(top);
            if (i % 2 == 0)
                shop.South.At(new Vector3(-2.2f, 3.75f, -0.1f)).Signboard(Trades[i / 2], dye, height: 0.6f);
            else
                shop.South.Up(3.3f).Awning(dye, 7.6f, 2.2f);
            // Odd shops have an awning at 3.3, so their rug hangs above it at 4.6. The colour lies
            // two places on in Dyes and so differs from the shop's own.
            shop.South.At(new Vector3(i % 2 == 0 ? 0.5f : 1.5f, i % 2 == 0 ? 1.1f : 4.6f, 0))
                .Rug(Dyes[(i + 2) % Dyes.Length]);
        }

        foreach (
            var (x, z, turn, dye) in (ReadOnlySpan<(float, float, float, uint)>)
                [
                    (-25, 26.6f, 0, Saffron),
                    (-15, 22.6f, 200, Madder),
                    (-6.5f, 27.2f, 10, Indigo),
                    (6.5f, 22.4f, 170, Plum),
                    (15.5f, 27, -12, Turquoise),
                    (25, 27.2f, 6, Madder),
                ]
        )
            map.At(x, z, turn).Stall(dye);
        map.At(0, 25.4f, 55).Lorry(0x5E9CB0);
        map.At(-33, 27, 70).Crates(tall: true);
        map.At(32.5f, 25.5f, 100).Crates(tall: true);
        map.At(-20, 28.6f).Jars();
        map.At(10.5f, 28.8f).Jars();
        map.At(19.5f, 23.4f, 80).Bale(Madder);
        map.At(-10.5f, 24.6f, 20).Bale(0xE8D9B0);
        // Each wire slants 2 along X and ends at the line of the shop fronts.
        foreach (var x in (float[])[-14, -10.5f, 7, 12.5f, 26, 30])
            map.Wire(new(x, 6.6f, 18.6f), new(x + 2, 6.4f, HalfWidth), Dyes);
        map.MedicalKit(-1, 20);
    }

    /// <summary>The south lane: a shallow canal under palms, and the long view from fort to fort.</summary>
    private static void Canal(Site map)
    {
        const float NearBank = -23.6f;
        const float FarBank = -26.4f;
        const float End = 33;
        // Two wide strips here and two end pieces in the loop leave a hole in the sand where the
        // water lies 0.24 lower.
        map.Ground(Sand, -50, NearBank, 50, 37);
        map.Ground(Sand, -50, -38, 50, FarBank);
        map.Up(-0.24f).Ground(Surfaces.Water.In(0x4FBFB8), -End, FarBank, End, NearBank);
        foreach (var side in Sides.Both)
        {
            // Fills from the canal's end at 33 out to 50. The 41.5 and 8.5 are worked out from
            // End, so they must change with it.
            map.Ground(Sand, side * 41.5f - 8.5f, FarBank, side * 41.5f + 8.5f, NearBank);
            map.Box(Limestone, new(0, -0.3f, -25 + side * 1.5f), new(2 * End + 0.6f, 0.38f, 0.5f), 0.04f);
            // Ends 0.01 lower than the long kerbs, which keeps the tops apart at the corners.
            map.Box(Limestone, new(side * End, -0.3f, -25), new(0.5f, 0.37f, 2.6f));
            map.Box(Stock.Boards, new(side * 19, 0, -25), new(2.6f, 0.16f, 4));
            // Each wall is 40 long and centred at 24, so the pair leaves a gap from -4 to 4 for
            // the boom gate.
            map.At(side * 24, -HalfWidth).GardenWall(Surfaces.Plaster.In(0xEDC08A), Limestone, 40, 1.5f);
            map.At(side * 9, -28.3f, 90).Sandbags(3);
            map.At(side * 21.5f, -21.6f, 90).Sandbags(3);
            map.At(side * 28, -28.4f, 90).Crates();
            map.At(side * 7, -21.8f, side * 15).Barrels(Madder);
        }
        map.At(0, -HalfWidth, 180).BoomGate(7);
        // The heights stack up: the base ends at 0.2, the pillars at 3.4, the slab at 3.8, where
        // the dome starts. The weapon is raised by the base's 0.2.
        map.Box(Limestone, new(0, 0, -25), new(4.4f, 0.2f, 4.2f), 0.05f);
        foreach (var (x, z) in Sides.Corners)
            map.Box(Sandstone, new(x * 1.9f, 0.2f, -25 + z * 1.8f), new(0.55f, 3.2f, 0.55f), 0.06f);
        map.Box(Limestone, new(0, 3.4f, -25), new(4.9f, 0.4f, 4.7f), 0.06f);
        Dome(map.At(new Vector3(0, 3.8f, -25)), Surfaces.Plaster.In(0xFFF8EA), 1.9f);
        map.Up(0.2f).WeaponPickUp(0, -25);

        foreach (var x in (float[])[-33, -23.5f, -14, -5, 5.5f, 14.5f, 23, 33.5f])
        {
            var root = map.At(x, -28.7f);
            root.PalmTree(map.Dice.Between(6, 8.5f));
            root.At(1, -0.3f).Bush(0x7C9C4A, 1.1f);
        }
        // The first two rows lie 0.7 outside the canal's edges and are green; only the row at
        // -29.4 passes the test for dry grass.
        foreach (var bank in (float[])[-22.9f, -27.1f, -29.4f])
        foreach (var spot in map.At(0, bank).Scatter(34, 70, 0.5f))
            spot.Tuft(bank < -29 ? DryGrass : 0x8FB04F);
    }

    /// <summary>The palm grove, dunes and mesas outside the walls, and the rest of the town to the north.</summary>
    private static void Desert(Site map)
    {
        var beyond = map.Scenery;
        var dune = Surfaces.Soil.In(0xE9C990) with { Metres = 12 };
        // The centre and half sizes match the sand laid in Canal: Z from -38 to 37 and X from -50
        // to 50. Changing one without the other opens a gap or an overlap.
        beyond.At(0, -0.5f).Outskirts(dune, 50, 37.5f, 0, 1, 2, 3);
        foreach (var plot in beyond.At(0, -46).Scatter(22, 110, 22))
        {
            plot.PalmTree(map.Dice.Between(6, 10));
            plot.At(1.5f, 1).Bush(0x7C9C4A, 2);
        }
        // Dunes keep to an arc of 170 degrees, unlike the mesas below.
        foreach (var plot in beyond.Ring(12, 115, 18, from: 95, to: 265))
            plot.Mound(dune, 42, map.Dice.Between(5, 10));
        foreach (var plot in beyond.Ring(15, 240, 45))
        {
            var size = new Vector3(map.Dice.Between(60, 120), map.Dice.Between(36, 62), 60);
            var rock = Surfaces.Rock.In(0xD98E5E) with { Metres = 36 };
            // A broad, low skirt round the foot of each mesa: a size of 100 by 50 by 60 gives one
            // of 170 by 25 by 102.
            plot.Lump(rock, default, size * new Vector3(1.7f, 0.5f, 1.7f), 9, new(1, -0.1f), new(0.5f, 1));
            plot.Lump(rock, default, size, 9, new(1, 0), new(0.85f, 0.92f), new(0.6f, 1));
        }
        for (var i = 0; i < 12; i++)
        {
            var style = Adobe(Washes[i * 2 % Washes.Length], Dyes[i % Dyes.Length]) with { Shutters = false };
            var house = beyond.At(i * 10 - 55, map.Dice.Between(46, 56)).Building(style, 9, 9);
            var top = house.Block(map.Dice.Between(6, 11), ".").Block(3.2f, "www", "w", ".", "w");
            // Houses 1, 5 and 9 get domes, and number 5 a golden one.
            if (i % 4 == 1)
                Dome(top.Site, Surfaces.Plaster.In(i == 5 ? 0xF5C04Au : 0xFFF8EAu), 4.2f);
            else
                Rooftop(top.Parapet("."));
        }
    }
}
