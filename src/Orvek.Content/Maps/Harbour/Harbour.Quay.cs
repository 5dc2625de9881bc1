/*
 * Builds the northern edge of the map: the water, the kerb with its bollards, the crane rails and
 * the cargo on the quay. Quay sets the frame for its two helpers: Crane gets a site midway between
 * the rails, and Ship a scenery site at sea level. Each helper then works in local coordinates,
 * yet both rely on positions fixed in Quay, the crane for its rails and the ship for the bollards
 * that take its mooring lines.
 */
namespace Orvek.Content;

internal static partial class Harbour
{
    /// <summary>
    /// Height of the water against the quay at 0. The ship and the far hills across the water are
    /// placed from it too.
    /// </summary>
    private const float SeaLevel = -1.7f;

    /// <summary>The waterfront: the map's long sight line, with the crane and the ship beside it.</summary>
    private static void Quay(Site map)
    {
        var sea = Surfaces.Water.In(0x3FA5C4);
        // The water starts at z = Half, exactly where the paving laid by LayOut stops.
        map.Up(SeaLevel).Ground(sea, -48, Half, 48, 48, tile: 32);
        map.Up(SeaLevel).Outskirts(sea with { Metres = 14 }, 48, 48, 2);
        // Carries the 8-deep strip of water on past the map's sides. With side at 1 it covers x
        // 234 - 186 = 48 to 420, and with -1 it covers -420 to -48.
        foreach (var side in Sides.Both)
            map.Scenery.Up(SeaLevel).Ground(sea, side * 234 - 186, Half, side * 234 + 186, 48, tile: 400);

        map.Box(Surfaces.Hazard, new(0, 0, Half - 0.2f), new(96, 0.16f, 0.5f));
        // The railing's foot is at 0.16, the top of the hazard kerb it stands on.
        map.Railing(Stock.WhitePaint, new(-44, 0.16f, Half - 0.1f), new(44, 0.16f, Half - 0.1f));
        // Eight bollards, from x -35 to 35. Their spacing, z 39.1 and height 0.5 are repeated in
        // the mooring lines of Ship, so change them together.
        for (var x = -35; x < Half; x += 10)
        {
            map.Cylinder(Stock.Rubber, new(x, 0, 39.1f), 0.22f, 0.5f, 8);
            map.Decor.Lathe(
                Stock.YellowPaint,
                new(x, 0.5f, 39.1f),
                8,
                new(0.34f, 0),
                new(0.34f, 0.1f),
                new(0.2f, 0.2f)
            );
        }
        // These are the crane's rails. They must lie one Gauge either side of the crane's centre:
        // 33.65 - 4.15 = 29.5 and 33.65 + 4.15 = 37.8.
        foreach (var z in (float[])[29.5f, 37.8f])
        {
            map.Paint(Tarmac.Shade(0.8f), 0, z, 80, 0.6f);
            map.Decor.Box(Stock.Zinc, new(0, 0, z), new(80, 0.05f, 0.1f));
        }
        map.At(-8, 33.6f).FloorWords("BERTH 4", 0xF2C94C, 2);

        Crane(map.At(8, 33.65f));
        Ship(map.Scenery.At(new Vector3(-2, SeaLevel, 52.5f)));

        map.At(-29, 30.5f, 12).Container(Teal);
        map.At(-20, 36.6f).Crates(tall: true);
        map.At(-24, 25.5f, 100).Forklift();
        map.At(-33, 25).Barrels(Ochre);
        map.At(-12, 31, 70).CableDrum();
        map.At(-5, 36.8f, 8).Bale(Navy);
        map.At(-3.2f, 37, -6).Bale(0xDAD5C4, 1.8f);
        map.At(8, 31.2f, 90).Lorry(Rust);
        map.At(22.6f, 31.2f, 90).Containers(Navy, Ash);
        map.At(18.5f, 37).Crates();
        map.At(27.5f, 32.4f, 90).Sandbags();
        map.At(-31, 37.2f).Bale(Rust);
        map.At(34.2f, 33.9f, 225).FlagBase(Team.Recon);
        map.AmmoKit(8, 35.5f);
        map.MedicalKit(-37, 28);
        map.WeaponPickUp(-16, 34);
    }

