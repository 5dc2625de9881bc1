/*
 * Lets the pointer or the arrow keys choose a number between Min and Max. OnHeld and TakeKey each
 * hand a raw number to Choose, which rounds it to Step, stores it and raises Changed. Knob is
 * placed from Value, so painting also follows a Value set by code, which raises no event.
 */
namespace Orvek.Engine;

/// <summary>A knob that is dragged along a track to choose a number.</summary>
public sealed class Slider : Control
{
    private const float KnobSize = 18;
    private const float TrackHeight = 6;
    private const float KeyPressesAcross = 20;

    /// <summary>
    /// Kept as given and bounded only when read, so Value may be set before the limits: 5 reads as
    /// 1 under the default Max, and as 5 once Max is 10.
    /// </summary>
    private float value;

    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>The player's choices are multiples of it above <see cref="Min"/>; zero allows any.</summary>
    public float Step { get; set; }

    public float Value
    {
        get => Math.Max(Min, Math.Min(value, Max));
        set => this.value = value;
    }

    /// <summary>
    /// At least 1, since OnHeld divides by it.
    /// </summary>
    private float Travel => Math.Max(1, Box.Width - KnobSize);

    private Rect Knob => new(Travel * Maths.Fraction(Min, Max, Value), (Box.Height - KnobSize) / 2, KnobSize, KnobSize);

    internal override bool TakeKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Left or Key.Right))
            return false;

        // Never less than Step, or Choose would round the move away: 0.05 at a Step of 0.25 rounds
        // to no steps.
        Choose(Value + Math.Max(Step, (Max - Min) / KeyPressesAcross) * (key == Key.Left ? -1 : 1));
        return true;
    }

    internal override void Paint(Painter painter)
    {
        PrepareInk(painter);
        var track = Box with { Y = (Box.Height - TrackHeight) / 2, Height = TrackHeight };
        painter.Fill(track, TrackHeight, Look.Track);
        painter.Fill(track with { Width = Knob.Centre.X }, TrackHeight, Look.Accent);
        painter.Fill(Knob.Grow(5), KnobSize, Look.Accent with { A = IsPressed ? 0.4f : 0.22f * Glow });
        painter.Fill(Knob, KnobSize, Look.Ink);
    }

    internal override void PaintOver(Painter painter)
    {
        if (ShowsFocus)
            painter.Outline(Knob.Grow(4), KnobSize, 2, Look.FocusRing);
    }

    private protected override void OnHeld(Vector2 point, bool first)
    {
        if (first)
            PlaySound();
        Choose(Maths.Lerp(Min, Max, (point.X - KnobSize / 2) / Travel));
    }

    private void Choose(float choice)
    {
        var before = Value;
        // Going through decimal takes 0.1f as 0.1, not as its slightly larger binary value, so
        // multiples do not magnify the error.
        Value = Step > 0 ? (float)(Min + Math.Round((choice - Min) / Step) * (double)(decimal)Step) : choice;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
