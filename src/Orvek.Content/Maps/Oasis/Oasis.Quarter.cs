/*
 * Builds one team's half of the town: its fort, four houses and the walled bomb yard between two
 * of them. LayOut runs Quarter once on the map and once on the map turned by 180 degrees, so
 * coordinates are written for the western half, with negative X, and any change appears on both
 * sides. Team, accent and wall colours are the differences passed in. Quarter places the parts;
 * Fort, TerraceHouse, TeaHouse and Courtyard each fill in their own.
 */
namespace Orvek.Content;

internal static partial class Oasis
{
    /// <summary>
    /// Height of a usual ground floor; the terrace house's outer steps, landing and ladder rise by
    /// it too, so they keep meeting its roof.
    /// </summary>
    private const float Storey = 3.8f;

    /// <summary>One team's half of the town, laid out as the western one.</summary>
    private static void Quarter(Site half, Team team, uint accent, uint[] walls)
    {
        Fort(half, team, accent);
        // The walls array needs at least three colours; the third serves both the domed and the
        // tall house.
        TerraceHouse(half.At(-25.5f, 11.5f), Adobe(walls[0], accent), accent);
        TeaHouse(half.At(-10, -14), Adobe(walls[1], Madder));
        Courtyard(half.At(-19.5f, -12.5f), team, accent);

        var domed = half.At(-12, 14).Building(Adobe(walls[2], accent), 8, 10);
        var drum = domed.Block(Storey, "wDw", "w.w").Block(3.2f, "www", "w.w").Parapet(".");
        Rafters(drum);
        Dome(drum.Site, Surfaces.Tiles.In(accent).Shade(1.25f), 2.9f);
        domed.South.Up(3.1f).Awning(accent, 3);
        domed.West.At(new Vector3(0, 2.4f, 0)).AirCooler();

        var tall = half.At(-28, -12).Building(Adobe(walls[2], Turquoise), 8, 13);
        var roof = tall.Block(Storey, "wDw", "w..w", "wDw", "w.Dw").Block(3.2f, "www", "ww.w").Parapet(".");
        Rafters(roof);
        // A small room on the roof, which in turn carries its own parapet, tank and aerial.
        Rooftop(roof.Part(0, -2.5f, 5, 5.5f).Block(2.8f, "w", "D").Parapet("."));
        tall.North.Up(3.1f).Awning(Saffron, 6.4f);
        tall.East.At(new Vector3(0, 1.2f, 0)).Rug(Plum);

        half.Wire(new(-26, 6.6f, -5.5f), new(-23, 4.6f, 5.5f), Madder, Stock.Chalk, accent, Saffron);
        half.At(-27, 0.8f, 62).Car(team == Team.Delta ? 0xE9E2CEu : 0xC98A4Bu);
        half.At(-19.5f, -2.4f, 90).Crates(tall: true);
        half.At(-15.5f, 3.6f, 100).Sandbags();
        half.At(-17, 17.2f).Jars();
        half.At(-22.2f, -4.6f).Jars();
        half.At(-18.4f, 4.6f).PalmTree(7.5f);
        half.AmmoKit(-17.8f, 11);
        // Open to either team, unlike the spawns in Fort. Each entry is X, Z and a turn in
        // degrees, all taken from the half, so the eastern copy is turned with it.
        half.Spawns(Team.All, (-30.5f, 21.5f, 90), (-27, -21, 90), (-23, 3, 90), (-13, -21.2f, 90), (-11, 6.4f, 120));
    }

