namespace Orvek.Engine;

/// <summary>
/// The root of a tree of widgets, as large as the window and never less than 1280×720 units. While it is not enabled
/// nothing on it shows or takes input, but the components below it keep running.
/// </summary>
public sealed class Canvas : Widget
{
    public static Vector2 Reference => new(1280, 720);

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

    /// <summary>A promise that it fills the window, so that nothing beneath it need be drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>The colour of labels and icons that have none of their own and are not in a control.</summary>
    public Color Ink { get; set; } = Color.White;

    /// <summary>Window pixels to a canvas unit.</summary>
    public float PixelsPerUnit => Math.Max(Math.Min(Window.X / Reference.X, Window.Y / Reference.Y), 1e-3f);

    internal override Matrix3x2 ToParent => base.ToParent * Matrix3x2.CreateScale(PixelsPerUnit);

    private Vector2 Window => Host.ScreenSize;

    /// <summary>Brings the layout up to date. It costs nothing when nothing has changed.</summary>
    internal void LayOut() => Arrange(new Rect(Vector2.Zero, Window / PixelsPerUnit));

    internal override void Paint(Painter painter) => painter.Ink = Ink;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Host.Widgets.Enlist(this);
    }

    protected override void OnDisabled() => Host.Widgets.Canvases.Remove(this);
}
