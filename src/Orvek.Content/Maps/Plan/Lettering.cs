/*
 * Packs each distinct text into a cell of one square texture, filling rows from left to right.
 * Window reserves a cell the first time a text is asked for and returns its place as fractions of
 * the texture; Paint later draws the cells that exist when it runs, so texts must be requested
 * before then.
 */
using SkiaSharp;

namespace Orvek.Content;

/// <summary>The words painted on one map's walls and signs, gathered on one texture.</summary>
internal sealed class Lettering
{
    private const int Side = 1024;
    private const int RowHeight = 64;
    private const int Gutter = 8;

    /// <summary>A letter's width as a share of its row's height.</summary>
    public const float LetterWidth = 0.62f;

    private readonly Dictionary<string, Rect> cells = [];
    /// <summary>
    /// The corner where the next new cell goes, unless the text is too wide for the rest of the
    /// row.
    /// </summary>
    private Vector2 next;

    public Lettering() =>
        Surface = new Surface(
            new Material
            {
                Texture = new PaintedTexture(Side, Side, Paint) { Ink = Ink.White },
                Blending = Blending.CutOut,
            },
            0,
            Tags.Concrete
        );

    public Surface Surface { get; }

    /// <summary>Where on the texture a text is.</summary>
    public Rect Window(string text)
    {
        if (!cells.TryGetValue(text, out var cell))
        {
            // Four letters take 4 * 0.62 * 64 = 158.72, so 159 pixels, and the next cell starts 8
            // further on.
            var width = MathF.Ceiling(text.Length * LetterWidth * RowHeight);
            if (next.X + width > Side)
                next = new Vector2(0, next.Y + RowHeight + Gutter);
            if (next.Y + RowHeight > Side)
                throw new InvalidOperationException($"There is no room left on the map's lettering for \"{text}\".");

            cells[text] = cell = new Rect(next.X, next.Y, width, RowHeight);
            next.X += width + Gutter;
        }
        return new Rect(cell.Corner / Side, cell.Size / Side);
    }

    private uint[] Paint()
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var font = Letterforms.Font(Weight.Bold, RowHeight * 1.05f);
        using var ink = new SKPaint { IsAntialias = true };
        canvas.Clear();
        foreach (var (text, cell) in cells)
        {
            canvas.Save();
            canvas.Translate(cell.X + 1, cell.Y + RowHeight * 0.12f);
            // Squeezes or stretches the text to its cell, less a pixel at either side. The
            // negative Y scale makes letters rise towards higher rows, as the texture's rows run
            // upwards.
            canvas.Scale((cell.Width - 2) / font.MeasureText(text), -1);
            canvas.DrawText(text, 0, 0, SKTextAlign.Left, font, ink);
            canvas.Restore();
        }
        // White throughout, with the coverage as alpha: 128 becomes 0x80FFFFFF.
        return [.. bitmap.Bytes.Select(alpha => (uint)alpha << 24 | 0xFFFFFF)];
    }
}
