/*
 * Turns a map's pieces into a square picture from above. Paint keeps the pieces that Shows lets
 * through, draws them from the lowest top to the highest so that upper ones cover lower ones, then
 * fades what lies outside the playable bounds. The canvas is transformed first, so the drawing
 * methods work in world units, with X across and Z down the rows.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvek.Content;

/// <summary>Draws a map from above for finding one's way: the ground dimmed, and whatever stands on it outlined.</summary>
internal static class GroundPlan
{
    /// <summary>What is lower than this is part of the ground.</summary>
    private const float Kerb = 0.5f;

    /// <summary>Only the unseen walls round the map reach deeper than this.</summary>
    private const float Footings = -2;

    private const float OutlineWidth = 0.5f;
    private const float MottleStep = 0.5f;

    private static readonly Color Backdrop = Color.Hex(0x19212C);

    /// <summary>Gives pixels from the south row up.</summary>
    public static uint[] Paint(IReadOnlyList<Piece> pieces, Bounds playable, Rect area, int pixels)
    {
        using var bitmap = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ink(Backdrop));
        // The corner (area.X, area.Y) lands on pixel (0, 0), so row 0 holds the lowest Z, which is
        // the south.
        canvas.Scale(pixels / area.Width);
        canvas.Translate(-area.X, -area.Y);

        var room = playable.Grow(2 * MapPlan.Margin);
        foreach (
            var piece in pieces
                .Where(piece => Shows(piece) && piece.Bounds.Overlaps(room))
                .OrderBy(piece => piece.Bounds.Max.Y)
        )
        {
            if (piece is { IsBox: true, Surface.Mottle: { } mottle })
                PaintMottled(canvas, piece.Bounds, mottle);
            else
                PaintPiece(canvas, piece);
        }

        // With the playable rectangle cut out, the wash covers the border only. The clip stays in
        // force, so anything drawn after it would be missing from the playable ground.
        canvas.ClipRect(
            new SKRect(playable.Min.X, playable.Min.Z, playable.Max.X, playable.Max.Z),
            SKClipOperation.Difference
        );
        canvas.DrawColor(Ink(Backdrop with { A = 0.7f }), SKBlendMode.SrcOver);
        // Copied out because the span points into the bitmap's own memory, which is freed on
        // return.
        return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
    }

    /// <summary>
    /// Tall pieces count by what they block, not by what is seen: a hull is drawn, tall decor is
    /// not. The edge walls start at -4, below Footings, and drop out.
    /// </summary>
    private static bool Shows(Piece piece) =>
        piece.Bounds.Max.Y < Kerb
            ? piece.IsSeen && piece.Surface.Material.Blending == Blending.Opaque
            : piece.Collides && piece.Bounds.Min.Y > Footings;

    private static void PaintMottled(SKCanvas canvas, Bounds bounds, Func<Vector3, Color> mottle)
    {
        using var fill = new SKPaint();
        for (var z = bounds.Min.Z; z < bounds.Max.Z; z += MottleStep)
        for (var x = bounds.Min.X; x < bounds.Max.X; x += MottleStep)
        {
            fill.Color = Ink(Dimmed(mottle(new Vector3(x, 0, z))));
            canvas.DrawRect(x, z, MottleStep, MottleStep, fill);
        }
    }

    private static void PaintPiece(SKCanvas canvas, Piece piece)
    {
        var stands = piece.Bounds.Max.Y >= Kerb;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var tops = Face.Of(piece, 0).FindAll(face => face.Normal.Y > 0.05f);
        (paint.Color, paint.StrokeWidth) = (Ink(Backdrop), OutlineWidth);
        // All outlines go down before any face, so the fills hide the strokes between faces and
        // about 0.25 shows round the silhouette.
        if (stands)
            tops.ForEach(Draw);

        paint.StrokeWidth = 0.05f;
        foreach (var face in tops)
        {
            var color = piece.Surface.Mottle?.Invoke(face.Centre) ?? piece.Surface.Color;
            // Faces leaning towards +Z or -X come out lighter: a normal of (-0.6, 0.8, 0) gives
            // 1.15, its mirror image 0.85, a level face 1.
            var slope = 1 + 0.25f * (face.Normal.Z - face.Normal.X);
            paint.Color = Ink(stands ? color.Blend(Color.White, 0.25f).Shade(slope) : Dimmed(color));
            Draw(face);
        }

        void Draw(Face face)
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly([.. face.Corners.Select(corner => new SKPoint(corner.X, corner.Z))]);
            using var path = outline.Detach();
            canvas.DrawPath(path, paint);
        }
    }

    private static Color Dimmed(Color color) => color.Blend(Backdrop, 0.5f);

    private static SKColor Ink(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
