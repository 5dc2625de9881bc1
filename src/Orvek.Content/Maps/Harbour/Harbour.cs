/*
 * Defines the harbour map as a whole: its size, shared colours and surfaces, light, viewpoints and
 * spawn points. Plan describes the map and hands over LayOut as the method that builds it. LayOut
 * lays the ground, then calls one method per area on the same map site, and registers the spawns
 * last.
 */
namespace Orvek.Content;

/// <summary>A container port at noon: a quay under a crane, a warehouse, stacks and a fish market round a light tower.</summary>
internal static partial class Harbour
{
    /// <summary>
    /// Half the side of the square play area, in map units from the centre. Ground, sea, fences and
    /// houses at the edge are placed from it, but most props have fixed coordinates and won't
    /// follow a change.
    /// </summary>
    private const float Half = 40;

    private const uint Rust = 0xC9553A;
    private const uint Navy = 0x3A6FB0;
    private const uint Teal = 0x2F9C98;
    private const uint Ochre = 0xE9A93A;
    private const uint Moss = 0x5F9459;
    private const uint Ash = 0xC4C9CC;
    private const uint Leaves = 0x6FA84A;

    private static Surface Tarmac => Surfaces.Asphalt.In(0x767A82);
    private static Surface WhiteLine => Surfaces.Asphalt.In(0xFFFFFA);
    private static Surface YellowLine => Surfaces.Asphalt.In(0xFFCB45);

    public static MapPlan Plan() =>
        new(SceneNames.FreeForAll, "Saltgate Docks", new Vector2(2 * Half), LayOut)
        {
            Atmosphere = new Atmosphere
            {
                ToSun = new Vector3(-0.42f, 0.78f, -0.46f).Unit,
                SunLight = new(0.58f, 0.5f, 0.34f),
                SkyLight = new(0.66f, 0.73f, 0.86f),
                GroundLight = new(0.62f, 0.6f, 0.58f),
                Zenith = Color.Hex(0x3C86D6),
                Horizon = Color.Hex(0xCDE4F0),
                Clouds = 0.42f,
                FogStart = 45,
                FogEnd = 420,
            },
            Overview = Viewpoint.Looking(new(-20, 21, -37), new(4, 3, 8)),
            Postcard = Viewpoint.Looking(new(15, 6, -22), new(-1, 12, 10)),
        };

    /// <summary>
    /// The ground reaches 8 past the play area on three sides but stops at Half in the north, where
    /// the quay drops to the water.
    /// </summary>
    private static void LayOut(Site map)
    {
        map.Ground(Surfaces.Slabs.In(0xCBC7BC), -48, -48, 48, Half);
        Square(map);
        Quay(map);
        Warehouse(map.At(-23, 12));
        Stacks(map);
        FishMarket(map);
        Customs(map);
        Town(map);
        // Must stay after the other areas, because it looks for spots that they left vacant.
        Wear(map);

        // Each entry is x, z and a heading in degrees, where 0 looks along +Z and 90 along +X. So
        // (-36, -36, 45) looks from the south-west corner towards the middle. Entries are fixed,
        // so check them when moving props nearby.
        map.Spawns(
            Team.Delta,
            (-36, -36, 45),
            (-31.5f, -36.5f, 60),
            (-36.5f, -31.5f, 0),
            (-27, -36.5f, 90),
            (-22, -36.5f, 40),
            (-36.8f, -26.5f, 80)
        );
        map.Spawns(
            Team.Recon,
            (36.5f, 36, 250),
            (32, 36.5f, 270),
            (36.5f, 31.5f, 225),
            (27.5f, 36.5f, 270),
            (32, 31.5f, 250),
            (37.3f, 26, 180)
        );
        map.Spawns(
            Team.All,
            (-36, 35.5f, 110),
            (-14, 27, 90),
            (-37.6f, 9, 0),
            (-20, 12, 270),
            (-35, -4, 90),
            (-7, -35.5f, 20),
            (11, -36, 0),
            (35.5f, -36, 315),
            (36, -11, 290),
            (20, 9.6f, 270),
            (37.3f, 10, 0),
            (-6, 21, 160),
            (-23, -19, 90),
            (9, -17, 330)
        );
    }
}
