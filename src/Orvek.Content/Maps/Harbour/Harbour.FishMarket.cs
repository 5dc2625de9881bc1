/*
 * Builds the south-west quarter of the map: a fish market with its counters and stalls, a boat out
 * of the water and a walled yard holding Delta's flag. FishMarket places everything in map
 * coordinates except the fittings of the hall, which count from the hall's centre, and passes Boat
 * a site already moved and turned. The strings of flags outside also depend on where the warehouse
 * stands.
 */
namespace Orvek.Content;

internal static partial class Harbour
{
    private const uint Catch = 0xB8D2E0;

    /// <summary>An arcaded market hall, a boat on the hard and Delta's yard behind them. Its colour is blue.</summary>
    private static void FishMarket(Site map)
    {
        var style = Painted(0xF5F1E4, Navy) with { Floor = Surfaces.Tiles.In(0xA9C6DA), Shutters = false };
        var market = map.At(-23, -19).Building(style, 16, 13);
        var roof = market
            .Hall(4.6f, ".a.o", "aaa", "aooa", "oa.")
            .Gable(Surfaces.Shingles.In(0x5B87BC), 2.8f)
            .Ceiling(2.8f);
        roof.East.Up(0.3f).Signboard("FISH MARKET", Navy, height: 0.9f);
        market.North.Up(3.3f).Awning(Navy, 7.2f);
        foreach (var x in (float[])[-4, 0, 4])
        {
            // At 12.4 long, the beam stops 0.3 short of each outer face of the 13-deep hall, so it
            // doesn't show outside.
            roof.Site.Decor.Box(Stock.Oak, new(x, -0.2f, 0), new(0.22f, 0.25f, 12.4f));
            roof.Site.At(x, 0).Pendant(0.5f, brightness: 0.45f);
        }

        market.Inside(0).At(-2, 0).Shelves();
        market.Inside(3).At(-4.3f, 0).Poster("FRESH", Navy);
        var floor = market.Site.Up(0.05f);
        floor.At(0, 3.6f).Counter(5, Catch);
        floor.At(2.6f, -3.6f).Counter(4.2f, 0xE58B6B);
        floor.At(-6.4f, -4.9f).Barrels(Navy);
        floor.At(4.4f, 0, 90).Crates(rgb: 0x9DBBD4);
        floor.At(-3.4f, 0.4f).Puddle(0x9CC4DC, 3, 2.2f);
        floor.MedicalKit(-5.5f, 2.5f);

        map.At(-23, -9, 180).Stall(Rust);
        map.At(-15.5f, -7.5f, 160).Stall(Navy, Catch);
        // Both strings run from a northern corner of the market at its wall height, 4.6, to the
        // warehouse's south face at z 2 (12 - 20 / 2). Moving either building leaves them hanging
        // in the air.
        map.Wire(new(-15, 4.6f, -12.6f), new(-11.2f, 6.4f, 2), Rust, Stock.Chalk, Navy, Ochre);
        map.Wire(new(-31, 4.6f, -12.6f), new(-24, 6.4f, 2), Ochre, Navy, Stock.Chalk, Rust);
        Boat(map.At(-36, -14, 4));
        map.At(-26.5f, -31).GardenWall(Surfaces.Brick.In(0xCF7F62), Stock.Cement, 10, 2.8f);
        // The lettering stands 0.26 off the wall's centre line on the -Z side, the side of the
        // flag base.
        map.At(new Vector3(-26.5f, 1.2f, -31.26f)).Words("DELTA", 0x8CC4FF, new(-2.4f, 0, 0), 1);
        map.At(-15.5f, -33.5f, 90).Container(Navy);
        map.At(-35.4f, -22, 10).Crates(tall: true);
        map.At(-13, -26.5f, 90).Skip(Navy);
        map.At(-33.2f, -33.4f, 45).FlagBase(Team.Delta);
        map.AmmoKit(-20, -28);
    }

    /// <summary>A fishing boat on blocks, her bow towards -Z.</summary>
    private static void Boat(Site site)
    {
        // Half-widths against length, seen from above and symmetrical about x 0. The bands of the
        // hull below share this outline and only scale it.
        Vector2[] plan =
        [
            new(0, -4.2f),
            new(-1.1f, -2.6f),
            new(-1.5f, 0),
            new(-1.25f, 3.2f),
            new(1.25f, 3.2f),
            new(1.5f, 0),
            new(1.1f, -2.6f),
        ];
        // Each pair is a scale for the plan and a height. This band ends on 0.82 at 0.9, where the
        // next begins, so the planking has no gap; the midships half-width there is 1.5 × 0.82 =
        // 1.23.
        site.Flare(Surfaces.Planks.In(Rust), plan, new(0.6f, 0.35f), new(0.82f, 0.9f));
        site.Flare(Surfaces.Planks.In(0xFFFFFF), plan, new(0.82f, 0.9f), new(0.98f, 1.75f));
        // The scale jumps from 0.98 to 1.01 so that this strake stands proud of the planking below
        // it.
        site.Flare(Surfaces.Planks.In(Teal), plan, new(1.01f, 1.75f), new(1.03f, 2));
        foreach (var z in (float[])[-1.6f, 1.6f])
            site.Box(Stock.Oak, new(0, 0, z), new(2.2f, 0.4f, 0.4f));
        site.Box(Stock.WhitePaint, new(0, 2, 1), new(1.6f, 1.6f, 1.8f), 0.06f);
        // Slightly wider than the cabin, 1.64 against 1.6, so the glass shows on its sides instead
        // of lying inside the wall.
        site.Decor.Box(Stock.Window, new(0, 2.8f, 0.9f), new(1.64f, 0.5f, 1.66f), 0.06f);
        site.Decor.Box(Stock.RedPaint, new(0, 3.6f, 0.95f), new(1.9f, 0.1f, 2.2f));
        site.Decor.Cylinder(Stock.Pine, new(0, 2, -1.2f), 0.07f, 4, 6);
        // The stay runs from the mast's top, 2 + 4 = 6, to the point of the bow.
        site.Wire(new(0, 6, -1.2f), new(0, 2, -4.2f));
        site.Turned(90).CoverAround(3.2f, crouch: false);
    }
}