    /// <summary>
    /// Stands a portal crane on four legs, with a boom along Z that reaches over the ship. The
    /// parts are set out from Span, Gauge and Height, the half-width, half-depth and leg height, so
    /// the frame follows those three; the boom, mast and load also carry fixed offsets of their
    /// own.
    /// </summary>
    private static void Crane(Site site)
    {
        const float Height = 19;
        const float Span = 5.5f;
        const float Gauge = 4.15f;
        var steel = Surfaces.Steel.In(0xF29A2E);
        var above = site.Scenery;
        foreach (var (x, z) in Sides.Corners)
        {
            var leg = site.At(x * Span, z * Gauge);
            leg.Box(Surfaces.Hazard, new(0, 0.3f, 0), new(2.6f, 0.9f, 1.1f), 0.08f);
            leg.Box(steel, new(0, 1.2f, 0), new(0.95f, Height - 1.2f, 0.85f), 0.06f);
            foreach (var side in Sides.Both)
                leg.At(side * 0.75f, 0, 90).Axle(0.8f, 0.3f);
            leg.CoverAround(1.2f, crouch: false);
            // The braces of the two legs on one side lean in and meet at z 0, under the upper side
            // beam.
            above.Beam(steel, new(x * Span, 8.5f, z * Gauge), new(x * Span, Height - 1, 0), 0.4f);
            // Four mast legs rise from the boom and close in on z 2, where the crosspiece at
            // Height + 8.7 ties their heads together.
            above.Beam(steel, new(x * 1.5f, Height + 1, z * Gauge), new(x * 0.8f, Height + 9, 2), 0.4f);
            // Stays drop from the mast head to the boom: those with positive z to its seaward end
            // at 24, the others to its landward end at -11. The boom itself spans -12 to 26.
            above.Pipe(
                Stock.WhitePaint,
                new(x * 0.8f, Height + 9, 2),
                new(x * 1.5f, Height + 1, z > 0 ? 24 : -11),
                0.1f
            );
        }
        foreach (var side in Sides.Both)
        {
            above.Box(steel, new(side * Span, 7.8f, 0), new(0.7f, 0.9f, 2 * Gauge));
            above.Box(steel, new(side * Span, Height - 1.1f, 0), new(0.7f, 1, 2 * Gauge));
            above.Box(steel, new(0, Height - 1.4f, side * Gauge), new(2 * Span + 1.4f, 1.6f, 1));
            above.Box(steel, new(side * 1.5f, Height + 0.2f, 7), new(0.6f, 1.1f, 38));
        }
        for (var z = -11; z < 26; z += 4)
            above.Beam(steel, new(-1.4f, Height + 0.7f, z), new(1.4f, Height + 0.7f, z + 2), 0.25f);
        above.Box(steel, new(0, Height + 8.7f, 2), new(2.4f, 0.6f, 0.8f));
        // The girder is 1 deep, so its landward face is at -Gauge - 0.5; the extra 0.03 keeps the
        // letters in front of it.
        above.Words("SALTGATE", Stock.Ink, new(0, Height - 1.3f, -Gauge - 0.53f), 1.4f);
        above.At(new Vector3(0, Height + 1.3f, -7.5f)).Building(Shed(0xF2F0E9, Rust), 4.6f, 6).Block(3, "w", "ww");
        above.Box(Stock.WhitePaint, new(0, Height - 2.4f, 8), new(2.2f, 2.6f, 2.4f), 0.15f);
        above.Box(Stock.Window, new(0, Height - 1.7f, 8), new(2.26f, 1, 2.46f), 0.15f);

        above.Up(9.5f).Container(Teal);
        above.Box(Stock.YellowPaint, new(0, 12.2f, 0), new(6, 0.35f, 1.6f));
        // Four ropes join the spreader to the boom girders, so the container below seems to hang
        // from them.
        foreach (var (x, z) in Sides.Corners)
            above.Beam(Stock.Rubber, new(x * 2.2f, 12.5f, z * 0.6f), new(x * 1.4f, Height + 0.3f, z * 0.6f), 0.06f);
    }