    /// <summary>A team's yard, walled off from the lanes, with a way out to each of them.</summary>
    private static void Fort(Site half, Team team, uint accent)
    {
        const float Height = 5.4f;
        var style = Adobe(0xE8C592, accent) with
        {
            Wall = Sandstone,
            Plinth = Sandstone.Shade(0.84f),
            Shutters = false,
        };
        half.At(-40, 0).Paving(Surfaces.Cobbles.In(0xF6DEB4), 10, 38);
        // The turn makes the screen run along Z, from -19 to 19. The lanes pass its ends, and the
        // bastions at 18 on either side cover them.
        var screen = half.At(-35, 0, -90);
        screen.Wall(style, 38, Height, "...a...");
        Battlements(screen.Up(Height), 38);
        foreach (var side in Sides.Both)
        {
            Bastion(half.At(-35.2f, side * 18), 1.7f, 7.4f);
            Bastion(half.At(-HalfLength - 1.4f, side * (HalfWidth + 1)), 3.6f, 11);
            Banner(screen.At(new Vector3(side * 3.8f, 5, 0)), accent);
            // The second banner is moved through the wall's thickness and turned round, so that it
            // hangs on the inner face.
            Banner(screen.At(new Vector3(side * 3.8f, 5, Walls.Thickness), 180), accent);
            screen.Box(Sandstone, new(side * 10, 0, -0.2f), new(1, Height - 0.6f, 0.5f), 0.08f);
            half.At(-40, side * 22.5f, side * 12).Sandbags(5);
            half.At(-44, side * 27).Barrels(accent);
            half.At(-43.8f, side * 3.8f).PalmTree(8);
        }

        // Turned to run along Z for the full width of the map. Half its depth of 3 cancels the 1.5
        // offset, so its front stands exactly on the map's edge.
        var keep = half.At(-HalfLength - 1.5f, 0, -90).Building(style, 2 * HalfWidth, 3);
        // The South of the building returned by Block is at roof level, while keep.South stays at
        // the foot; the sign, awnings and banners below count their heights from the ground.
        Battlements(keep.Block(7, "..w.D.R.D.w..", ".", ".", ".").South, 2 * HalfWidth);
        keep.South.Up(4.8f).Signboard(team == Team.Delta ? "DELTA" : "RECON", accent, height: 1.2f);
        foreach (var side in Sides.Both)
        {
            keep.South.At(new Vector3(side * 9.2f, 3.2f, 0)).Awning(accent, 5, 2);
            foreach (var x in (float[])[14.5f, 22.5f])
            {
                Banner(keep.South.At(new Vector3(side * x, 6.2f, 0)), accent);
                // Adding 1.8 before multiplying by side keeps each lamp beyond its banner on both
                // halves of the wall.
                keep.South.At(new Vector3(side * (x + 1.8f), 2.8f, 0)).WallLamp(0.3f);
            }
        }

        half.At(-41.5f, 0, 90).FlagBase(team);
        half.At(-36.2f, 5, 90).Crates();
        half.MedicalKit(-36.6f, -5);
        // The last four mirror the first four across X: Z changes sign and a turn of t becomes 180
        // - t, as with 120 and 60.
        half.Spawns(
            team,
            (-42, 7.5f, 120),
            (-38, 9.5f, 180),
            (-42, 12, 20),
            (-39.5f, 16, 20),
            (-42, -7.5f, 60),
            (-38, -9.5f, 0),
            (-42, -12, 160),
            (-39.5f, -16, 160)
        );
    }

