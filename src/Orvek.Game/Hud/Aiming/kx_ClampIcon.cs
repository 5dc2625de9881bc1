namespace Orvek.Game;

/// <summary>Marks its object's place on the screen, and keeps to the screen's edge when that place is out of view.</summary>
public sealed class kx_ClampIcon : Component
{
    private const float EdgeMargin = 12;

    /// <summary>The icon, anchored to the middle of a canvas.</summary>
    public required Picture Icon { get; init; }

    /// <summary>When its time is up it is switched off instead of destroyed.</summary>
    public bool isPooled { get; init; }

    public Vector3 Offset { get; init; }

    public void SetTempIcon(Texture? icon, float time, int _size)
    {
        Icon.Texture = icon;
        Icon.Width = Icon.Height = _size;
        Cancel(Disable);
        Schedule(Disable, time);
    }

    protected override void OnLateFrame()
    {
        var view = kx_GameManager.Instance.CameraRendered.ToView(Position + Offset);
        Icon.Active = view.Z > 0;
        if (Icon is not { Active: true, Canvas.PixelsPerUnit: var scale })
            return;

        // The icon follows the whole window's view, but keeps to the room that the bands over its canvas leave.
        var (screen, room) = (Host.ScreenSize / scale, Icon.Canvas.Rect);
        var (low, high) = (room.Corner - screen / 2, room.Corner + room.Size - screen / 2);
        Icon.Offset = Vector2.Clamp(
            (view.AsVector2() - new Vector2(0.5f)) * screen,
            low + new Vector2(EdgeMargin),
            high - new Vector2(EdgeMargin)
        );
    }

    private void Disable()
    {
        if (isPooled)
            Entity.Active = false;
        else
            Entity.Destroy();
    }
}
