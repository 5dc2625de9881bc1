namespace Orvek.Engine;

/// <summary>
/// The root of a tree of widgets, as large as the window, less the bands over it, at a scale that makes the window
/// never less than 1280×720 units and the room that the bands leave never less than 1280×680. While it is not enabled
/// nothing on it shows or takes input, but the components below it keep running.
/// </summary>
public sealed class Canvas : Widget
{
    public static Vector2 Reference => new(1280, 720);

    /// <summary>The least height that bands leave a canvas under them: to keep it, that canvas is drawn smaller.</summary>
    public const float LeastRoom = 680;

    /// <summary>A canvas of higher order is drawn over one of lower order; of two equal ones, the later enabled.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Host.Widgets.Enlist(this);
        }
    }

    /// <summary>
    /// Makes it a band across that side of the window, as tall as what it shows, at the window's own scale. While it
    /// shows anything, every canvas under it is laid out in the window less the band, so that nothing of theirs can lie
    /// under it.
    /// </summary>
    public WindowEdge? Band
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>A promise that it fills the window, so that nothing beneath it need be drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>The colour of labels and icons that have none of their own and are not in a control.</summary>
    public Color Ink { get; set; } = Color.White;

    /// <summary>Window pixels to a canvas unit.</summary>
    public float PixelsPerUnit => Host.Widgets.ScaleOf(this);

    internal override Matrix3x2 ToParent => base.ToParent * Matrix3x2.CreateScale(PixelsPerUnit);

    /// <summary>The whole window in its units, measured from its own lower left.</summary>
    internal Rect Window => new(-Slot.Corner, Host.ScreenSize / PixelsPerUnit);

    /// <summary>Brings the layout up to date. It costs nothing when nothing has changed.</summary>
    internal void LayOut() => Arrange(Host.Widgets.RoomOf(this));

    internal override void Paint(Painter painter) => painter.Ink = Ink;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Host.Widgets.Enlist(this);
    }

    protected override void OnDisabled() => Host.Widgets.Canvases.Remove(this);
}
