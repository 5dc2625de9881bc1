namespace Orvek.Content;

/// <summary>The pictures of <see cref="EffectArt"/>.</summary>
internal enum Art
{
    Glow,
    Star,
    Flame,
    Streak,
    Beam,
    Ripple,
    Wisp,
    Cloud,
    Blaze,
    Chip,
    Drop,
    Casing,
    Cartridge,
    StoneHole,
    WoodHole,
    MetalHole,
    DirtHole,
    Scorch,
    Splash,
}

/// <summary>One sheet with every picture that effects use, so that they share three materials.</summary>
internal static partial class EffectArt
{
    private const int Cell = 128;
    private const int Columns = 5;
    private const int Rows = 4;

    /// <summary>The share of a cell that its picture fills; the rest keeps neighbours apart when the sheet is shrunk.</summary>
    private const float Filled = 0.94f;

    public static readonly PaintedTexture Sheet = new(Columns * Cell, Rows * Cell, PaintSheet) { KeptAs = "effects" };

    private static readonly Material Matter = new()
    {
        Texture = Sheet,
        Blending = Blending.Transparent,
        TwoSided = true,
    };
    private static readonly Material Fire = Matter with { Unlit = true };
    private static readonly Material Light = Fire with { Blending = Blending.Additive };

    extension(Art art)
    {
        /// <summary>As matter, lit by the scene.</summary>
        public Stamp Lit => new(Matter, AreaOf(art));

        /// <summary>At its own colour and hiding what is behind, so that it keeps its hue against a bright sky.</summary>
        public Stamp Burning => new(Fire, AreaOf(art));

        /// <summary>As light, added to what is behind.</summary>
        public Stamp Shining => new(Light, AreaOf(art));
    }

    private static Rect AreaOf(Art art)
    {
        const float Margin = (1 - Filled) / 2;
        var (row, column) = Math.DivRem((int)art, Columns);
        return new Rect((column + Margin) / Columns, (row + Margin) / Rows, Filled / Columns, Filled / Rows);
    }

    private static uint[] PaintSheet()
    {
        var pixels = new uint[Sheet.Width * Sheet.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Sheet.Width);
            var point = (new Vector2(x % Cell + 0.5f, y % Cell + 0.5f) * 2 / Cell - Vector2.One) / Filled;
            var color = Paint((Art)(y / Cell * Columns + x / Cell), point);
            pixels[i] = (MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) > 1 ? color with { A = 0 } : color).Packed;
        }
        return pixels;
    }
}
