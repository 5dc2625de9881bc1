namespace Orvek.Engine;

/// <summary>
/// Holds the widget of its object over a point of the world, by the widget's <see cref="Widget.Pivot"/>, and hides it
/// while the point is behind the camera. The place is worked out only when the widget is drawn or looked at.
/// </summary>
public sealed class WorldPin : Component
{
    private Widget widget = null!;

    /// <summary>The object to follow. Once it is inactive or destroyed, the widget is hidden.</summary>
    public Entity? Target { get; set; }

    /// <summary>The point in the world, or with a target its offset from the target along the world's axes.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The view it is placed in; unless set, that of the camera that draws the world to the window.</summary>
    public Camera? Camera { get; set; }

    /// <summary>When set, a point out of view or behind holds the widget this far inside the window's edge.</summary>
    public float? EdgeMargin { get; set; }

    /// <summary>Whether the point is in front of the camera and inside the window.</summary>
    public bool IsInView => InView() is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };

    /// <summary>Degrees anticlockwise from straight up at which the point lies from the window's centre.</summary>
    public float Bearing =>
        InView() is { } view && FromCentre(view) is var way ? Maths.Degrees(MathF.Atan2(-way.X, way.Y)) : 0;

    internal bool IsShown => InView() is { } view && (view.Z > 0 || EdgeMargin is not null);

    /// <summary>Where the widget's lower-left corner goes in its parent's frame.</summary>
    internal Vector2? Corner
    {
        get
        {
            if (InView() is not { } view || widget is not { Parent: { } parent, Canvas: { } canvas })
                return null;

            var (half, way) = (Host.ScreenSize / 2, FromCentre(view));
            if (EdgeMargin is { } margin)
            {
                var reach = Vector2.Abs(way) / (half - new Vector2(margin * canvas.PixelsPerUnit));
                if (Math.Max(reach.X, reach.Y) is var beyond && (beyond > 1 || view.Z <= 0))
                    way /= beyond;
            }
            return parent.Unproject(half + way) - widget.Pivot * widget.Slot.Size;
        }
    }

    protected override void OnCreated()
    {
        widget = Get<Widget>();
        widget.IgnoresLayout = true;
        widget.Anchor = Anchor.Centre;
    }

    protected override void OnEnabled() => widget.Pin = this;

    protected override void OnDisabled() => widget.Pin = null;

    // Behind the camera a projection is mirrored, and straight behind it has no direction: that counts as below.
    private Vector2 FromCentre(Vector3 view)
    {
        var way = (new Vector2(view.X, view.Y) - new Vector2(0.5f)) * Host.ScreenSize;
        return view.Z > 0 ? way : -way - Vector2.UnitY;
    }

    private Vector3? InView() =>
        Target is { IsLive: false }
            ? null
            : (Camera ?? WorldCamera())?.ToView(Point + (Target?.DrawnMatrix.Translation ?? default));

    private Camera? WorldCamera()
    {
        Camera? top = null;
        foreach (var camera in Host.Stage.Cameras)
        {
            if (camera is { Target: null, Backdrop: not Backdrop.Keep } && !(camera.Depth < top?.Depth))
                top = camera;
        }
        return top;
    }
}
