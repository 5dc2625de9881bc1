/*
 * Describes the Oasis map and starts its construction. Plan gives the size, light and camera views
 * and hands LayOut over as the builder; LayOut then runs both quarters, the three lanes and the
 * surrounding desert. The constants, surfaces and Adobe style here are shared by the whole class.
 */
namespace Orvek.Content;

/// <summary>
/// A walled desert town in late sun. Three lanes join the forts at its ends: a bazaar, the fountain square and a
/// canal. The houses between them are the same for both teams, turned half round.
/// </summary>
internal static partial class Oasis
{
    /// <summary>
    /// Half sizes, so the map is 90 by 60 and its edges lie at plus and minus these values.
    /// </summary>
    private const float HalfLength = 45;
    private const float HalfWidth = 30;

    private const uint Indigo = 0x3F78B8;
    private const uint Jade = 0x3F9E78;
    private const uint Turquoise = 0x36B0B4;
    private const uint Madder = 0xC2452F;
    private const uint Saffron = 0xF0A92E;
    private const uint Plum = 0x8C4A78;
    private const uint DryGrass = 0xC9B866;

    private static Surface Sand => Surfaces.Soil.In(0xE6C48E) with { Mottle = SandAt };
    private static Surface Sandstone => Surfaces.Ashlar.In(0xE8C592);
    private static Surface Limestone => Surfaces.Ashlar.In(0xF7E8C8);

    public static MapPlan Plan() =>
        new(SceneNames.TeamMap, "Qasr Amber", new Vector2(HalfLength, HalfWidth) * 2, LayOut)
        {
            Atmosphere = new Atmosphere
            {
                ToSun = new Vector3(-0.6f, 0.52f, -0.6f).Unit,
                SunLight = new(0.68f, 0.48f, 0.22f),
                SkyLight = new(0.72f, 0.73f, 0.88f),
                GroundLight = new(0.76f, 0.66f, 0.6f),
                Zenith = Color.Hex(0x4F86C4),
                Horizon = Color.Hex(0xF8D6A6),
                Clouds = 0.25f,
                FogStart = 40,
                FogEnd = 380,
            },
            Overview = Viewpoint.Looking(new(-27, 19, -30), new(3, 2, 4)),
            Postcard = Viewpoint.Looking(new(4, 5, -13), new(-1.5f, 9.4f, 14)),
        };

    private static void LayOut(Site map)
    {
        Quarter(map, Team.Delta, Indigo, [0xF7EBD5, 0xEDC08A, 0xE3A57C]);
        // The half turn moves the western layout to the east, so Recon's fort faces Delta's.
        Quarter(map.Turned(180), Team.Recon, Jade, [0xF3D9A4, 0xF2E4CC, 0xDB9570]);
        Square(map);
        Bazaar(map);
        Canal(map);
        Desert(map);
    }

    /// <summary>
    /// Depends only on the place, so the same spot gets the same tint.
    /// </summary>
    private static Color SandAt(Vector3 place) =>
        Color.Hex(0xD2AA76).Blend(Color.Hex(0xF2D6A0), Grain.Ramp(0.3f, 0.65f, Grain.Over(place, 7)));

    /// <summary>
    /// The common house style. The plinth is the wall colour multiplied by a tint, so it follows
    /// the wall; callers that replace Wall, as Fort does, must replace Plinth as well to keep them
    /// matched.
    /// </summary>
    private static Architecture Adobe(uint wall, uint accent) =>
        new(Surfaces.Plaster.In(wall), Limestone, Surfaces.Planks.In(accent))
        {
            Plinth = Surfaces.Plaster.In(wall) with { Color = Color.Hex(wall) * Color.Hex(0xD8B8A0) },
            Floor = Surfaces.Tiles.In(0xDDB08A),
            Deck = Surfaces.Planks.In(0xE2C49A),
            Glass = Surfaces.Glass.In(0x5E7C8C),
            Shutters = true,
        };
}
