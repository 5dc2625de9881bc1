namespace Orvek.Game;

/// <summary>The move stick, beside the panel that is its background. It belongs to one finger until that lifts.</summary>
public sealed class kx_Joystick : Component, IPointerListener
{
    private int? lastId;
    private float pressedness;

    /// <summary>The knob.</summary>
    public required Panel StickRect { get; init; }

    /// <summary>How far the knob travels at full input, as a share of the background's size.</summary>
    public float EdgeWidth { get; init; } = 0.5f;

    /// <summary>The rims of background and knob, idle and pressed.</summary>
    public Color NormalColor { get; init; } = Color.White;
    public Color PressColor { get; init; } = Color.White;

    /// <summary>Seconds that the rims take to change colour.</summary>
    public float Duration { get; init; } = 1;

    /// <summary>To the right and forward, no longer than 1.</summary>
    public Vector2 InputVector { get; private set; }

    private Panel backImage => field ??= Get<Panel>();

    public void OnPressedBy(PointerEvent pointer)
    {
        lastId ??= pointer.Id;
        OnDraggedBy(pointer);
    }

    public void OnDraggedBy(PointerEvent pointer)
    {
        if (pointer.Id != lastId)
            return;

        var size = backImage.Rect.Size;
        InputVector = (2 * backImage.ToLocal(pointer.Position) / size).AtMost(1);
        StickRect.Offset = InputVector * size * EdgeWidth;
    }

    public void OnReleasedBy(PointerEvent pointer)
    {
        if (pointer.Id == lastId)
            (lastId, InputVector, StickRect.Offset) = (null, Vector2.Zero, Vector2.Zero);
    }

    protected override void OnFrame()
    {
        pressedness = Maths.Approach(pressedness, lastId is null ? 0 : 1, Clock.Delta / Duration);
        backImage.Border = StickRect.Border = NormalColor.Blend(PressColor, pressedness);
    }
}
