/*
 * Lays the railway that crosses the map along X, and gives the tunnel that closes it at either
 * end. Railway mirrors a track, a platform and a signal about z = 0, then sets the rolling stock
 * on the two tracks and the footbridge across them. Rim calls Tunnel for the two edges that the
 * tracks run into. Positions are local to the Site passed in, whose front is its negative Z.
 */
namespace Orvek.Content;

internal static partial class Junction
{
    /// <summary>
    /// The paving under a track is 3.2 wide, so it ends at 3.8 + 1.6 = 5.4, where the platform
    /// begins (8.2 - 2.8). Change the offset, the platform's place and the two widths together.
    /// </summary>
    private const float TrackOffset = 3.8f;
    private const float PlatformHeight = 0.36f;

    /// <summary>Two tracks from tunnel to tunnel, with the long sight line between them and a footbridge over.</summary>
    private static void Railway(Site map)
    {
        foreach (var side in Sides.Both)
        {
            // At 2 × 55 + 6 = 116 the track runs 3 past each edge of the map and stops 0.5 short
            // of the tunnel's back wall, whose face is 3.5 beyond the edge.
            Rails(map.At(0, side * TrackOffset), 2 * Half + 6);
            // The half turn points both platform fronts at the tracks, so what follows is placed
            // once, with negative Z as the track side. It reverses X too: the signpost at -12.5
            // stands at +12.5 on the other platform.
            var platform = map.At(0, side * 8.2f, side < 0 ? 180 : 0);
            platform.Box(Surfaces.Slabs.In(0xB9B6BC), default, new(46, PlatformHeight, 5.6f));
            var top = platform.Up(PlatformHeight);
            top.Paint(Surfaces.Concrete.In(Mustard), 0, -2.3f, 46, 0.25f);
            foreach (var x in (float[])[-17, 17])
            {
                top.At(x, 2).LampPost(0.7f, 4.6f);
                top.At(x - 2.6f, 1.9f).Bench();
            }
            Canopy(top.At(0, 0.7f));
            top.At(-12.5f, 2.2f).Signpost("FROSTHOLM", Slate);
            top.At(12.4f, 2f).Crates();
            // The signals stand at opposite corners, (46, 6.4) and (-46, -6.4), and the turns of
            // 90 and -90 make both face the middle of the map.
            Signal(map.At(side * 46, side * 6.4f, side * 90), side < 0 ? 0xFF4A3Au : 0x5AFF8Cu);
        }

        Locomotive(map.At(-17.5f, -TrackOffset));
        Carriage(map.At(-4.5f, -TrackOffset), Bottle);
        Carriage(map.At(10, -TrackOffset), Crimson);
        Wagon(map.At(19, TrackOffset), 0xA85A40);
        Wagon(map.At(39, TrackOffset), Slate);
        Wagon(map.At(-37, TrackOffset), Mustard);
        TankWagon(map.At(-10, TrackOffset));
        Footbridge(map.At(29, 0));
        map.At(-33, -8.5f).Barrels(Crimson);
        map.At(42, -5.5f, 80).Sandbags(4, 0xC9C4B8);
        map.At(-44, -4, 100).Sandbags(4, 0xC9C4B8);
        map.Up(PlatformHeight).AmmoKit(0, 8);
    }

    private static void Rails(Site site, float length)
    {
        site.Paving(Surfaces.Cobbles.In(0xA6A4B0) with { Metres = 1.6f }, length, 3.2f, 0.05f);
        // Sleepers lie in the middle of each metre, from -57.5 to 57.5 for a length of 116.
        for (var x = 0.5f - length / 2; x < length / 2; x += 1)
            site.Up(0.05f).Paint(Stock.Oak.Shade(0.8f), x, 0, 0.3f, 2.5f);
        foreach (var side in Sides.Both)
            site.Decor.Box(Stock.Zinc.Shade(0.75f), new(0, 0.05f, side * 0.76f), new(length, 0.14f, 0.09f));
    }

