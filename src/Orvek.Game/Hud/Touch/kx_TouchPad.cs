namespace Orvek.Game;

/// <summary>The look pad: all of the touch canvas that is not a control.</summary>
public sealed class kx_TouchPad : Component
{
    /// <summary>At sensitivity 1. A swipe turns the view as far whatever the frame rate and the window's size.</summary>
    private const float DegreesPerUnit = 0.02f;

    public static kx_TouchPad Instance => GameHost.Current.Scene.Get<kx_TouchPad>();

    public required Canvas Canvas { get; init; }

    /// <summary>How far the followed finger has moved in this frame, in canvas units.</summary>
    private Vector2 Travel
    {
        get
        {
            var followed = kx_TouchHelper.GetUsableTouch();
            for (var i = 0; i < Input.Fingers.Count; i++)
            {
                if (Input.Fingers[i] is { Phase: FingerPhase.Moved } finger && finger.Id == followed)
                    return finger.Travel / Canvas.PixelsPerUnit;
            }
            return Vector2.Zero;
        }
    }

    /// <summary>The degrees, to the right and up, by which this frame's swipe turns the view.</summary>
    public Vector2 GetInput(float sensitivity) => Canvas.IsShown ? Travel * sensitivity * DegreesPerUnit : default;
}
