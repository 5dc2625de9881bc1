/*
 * Builds the mill in the middle of the map and the log yard to one side of it. Both methods take
 * the whole map rather than a site of their own, so their plain map positions are map coordinates.
 * Sawmill derives site for the building and floor for what stands inside, then goes back to map
 * for the timber, vehicles and signposts scattered round about. In both, heights that appear in
 * several calls have to agree for the upper levels to be reached.
 */
namespace Orvek.Content;

internal static partial class Forest
{
    /// <summary>The red mill in the middle of the valley, with a loft over its saw.</summary>
    private static void Sawmill(Site map)
    {
        // Shared by the deck and its stairs, so that the top step stays level with the loft.
        const float Loft = 3.3f;
        var site = map.At(15, 3);
        var mill = site.Building(Boarded(BarnRed, 0xF4EEDD, Olive), 22, 13);
        var roof = mill.Hall(6.4f, "hghgh", "hgh", "hhgdh", "hdh").Gable(Surfaces.Corrugated.In(0x8FA09C), 3.4f);
        roof.West.Up(-0.3f).Signboard("BLACKPINE MILL", 0x35503C, height: 0.85f);
        mill.South.Up(2.8f).Signboard("SAWMILL", 0x35503C, height: 0.75f);
        roof.Site.Up(2.7f)
            .Decor.Building(mill.Style, 7, 2.6f)
            .Block(1.9f, ".")
            .Gable(Surfaces.Corrugated.In(0x8FA09C), 0.8f);
        // Each x gets a tie beam, a post and a lamp. The beam is 0.3 thick and starts at -0.3, so
        // the post stands on its upper face.
        foreach (var x in (float[])[-6.6f, 0, 6.6f])
        {
            roof.Site.Decor.Box(Stock.Oak, new(x, -0.3f, 0), new(0.3f, 0.3f, 12.4f));
            roof.Site.Decor.Box(Stock.Oak, new(x, 0, 0), new(0.22f, 3.3f, 0.22f));
            roof.Site.At(x, -2).Pendant(0.9f, 11, 0.55f);
        }
        site.Cylinder(Stock.Iron, new(12.4f, 0, 5.4f), 0.6f, 15);
        // The brick base shares its centre with the iron chimney, so the two must move together.
        site.Lathe(Surfaces.Brick.In(0xB9705A), new(12.4f, 0, 5.4f), 4, new(1.5f, 0), new(1.2f, 4));

        var floor = site.Up(0.05f);
        floor.Box(Surfaces.Corrugated.In(Olive), new(1.5f, 0, 0), new(8.8f, 0.72f, 1.1f));
        // The bench is stacked: a body 0.72 high, then a slab of 0.14, which puts the rollers
        // below at 0.86.
        floor.Box(Surfaces.Hazard, new(1.5f, 0.72f, 0), new(9, 0.14f, 1.3f));
        // Gives 13 rollers, from -2.7 to 5.7, within the slab's reach of -3 to 6.
        for (var x = -2.7f; x < 6; x += 0.7f)
            floor.Decor.Pipe(Stock.Zinc, new(x, 0.86f, -0.6f), new(x, 0.86f, 0.6f), 0.08f);
        foreach (var side in Sides.Both)
            floor.Decor.Box(Surfaces.Steel.In(Orange), new(2.6f, 0, side * 0.72f), new(0.3f, 2.3f, 0.14f));
        // Rests on the two uprights, which are 2.3 high, and so closes the frame round the blade.
        floor.Decor.Box(Surfaces.Steel.In(Orange), new(2.6f, 2.3f, 0), new(0.7f, 0.45f, 1.7f), 0.08f);
        floor.Decor.At(3.4f, -1.3f).Mound(Surfaces.Soil.In(0xF4D9A0), 1.2f, 0.22f);
        mill.Inside(0).Shelves();
        mill.Inside(1).At(4.3f, 0).FuseBox();
        mill.Inside(2).At(-4.4f, 0).Poster("SAFETY", Olive);
        floor.At(new Vector3(-0.6f, 1.28f, 0)).Log(4.4f, 0.4f);
        // Turned on edge, the blade is centred in the frame at x 2.6 and rises to 2, clear of the
        // crossbar.
        floor.Decor.At(new Vector3(2.6f, 1, 0)).Tilted(90).Cylinder(Stock.Zinc, default, 1, 0.03f, 16);
        floor.At(1.5f, 0).CoverAround(1.4f, crouch: true);
        floor.At(0, -4.9f).Lumber(2);
        floor.At(8.4f, 4.9f).Lumber(3);
        floor.At(9.6f, -5).Barrels(Orange);
        floor.MedicalKit(4.5f, 3);

        var loft = site.At(-8.7f, 0).Deck(Stock.Boards, Stock.Oak, 4, 12.4f, Loft);
        loft.Railings(Stock.Pine, 4, 12.4f, " ", ".... .", " ", " ");
        // The stairs start at x -1.7 and run 5 to -6.7, which is the edge of the loft: its centre
        // at -8.7 plus half its width of 4.
        site.At(-1.7f, 3.1f, -90).Stairs(Stock.Boards, Stock.Pine, 2, Loft, 5);
        loft.At(-0.6f, 5).Crates();
        loft.WeaponPickUp(0, 0);

        map.At(9, -7.5f, 8).Lumber(3);
        map.At(24, -6.6f, -80).Forklift();
        map.At(12, 14, 5).LogPile(7, 4);
        map.At(31, 4, 85).LogPile(6, 3);
        map.At(22, 13.5f).Lumber(2);
        map.At(-5, -6, 20).Crates(tall: true);
        map.At(-4.5f, 10, 70).Lumber(2);
        map.At(35, -8.5f, 30).RoadBlock();
        map.At(1.5f, 37, -10).RoadBlock();
        map.At(-4.5f, -15.5f).Signpost("CAMP", 0x5A4028);
        map.At(4.6f, 17, -20).Signpost("DEPOT", 0x5A4028);
        map.At(1.6f, -26, 176).Lorry(Olive, 0x8A9468);
    }

