/*
 * Describes the whole valley and puts it together. Plan hands over the name, size, light and
 * viewpoints along with LayOut, which does the building when it is called. LayOut lays the ground
 * and spawns, then calls the method for each place, and ends with the woods. Roads and Creek are
 * shared data: GroundAt paints them into the turf, and the stream and the woods read them to keep
 * clear, so one change to a track affects all of these.
 */
namespace Orvek.Content;

/// <summary>A pine valley in the morning: a sawmill, a radar depot, a camp and a lookout, with woods to stalk through.</summary>
internal static partial class Forest
{
    /// <summary>
    /// Half the side of the square map, which thus runs from -55 to 55 on both axes.
    /// </summary>
    private const float Half = 55;

    private const uint Needles = 0x4E8A56;
    private const uint Olive = 0x75865A;
    private const uint BarnRed = 0xB8503A;
    private const uint Orange = 0xE88A32;

    /// <summary>
    /// Width first, then the points in order. The ends lie at z 60 and -60, beyond the map's edge,
    /// so the water does not stop in view.
    /// </summary>
    private static readonly Track Creek = new(
        3.6f,
        new(-16, 60),
        new(-19, 46),
        new(-15, 34),
        new(-21, 22),
        new(-25, 9),
        new(-20, -4),
        new(-21, -16),
        new(-13, -28),
        new(-12, -42),
        new(-17, -60)
    );

    /// <summary>
    /// The last four are short and very wide: they are clearings under the lookout, the mill, the
    /// log yard and the camp, drawn as bare ground and kept free of trees by the same test as real
    /// roads.
    /// </summary>
    private static readonly Track[] Roads =
    [
        new(6, new(0, -70), new(0, -36), new(1, -14), new(-3, 14), new(0, 36), new(0, 70)),
        new(5, new(-70, 0), new(-38, -2), new(-20, -9), new(1, -12), new(30, -9), new(42, -1), new(70, 0)),
        new(4.5f, new(-3, 14), new(16, 20), new(32, 22), new(42, -1)),
        new(2.6f, new(-38, -2), new(-35, -22), new(-36, -34), new(-22, -36), new(0, -36), new(28, -32), new(30, -9)),
        new(2.4f, new(-38, -2), new(-38, 18), new(-26, 28), new(-1, 27)),
        new(13, new(-10, 18), new(-7, 12)),
        new(17, new(10, 1), new(20, 1)),
        new(15, new(22, -30), new(38, -32)),
        new(11, new(-38, -34), new(-34, -34)),
    ];

    private static Surface Grass => Surfaces.Turf with { Mottle = GroundAt };
    private static Surface Granite => Surfaces.Rock.In(0xB4B5B2);
    private static Surface Moss => Surfaces.Turf.In(0x86A855);

    public static MapPlan Plan() =>
        new(SceneNames.Target, "Blackpine Depot", new Vector2(2 * Half), LayOut)
        {
            Atmosphere = new Atmosphere
            {
                ToSun = new Vector3(0.62f, 0.64f, -0.45f).Unit,
                SunLight = new(0.7f, 0.6f, 0.36f),
                SkyLight = new(0.64f, 0.75f, 0.84f),
                GroundLight = new(0.58f, 0.62f, 0.56f),
                Zenith = Color.Hex(0x5596D2),
                Horizon = Color.Hex(0xD3E6E2),
                Clouds = 0.5f,
                FogStart = 22,
                FogEnd = 330,
            },
            Overview = Viewpoint.Looking(new(2, 24, -44), new(8, 2, 8)),
            Postcard = Viewpoint.Looking(new(-2, 6, -17), new(5, 6, 12)),
        };

    private static void LayOut(Site map)
    {
        // Reaches 9 past the playable edge, so there is ground under and behind the cliffs.
        map.Ground(Grass, -64, -64, 64, 64);
        // Each entry is x, z and turn. The two teams start in opposite corners.
        map.Spawns(
            Team.Delta,
            (-47, -47, 100),
            (-42, -48.5f, 90),
            (-48.5f, -41.5f, 40),
            (-36, -49, 0),
            (-49, -35, 90),
            (-30, -49, 90)
        );
        map.Spawns(
            Team.Recon,
            (47, 48, 225),
            (42, 48.5f, 200),
            (48.5f, 42, 200),
            (36, 49, 120),
            (49.4f, 36.5f, 300),
            (28, 49, 260)
        );
        map.Spawns(
            Team.All,
            (-47, 47, 135),
            (-28, 48, 120),
            (-48, 10, 90),
            (-48, -14, 70),
            (-30, 6, 120),
            (-6, 48, 180),
            (10, 34, 200),
            (48, 10, 270),
            (48, -16, 345),
            (48, -48, 315),
            (18, -48, 0),
            (-5, -47, 10),
            (-10, -20, 40),
            (-11, 6, 90)
        );

        // The places come before Woods, which fills only what they leave vacant. Sawmill and
        // LogYard take the map itself, as they use map coordinates.
        Sawmill(map);
        LogYard(map);
        Depot(map.At(34, 36));
        Camp(map.At(-36, -34));
        Lookout(map.At(-10, 20));
        Knoll(map.At(-37, 33));
        Stream(map);
        Rim(map);
        Woods(map);
    }

    private static Color GroundAt(Vector3 place)
    {
        // Each blend covers the one before it: two grasses, then litter, then road dirt, then the
        // creek bed, which therefore wins where a road meets the water.
        var grass = Color.Hex(0x6F9A48).Blend(Color.Hex(0xA9BC5C), Grain.Ramp(0.35f, 0.7f, Grain.Over(place, 9)));
        var litter = grass.Blend(Color.Hex(0x96804C), 0.8f * Grain.Ramp(0.55f, 0.7f, Grain.Over(place, 6, 5)));
        // Stretches the noise about zero, so that it pushes the road's edge both in and out and
        // makes it ragged.
        var fray = (Grain.Over(place, 2.5f, 9) - 0.5f) * 2;
        // The ramps are given from high to low, so the colour is strongest on the track and fades
        // with distance from it.
        return litter
            .Blend(Color.Hex(0xD9B488), Grain.Ramp(0.9f, -0.6f, Track.Beside(Roads, place) + fray))
            .Blend(Color.Hex(0x9A927C), Grain.Ramp(1.8f, 0.2f, Creek.Beside(place)));
    }

    /// <summary>
    /// The common style of the cabins, lookout, mill and office; callers vary only the three
    /// colours, so a change here shows in all of them.
    /// </summary>
    private static Architecture Boarded(uint wall, uint trim, uint accent) =>
        new(Surfaces.Planks.In(wall), Surfaces.Timber.In(trim), Surfaces.Planks.In(accent))
        {
            Plinth = Surfaces.Cobbles.In(0xB4B2AA),
            Floor = Stock.Boards,
            Deck = Stock.Boards,
        };
}
