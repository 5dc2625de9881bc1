/*
 * Builds solid boxes, borders and arcs out of quads that sample the mask atlas, in the current
 * widget's own units. Fill and Outline both end in Slices, where a border of zero means solid,
 * while Arc builds its own ring and smooths it by fading vertex alpha. All of them read the state
 * set up by the painter's walk, so they need a widget to be in progress.
 */
namespace Orvek.Engine;

internal sealed partial class Painter
{
    /// <summary>
    /// Mask pixels a corner may span. With a radius of 400 at detail 1, detail drops to 0.8 and the
    /// mask is stretched.
    /// </summary>
    private const int LargestCorner = 320;
    /// <summary>
    /// At a radius of 100 pixels a chord of 6 degrees strays only about 0.14 pixels from the true
    /// circle.
    /// </summary>
    private const float DegreesPerSegment = 6;

    public void Fill(Rect box, float radius, Color color)
    {
        if (color.A > 0)
            Slices(box, radius, 0, Pack(color));
    }

    public void Outline(Rect box, float radius, float width, Color color)
    {
        // A width of zero must stop here, since Slices would take it for a solid fill.
        if (color.A > 0 && width > 0)
            Slices(box, radius, width, Pack(color));
    }

    /// <summary>A band round a box's centre, clockwise from the top; with no thickness, a slice of the whole disc.</summary>
    public void Arc(Rect box, float thickness, float start, float sweep, Color color)
    {
        if (color.A <= 0 || sweep == 0)
            return;

        // Half a window pixel in units. A 40-unit box with thickness 6 at zoom 1 gives radii 13.5,
        // 14.5, 19.5 and 20.5.
        var (outer, soft) = (Math.Min(box.Width, box.Height) / 2, 0.5f / state.Zoom);
        var inner = thickness > 0 ? Math.Max(0, outer - thickness) : 0;
        // Three bands: the outer two are a pixel wide and fade out, which smooths the edges.
        ReadOnlySpan<float> radii =
        [
            Math.Max(0, inner - soft),
            inner > 0 ? inner + soft : 0,
            outer - soft,
            outer + soft,
        ];
        // Only alpha falls to zero: the tint is straight-alpha, so another colour would stain the
        // fading rim.
        ReadOnlySpan<uint> colors = [Pack(color with { A = 0 }), Pack(color), Pack(color), Pack(color with { A = 0 })];
        var uv = InAtlas(overlay.Atlas.Corner(0, 0).Area).Centre;
        // A sweep of 100 degrees takes 17 segments. A negative one counts the same but runs
        // anticlockwise.
        var segments = (int)MathF.Ceiling(MathF.Abs(sweep) / DegreesPerSegment);
        for (var i = 0; i < segments; i++)
        {
            var (from, to) = (Heading(start + sweep * i / segments), Heading(start + sweep * (i + 1) / segments));
            // Without a hole the inner fade is skipped and band 1 starts at the centre.
            for (var band = inner > 0 ? 0 : 1; band < 3; band++)
            {
                overlay.Add(
                    state.Way,
                    Vertex(box.Centre + from * radii[band], uv, colors[band]),
                    Vertex(box.Centre + from * radii[band + 1], uv, colors[band + 1]),
                    Vertex(box.Centre + to * radii[band + 1], uv, colors[band + 1]),
                    Vertex(box.Centre + to * radii[band], uv, colors[band])
                );
            }
        }
    }

    private static Vector2 Heading(float degrees)
    {
        // Sine comes first, so 0 degrees points up and 90 right.
        var (sin, cos) = MathF.SinCos(Maths.Radians(degrees));
        return new Vector2(sin, cos);
    }

    /// <summary>A rounded rectangle as nine quads: one corner's mask mirrored four times, its straight end stretched.</summary>
    private void Slices(Rect box, float radius, float border, uint color)
    {
        // Tested before aligning, which widens a box to at least one pixel.
        if (box.IsEmpty)
            return;

        box = Aligned(box);
        var half = Math.Min(box.Width, box.Height) / 2;
        var detail = Math.Min(state.Detail, LargestCorner / Math.Min(Math.Max(radius, border), half));
        // Rounds the radius but keeps it within half the box: radius 8 in a box 10 high, at detail
        // 1, gives 5.
        var corner = (int)Math.Min(radius * detail + 0.5f, half * detail + 0.01f);
        var line = border > 0 ? Math.Max(1, (int)(Math.Min(border, half) * detail + 0.25f)) : 0;
        var mask = overlay.Atlas.Corner(corner, line).Area;
        if (corner == 0 && line == 0 && state.IsExact)
        {
            // One point inside the solid part of the mask serves the whole quad; aligned edges
            // need no soft rim.
            Quad(box, new Rect(InAtlas(mask).Centre, Vector2.Zero), color);
            return;
        }

        var rim = 1 / detail;
        var reach = Math.Min((Math.Max(corner, line) + 1) * rim, half);
        // Where the corners meet, the middle column or row has no width and is skipped below.
        ReadOnlySpan<float> xs = [box.X - rim, box.X + reach, box.Right - reach, box.Right + rim];
        ReadOnlySpan<float> ys = [box.Y - rim, box.Y + reach, box.Top - reach, box.Top + rim];
        ReadOnlySpan<float> depths = [0, 1 + reach * detail, 1 + reach * detail, 0];
        Span<OverlayVertex> grid = stackalloc OverlayVertex[16];
        for (var i = 0; i < grid.Length; i++)
        {
            var point = new Vector2(xs[i % 4], ys[i / 4]);
            var uv = (mask.Corner + new Vector2(depths[i % 4], depths[i / 4])) / MaskAtlas.Size;
            grid[i] = Vertex(point, uv, color);
        }

        for (var slice = 0; slice < 9; slice++)
        {
            var (x, y) = (slice % 3, slice / 3);
            var (first, hollow) = (4 * y + x, line > 0 && x == 1 && y == 1);
            if (!hollow && xs[x + 1] > xs[x] && ys[y + 1] > ys[y])
                overlay.Add(state.Way, grid[first], grid[first + 4], grid[first + 5], grid[first + 1]);
        }
    }
}
