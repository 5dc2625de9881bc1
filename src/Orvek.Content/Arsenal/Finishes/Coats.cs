/*
 * Holds the materials that weapons are coated with, and the painter that turns a colour function
 * into a repeating texture. Paint makes two near-white pictures, one of wear and one of wood
 * grain, and the materials tint them with their own colour, so many coats share a picture.
 * Camouflage and Arms use Paint and Rim for their own materials.
 */
namespace Orvek.Content;

/// <summary>The paints and woods that weapons leave the factory in.</summary>
internal static class Coats
{
    /// <summary>
    /// Pixels along each side. Paint walks them row by row: pixel 300 is column 44 of row 1, so u
    /// is 44 / 256 and v is 1 / 256. Neither reaches 1, where the next tile begins.
    /// </summary>
    private const int Size = 256;

    /// <summary>A faint light along the outline, which keeps a weapon readable in shade.</summary>
    public static readonly Color Rim = new(0.85f, 0.92f, 1, 0.035f);

    private static readonly Texture Worn = Paint(
        (u, v) => Color.White.Shade(0.86f + 0.1f * Grain.Clouds(u, v, 4) + 0.06f * Grain.Blobs(u, v, 128, 128))
    );

    private static readonly Texture Figured = Paint(
        (u, v) =>
        {
            // Wrap keeps the fraction, so each ring brightens steadily and then drops sharply. The
            // 22 should stay a whole number, or the rings would break where v starts again.
            var rings = Maths.Wrap(v * 22 + Grain.Blobs(u, v, 2, 6) * 3.5f, 1);
            return Color.White.Shade(0.72f + 0.16f * rings + 0.14f * Grain.Blobs(u, v, 8, 110));
        }
    );

    /// <summary>
    /// Materials must stay below Rim, Worn and Figured: static fields are set in written order, and
    /// Painted would otherwise pick up a null texture.
    /// </summary>
    public static readonly Material Desert = Painted(0xE8C890);
    public static readonly Material Bronze = Painted(0xA8805A);
    public static readonly Material Graphite = Painted(0x68707C);
    public static readonly Material Slate = Painted(0x75859A);
    public static readonly Material Forest = Painted(0x6A8A5A);
    public static readonly Material Olive = Painted(0x8A9258);
    public static readonly Material Navy = Painted(0x4E6C9E);
    public static readonly Material Teal = Painted(0x4E9498);
    public static readonly Material Arctic = Painted(0xE6EBF0);
    public static readonly Material Nickel = Painted(0xD3DAE3);
    public static readonly Material Gilt = Painted(0xF5C65A);
    public static readonly Material Hazard = Painted(0xF08A2E);
    public static readonly Material Crimson = Painted(0xD6463A);
    public static readonly Material BottleGreen = Painted(0x3F8A45);
    public static readonly Material Walnut = new()
    {
        Color = Color.Hex(0xB07848),
        Texture = Figured,
        Rim = Rim,
    };
    public static readonly Material Cherry = new()
    {
        Color = Color.Hex(0xCC7440),
        Texture = Figured,
        Rim = Rim,
    };

    /// <summary>For pieces that carry their own colour.</summary>
    public static readonly Material Bare = Painted(0xFFFFFF);

    /// <summary>For marks that shine by themselves.</summary>
    public static readonly Material Glowing = new() { Unlit = true };

    /// <summary>A repeating picture from its colour at each (u, v).</summary>
    public static Texture Paint(Func<float, float, Color> pattern) =>
        new PaintedTexture(
            Size,
            Size,
            () =>
                [
                    .. Enumerable
                        .Range(0, Size * Size)
                        .Select(i => pattern(i % Size / (float)Size, i / Size / (float)Size).Packed),
                ]
        )
        {
            // The picture repeats, so a pattern has to match at u and v of 0 and 1 or a seam
            // shows.
            Tiles = true,
        };

    private static Material Painted(uint rgb) =>
        new()
        {
            Color = Color.Hex(rgb),
            Texture = Worn,
            Rim = Rim,
        };
}