    /// <summary>A house to cut through between two lanes, with a roof that overlooks both.</summary>
    private static void TerraceHouse(Site site, Architecture style, uint accent)
    {
        var house = site.Building(style, 12, 12);
        var roof = house.Room(Storey, "wdwo", "odw", "odww", "w..").Parapet(".", "... .", ".", "   ......");
        Rafters(roof);
        // The steps run from -4.6 for 6.6 and so end at 2, where the landing's box begins. Both
        // stand against the west wall at X = -6.
        site.At(-7, -4.6f).Steps(Sandstone, 2, Storey, 6.6f);
        site.Box(Sandstone, new(-7, 0, 4), new(2, Storey, 4));
        site.At(new Vector3(-7, Storey, 4)).Railings(Stock.Oak, 2, 4, " ", " ", ".", ".");
        house.East.At(2.4f, 0).Ladder(Stock.Oak, Storey);
        house.North.Up(3.2f).Awning(Madder, 11, 1.8f, Saffron);

        var floor = site.Up(0.05f);
        floor.Box(Limestone, default, new(0.7f, Storey - 0.3f, 0.7f), 0.08f);
        floor.At(2.6f, -3.2f).Table();
        floor.At(-4.6f, 0, 90).Crates();
        floor.At(-4.6f, 4.6f).Jars();
        floor.Carpet(2.4f, 2.2f, Madder);
        // Pushed through the wall and turned, so the rug hangs indoors.
        house.West.At(new Vector3(0, 1.4f, Walls.Thickness), 180).Rug(accent);
        // Measured from the roof: -0.28 puts the lamp below the roof, in the room.
        roof.Site.At(new Vector3(2, -0.28f, 0)).Pendant(0.2f, brightness: 0.55f);

        var shade = roof.Site.At(2.4f, -2.4f);
        foreach (var (x, z) in Sides.Corners)
            shade.Decor.Box(Stock.Oak, new(x * 2, 0, z * 2), new(0.12f, 3.1f + z * 0.6f, 0.12f));
        shade.At(new Vector3(0, 3.72f, 2)).Awning(accent, 4.2f, 4.1f);
        roof.Site.At(-1, 3.6f).Crates();
        roof.Site.Carpet(2.4f, -2.4f, Plum);
        roof.Site.WeaponPickUp(2.4f, -2.4f);
    }

    /// <summary>An arcade on the corner of the square, open to the lane behind it.</summary>
    private static void TeaHouse(Site site, Architecture style)
    {
        var house = site.Building(style with { Floor = Surfaces.Tiles.In(0x8FC6C0) }, 10, 9);
        var upper = house.Room(4.4f, "odw", "od", "aaa", "wd");
        var roof = upper.Block(3.2f, "www", "ww").Parapet(".");
        Rafters(roof);
        Rooftop(roof);
        // The balcony's boards fill 0.1 to 0.24 above the upper floor and reach 1 out; the railing
        // stands on their top, just inside the edge.
        upper.North.Decor.Box(Stock.Boards, new(0, 0.1f, -0.5f), new(8, 0.14f, 1));
        upper.North.Scenery.Railing(Stock.Oak, new(-3.9f, 0.24f, -0.95f), new(3.9f, 0.24f, -0.95f));
        upper.North.At(new Vector3(-1.6f, -0.3f, -1)).Rug(Saffron);
        house.South.Up(3.2f).Signboard("TEA HOUSE", Madder, height: 0.6f);
        upper.Site.Up(-0.28f).Pendant(0.5f, brightness: 0.55f);

        var floor = site.Up(0.05f);
        floor.At(2.8f, -2.6f).Counter(2.6f);
        house.Inside(3).Shelves();
        floor.At(-2.6f, 1.2f, 20).Table(1.4f);
        floor.Carpet(1.2f, 1, Indigo);
        floor.MedicalKit(1.2f, 1);
    }

    /// <summary>The walled yard where a team's bomb site is.</summary>
    private static void Courtyard(Site site, Team team, uint accent)
    {
        var style = Adobe(0xF2E4CC, accent);
        site.Paving(Surfaces.Tiles.In(0xE3C9A0), 9, 12);
        // Walls only two facing sides. The other two rely on the neighbours: the tall house ends
        // at X = -24 and the tea house begins at -15, exactly the yard's edges, so moving either
        // one opens the yard.
        foreach (var side in (int[])[0, 2])
        {
            var wall = site.Side(side, 9, 12);
            wall.Wall(style, 9, 4.2f, side == 0 ? "a." : "ao");
            wall.Decor.Box(Surfaces.Shingles.In(0xC9744E), new(0, 4.2f, 0.15f), new(9, 0.16f, 0.7f));
        }
        var floor = site.Up(0.04f);
        floor.BombSite(team, team == Team.Delta ? "A" : "B");
        floor.At(-3.4f, 3.6f, 90).Crates(tall: true);
        floor.At(2.8f, -4.6f).Barrels(accent);
    }
}
