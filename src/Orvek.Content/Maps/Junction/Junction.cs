/*
 * Plans the map and fills it. Plan gives the size, the light and two views, and passes LayOut as
 * the function that builds on the map's Site. LayOut lays the ground and the spawns, then the
 * fixed set pieces and the rim, and scatters Woods last, because that step keeps to plots that are
 * still vacant. The colours, the surfaces and Half are shared across the class, while Paths steers
 * both the colour of the ground and the scatter.
 */
namespace Orvek.Content;

/// <summary>A mountain railway station at dusk: trains at the platforms, a goods yard behind and a lit village in front.</summary>
internal static partial class Junction
{
    /// <summary>
    /// The map is a square of 2 × 55 = 110 round the origin. The tracks, rim, tree line and scatter
    /// follow this value, but spawns, buildings and the ground's 64 are plain numbers and have to
    /// be moved by hand.
    /// </summary>
    private const float Half = 55;

    private const uint Fir = 0x3F7462;
    private const uint Crimson = 0xC23E3A;
    private const uint Bottle = 0x357560;
    private const uint Mustard = 0xE2AE48;
    private const uint Slate = 0x5878A4;
    private const uint Cream = 0xF2E6C8;

    /// <summary>
    /// GroundAt darkens the snow along these lines and Woods keeps its pieces clear of them, so
    /// moving a point changes both. The routes are not tied to the buildings, and must be kept in
    /// step with them.
    /// </summary>
    private static readonly Track[] Paths =
    [
        new(14, new(-70, 0), new(70, 0)),
        new(5, new(0, -70), new(0, -20)),
        new(19, new(-4, -33), new(4, -33)),
        new(4, new(-46, -12), new(-36, -24), new(-10, -30), new(10, -30), new(32, -22), new(40, -8)),
        new(4, new(-40, 8), new(-34, 24), new(0, 22), new(14, 28), new(44, 16), new(44, 6)),
        new(5, new(0, 22), new(0, 70)),
    ];

    private static Surface Snow => Surfaces.Snow.In(0xF4F6FF);
    private static Surface Stone => Surfaces.Ashlar.In(0xB8B4B4);
    private static Surface Crag => Surfaces.Rock.In(0x8E94A6);
    private static Surface Slates => Surfaces.Shingles.In(0x6A7282);
    private static Surface LitWindow => Surfaces.Glow.In(0xFFCB7A);

    public static MapPlan Plan() =>
        new(SceneNames.Duo, "Frostholm Junction", new Vector2(2 * Half), LayOut)
        {
            Atmosphere = new Atmosphere
            {
                ToSun = new Vector3(-0.88f, 0.3f, -0.36f).Unit,
                SunLight = new(0.78f, 0.42f, 0.2f),
                SkyLight = new(0.52f, 0.6f, 0.8f),
                GroundLight = new(0.52f, 0.54f, 0.68f),
                Zenith = Color.Hex(0x35488C),
                Horizon = Color.Hex(0xE6B2AC),
                Clouds = 0.38f,
                FogStart = 30,
                FogEnd = 400,
            },
            Overview = Viewpoint.Looking(new(-30, 21, -40), new(2, 2, -6)),
            Postcard = Viewpoint.Looking(new(-36, 6.5f, 1), new(0, 5, -12)),
        };

    private static void LayOut(Site map)
    {
        // The ground reaches 64, which is 9 past the edge, and Rim gives Outskirts the same 64;
        // change them together. Mottle takes GroundAt as a function from place to colour.
        map.Ground(Surfaces.Snow with { Mottle = GroundAt }, -64, -64, 64, 64);
        // An entry is x, z and turn, where 0 looks along positive Z and 90 along positive X, so 45
        // looks from this corner to the middle. Delta and Recon start in opposite corners.
        map.Spawns(
            Team.Delta,
            (-48, -48, 45),
            (-42, -49, 20),
            (-49, -42, 20),
            (-36, -49, 60),
            (-49, -35, 10),
            (-30, -49.5f, 60)
        );
        map.Spawns(
            Team.Recon,
            (48, 48, 200),
            (42, 49, 250),
            (49, 42, 190),
            (36, 49, 250),
            (49, 35, 190),
            (29, 49, 260)
        );
        map.Spawns(
            Team.All,
            (-48, 48, 135),
            (-26, 48, 170),
            (-49, 26, 100),
            (-48, -14, 80),
            (-8, 48, 180),
            (10, 40, 200),
            (48, 14, 270),
            (48, -14, 270),
            (48, -48, 315),
            (24, -49, 340),
            (-8, -49, 10),
            (-24, -18, 120),
            (20, -17, 220),
            (-8, 18, 60)
        );

        Railway(map);
        Station(map.At(0, -15.5f));
        Village(map);
        GoodsYard(map);
        Rim(map);
        Woods(map);
    }