    private static void Canopy(Site site)
    {
        // The posts below are 3.7 high to meet the underside of these boards, and the snow starts
        // on top of them at 3.7 + 0.14 = 3.84.
        site.Box(Stock.Boards, new(0, 3.7f, 0), new(21, 0.14f, 4.2f));
        site.Decor.Box(Snow, new(0, 3.84f, 0), new(20.9f, 0.3f, 4.1f), 0.18f);
        site.Decor.Box(Surfaces.Corrugated.In(Cream), new(0, 3.4f, -2.1f), new(21, 0.46f, 0.05f));
        var iron = Surfaces.Steel.In(Bottle);
        foreach (var x in (float[])[-9.5f, -3.4f, 3.4f, 9.5f])
        {
            site.Cylinder(iron, new(x, 0, 0.6f), 0.12f, 3.7f, 6);
            site.Decor.Beam(iron, new(x, 2.7f, 0.6f), new(x, 3.7f, -1.2f), 0.08f);
        }
        foreach (var x in (float[])[-6.5f, 0, 6.5f])
            site.At(new Vector3(x, 3.7f, -0.4f)).Pendant(0.15f, 8, 0.7f);
    }

    private static void Signal(Site site, uint rgb)
    {
        site.Cylinder(Stock.WhitePaint, default, 0.11f, 5.6f, 6);
        site.Decor.Box(Stock.Rubber, new(0, 4.2f, -0.15f), new(0.6f, 1.4f, 0.25f), 0.08f);
        site.Decor.At(new Vector3(0, 5.15f, -0.3f)).Tilted(90).Cylinder(Surfaces.Glow.In(rgb), default, 0.2f, 0.04f);
        site.Light(new(0, 4.6f, -1), rgb, 8, 0.45f);
    }

    private static void Footbridge(Site site)
    {
        const float Height = 5.2f;
        const float Run = 8;
        var steel = Surfaces.Steel.In(Crimson);
        foreach (var side in Sides.Both)
        {
            // The landings are 3 deep round z = ±7.6, so their inner edges lie at ±6.1, half of
            // the 12.2 span between them. The half turn sends both stairs outwards, with their
            // feet at z = ±17.1.
            var end = site.At(0, side * 7.6f, side < 0 ? 0 : 180);
            end.Deck(Stock.Grating, steel, 3, 3, Height).Railings(steel, 3, 3, " ", ".", " ", ".");
            end.At(0, -1.5f - Run).Stairs(Stock.Grating, steel, 2.8f, Height, Run);
            site.Box(Surfaces.Corrugated.In(Crimson), new(side * 1.5f, Height - 0.4f, 0), new(0.12f, 1.5f, 12.2f));
            site.Decor.Box(Snow, new(side * 1.5f, Height + 1.1f, 0), new(0.2f, 0.09f, 12.2f));
            // The loop gives -1 and 1, so side + 2 picks sides 1 and 3, the long faces. Half of
            // 3.14 is 1.57, which keeps the board 0.01 clear of the panel's outer face at 1.56.
            site.Side(side + 2, 3.14f, 12).Up(Height).Signboard("FROSTHOLM", Stock.Ink, height: 0.8f);
        }
        site.Box(Stock.Grating, new(0, Height - 0.12f, 0), new(2.9f, 0.12f, 12.2f));
        site.At(new Vector3(1.3f, Height, 7.6f), 90).LampPost(0.6f, 3.2f);
        site.Up(Height).WeaponPickUp(0, 0);
        site.At(-4, 0).JumpPad(Height + 1);
    }

    /// <summary>A stone portal whose two mouths are barred.</summary>
    private static void Tunnel(Site edge)
    {
        var style = new Architecture(Stone, Stone.Shade(1.15f), Stone.Shade(0.8f));
        // Five characters share 21.6, or 4.32 each, which centres the two mouths at ±4.32; the
        // gates stand at ±4.3 to match. Rim has turned the edge round, so positive Z leads out of
        // the map.
        edge.Wall(style, 21.6f, 7.5f, ".a.a.");
        edge.Box(Stone, new(0, 7.5f, 2), new(22.4f, 0.5f, 4.8f));
        edge.Decor.Box(Snow, new(0, 8, 2), new(22.2f, 0.5f, 4.6f), 0.3f);
        edge.Box(Stock.Rubber, new(0, 0, 4), new(19.2f, 7.5f, 1));
        foreach (var side in Sides.Both)
        {
            edge.Box(Stone, new(side * 10.4f, 0, 2.1f), new(1.6f, 7.5f, 5), 0.1f);
            edge.At(side * 4.3f, 0.5f).BoomGate(3.4f);
        }
        edge.Up(3).WallLamp();
        edge.Up(5.4f).Signboard("1908", 0x5A5860, height: 0.9f);
    }
}
