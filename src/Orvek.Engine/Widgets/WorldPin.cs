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

    internal bool IsShown => InView() is { Z: > 0 };

    /// <summary>Where the widget's lower-left corner goes in its parent's frame.</summary>
    internal Vector2? Corner =>
        InView() is { } view && widget.Parent is { } parent
            ? parent.Unproject(view.AsVector2() * Host.ScreenSize) - widget.Pivot * widget.Slot.Size
            : null;

    protected override void OnCreated()
    {
        widget = Get<Widget>();
        widget.IgnoresLayout = true;
        widget.Anchor = Anchor.Centre;
    }

    protected override void OnEnabled() => widget.Pin = this;

    protected override void OnDisabled() => widget.Pin = null;

    private Vector3? InView() =>
        Target is { IsLive: false }
            ? null
            : WorldCamera()?.ToView(Point + (Target?.DrawnMatrix.Translation ?? default));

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