    private static Color GroundAt(Vector3 place)
    {
        var fresh = Color.Hex(0xE2E8F8).Blend(Color.White, Grain.Over(place, 6));
        // The limits are given as 1 and then -1, so the trodden share grows from outside a path to
        // inside it. The grain moves that border to make it ragged: a grain of 0.9 adds 0.4 × 3 =
        // 1.2, and 0.5 adds nothing.
        var trodden = Grain.Ramp(1, -1, Track.Beside(Paths, place) + (Grain.Over(place, 2.5f, 9) - 0.5f) * 3);
        return fresh.Blend(Color.Hex(0xADA8B4), trodden * (0.45f + 0.7f * Grain.Over(place, 2, 4)));
    }

    private static void Rim(Site map)
    {
        for (var side = 0; side < 4; side++)
        {
            // A side's positive Z points into the map. The half turn makes it point outwards, so
            // that the tunnel's depth and the fence lie beyond the edge. Sides 1 and 3, east and
            // west, are where the railway leaves.
            var edge = map.Side(side, 2 * Half, 2 * Half).Turned(180);
            var railway = side % 2 == 1;
            // The cliffs leave the middle open: 46 long round 35 starts at 12, beside the tunnel,
            // and 51 long round 31.5 starts at 6, which leaves a gap of 12 for the gate and the 14
            // wide fence.
            foreach (var way in Sides.Both)
                edge.At(way * (railway ? 35 : 31.5f), 0).Cliff(Crag, Snow, railway ? 46 : 51);
            if (railway)
                Tunnel(edge);
            else
            {
                edge.BoomGate(6);
                edge.At(0, 3.8f).Fence(14, 3);
            }
        }
        map.Outskirts(Snow, 64, 64, 0, 1, 2, 3);
        map.Treeline(Fir, Half, Snow);
        // The range is low in the west, where the sun goes down.
        foreach (var plot in map.Ring(11, 240, 30, from: -70, to: 215))
            plot.Mountain(Crag, 210, map.Dice.Between(80, 125), Snow);
        // 290 is the same direction as -70, so this arc of 75 degrees closes the circle that the
        // 285 degrees above leave open.
        foreach (var plot in map.Ring(3, 330, 20, from: 215, to: 290))
            plot.Mountain(Crag, 220, 60, Snow);
    }

    /// <summary>One of four kinds of winter stores, to hide behind.</summary>
    private static void Stores(Site site, int kind)
    {
        switch (kind)
        {
            case 0:
                site.LogPile(2.6f, 4);
                break;
            case 1:
                site.GardenWall(Stone, Snow, 3.6f, 1.4f);
                break;
            case 2:
                site.Lumber(3);
                site.Decor.Box(Snow, new(0, 1.86f, 0), new(3.4f, 0.2f, 1.25f), 0.14f);
                break;
            // Woods draws the kind with Whole(4), so this is the fourth one; it also takes any
            // number outside 0 to 2. A new case needs a larger draw there.
            default:
                site.Crates(tall: true);
                break;
        }
    }

    /// <summary>
    /// Pieces that need much room go first, while there are still wide vacant plots: the room asked
    /// for falls from 4.2 for stores to 0.2 for tufts.
    /// </summary>
    private static void Woods(Site map)
    {
        // The negative verge lets stores stand a little way inside a path, as cover along it. The
        // test on Z then keeps them out of the strip within 9 of the middle, where the trains are.
        foreach (var plot in Plots(150, 4.2f, -1.5f).Where(plot => MathF.Abs(plot.ToWorld(default).Z) > 9))
            Stores(plot, map.Dice.Whole(4));
        foreach (var plot in Plots(300, 3.4f, 1))
        {
            var size = map.Dice.Between(2.2f, 4);
            plot.Boulder(Crag, new(size, size * 0.62f, size * 0.8f), Snow);
        }
        foreach (var plot in Plots(40, 3.4f, 2))
            plot.Mound(Snow, map.Dice.Between(2.2f, 3.2f), 0.6f);
        foreach (var plot in Plots(520, 2.4f, 0.8f))
            plot.PineTree(Fir, map.Dice.Between(7, 12), Snow, tiers: 3);
        foreach (var plot in Plots(330, 0.2f, 0.4f))
            plot.Tuft(0xB9A27C, 0.6f);

        // tries counts the plots asked for, of which the filter may drop many. Where runs as the
        // loop goes, so a plot is tested for vacancy after the piece before it has been placed;
        // collecting the plots into a list first would let pieces overlap. The area of 2 × 55 - 4
        // = 106 stays 2 inside each edge.
        IEnumerable<Site> Plots(int tries, float room, float verge) =>
            map.Scatter(tries, 2 * Half - 4, 2 * Half - 4)
                .Where(plot => Track.Beside(Paths, plot.ToWorld(default)) > verge && plot.IsVacant(room));
    }
}
