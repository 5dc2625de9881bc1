using SkiaSharp;

namespace Orvek.Engine;

/// <summary>A mask's pixels in the atlas, its clear rim included, and where its lower-left corner is from its origin.</summary>
internal readonly record struct Mask(Rect Area, Vector2 Bearing);

/// <summary>Coverage masks, one byte a pixel, packed into one square picture. Its colour counts as white.</summary>
public sealed class MaskAtlas
{
    public const int Size = 2048;

    /// <summary>A glyph is painted at this many positions between one pixel and the next.</summary>
    internal const int GlyphPhases = 4;

    private readonly Dictionary<(object? Shape, int Size, int Variant), Mask> masks = [];
    private (int First, int End) changed = (0, 1);
    private (int X, int Y, int Height) shelf;

    /// <summary>Row by row from v = 0. Pinned, since rows that are never painted or moved take no memory.</summary>
    public byte[] Pixels { get; } = GC.AllocateArray<byte>(Size * Size, pinned: true);

    /// <summary>A mask found no room: the atlas must be cleared and the frame painted again.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The rows painted since this was last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changed;
        changed = (Size, 0);
        return first < end ? (first, end - first) : (0, 0);
    }

    internal void Clear()
    {
        masks.Clear();
        (shelf, IsFull) = (default, false);
    }

    /// <summary>
    /// The lower-left corner of a rounded rectangle, solid or as a border. Its last row and column are straight, to
    /// be stretched along the sides.
    /// </summary>
    internal Mask Corner(int radius, int border) =>
        masks.TryGetValue((null, radius, border), out var mask) ? mask : PaintCorner(radius, border);

    /// <summary>A glyph at a size in quarter pixels; a phase of <see cref="GlyphPhases"/> is its blurred shadow.</summary>
    internal Mask Glyph(Glyph glyph, int quarters, int phase) =>
        masks.TryGetValue((glyph, quarters, phase), out var mask) ? mask : PaintGlyph(glyph, quarters, phase);

    internal Mask Icon(VectorIcon icon, int size) =>
        masks.TryGetValue((icon, size, 0), out var mask) ? mask : PaintIcon(icon, size);

    private Mask PaintIcon(VectorIcon icon, int size) =>
        masks[(icon, size, 0)] = Paint(new SKRectI(-1, -1, size + 1, size + 1), canvas => icon.Draw(canvas, size));

    private Mask PaintCorner(int radius, int border)
    {
        var reach = Math.Max(radius, border) + 3;
        return masks[(null, radius, border)] = Paint(
            new SKRectI(-1, -reach, reach, 1),
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                var box = new SKRect(0, -4 * reach, 4 * reach, 0);
                canvas.DrawRoundRect(box, radius, radius, paint);
                if (border == 0)
                    return;

                var inner = Math.Max(0, radius - border);
                paint.BlendMode = SKBlendMode.Clear;
                canvas.DrawRoundRect(SKRect.Inflate(box, -border, -border), inner, inner, paint);
            }
        );
    }

    private Mask PaintGlyph(Glyph glyph, int quarters, int phase)
    {
        var size = quarters / 4f;
        var blur = phase == GlyphPhases ? 0.8f + size / 28 : 0;
        using var font = new SKFont(glyph.Font, size) { Hinting = SKFontHinting.Slight, Subpixel = true };
        using var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            MaskFilter = filter,
        };
        if (blur > 0)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 1.2f);
        font.MeasureText([glyph.Id], out var bounds);
        var rim = 2 + 2.5f * blur;
        return masks[(glyph, quarters, phase)] = Paint(
            SKRectI.Ceiling(SKRect.Inflate(bounds, rim, rim), outwards: true),
            canvas =>
            {
                var x = phase % GlyphPhases / (float)GlyphPhases;
                canvas.DrawText(char.ConvertFromUtf32(glyph.Character), x, 0, SKTextAlign.Left, font, paint);
            }
        );
    }

    /// <summary>Paints a region of a drawing, whose y runs down, into the next free place.</summary>
    private Mask Paint(SKRectI region, Action<SKCanvas> draw)
    {
        var (width, height) = (region.Width, region.Height);
        if (shelf.X + width > Size)
            shelf = (0, shelf.Y + shelf.Height, 0);
        if (shelf.Y + height > Size || width > Size)
        {
            IsFull = true;
            return default;
        }

        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-region.Left, -region.Top);
        draw(canvas);

        var (x, y, _) = shelf;
        var painted = bitmap.GetPixelSpan();
        for (var row = 0; row < height; row++)
            painted.Slice((height - 1 - row) * bitmap.RowBytes, width).CopyTo(Pixels.AsSpan((y + row) * Size + x));

        shelf = (x + width, y, Math.Max(shelf.Height, height));
        changed = (Math.Min(changed.First, y), Math.Max(changed.End, y + height));
        return new Mask(new Rect(x, y, width, height), new Vector2(region.Left, -region.Bottom));
    }
}
