/*
 * Paints six weaves side by side into one texture and maps points of a body into it. Paint visits
 * each pixel, finds its weave from the column, asks ColorOf for the pattern and darkens it a
 * little for wear. The patterns rest on Noise, which smooths the repeatable values of Hash. Place
 * does the reverse lookup for meshes, so it and Paint must agree on the enum's order, Cells and
 * Span.
 */
namespace Orvek.Content;

/// <summary>The weaves of the soldier's one texture, side by side in this order.</summary>
internal enum Weave
{
    Plain,
    Woodland,
    Urban,
    Fleck,
    Digital,
    /// <summary>
    /// Has to stay last, because the number of cells is counted from it.
    /// </summary>
    Check,
}

/// <summary>The one texture of all outfits. Each weave is as large as a whole body, so none has to repeat.</summary>
internal static class Fabrics
{
    /// <summary>
    /// 176 pixels over 1.04 m and 384 over 2.27 m both give about 169 pixels a metre; change these
    /// with Span, or patterns stretch.
    /// </summary>
    private const int CellWidth = 176;
    private const int Height = 384;
    private const int Cells = (int)Weave.Check + 1;

    /// <summary>The corner and size, in metres of a body's projected surface, that one weave covers.</summary>
    private static readonly Vector2 Corner = new(-0.52f, -0.34f);
    private static readonly Vector2 Span = new(1.04f, 2.27f);

    /// <summary>
    /// In each palette the first colour is the ground and later ones are laid over it.
    /// </summary>
    private static readonly uint[] Woodland = [0x66784A, 0x95895C, 0x5E4832, 0x2B3326];
    private static readonly uint[] Urban = [0xA2A8AE, 0xDADEE0, 0x69717B, 0x383D45];
    private static readonly uint[] Fleck = [0x707B4C, 0x45552F, 0x87583A, 0x272B22];
    private static readonly uint[] Digital = [0xB7A67E, 0x8E8D66, 0xD3C6A2, 0x6E5E45];

    public static Texture Texture { get; } =
        new PaintedTexture(CellWidth * Cells, Height, Paint) { KeptAs = "fabrics" };

    /// <summary>Where a point of the body, in projected metres, lies in the texture.</summary>
    public static Vector2 Place(Weave weave, Vector2 metres)
    {
        // The middle of Urban, cell 2, gives (2.5 / 6, 0.5). Nothing is clamped, so a point beyond
        // Span sideways would land in a neighbouring weave.
        var inCell = (metres - Corner) / Span;
        return new Vector2(((int)weave + inCell.X) / Cells, inCell.Y);
    }

    private static uint[] Paint()
    {
        var pixels = new uint[CellWidth * Cells * Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, CellWidth * Cells);
            // Metres from the cell's own corner, without adding Corner: this keeps them from going
            // negative, which Noise needs.
            var at = new Vector2(x % CellWidth, y) / new Vector2(CellWidth, Height) * Span;
            // Lies between 0.9 and 1, so wear only darkens.
            var wear = 0.9f + 0.07f * Noise(at * new Vector2(9, 26), 9) + 0.03f * Hash(x, y, 0);
            pixels[i] = ColorOf((Weave)(x / CellWidth), at, x, y).Shade(wear).Packed;
        }
        return pixels;
    }

    /// <summary>
    /// A larger factor on the position makes smaller blotches. Urban slants because X shifts with
    /// height, Digital gets 3-pixel squares from whole division, and Check multiplies out to shades
    /// 1, 0.76 and 0.52.
    /// </summary>
    private static Color ColorOf(Weave weave, Vector2 at, int x, int y) =>
        weave switch
        {
            Weave.Woodland => Blotches(Woodland, at * new Vector2(11, 17)),
            Weave.Urban => Blotches(Urban, at * new Vector2(13, 16) + new Vector2(at.Y * 6, 0)),
            Weave.Fleck => Blotches(Fleck, at * 44),
            Weave.Digital => Blotches(Digital, new Vector2(x / 3, y / 3) * 0.42f),
            Weave.Check => Color.White.Shade(1 - 0.24f * (x / 2 % 2) - 0.24f * (y / 2 % 2)),
            _ => Color.White,
        };

    /// <summary>
    /// The last layer above its threshold wins. Thresholds rise from 0.555 to 0.665 for four
    /// colours, so later colours cover less but lie on top.
    /// </summary>
    private static Color Blotches(uint[] palette, Vector2 at)
    {
        var shown = 0;
        for (var layer = 1; layer < palette.Length; layer++)
        {
            var shifted = at + new Vector2(layer * 0.37f);
            if (0.72f * Noise(shifted, layer) + 0.28f * Noise(shifted * 2.3f, layer + 4) > 0.5f + 0.055f * layer)
                shown = layer;
        }
        return Color.Hex(palette[shown]);
    }

    /// <summary>
    /// Blends the hashes of the four surrounding grid points. The casts cut towards zero, so
    /// coordinates must not be negative.
    /// </summary>
    private static float Noise(Vector2 at, int seed)
    {
        var (x, y) = ((int)at.X, (int)at.Y);
        var across = Maths.Ease(at.X - x);
        return Maths.Lerp(
            Maths.Lerp(Hash(x, y, seed), Hash(x + 1, y, seed), across),
            Maths.Lerp(Hash(x, y + 1, seed), Hash(x + 1, y + 1, seed), across),
            Maths.Ease(at.Y - y)
        );
    }

    private static float Hash(int x, int y, int seed)
    {
        // Relies on integer overflow wrapping round; the same input gives the same value, from 0
        // to 1 inclusive.
        var bits = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & ushort.MaxValue) / (float)ushort.MaxValue;
    }
}
