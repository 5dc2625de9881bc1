/*
 * Draws laid-out text as one quad per visible letter, each sampling a glyph mask from the atlas.
 * Write goes over the lines once or twice, WriteLines places and colours the letters, and
 * WriteLetter picks the mask. Positions are in the widget's units until WriteLetter fits them to
 * window pixels.
 */
namespace Orvek.Engine;

internal sealed partial class Painter
{
    private const float Slant = 0.2f;
    private const float ShadowOpacity = 0.85f;
    private const float ShadowDropPerEm = 0.06f;

    /// <summary>Draws a text whose lines are aligned within <paramref name="box"/>, from its top down.</summary>
    public void Write(TextBlock text, Rect box, Align align, Color color, bool shadow = false)
    {
        // All shadows go first, so none darkens a neighbouring letter.
        if (shadow)
            WriteLines(text, box, align, color, asShadow: true);
        WriteLines(text, box, align, color, asShadow: false);
    }

    private void WriteLines(TextBlock text, Rect box, Align align, Color color, bool asShadow)
    {
        foreach (var line in text.Lines)
        {
            var start = Aligned(new Vector2(box.X + (box.Width - line.Width) * align.Share(), box.Top - line.Baseline));
            foreach (ref var letter in text.Letters[line.First..line.End])
            {
                if (letter.IsBlank)
                    continue;

                // A letter's own colour still fades with the text's alpha.
                var ink = letter.Color is { } own ? own with { A = own.A * color.A } : color;
                var pen = start + new Vector2(letter.X + letter.Inset * letter.Size, 0);
                if (asShadow)
                {
                    pen.Y -= Math.Max(1, letter.Size * ShadowDropPerEm);
                    ink = Color.Black with { A = ink.A * ShadowOpacity };
                }
                WriteLetter(letter, pen, ink, asShadow);
            }
        }
    }

    private void WriteLetter(in Letter letter, Vector2 pen, Color ink, bool asShadow)
    {
        var phase = asShadow ? MaskAtlas.GlyphPhases : 0;
        if (state.IsExact && !asShadow)
        {
            // Splits x into a whole pixel and a quarter step: 10.3 becomes pixel 10, phase 1; 10.9
            // becomes pixel 11, phase 0.
            var steps = MathF.Round((pen.X * state.Zoom + state.Matrix.M31) * MaskAtlas.GlyphPhases);
            var pixel = MathF.Floor(steps / MaskAtlas.GlyphPhases);
            (phase, pen.X) = ((int)(steps - pixel * MaskAtlas.GlyphPhases), (pixel - state.Matrix.M31) / state.Zoom);
        }

        var mask = overlay.Atlas.Glyph(letter.Glyph, (int)MathF.Round(letter.Size * state.Detail * 4), phase);
        var box = new Rect(pen + mask.Bearing / state.Detail, mask.Area.Size / state.Detail);
        var slant = letter.Italic ? Slant : 0;
        // Shifts grow with distance from the baseline: 10 above leans 2 right, 5 below 1 left.
        Quad(box, InAtlas(mask.Area), Pack(ink), (box.Y - pen.Y) * slant, (box.Top - pen.Y) * slant);
    }
}
