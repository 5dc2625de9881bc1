/*
 * Builds the middle of the map: two stretches of road, the cobbled crossroads with its light
 * tower, and the fuel tanks beside the road. Square lays the ground first and then calls
 * LightTower and Planter on sites measured from the tower's centre at (1, -2). Wear is separate:
 * it tests what has already been placed to find room for stains and weeds, so it has to run after
 * the other areas are built.
 */
namespace Orvek.Content;

internal static partial class Harbour
{
    /// <summary>The crossroads in the middle, and the fuel tanks by the road from the gate.</summary>
    private static void Square(Site map)
    {
        // The stretches cover z -48 to -11 and 7 to 28. The gap between them is filled exactly by
        // the 18-wide cobbles centred on z -2.
        foreach (var (z, length) in (ReadOnlySpan<(float, float)>)[(-29.5f, 37), (17.5f, 21)])
        {
            var road = map.At(1, z);
            road.Paving(Tarmac, 7, length);
            // Markings are lifted a little off the tarmac, and the crossing below a little more,
            // at 0.045, so that surfaces at the same height don't flicker through each other.
            road.Up(0.04f).Dashes(WhiteLine, length);
            foreach (var side in Sides.Both)
                road.Up(0.04f).Paint(YellowLine, side * 3.1f, 0, 0.14f, length);
        }
        map.At(1, -2).Paving(Surfaces.Cobbles.In(0xBDB2A2), 18, 18, 0.06f);
        map.At(new Vector3(1, 0.06f, -2)).Outline(Stock.Cement, 17.6f, 17.6f, 0.4f);
        for (var stripe = -3; stripe <= 3; stripe++)
            map.Up(0.045f).Paint(WhiteLine, 1 + stripe * 0.84f, -13, 0.44f, 2.4f);

        LightTower(map.At(1, -2));
        foreach (var (x, z) in Sides.Corners)
            Planter(map.At(1 + x * 6.6f, -2 + z * 6.6f), tree: x == z);
        map.At(-6.5f, -2, -90).Bench();
        map.At(8.5f, -2, 90).Bench();

        map.At(2.6f, -21, 184).Lorry(Navy, 0xDAD5C4);
        map.At(-0.6f, -31, 6).RoadBlock();
        map.At(-0.8f, 13, -8).RoadBlock();
        map.At(3, 21, 10).RoadBlock();
        map.At(-7, 15.5f, 80).Crates(tall: true);
        map.At(7.5f, 11.5f).Barrels(Navy);
        map.At(-7.5f, 24).Puddle(0x8DB4CC, 4.5f, 2.6f);
        foreach (var z in (float[])[-33, -16, 10, 25])
            map.At(5.1f, z, 90).LampPost();

        map.At(-7.2f, -26.5f, -90).Tank(Stock.WhitePaint, Stock.RedPaint, 3, 6.5f);
        map.At(-7, -18.5f, -90).Tank(Stock.WhitePaint, Surfaces.Steel.In(Teal), 2.2f, 4.6f);
        // Bridges the gap between the two tanks, which stand on the same side of the road.
        map.Decor.Pipe(Stock.YellowPaint, new(-7, 3.4f, -24), new(-7, 3.4f, -20), 0.2f);
        map.At(-8, -31.6f).Barrels(Rust);
        map.At(-8, -10.5f, 20).Crates();
        map.At(-6, 8).Bale(Teal);
        map.At(-7, 27.5f, 15).Crates();
        map.MedicalKit(1, -9);
        map.WeaponPickUp(1, 5);
    }

    /// <summary>Stains, drain covers and weeds, wherever the paving is still bare.</summary>
    private static void Wear(Site map)
    {
        foreach (
            var (index, spot) in map.Scatter(130, 2 * Half - 4, 2 * Half - 4).Where(spot => spot.IsVacant(1.6f)).Index()
        )
        {
            if (index % 4 == 0)
            {
                spot.Decor.Cylinder(Stock.Iron, default, 0.56f, 0.025f, 12);
                // The grating is narrower than the iron disc but 0.01 taller, so it shows inside a
                // rim 0.1 wide.
                spot.Decor.Cylinder(Stock.Grating.Shade(0.8f), default, 0.46f, 0.035f, 12);
            }
            else if (index % 4 == 1)
                spot.Patch(Surfaces.Asphalt.In(0xA9A69F), map.Dice.Between(1.4f, 3), map.Dice.Between(1, 1.8f));
        }
        // Weeds grow where no wheel passes: hard against things.
        foreach (
            var spot in map.Scatter(1500, 2 * Half, 2 * Half)
                .Where(spot => !spot.IsVacant(0.4f) && spot.IsVacant(0.05f))
        )
            spot.Tuft(0x96B85A, 0.5f);
    }

