/*
 * Flips IsOn when clicked, then slides the knob and blends the track's colour over SlideSeconds.
 * OnClicked records the time of the flip, and Paint works out the slide's progress from it.
 * Setting IsOn from code raises no Changed and starts no slide.
 */
namespace Orvek.Engine;

/// <summary>An on-off switch, drawn at its right edge; its children, such as a label, are clicked with it.</summary>
public sealed class Toggle : Control
{
    public const float SwitchWidth = 44;
    public const float SwitchHeight = 24;

    private const float KnobInset = 3;
    private const float SlideSeconds = 0.1f;

    /// <summary>
    /// Infinitely long ago, so that a new switch is painted at rest.
    /// </summary>
    private double flipped = double.NegativeInfinity;

    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    private Rect Switch => new(Box.Right - SwitchWidth, (Box.Height - SwitchHeight) / 2, SwitchWidth, SwitchHeight);

    internal override void Paint(Painter painter)
    {
        PrepareInk(painter);
        var progress = Maths.Ease((float)Math.Min(1, (Clock.Elapsed - flipped) / SlideSeconds));
        // Switching off runs the same progress backwards, from 1 to 0.
        var on = IsOn ? progress : 1 - progress;
        painter.Fill(Switch, SwitchHeight, Touched(Look.Track.Blend(Look.Accent, on)));
        var knob = Switch with { X = Switch.X + (SwitchWidth - SwitchHeight) * on, Width = SwitchHeight };
        painter.Fill(knob.Grow(-KnobInset), SwitchHeight, Look.Ink);
    }

    internal override void PaintOver(Painter painter)
    {
        if (ShowsFocus)
            painter.Outline(Switch.Grow(KnobInset), SwitchHeight, 2, Look.FocusRing);
    }

    private protected override void OnClicked()
    {
        (IsOn, flipped) = (!IsOn, Clock.Elapsed);
        // IsOn has changed by now, so listeners that read it see the new state.
        PlaySound();
        Changed?.Invoke(IsOn);
    }
}
