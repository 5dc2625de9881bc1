namespace Orvek.Engine;

/// <summary>
/// A panel that a player operates, and that shows hover, press, focus and being disabled. Its events tell only of what
/// the player did: setting a value from code raises none.
/// </summary>
public abstract class Control : Panel, IPointerListener
{
    private const float HoverSeconds = 0.08f;
    private const float PressShade = 0.72f;
    private const float DisabledOpacity = 0.4f;
    private const float RingWidth = 2;
    private const float ChosenBorderWidth = 2;

    private double hoverChanged = double.NegativeInfinity;
    private int? heldBy;

    public ControlLook Look { get; set; } = new();

    /// <summary>Marks it as the current tab, card or row.</summary>
    public bool Chosen { get; set; }

    /// <summary>For tabs whose current one is told by being switched off: it then looks chosen, not dimmed.</summary>
    public bool ChosenWhenDisabled { get; set; }

    /// <summary>A child, such as a tab's underline, that shows only while the control is chosen.</summary>
    public Widget? Marker { get; set; }

    /// <summary>Whether Tab stops at it.</summary>
    public bool Focusable { get; set; } = true;

    public bool IsHovered { get; private set; }
    public bool IsPressed => heldBy is not null;
    public bool HasFocus => Host.Widgets.Focused == this;

    /// <summary>What a player would read as its value, if its labels do not say.</summary>
    internal virtual string? Reading => null;

    /// <summary>How much white the pointer mixes into its fill.</summary>
    private protected virtual float HoverWash => 0.09f;

    private protected bool ShowsFocus => HasFocus && Host.Widgets.IsNavigating;

    /// <summary>How far it has lit up under the pointer, from 0 to 1.</summary>
    private protected float Glow
    {
        get
        {
            var progress = Maths.ClampToUnit((float)((Clock.Elapsed - hoverChanged) / HoverSeconds));
            return !IsUsable ? 0
                : IsHovered ? progress
                : 1 - progress;
        }
    }

    private bool LooksChosen => Chosen || ChosenWhenDisabled && !Interactable;

    public void Focus() => Host.Widgets.FocusOn(this);

    /// <summary>Gives up the keyboard, if it has it.</summary>
    public void Unfocus()
    {
        if (HasFocus)
            Host.Widgets.FocusOn(null);
    }

    void IPointerListener.OnEnteredBy() => (IsHovered, hoverChanged) = (true, Clock.Elapsed);

    void IPointerListener.OnLeftBy() => (IsHovered, hoverChanged) = (false, Clock.Elapsed);

    void IPointerListener.OnPressedBy(PointerEvent pointer)
    {
        if (!IsUsable || IsPressed)
            return;

        heldBy = pointer.Id;
        OnHeld(Unproject(pointer.Position), first: true);
    }

    void IPointerListener.OnDraggedBy(PointerEvent pointer)
    {
        if (heldBy == pointer.Id && IsUsable)
            OnHeld(Unproject(pointer.Position), first: false);
    }

    void IPointerListener.OnReleasedBy(PointerEvent pointer)
    {
        if (heldBy != pointer.Id)
            return;

        heldBy = null;
        if (!pointer.Cancelled && IsUsable && Host.Widgets.Reaches(this, pointer.Position))
            OnClicked();
    }

    /// <summary>Offers the focused control a key; true if it has used it.</summary>
    internal virtual bool TakeKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Enter or Key.Space) || !ShowsFocus)
            return false;

        Guard(0, static (control, _) => ((Control)control).OnClicked());
        return true;
    }

    internal virtual void OnFocusLost() { }

    internal override void Paint(Painter painter)
    {
        PrepareInk(painter);
        var fill =
            LooksChosen ? Look.ChosenFill ?? Fill
            : IsUsable ? Fill
            : Look.Disabled?.Fill ?? Fill;
        painter.Fill(Box, Radius, Touched(fill));
        if (LooksChosen && Look.ChosenBorder is { } border)
            painter.Outline(Box, Radius, ChosenBorderWidth, border);
        else
            painter.Outline(Box, Radius, BorderWidth, Border);
    }

    internal override void PaintOver(Painter painter)
    {
        if (ShowsFocus)
            painter.Outline(Box, Radius, RingWidth, Look.FocusRing);
    }

    /// <summary>Sets the ink and the dimming for everything in the control.</summary>
    private protected void PrepareInk(Painter painter)
    {
        Marker?.Concealed = !LooksChosen;
        painter.Ink = Look.Ink.Blend(Look.LitInk ?? Look.Ink, LooksChosen ? 1 : Glow);
        if (IsUsable || LooksChosen)
            return;

        painter.Opacity *= DisabledOpacity;
        painter.Ink = Look.Disabled?.Ink ?? painter.Ink;
    }

    /// <summary>A colour as it shows under the pointer's hover and press.</summary>
    private protected Color Touched(Color color)
    {
        var wash = HoverWash * (IsPressed ? 1 : Glow);
        var alpha = color.A + wash * (1 - color.A);
        var lit = alpha > 0 ? color.Blend(Color.White, wash / alpha) with { A = alpha } : color;
        return IsPressed ? lit.Shade(PressShade) : lit;
    }

    /// <summary>The pointer that holds it is at a point of its own frame.</summary>
    private protected virtual void OnHeld(Vector2 point, bool first) { }

    private protected virtual void OnClicked() { }

    private protected void PlaySound() => Look.Sound?.Play();
}