    /// <summary>
    /// Stacks the tower from the ground up: an eight-sided stone base, five tapering bands, then a
    /// gallery with the lantern. Each stage starts at the height where the last one ends, so a
    /// change to one height must be carried upwards.
    /// </summary>
    private static void LightTower(Site site)
    {
        const int Bands = 5;
        const float Band = 2.6f;
        var stone = Surfaces.Ashlar.In(0xC7C0B2);
        site.Cylinder(stone, default, 4.4f, 0.25f, 8);
        site.Lathe(stone, default, 8, new(3.2f, 0), new(3.05f, 3.2f));
        site.Decor.Cylinder(Stock.Cement, new(0, 3.2f, 0), 3.3f, 0.3f, 8);
        // Four house fronts are set against the base, with a door on sides 0 and 2 and a window on
        // the others.
        for (var side = 0; side < 4; side++)
            site.Up(0.25f)
                .Side(side, 5.94f, 5.94f)
                .Facing(Painted(0xFFFFFF, Teal) with { Plinth = stone }, 1.5f, 3, side % 2 == 0 ? "D" : "w");

        for (var band = 0; band < Bands; band++)
        {
            // The foot of 3.5 is the base's 3.2 plus the 0.3 ledge. Each band narrows by 0.2 over
            // its height, which is the next band's starting radius: band 0 goes from 2.6 to 2.4,
            // and band 1 starts at 2.4.
            var (foot, radius) = (new Vector3(0, 3.5f + band * Band, 0), 2.6f - band * 0.2f);
            var paint = Surfaces.Concrete.In(band % 2 == 0 ? 0xFFFDF6u : 0xE04A35u);
            site.Lathe(paint, foot, 16, new(radius, 0), new(radius - 0.2f, Band));
            if (band % 2 == 0)
                for (var side = 0; side < 4; side++)
                    site.Decor.Turned(90 * side)
                        .Box(
                            Surfaces.Glass.In(0x41627A),
                            foot + new Vector3(0, 0.8f, 0.2f - radius),
                            new(0.45f, 0.9f, 0.3f)
                        );
        }

        // Five bands of 2.6 on a foot of 3.5 put the gallery floor at 16.5. Its underside starts
        // at radius 1.6, the same as the top of the last band.
        var gallery = site.Scenery.Up(3.5f + Bands * Band);
        gallery.Lathe(Stock.Iron, default, 12, new(1.6f, -0.6f), new(2.6f, 0), new(2.6f, 0.15f));
        gallery.Cylinder(Stock.Window, default, 1.3f, 2.6f, 8);
        gallery.Cylinder(Stock.WhitePaint, default, 1.38f, 0.9f, 8);
        gallery.Lathe(Stock.RedPaint, new(0, 2.6f, 0), 12, new(1.7f, 0), new(1.1f, 0.8f), new(0.1f, 1.4f));
        gallery.Cylinder(Stock.Iron, new(0, 4, 0), 0.05f, 1.2f, 4);
        for (var side = 0; side < 8; side++)
        {
            // Eight straight lengths make a ring. At 2.3 from the centre an eighth of a turn needs
            // a half-width of 0.95, so 0.92 nearly closes the corners.
            gallery.Turned(45 * side).Railing(Stock.WhitePaint, new(-0.92f, 0.15f, 2.3f), new(0.92f, 0.15f, 2.3f));
            gallery.Turned(45 * side + 22.5f).Box(Stock.Iron, new(0, 0.9f, 1.3f), new(0.09f, 1.7f, 0.09f));
        }
    }

    /// <summary>
    /// Builds a brick box with shrubs, and cover around it for crouching. With a tree it gets two
    /// small bushes instead of four larger ones.
    /// </summary>
    private static void Planter(Site site, bool tree)
    {
        site.Box(Surfaces.Brick.In(0xC27C60), default, new(2.4f, 0.9f, 2.4f));
        site.Box(Stock.Cement, new(0, 0.9f, 0), new(2.6f, 0.14f, 2.6f), 0.04f);
        // The turf lies at 0.9 + 0.14 = 1.04, level with the top of the cement rim.
        site.Up(1.04f).Paint(Surfaces.Turf.In(0x6E9447), 0, 0, 2.1f, 2.1f);
        if (tree)
            site.Up(1).LeafyTree(Leaves, 5.6f);
        foreach (var spot in site.Up(1).Scatter(tree ? 2 : 4, 1.3f, 1.3f))
            spot.Bush(0x5C9646, tree ? 0.7f : 1.1f);
        site.CoverAround(2.6f, crouch: true);
    }
}
