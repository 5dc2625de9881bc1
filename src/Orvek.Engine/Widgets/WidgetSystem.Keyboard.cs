namespace Orvek.Engine;

public sealed partial class WidgetSystem
{
    private readonly List<Control> reachable = [];
    private KeyModifiers modifiers;

    /// <summary>The control that has the keyboard.</summary>
    public Control? Focused { get; private set; }

    /// <summary>A text field has the keyboard: keys are not for the game.</summary>
    public bool IsTyping => Focused is TextField { IsLive: true };

    /// <summary>Where the caret is while typing, in window pixels, for an input method's window.</summary>
    public Rect CaretRect => Focused is TextField typing ? Widget.Bounds(typing.ToPixels, typing.CaretBox) : default;

    /// <summary>The focus came by the keyboard, so it is shown, and Enter or Space presses the control.</summary>
    internal bool IsNavigating { get; private set; }

    /// <summary>Gives the keyboard to a control, or to none.</summary>
    public void FocusOn(Control? control)
    {
        IsNavigating = false;
        if (Focused == control)
            return;

        var previous = Focused;
        Focused = control;
        previous?.Guard(0, static (lost, _) => ((Control)lost).OnFocusLost());
    }

    internal void NavigateTo(Control control)
    {
        FocusOn(control);
        IsNavigating = true;
        control.Entity.FindAbove<ScrollList>()?.Reveal(control);
    }

    /// <summary>Moves the focus to the next control that nothing covers; from nowhere, to the first text field.</summary>
    internal bool MoveFocus(int step)
    {
        FindReachable();
        reachable.RemoveAll(static control => !control.Focusable);
        if (reachable.Count == 0)
            return false;

        var index = Focused is null ? -1 : reachable.IndexOf(Focused);
        var next =
            index < 0
                ? reachable.Find(static control => control is TextField) ?? reachable[0]
                : reachable[(index + step + reachable.Count) % reachable.Count];
        NavigateTo(next);
        (next as TextField)?.SelectAll();
        return true;
    }

    private void DropLostFocus()
    {
        // A field whose window is still fading in keeps the focus it was given.
        var gone = Focused is { IsLive: false } or { IsUsable: false } or { Canvas.IsLive: false };
        if (gone || Focused is not (null or TextField) && Host.Input.CapturesPointer)
            FocusOn(null);
    }

    private bool IsUnderWindow(Widget widget) =>
        WidgetAt(widget.ScreenRect.Centre) is { BlocksPointer: true } top && !widget.Entity.IsWithin(top.Entity);

    private void TakeKeyboard(InputEvent input)
    {
        if (input.Kind is InputKind.KeyDown or InputKind.Text && Focused is TextField typing && IsUnderWindow(typing))
            FocusOn(null);

        switch (input.Kind)
        {
            case InputKind.Text or InputKind.Composition when Focused is TextField field:
                field.Guard(input, static (to, input) => ((TextField)to).TakeText(input));
                break;
            case InputKind.KeyUp:
                modifiers &= ~ModifierOf(input.Key);
                break;
            case InputKind.KeyDown or InputKind.KeyRepeat:
                modifiers |= ModifierOf(input.Key);
                var repeatsPress =
                    input.Kind == InputKind.KeyRepeat && input.Key is Key.Enter or Key.Escape or Key.Space;
                if (!repeatsPress && TakeKey(input.Key))
                    Host.Input.Consume(input.Key);
                break;
        }
    }

    private static KeyModifiers ModifierOf(Key key) =>
        key switch
        {
            Key.LeftShift or Key.RightShift => KeyModifiers.Shift,
            Key.LeftControl or Key.RightControl or Key.Command => KeyModifiers.Control,
            Key.RightAlt => KeyModifiers.AltGraph,
            _ => KeyModifiers.None,
        };

    private bool TakeKey(Key key)
    {
        var wasTyping = IsTyping;
        if (Focused is { } control && (IsTyping || IsWithinReach(control)) && control.TakeKey(key, modifiers))
            return true;
        if (Host.Input.CapturesPointer && !IsTyping)
            return false;
        if (key == Key.Tab)
            return MoveFocus(modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
        if (key == Key.Escape)
            FocusOn(null);
        return key is Key.Enter or Key.Escape && PressShortcut(key) || key == Key.Escape && wasTyping;
    }

    private bool PressShortcut(Key key)
    {
        FindReachable();
        for (var i = reachable.Count - 1; i >= 0; i--)
        {
            if (reachable[i] is Button button && button.Shortcut == key)
            {
                button.Press();
                return true;
            }
        }
        return false;
    }

    private void FindReachable()
    {
        reachable.Clear();
        foreach (var canvas in Canvases)
        {
            canvas.LayOut();
            FindReachable(canvas);
        }
    }

    private void FindReachable(Widget widget)
    {
        if (!widget.IsDrawn || !widget.Interactable)
            return;

        if (widget is Control control && IsWithinReach(control))
            reachable.Add(control);
        foreach (var child in widget.Children)
            FindReachable(child);
    }

    // A row that is scrolled out of sight is within reach as long as its list is.
    private bool IsWithinReach(Control control)
    {
        var target = control.Entity.FindAbove<ScrollList>() ?? (Widget)control;
        return control.IsShown && Reaches(target, target.ScreenRect.Centre);
    }
}

/// <summary>The keys that change the meaning of others.</summary>
[Flags]
internal enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,

    /// <summary>Some systems report it together with Control, when it only picks a key's third character.</summary>
    AltGraph = 4,
}
