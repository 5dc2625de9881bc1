/*
 * Builds two of the valley's places, the camp and the lookout tower, each round the site it is
 * handed, so that moving that site moves everything in it. Camp puts its cabins and tents down
 * through Cabin and Tent, which take a placed and turned site and a colour. Lookout works by
 * itself from two shared lengths, the rise of a flight and the side of the tower, and its stairs,
 * landings and top deck must keep meeting when either changes.
 */
namespace Orvek.Content;

internal static partial class Forest
{
    /// <summary>Cabins and tents round a fire. Its colour is blue.</summary>
    private static void Camp(Site site)
    {
        Cabin(site.At(-5, -8, 200), 0xB98A56);
        Cabin(site.At(9.5f, -6.5f, 150), 0x8FA6B0);
        Cabin(site.At(-8.5f, 8.5f, -50), 0xC9A06A);
        Tent(site.At(7.5f, 8, 35), 0x5B8FC0);
        Tent(site.At(13.5f, 3.5f, 70), 0xD9C79A);

        // Eight stones 45 degrees apart close the ring round the fire.
        for (var stone = 0; stone < 8; stone++)
            site.Decor.Turned(45 * stone).At(0, 0.8f).Boulder(Granite, new(0.55f, 0.32f, 0.42f));
        site.Decor.Lump(Surfaces.Glow.In(0xFF8A2E), default, new(0.9f, 0.22f, 0.9f), 5, new(1, 0), new(0.3f, 1));
        // Each stick leans from 0.55 out on the ground to the same point 0.7 above the fire.
        for (var stick = 0; stick < 5; stick++)
            site.Decor.Turned(72 * stick).Pipe(Stock.Rubber, new(0, 0, 0.55f), new(0, 0.7f, 0), 0.06f);
        site.Light(new(0, 0.9f, 0), 0xFF9440, 5, 0.5f);
        foreach (var turn in (float[])[20, 140, 270])
            site.Turned(turn).At(new Vector3(0, 0.14f, 2.8f)).Log(2.4f, 0.24f);
        site.At(1, 13, 20).Car(0x4F86B8);
        site.At(-9, -0.5f, 90).LogPile(2.4f, 3);
        site.AmmoKit(3, 4);
    }

    private static void Cabin(Site site, uint rgb)
    {
        var cabin = site.Building(Boarded(rgb, 0x6B4A30, 0x3F78A8) with { Shutters = true }, 8.4f, 6);
        var roof = cabin
            .Hall(3.1f, "wdo", "o", "od.", "w")
            .Gable(Surfaces.Shingles.In(0x6F8468), 2.2f)
            .Ceiling(2.2f)
            .Chimney(2.6f, 0.8f, 2.6f);
        roof.Site.Up(2).Pendant(1.2f, 7, 0.55f);
        cabin.South.At(new Vector3(1.45f, 2.2f, 0)).WallLamp(0.2f);
        cabin.South.At(-2.8f, -0.5f).Bench();
        cabin.Inside(2).At(-2.8f, 0).Shelves();
        var floor = site.Up(0.05f);
        floor.At(-2.9f, 0.6f, 90).Table();
        floor.At(3.2f, 1.8f).Crate(1);
        floor.Paint(Surfaces.Tiles.In(BarnRed) with { Metres = 0 }, 0.4f, 0, 2.4f, 1.7f);
        floor.MedicalKit(0.4f, 0);
    }

    private static void Tent(Site site, uint rgb)
    {
        var cloth = Surfaces.Canvas.In(rgb);
        site.Turned(90)
            .Profile(cloth, default, 4, new(-1.7f, 0), new(-1.6f, 0.9f), new(0, 2.4f), new(1.6f, 0.9f), new(1.7f, 0));
        // The dark doorway stands 0.02 beyond half the tent's length of 4, so that it does not
        // share a plane with the end of the cloth.
        site.Sheet(cloth.Shade(0.3f), new(-0.6f, 0, -2.02f), new(0, 2, -2.02f), new(0.6f, 0, -2.02f));
        // Each guy line starts at the outline's bend, 1.6 out and 0.9 up, and runs outwards to the
        // ground.
        foreach (var (x, z) in Sides.Corners)
            site.Decor.Beam(Stock.Pine, new(x * 1.6f, 0.9f, z * 1.9f), new(x * 2.4f, 0, z * 2.2f), 0.025f);
        site.Decor.Beam(Stock.Oak, new(0, 2.42f, -2.2f), new(0, 2.42f, 2.2f), 0.08f);
        site.Turned(90).CoverAround(3.6f, crouch: false);
    }

    /// <summary>The fire watch: two flights up to the highest floor of the map, or a ladder for those in a hurry.</summary>
    private static void Lookout(Site site)
    {
        const float Flight = 4;
        const float Side = 6.4f;
        var top = site.Deck(Stock.Boards, Stock.Oak, Side, Side, 2 * Flight);
        // The two braces on a side cross in one plane; lean makes one 0.15 thick and the other
        // 0.13, so their faces do not coincide.
        for (var side = 0; side < 4; side++)
            foreach (var lean in Sides.Both)
                site.Decor.Side(side, Side - 0.3f, Side - 0.3f)
                    .Beam(Stock.Oak, new(-3 * lean, 2.6f, 0), new(3 * lean, 7.6f, 0), 0.14f + lean * 0.01f);

        // The first flight runs 6.4 from z 3.2 to -3.2, where the landing begins, as that is
        // centred on -4.3 and 2.2 deep. The second runs 4.4 from x -3.2 to 1.2, the near edge of
        // the upper landing.
        site.At(-4.3f, 3.2f, 180).Stairs(Stock.Boards, Stock.Pine, 2, Flight, Side);
        site.At(-4.3f, -4.3f)
            .Deck(Stock.Boards, Stock.Oak, 2.2f, 2.2f, Flight)
            .Railings(Stock.Pine, 2.2f, 2.2f, ".", " ", " ", ".");
        site.At(new Vector3(-3.2f, Flight, -4.3f), 90).Stairs(Stock.Boards, Stock.Pine, 2, Flight, Side - 2);
        site.At(2.2f, -4.3f)
            .Deck(Stock.Boards, Stock.Oak, 2, 2.2f, 2 * Flight)
            .Railings(Stock.Pine, 2, 2.2f, ".", ".", " ", " ");
        site.At(0, Side / 2, 180).Ladder(Stock.Pine, 2 * Flight);

        var cabin = top.Building(Boarded(Olive, 0xF4EEDD, Olive), Side, Side).Parapet(".. ", ".", ". .", ".");
        foreach (var (x, z) in Sides.Corners)
            top.Box(Stock.Oak, new(x * 2.95f, 0, z * 2.95f), new(0.2f, 3, 0.2f));
        (cabin with { Site = top.Up(3) }).Hipped(Surfaces.Shingles.In(BarnRed), 2);
        // The mast starts at the roof's peak, 3 + 2, and ends at 7.6, level with the flag's upper
        // corner.
        top.Decor.Box(Stock.Zinc, new(0, 5, 0), new(0.06f, 2.6f, 0.06f));
        top.Sheet(Surfaces.Canvas.In(Orange), new(0, 6.7f, 0), new(0, 7.6f, 0), new(1.7f, 7.1f, 0.3f));
        top.WeaponPickUp(0, 0);
        site.At(0.5f, 0).Crates(tall: true);
    }
}