    /// <summary>A freighter along X, her bow to the east.</summary>
    private static void Ship(Site site)
    {
        const float Deck = 6;
        const float Beam = 15;
        var plating = Surfaces.Steel.In(0x2E4C78) with { Metres = 7 };
        Vector2[] plan =
        [
            new(-5, -38),
            new(-Beam / 2, -33),
            new(-Beam / 2, 22),
            new(-4.6f, 33),
            new(0, 41),
            new(4.6f, 33),
            new(Beam / 2, 22),
            new(Beam / 2, -33),
            new(5, -38),
        ];
        // The outline is drawn with the bow at +Z; this quarter turn lays it along X. Only the
        // hull uses the turned site, so the fittings below keep x for length and z for width.
        var hull = site.Turned(90);
        // Heights count from the water, so red paint shows from below the surface up to 1.3. Each
        // band starts at the scale and height where the last one ended, apart from the white rim,
        // which stands 0.01 proud.
        hull.Flare(Stock.RedPaint with { Metres = 7 }, plan, new(0.94f, -0.5f), new(0.98f, 1.3f));
        hull.Flare(plating, plan, new(0.98f, 1.3f), new(1, 3), new(1, Deck - 0.4f));
        hull.Flare(Stock.WhitePaint, plan, new(1.01f, Deck - 0.4f), new(1.01f, Deck));
        site.Words("MARGIT", Stock.Chalk, new(-16, 3.3f, -Beam / 2 - 0.04f), 1.7f);
        site.Railing(Stock.WhitePaint, new(-33, Deck, -7.3f), new(22, Deck, -7.3f));
        // Six mooring lines run to the bollards. The first ends at local (-33, 2.2, -13.4), which
        // is (-35, 0.5, 39.1) on the map once the site's offset of (-2, -1.7, 52.5) is added.
        // Moving the ship or the bollards breaks this match.
        for (var x = -30; x < 22; x += 10)
            site.Wire(new(x + 3, Deck, -7.5f), new(x - 3, 2.2f, -13.4f));

        uint[] colors = [Rust, Navy, Teal, Ochre, Moss, Ash];
        // Stack heights follow a fixed pattern of 1 to 3 and only the colours are drawn by dice:
        // bay 0 gives 1, 2, 3 across the rows, and bay 1 gives 3, 1, 2.
        for (var bay = 0; bay < 6; bay++)
        for (var row = 0; row < 3; row++)
            site.At(new Vector3(bay * 6.8f - 15, Deck, row * 2.7f - 4.4f))
                .Containers([.. Enumerable.Range(0, 1 + (bay * 2 + row) % 3).Select(_ => site.Dice.Pick(colors))]);

        var house = site.At(new Vector3(-27, Deck, 0))
            .Building(Shed(0xFAF8F0, Navy) with { Wall = Stock.WhitePaint }, 10, 11);
        // The last level is 14 wide on a house of 11, so it overhangs by 1.5 on either side as
        // bridge wings.
        var bridge = house
            .Block(3, "wDww", "www")
            .Block(3, "wwww", "www")
            .Block(3, "wwww", "www")
            .Part(0.5f, 0, 8, 14)
            .Block(2.8f, "hh", "hhh");
        bridge.Site.Lathe(Stock.RedPaint, new(-2, 0, 0), 10, new(1.7f, 0), new(1.4f, 3.6f));
        bridge.Site.Cylinder(Stock.Rubber, new(-2, 3.6f, 0), 1.42f, 0.8f);
        bridge.Site.Cylinder(Stock.WhitePaint, new(2, 0, 0), 0.14f, 6, 6);
        bridge.Site.Box(Stock.WhitePaint, new(2, 4, 0), new(0.2f, 0.2f, 4));
        site.Cylinder(Stock.WhitePaint, new(32, Deck, 0), 0.2f, 8, 6);
    }
}
