namespace Orvek.Content;

public static partial class Kit
{
    /// <summary>Builds on the widget, or sets whatever has no modifier of its own.</summary>
    public static T With<T>(this T widget, Action<T>? change)
        where T : Widget
    {
        change?.Invoke(widget);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height)
        where T : Widget => widget.Wide(width).Tall(height);

    public static T Wide<T>(this T widget, float width)
        where T : Widget => widget.With(it => it.Width = width);

    public static T Tall<T>(this T widget, float height)
        where T : Widget => widget.With(it => it.Height = height);

    /// <summary>Takes a share of the spare room along its row or column.</summary>
    public static T Growing<T>(this T widget, float share = 1)
        where T : Widget => widget.With(it => it.Grow = share);

    /// <summary>Sets where it sits across its row or column.</summary>
    public static T Aligned<T>(this T widget, Align align)
        where T : Widget => widget.With(it => it.AlignSelf = align);

    /// <summary>Sets where its children sit along its flow, and across it.</summary>
    public static T Justified<T>(this T widget, Align along, Align? across = null)
        where T : Widget => widget.With(it => (it.Justify, it.AlignChildren) = (along, across));

    public static T Padded<T>(this T widget, Edges padding)
        where T : Widget => widget.With(it => it.Padding = padding);

    public static T Spaced<T>(this T widget, Edges margin)
        where T : Widget => widget.With(it => it.Margin = margin);

    /// <summary>
    /// Anchors it in its parent, out of the flow. From a side, x and y are distances inward; from the middle, to the
    /// right and up; when stretched, the room left at both ends.
    /// </summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Widget
    {
        var (left, right) = anchor.X == Align.Centre ? (x, -x) : Ends(anchor.X, x);
        var (top, bottom) = anchor.Y == Align.Centre ? (-y, y) : Ends(anchor.Y, y);
        (widget.Anchor, widget.Margin) = (anchor, new Edges(left, top, right, bottom));
        return widget;

        static (float, float) Ends(Align align, float inset) =>
            (align == Align.End ? 0 : inset, align == Align.Start ? 0 : inset);
    }

    /// <summary>As <see cref="At"/>, but from the parent's very edge, and free to be larger than the parent.</summary>
    public static T Floating<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Widget => widget.At(anchor, x, y).With(it => it.IgnoresLayout = true);

    /// <summary>Over the whole window, whatever bands it has, in step with the world behind.</summary>
    public static T OverTheView<T>(this T widget)
        where T : Widget => widget.At(Anchor.Fill).With(it => it.FillsWindow = true);

    public static T AsRow<T>(this T widget, float gap = Theme.Gap)
        where T : Widget => widget.With(it => (it.Flow, it.Gap) = (Flow.Row, gap));

    public static T AsColumn<T>(this T widget, float gap = Theme.Gap)
        where T : Widget => widget.With(it => (it.Flow, it.Gap) = (Flow.Column, gap));

    /// <summary>Lets a column close its gaps, and its children's margins with them, as far as that when it is short of room.</summary>
    public static T Yielding<T>(this T column, float leastGap)
        where T : Widget => column.With(it => it.LeastGap = leastGap);

    public static T AsGrid<T>(this T widget, int columns, float gap = Theme.Gap)
        where T : Widget => widget.With(it => (it.Flow, it.Columns, it.Gap) = (Flow.Grid, columns, gap));

    /// <summary>Starts with its object inactive.</summary>
    public static T Hidden<T>(this T widget)
        where T : Widget => widget.With(it => it.Active = false);

    /// <summary>Names its object, for clips and for scripts.</summary>
    public static T Called<T>(this T widget, string name)
        where T : Widget => widget.With(it => it.Entity.Name = name);

    /// <summary>Holds it over a point of the world, or an offset from a target, by the middle of its lower edge.</summary>
    public static WorldPin Pinned(this Widget widget, Entity? target = null, Vector3 point = default)
    {
        widget.Pivot = new Vector2(0.5f, 0);
        return widget.Entity.Add(new WorldPin { Target = target, Point = point });
    }

    /// <summary>Has a tab or a card look chosen whenever a condition holds, such as its page being active.</summary>
    public static T ChosenWhile<T>(this T control, Func<bool> condition)
        where T : Control => control.With(it => it.Entity.Add(new ChosenWatch(it, condition)));

    /// <summary>Lets Enter or Escape press the button while nothing covers it.</summary>
    public static Button OnKey(this Button button, Key key) => button.With(it => it.Shortcut = key);

    public static Label Tinted(this Label label, Color color) => label.With(it => it.Color = color);

    public static Picture Tinted(this Picture picture, Color color) => picture.With(it => it.Tint = color);

    public static Label Font(this Label label, float size, Weight? weight = null) =>
        label.With(it => (it.FontSize, it.Weight) = (size, weight ?? it.Weight));

    public static Label Bold(this Label label) => label.With(it => it.Weight = Weight.Bold);

    public static Label Caps(this Label label, float spacing = Theme.CapsSpacing) =>
        label.With(it => (it.UpperCase, it.LetterSpacing) = (true, spacing));

    public static Label Centred(this Label label) => label.With(it => it.TextAt = it.TextAt with { X = Align.Centre });

    public static Label Right(this Label label) => label.With(it => it.TextAt = it.TextAt with { X = Align.End });

    public static Label Wrapped(this Label label) => label.With(it => it.Fit = TextFit.Wrap);

    public static Label Shadowed(this Label label) => label.With(it => it.Shadow = true);

    /// <summary>For a label that holds only what a player wrote: no markup, and an ellipsis if it is too long.</summary>
    public static Label PlayerWritten(this Label label) =>
        label.With(it => (it.Literal, it.Fit) = (true, TextFit.Ellipsis));

    private static T Holding<T>(this T widget, Action<Widget>? build)
        where T : Widget => widget.With<T>(build);

    /// <summary>Keeps a control's <see cref="Control.Chosen"/> in step with a condition.</summary>
    private sealed class ChosenWatch(Control control, Func<bool> condition) : Component
    {
        protected override void OnLateFrame() => control.Chosen = condition();
    }
}
