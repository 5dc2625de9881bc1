/*
 * Builds the working side of the railway map: an engine shed, a signal box, a goods hut, and the
 * freight and lamps between them. GoodsYard works in map coordinates and gives EngineShed and
 * SignalBox a site at the centre of each building, so their own numbers are local. Repeated props
 * are placed from small tables of position and turn, and one more row adds one more prop.
 */
namespace Orvek.Content;

internal static partial class Junction
{
    /// <summary>The working side of the line: an engine shed, a signal box, coal and freight.</summary>
    private static void GoodsYard(Site map)
    {
        EngineShed(map.At(29, 34));
        SignalBox(map.At(-28, 14));
        map.At(14, 17).WaterTower(Snow, "FJR");
        map.MedicalKit(14, 17);

        var store = new Architecture(Surfaces.Corrugated.In(0x8FA8C8), Stock.WhitePaint, Stone);
        // The hut is turned by 90, and what follows on hut turns with it: z -8 is the end wall of
        // its length of 16, where the sign and lamp go.
        var hut = map.At(-36, 37, 90);
        hut.ArchedHut(store, Snow, 9, 16);
        hut.At(new Vector3(0, 3.4f, -8)).Signboard("GOODS", Slate);
        hut.At(new Vector3(1.8f, 2.4f, -8)).WallLamp(0.6f);
        hut.At(-3, 4, 90).Crates(tall: true);
        hut.At(3.1f, -4.4f, 90).Racking();
        hut.Up(0.05f).AmmoKit(0, 0);

        foreach (
            var (x, z, turn, rgb, open) in (ReadOnlySpan<(float, float, float, uint, bool)>)
                [
                    (-15, 29, 0, Crimson, true),
                    (-17, 39, 80, Mustard, false),
                    (-7, 35.5f, 95, Slate, false),
                    (7, 31, 20, Bottle, true),
                ]
        )
        {
            var container = map.At(x, z, turn);
            container.Container(rgb, open: open);
            // The snow is placed on the container's own site, at its roof height, so it follows
            // the turn given in the table.
            container.Decor.Box(Snow, new(0, CargoKit.ContainerHeight, 0), new(6.3f, 0.22f, 2.5f), 0.15f);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-44, 15), (40, 21)])
            map.At(x, z).Boulder(Surfaces.Cobbles.In(0x4A4C56) with { Metres = 2 }, new(5.5f, 2.3f, 4.5f), Snow);
        foreach (
            var (x, z, turn) in (ReadOnlySpan<(float, float, float)>)
                [(-20, 25.5f, 0), (3.4f, 25.5f, 60), (-3.4f, 42, -90), (36, 15, 180)]
        )
            map.At(x, z, turn).LampPost(0.75f, 6);
        map.At(-15, 17.5f, 10).Lumber(3);
        map.At(21, 15, 80).Lumber(2);
        map.At(44, 10, 20).Crates(tall: true);
        map.At(2.5f, 43, 172).Lorry(Crimson);
        map.At(-3.5f, 13.5f).Barrels(Mustard);
        map.At(2, 16.5f).CableDrum();
        map.At(-24, 31, 60).Forklift();
        map.At(-42, 25, 30).Crates(tall: true);
        map.At(21, 22.5f).Barrels(Slate);
        map.WeaponPickUp(-12, 34);
    }

    /// <summary>
    /// Builds the brick shed, then hangs beams and lamps from the level of the wall tops and sets
    /// rails, locomotive and stores on the floor. The local centre line, z 0, belongs to the track,
    /// so the furniture keeps to the sides.
    /// </summary>
    private static void EngineShed(Site site)
    {
        var style = new Architecture(Surfaces.Brick.In(0xB08878), Stone, Surfaces.Planks.In(Crimson))
        {
            Plinth = Stone.Shade(0.8f),
        };
        var shed = site.Building(style, 26, 15);
        var roof = shed.Hall(6.6f, "hghhdh", "hgh", "hdhhhh", "hgh").Gable(Slates, 3.4f, Snow).Ceiling(3.4f);
        roof.West.Up(0.3f).Signboard("ENGINE SHED", Crimson, height: 1);
        foreach (var wall in (Site[])[shed.West, shed.South, shed.East])
            wall.At(new Vector3(3.2f, 3.4f, 0)).WallLamp(0.6f);
        foreach (var x in (float[])[-8, 0, 8])
        {
            // The beam is 14.4 long in a shed 15 deep, which leaves 0.3 at each end for the walls.
            roof.Site.Decor.Box(Stock.Iron, new(x, -0.3f, 0), new(0.25f, 0.3f, 14.4f));
            foreach (var side in Sides.Both)
                roof.Site.At(x, side * 4).Pendant(0.9f, 10, 0.6f);
        }

        // Lifted by 0.05 so that what stands inside rests on the floor and not in it.
        var floor = site.Up(0.05f);
        // As with the beams, 25.4 is the shed's length of 26 less 0.3 at each end, so the track
        // stops inside the walls.
        Rails(floor, 25.4f);
        Locomotive(floor.At(1.5f, 0));
        floor.At(0.5f, 6.4f).Racking();
        floor.At(-1, -6.4f).Table(3);
        shed.Inside(0).At(1, 0).Shelves();
        shed.Inside(1).At(5, 0).FuseBox();
        floor.At(11.2f, -5.8f).Barrels(Crimson);
        floor.At(-10, 5.4f, 20).Crates(tall: true);
        floor.AmmoKit(2, -4);
    }

    /// <summary>A cabin on a brick base, with a view up and down the line.</summary>
    private static void SignalBox(Site site)
    {
        const float Storey = 3.4f;
        var timber = Boarded(Bottle);
        // The base borrows the timber style and swaps only its walls for brick. The cabin is then
        // a second building on top, with the same 8 by 5.4 footprint, so a change of size must be
        // made in both.
        var floor = site.Building(timber with { Wall = Surfaces.Brick.In(0xD2806A) }, 8, 5.4f)
            .Block(Storey, "lDl", ".", "w.w", ".");
        var roof = floor.Site.Building(timber, 8, 5.4f).Hall(3, "ooo", "d", "olo", "o").Gable(Slates, 1.8f, Snow);
        // Boards cover the inside of the cabin: 8 and 5.4, each less 0.6 for the two walls.
        floor.Site.Paving(Stock.Boards, 7.4f, 4.8f);
        roof.Site.Up(1.6f).Pendant(1, 7, 0.7f);
        // The landing is centred 5.1 out and 2.2 wide, so it starts at x 4, the cabin's east wall.
        // Its north and west sides have no railing, one for the stairs and one for the door.
        site.At(5.1f, 0)
            .Deck(Stock.Boards, Stock.Oak, 2.2f, 2.6f, Storey)
            .Railings(Stock.Pine, 2.2f, 2.6f, ".", ".", " ", " ");
        // Turned round, the flight climbs from z 6.9 over 5.6 to z 1.3, the north edge of the
        // landing.
        site.At(5.1f, 6.9f, 180).Stairs(Stock.Boards, Stock.Pine, 2, Storey, 5.6f);
        // Six levers stand 0.4 apart from x -2.4. The remainder is taken first, so their tilts
        // repeat as -10, 2 and 14 degrees, while the colours alternate.
        for (var lever = 0; lever < 6; lever++)
            floor
                .Site.Decor.At(lever * 0.4f - 2.4f, -1.7f)
                .Tilted(lever % 3 * 12 - 10)
                .Box(lever % 2 == 0 ? Stock.RedPaint : Stock.YellowPaint, default, new(0.06f, 1.2f, 0.06f));
        floor.Site.Up(0.04f).WeaponPickUp(0, 0.4f);
    }
}