    /// <summary>Log piles to dodge between, under the water tower. Its colour is orange.</summary>
    private static void LogYard(Site map)
    {
        // Each row is x, z, turn and the last argument of LogPile; the length is 7.5 for all.
        foreach (
            var (x, z, turn, logs) in (ReadOnlySpan<(float, float, float, int)>)
                [
                    (16, -25, 10, 4),
                    (26, -22, -6, 3),
                    (22, -37, 80, 5),
                    (36, -39, 4, 4),
                    (43, -29, 95, 4),
                    (11, -41, -20, 3),
                ]
        )
            map.At(x, z, turn).LogPile(7.5f, logs);
        map.At(32, -30.5f, 65).Lorry(Orange);
        map.At(39, -17).WaterTower(Surfaces.Corrugated.In(0x8FA09C), "No 3");
        map.At(29, -46.5f, 6).Container(Orange, open: true);
        map.At(17, -31.5f).Puddle(0x8FB0B4, 4, 2.6f);
        map.At(27.5f, -41).CableDrum();

        var office = map.At(12, -17.5f).Building(Boarded(0xE0C48C, 0x6B4A30, Orange), 7, 5);
        // The room's height of 3.3 is repeated for the ladder and the jump pad, the two ways to
        // the roof, so change all three together.
        var roof = office.Room(3.3f, "dw", "o", "od", "w");
        roof.Site.Railings(Stock.Pine, 7, 5, ".", ". .", ".", " ");
        roof.Site.Up(-0.28f).Pendant(0.1f, 6, 0.5f);
        office.East.Ladder(Stock.Oak, 3.3f);
        map.At(6, -17.5f).JumpPad(3.3f);
        office.Site.Up(0.05f).AmmoKit(0, 0);
        // Lies at the foot of the water tower, whose position it repeats.
        map.MedicalKit(39, -17);
        map.WeaponPickUp(29, -36);
    }
}
