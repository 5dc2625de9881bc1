namespace Orvek.Engine;

/// <summary>Walks a canvas and turns what each widget draws, in its own frame, into the quads of an overlay.</summary>
internal sealed partial class Painter(Overlay overlay)
{
    /// <summary>Shadows, rings and letters' tails may reach this many pixels beyond their widget.</summary>
    private const float Overhang = 16;

    private State state;
    private float pixelsPerUnit;

    /// <summary>The colour of labels and icons that have none. A change lasts to the end of the current widget.</summary>
    public ref Color Ink => ref state.Ink;

    /// <summary>A change lasts to the end of the current widget.</summary>
    public ref float Opacity => ref state.Opacity;

    public void Paint(Canvas canvas)
    {
        canvas.LayOut();
        pixelsPerUnit = canvas.PixelsPerUnit;
        state = new State { Matrix = Matrix3x2.Identity, Opacity = 1 };
        state.Way = state.Way with { Clip = new Rect(Vector2.Zero, canvas.Host.ScreenSize) };
        Visit(canvas);
    }

    /// <summary>Confines all that the current widget and its children draw from now on.</summary>
    public void Clip(Rect box, float radius = 0)
    {
        var area = Snap(Widget.Bounds(state.Matrix, box));
        state.Way = state.Way with { Clip = state.Way.Clip.Intersect(area) };
        if (radius > 0)
        {
            var round = Math.Min(radius * state.Zoom, Math.Min(area.Width, area.Height) / 2);
            state.Way = state.Way with { Round = area, RoundRadius = round };
        }
    }

    public void Image(Texture texture, Rect box, Rect part, Color tint, bool silhouette, float radius)
    {
        var outer = state.Way;
        if (radius > 0)
            Clip(box, radius);
        state.Way = state.Way with { Texture = texture, Silhouette = silhouette };
        Quad(Aligned(box), part, Pack(tint));
        state.Way = outer;
    }

    public void Icon(VectorIcon icon, Rect box, Color color)
    {
        const int LargestMask = 512;
        var size = Math.Clamp((int)MathF.Round(Math.Max(box.Width, box.Height) * state.Detail), 1, LargestMask);
        if (state.IsExact && size < LargestMask && box.Width == box.Height)
        {
            var side = new Vector2(size / state.Zoom);
            box = new Rect(Aligned(box.Centre - side / 2), side);
        }
        Quad(box.Grow(box.Width / size), InAtlas(overlay.Atlas.Icon(icon, size).Area), Pack(color));
    }

    private void Visit(Widget widget)
    {
        if (!widget.IsDrawn)
            return;

        var outer = state;
        Enter(widget);
        var inSight = Widget.Bounds(state.Matrix, widget.Box).Grow(Overhang).Overlaps(state.Way.Clip);
        if (inSight)
            widget.Paint(this);

        var unclipped = state.Way;
        if (widget.Clips)
            Clip(widget.Box, widget.Radius);
        if (!state.Way.Clip.IsEmpty)
        {
            foreach (var child in widget.Children)
                Visit(child);
        }

        state.Way = unclipped;
        if (inSight)
            widget.PaintOver(this);
        state = outer;
    }

    private void Enter(Widget widget)
    {
        state.Matrix = widget.ToParent * state.Matrix;
        state.Opacity *= widget.Opacity;
        state.Zoom = new Vector2(state.Matrix.M11, state.Matrix.M12).Length();
        state.IsExact = state.Matrix.M12 == 0 && MathF.Abs(state.Matrix.M11 - pixelsPerUnit) < 1e-4f;
        // While a widget is being scaled its masks are painted at a few sizes only, or they would flood the atlas.
        state.Detail = pixelsPerUnit * Math.Clamp(MathF.Ceiling(state.Zoom / pixelsPerUnit * 4 - 0.3f), 1, 12) / 4;
    }

    private static Rect Snap(Rect pixels)
    {
        var corner = Snap(pixels.Corner);
        return new Rect(corner, Snap(pixels.Corner + pixels.Size) - corner);
    }

    private static Vector2 Snap(Vector2 pixel) => new(MathF.Floor(pixel.X + 0.501f), MathF.Floor(pixel.Y + 0.501f));

    /// <summary>The nearest point that falls on a pixel's corner, unless the widget is scaled or turned.</summary>
    private Vector2 Aligned(Vector2 point) =>
        state.IsExact ? (Snap(Vector2.Transform(point, state.Matrix)) - state.Matrix.Translation) / state.Zoom : point;

    private Rect Aligned(Rect box)
    {
        var corner = Aligned(box.Corner);
        var size = Aligned(box.Corner + box.Size) - corner;
        return new Rect(corner, Vector2.Max(size, new Vector2(1 / state.Zoom)));
    }

    private static Rect InAtlas(Rect area) => new(area.Corner / MaskAtlas.Size, area.Size / MaskAtlas.Size);

    private uint Pack(Color color) => (color with { A = color.A * state.Opacity }).Packed;

    private OverlayVertex Vertex(Vector2 point, Vector2 uv, uint color) =>
        new(Vector2.Transform(point, state.Matrix), uv, color);

    /// <summary>A quad whose top and bottom edges may be shifted sideways, as italics are.</summary>
    private void Quad(Rect box, Rect uv, uint color, float shiftBottom = 0, float shiftTop = 0) =>
        overlay.Add(
            state.Way,
            Vertex(new Vector2(box.X + shiftBottom, box.Y), uv.Corner, color),
            Vertex(new Vector2(box.X + shiftTop, box.Top), new Vector2(uv.X, uv.Top), color),
            Vertex(new Vector2(box.Right + shiftTop, box.Top), new Vector2(uv.Right, uv.Top), color),
            Vertex(new Vector2(box.Right + shiftBottom, box.Y), new Vector2(uv.Right, uv.Y), color)
        );

    /// <summary>What a widget inherits from its parent.</summary>
    private struct State
    {
        public Matrix3x2 Matrix;
        public OverlayBatch Way;
        public Color Ink;
        public float Opacity;

        /// <summary>Window pixels to a unit.</summary>
        public float Zoom;

        /// <summary>Mask pixels to a unit.</summary>
        public float Detail;

        /// <summary>Neither scaled nor turned, so that masks can be laid pixel on pixel.</summary>
        public bool IsExact;
    }
}
