namespace Orvek.Engine;

/// <summary>A host's canvases, and the way of pointers and keys to the widgets on them.</summary>
public sealed partial class WidgetSystem : FrameSystem
{
    private readonly PointerRouter pointers;

    public WidgetSystem() => pointers = new PointerRouter(this);

    /// <summary>The two-letter code of the language whose rules make capitals.</summary>
    public string Language
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var label in Host.Scene.Roots.SelectMany(root => root.AllBelow<Label>()))
                label.Reread();
        }
    } = "en";

    /// <summary>Whether a canvas hides all that the cameras see.</summary>
    public bool HideTheWorld => TopmostOpaque >= 0;

    /// <summary>The place of the highest opaque canvas; -1 without one.</summary>
    internal int TopmostOpaque => Canvases.FindLastIndex(static canvas => canvas.IsOpaque);

    /// <summary>The live canvases, from the bottom up.</summary>
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>
    /// Where a canvas is laid out, in canvas units from the window's lower left: the window, less the bands that show
    /// over it, the topmost outermost. A band itself takes a strip of what the bands over it leave.
    /// </summary>
    internal Rect RoomOf(Canvas canvas)
    {
        var room = PixelsLeft(canvas);
        if (canvas.Band is { } own)
            room = Cut(room, own, HeightOf(canvas)).Band;
        var scale = canvas.PixelsPerUnit;
        return new Rect(room.Corner / scale, room.Size / scale);
    }

    /// <summary>
    /// Window pixels to a unit of a canvas: as many as keep the window at least 1280×720 units, or fewer, under bands
    /// that leave less than the least room.
    /// </summary>
    internal float ScaleOf(Canvas canvas)
    {
        var window = Host.ScreenSize;
        var scale = Math.Max(Math.Min(window.X / Canvas.Reference.X, window.Y / Canvas.Reference.Y), 1e-3f);
        if (canvas.Band is not null)
            return scale;

        var left = PixelsLeft(canvas).Height;
        return left < Canvas.LeastRoom * scale ? Math.Max(left / Canvas.LeastRoom, 1e-3f) : scale;
    }

    /// <summary>The window less the bands that show over a canvas, the topmost outermost, in pixels.</summary>
    private Rect PixelsLeft(Canvas canvas)
    {
        var room = new Rect(Vector2.Zero, Host.ScreenSize);
        for (var i = Canvases.Count - 1; i >= 0 && Canvases[i] != canvas; i--)
        {
            if (Canvases[i] is { Band: { } edge, IsDrawn: true } band)
                room = Cut(room, edge, HeightOf(band)).Left;
        }
        return room;
    }

    /// <summary>How tall a band is, in pixels, across the whole window.</summary>
    private float HeightOf(Canvas band)
    {
        var scale = band.PixelsPerUnit;
        return band.WantedHeight(Host.ScreenSize.X / scale) * scale;
    }

    private static (Rect Band, Rect Left) Cut(Rect room, WindowEdge edge, float height)
    {
        height = Math.Clamp(height, 0, room.Height);
        var rest = room with { Height = room.Height - height };
        return edge == WindowEdge.Top
            ? (room with { Y = room.Top - height, Height = height }, rest)
            : (room with { Height = height }, rest with { Y = room.Y + height });
    }

    /// <summary>The topmost widget that stops a pointer at a point of the window.</summary>
    public Widget? WidgetAt(Vector2 pixel)
    {
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            Canvases[i].LayOut();
            if (Pick(Canvases[i], pixel) is { } widget)
                return widget;
        }
        return null;
    }

    internal void Enlist(Canvas canvas)
    {
        Canvases.Remove(canvas);
        var index = Canvases.Count;
        while (index > 0 && Canvases[index - 1].Order > canvas.Order)
            index--;
        Canvases.Insert(index, canvas);
    }

    internal static bool Listens(Widget widget)
    {
        var components = widget.Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive && components[i] is IPointerListener)
                return true;
        }
        return false;
    }

    /// <summary>Whether a pointer at that point would reach the widget or something in it.</summary>
    internal bool Reaches(Widget widget, Vector2 pixel) => WidgetAt(pixel)?.Entity.IsWithin(widget.Entity) == true;

    protected internal override void Receive()
    {
        DropLostFocus();
        var events = Host.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            pointers.Take(events[i]);
            TakeKeyboard(events[i]);
        }
        pointers.Refresh();
    }

    private static Widget? Pick(Widget widget, Vector2 inParent)
    {
        if (widget.IgnoresPointer || !widget.IsDrawn || !Matrix3x2.Invert(widget.ToParent, out var inverse))
            return null;

        var point = Vector2.Transform(inParent, inverse);
        var covers = widget.Covers(point);
        if (widget.Clips && !covers)
            return null;

        var children = widget.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Pick(children[i], point) is { } found)
                return found;
        }
        return covers && (widget.BlocksPointer || Listens(widget)) ? widget : null;
    }
}

/// <summary>The way from a host to its <see cref="WidgetSystem"/>.</summary>
public static class WidgetAccess
{
    extension(GameHost host)
    {
        public WidgetSystem Widgets => host.Get<WidgetSystem>();
    }
}
