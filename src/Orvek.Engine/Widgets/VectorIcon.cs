using SkiaSharp;

namespace Orvek.Engine;

/// <summary>
/// A one-colour drawing, given as SVG paths on a 24×24 grid with y down. Widgets paint it afresh at each size, so it
/// is always crisp; anywhere else it is an ordinary white texture.
/// </summary>
/// <param name="lines">Stroked two units wide, with round ends.</param>
/// <param name="solids">Filled; a shape inside another is a hole.</param>
public sealed class VectorIcon(string lines, string solids = "")
    : PaintedTexture(TextureSize, TextureSize, () => PaintTexture(lines, solids))
{
    private const int TextureSize = 128;
    private const float Grid = 24;
    private const float LineWidth = 2;

    internal void Draw(SKCanvas canvas, float size) => Draw(canvas, size, lines, solids);

    private static void Draw(SKCanvas canvas, float size, string lines, string solids)
    {
        canvas.Scale(size / Grid);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = LineWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var (data, style) in new[] { (solids, SKPaintStyle.Fill), (lines, SKPaintStyle.Stroke) })
        {
            using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"\"{data}\" is not a path.");
            (path.FillType, paint.Style) = (SKPathFillType.EvenOdd, style);
            canvas.DrawPath(path, paint);
        }
    }

    private static uint[] PaintTexture(string lines, string solids)
    {
        using var bitmap = new SKBitmap(TextureSize, TextureSize, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1, -1, 0, TextureSize / 2f);
        Draw(canvas, TextureSize, lines, solids);
        return [.. bitmap.Bytes.Select(alpha => (uint)alpha << 24 | 0xFFFFFF)];
    }
}
