/*
 * Pairs each pattern with a texture size, a repeat in metres and a tag, and offers the results as
 * ready surfaces. The properties are set once, when the class is initialised, so users of a
 * surface share its material. Paint makes the ordinary ones and CutOut those with holes; both
 * reach Picture, which wraps Pixels in a callback for the texture to run. The property's name
 * travels along that path and becomes the name the texture is kept under.
 */
using System.Runtime.CompilerServices;

namespace Orvek.Content;

/// <summary>The surfaces that maps are built from.</summary>
public static class Surfaces
{
    private const int Small = 256;
    private const int Large = 512;

    public static Surface Concrete { get; } = Paint(Large, 4, Tags.Concrete, MasonryPatterns.Concrete);
    public static Surface Slabs { get; } = Paint(Large, 8, Tags.Concrete, MasonryPatterns.Slabs);
    public static Surface Asphalt { get; } = Paint(Large, 7, Tags.Concrete, MasonryPatterns.Asphalt);
    public static Surface Plaster { get; } = Paint(Large, 6, Tags.Concrete, MasonryPatterns.Plaster);
    public static Surface Brick { get; } = Paint(Large, 3, Tags.Concrete, MasonryPatterns.Brick);
    public static Surface Ashlar { get; } = Paint(Large, 3.6f, Tags.Rock, MasonryPatterns.Ashlar);
    public static Surface Cobbles { get; } = Paint(Large, 4, Tags.Rock, MasonryPatterns.Cobbles);
    public static Surface Shingles { get; } = Paint(Small, 2.4f, Tags.Rock, MasonryPatterns.Shingles);
    public static Surface Tiles { get; } = Paint(Small, 1.6f, Tags.Concrete, MasonryPatterns.Tiles);

    public static Surface Planks { get; } = Paint(Large, 2.8f, Tags.Wood, WorkshopPatterns.Planks);
    public static Surface Timber { get; } = Paint(Small, 1.5f, Tags.Wood, WorkshopPatterns.Timber);
    /// <summary>
    /// With 0 metres the picture covers each face once, so the frame painted round its edge falls
    /// on the edges of the box.
    /// </summary>
    public static Surface Crate { get; } = Paint(Small, 0, Tags.Wood, WorkshopPatterns.Crate);
    public static Surface Steel { get; } = Paint(Small, 2.5f, Tags.Metal, WorkshopPatterns.Steel);
    public static Surface Corrugated { get; } = Paint(Large, 3.9f, Tags.Metal, WorkshopPatterns.Corrugated);
    public static Surface Tread { get; } = Paint(Small, 1.5f, Tags.Metal, WorkshopPatterns.Tread);
    public static Surface Hazard { get; } = Paint(Small, 1, Tags.Metal, WorkshopPatterns.Hazard);
    public static Surface Glass { get; } = Paint(Small, 0, Tags.Metal, WorkshopPatterns.Glass);
    public static Surface Facade { get; } = Paint(Small, 13, Tags.Concrete, WorkshopPatterns.Facade);
    public static Surface Canvas { get; } = Paint(Small, 1.6f, Tags.Dirt, WorkshopPatterns.Canvas, twoSided: true);
    /// <summary>
    /// Repeats every metre, unlike the other cut-outs, whose 0 puts one picture on a face.
    /// </summary>
    public static Surface Netting { get; } = CutOut(1, Tags.Metal, WorkshopPatterns.Netting);

    public static Surface Soil { get; } = Paint(Large, 5, Tags.Dirt, NaturePatterns.Soil);
    public static Surface Turf { get; } = Paint(Large, 4.5f, Tags.Terrain, NaturePatterns.Turf);
    public static Surface Snow { get; } = Paint(Large, 7, Tags.Terrain, NaturePatterns.Snow);
    public static Surface Rock { get; } = Paint(Large, 6, Tags.Rock, NaturePatterns.Rock);
    public static Surface Water { get; } = Paint(Small, 7, Tags.Water, NaturePatterns.Water);

    /// <summary>Puddles and ice, which do not drift as <see cref="Water"/> does.</summary>
    public static Surface StillWater { get; } = Paint(Small, 7, Tags.Water, NaturePatterns.Water);
    public static Surface Bark { get; } = Paint(Small, 1.4f, Tags.Wood, NaturePatterns.Bark);
    public static Surface Foliage { get; } = Paint(Small, 2.4f, Tags.Wood, NaturePatterns.Foliage);
    public static Surface Tuft { get; } = CutOut(0, Tags.Terrain, NaturePatterns.Tuft);
    public static Surface Frond { get; } = CutOut(0, Tags.Wood, NaturePatterns.Frond);

    /// <summary>A lamp's glass or a lit window: as bright at night as by day.</summary>
    public static Surface Glow { get; } =
        new(new Material { Texture = Picture(32, WorkshopPatterns.Glow), Unlit = true }, 0, Tags.Metal);

    /// <summary>
    /// The compiler fills in name with the property being initialised, "Brick" for Brick. It is
    /// passed on explicitly because Picture would otherwise see "Paint" as its caller, and every
    /// surface made here would share one key.
    /// </summary>
    private static Surface Paint(
        int pixels,
        float metres,
        string tag,
        Func<float, float, Color> pattern,
        bool twoSided = false,
        [CallerMemberName] string name = ""
    ) => new(new Material { Texture = Picture(pixels, pattern, name), TwoSided = twoSided }, metres, tag);

    /// <summary>
    /// For patterns whose alpha is either 0 or 1. These shapes have no thickness, so they are drawn
    /// from both sides. The size is fixed at Small.
    /// </summary>
    private static Surface CutOut(
        float metres,
        string tag,
        Func<float, float, Color> pattern,
        [CallerMemberName] string name = ""
    ) =>
        new(
            new Material
            {
                Texture = Picture(Small, pattern, name),
                Blending = Blending.CutOut,
                TwoSided = true,
            },
            metres,
            tag
        );

    /// <summary>
    /// Glow calls this directly, so its own name is filled in and the key is "surface-Glow". A key
    /// must stay unique among surfaces, which holds as long as each property makes one picture. The
    /// pattern is only captured here; the pixels are computed when the callback runs.
    /// </summary>
    private static PaintedTexture Picture(
        int side,
        Func<float, float, Color> pattern,
        [CallerMemberName] string name = ""
    ) => new(side, side, () => Pixels(side, pattern)) { Tiles = true, KeptAs = $"surface-{name}" };

    private static uint[] Pixels(int side, Func<float, float, Color> pattern)
    {
        var pixels = new uint[side * side];
        // Rows are painted on several threads without a lock, since each writes only its own
        // stretch, from y * side up to the next row. A pattern therefore has to depend on u and v
        // alone and must not change shared state.
        Parallel.For(
            0,
            side,
            y =>
            {
                // Samples the middle of each pixel: with a side of 256, u runs from about 0.002 to
                // 0.998 and never reaches 0 or 1.
                for (var x = 0; x < side; x++)
                    pixels[y * side + x] = pattern((x + 0.5f) / side, (y + 0.5f) / side).Packed;
            }
        );
        return pixels;
    }
}
