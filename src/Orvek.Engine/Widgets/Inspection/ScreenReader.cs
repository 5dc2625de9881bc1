namespace Orvek.Engine;

/// <summary>What a host's window shows at one moment, for scripts and tests that act as a player would.</summary>
public sealed partial class ScreenReader
{
    private static readonly float[] ClickSpots = [0.5f, 0.25f, 0.75f, 0.1f, 0.9f];

    private readonly WidgetSystem system;
    private readonly Rect window;
    private readonly List<ScreenItem> items = [];
    private readonly List<Seen> seen = [];

    public ScreenReader(GameHost host)
    {
        using var scope = host.Enter();
        (system, window) = (host.Widgets, new Rect(Vector2.Zero, host.ScreenSize));
        foreach (var canvas in system.Canvases)
        {
            canvas.LayOut();
            Visit(canvas, Matrix3x2.Identity, clip: null);
        }
    }

    /// <summary>Every text and control, in drawing order. Those under a window or a backdrop are listed too.</summary>
    public IReadOnlyList<ScreenItem> Items => items;

    /// <summary>Whether some text or control's value holds these words, in any letter case.</summary>
    public bool Shows(string words) => items.Any(item => Fold(item.Text).Contains(Fold(words)));

    /// <summary>
    /// The control with that name or with a label of that text, in any letter case. Of several, the topmost that is
    /// uncovered and enabled.
    /// </summary>
    public ScreenItem? Find(string nameOrText)
    {
        var wanted = Fold(nameOrText);
        return items
            .Where(item => Fold(item.Text) == wanted || item.IsControl && Fold(item.Name) == wanted)
            .Select(ControlOf)
            .OfType<ScreenItem>()
            .OrderBy(item => !IsCovered(item))
            .ThenBy(item => item.IsEnabled)
            .LastOrDefault();
    }

    /// <summary>A point at which a click reaches the control itself, or null when it is covered.</summary>
    public Vector2? PointToClick(ScreenItem item) =>
        ClickSpots
            .SelectMany(_ => ClickSpots, (y, x) => item.Rect.Corner + item.Rect.Size * new Vector2(x, y))
            .Where(point => ListenerOf(system.WidgetAt(point)) == item.Widget)
            .Cast<Vector2?>()
            .FirstOrDefault();

    /// <summary>Whether something that stops pointers lies over it.</summary>
    public bool IsCovered(ScreenItem item) =>
        item.IsControl
            ? PointToClick(item) is null
            : IsHiddenAt(item.Rect.Centre, seen.FindIndex(other => other.Item == item), seen.Count - 1);

    public override string ToString() => string.Join('\n', items);

    private static string Fold(string text) => Casing.Upper(text, "en").Replace('İ', 'I').Trim();

    private static Widget? ListenerOf(Widget? widget) =>
        widget is null || WidgetSystem.Listens(widget) ? widget : ListenerOf(widget.Parent);

    private ScreenItem? ControlOf(ScreenItem item) =>
        ListenerOf(item.Widget) is { } listener
            ? items.Find(other => other.IsControl && other.Widget == listener)
            : null;

    private bool IsHiddenAt(Vector2 point, int index, int last) =>
        seen[(index + 1)..(last + 1)]
            .Any(over => over.Widget is { BlocksPointer: true } and not Control && over.Shown.Contains(point));

    private void Visit(Widget widget, Matrix3x2 matrix, Rect? clip)
    {
        if (!widget.IsDrawn)
            return;

        matrix = widget.ToParent * matrix;
        var whole = Widget.Bounds(matrix, widget is Label label ? label.TextBox : widget.Box);
        var shown = clip?.Intersect(whole) ?? whole;
        var item = shown.IsEmpty ? null : Describe(widget, shown.Intersect(window));
        seen.Add(new Seen(widget, shown, item));
        if (item is { Rect.IsEmpty: false })
            items.Add(item);

        foreach (var child in widget.Children)
            Visit(child, matrix, widget.Clips ? shown : clip);
    }

    private static ScreenItem? Describe(Widget widget, Rect rect)
    {
        if (widget is not ScrollList && WidgetSystem.Listens(widget))
        {
            var reading = (widget as Control)?.Reading;
            var caption = widget.Entity.AllBelow<Label>().Find(label => label.IsShown && label.Text != "");
            return new ScreenItem(
                widget,
                reading is null or "" ? caption?.ShownText ?? "" : reading,
                rect,
                IsControl: true
            );
        }
        return widget is Label { ShownText: var text } && !string.IsNullOrWhiteSpace(text)
            ? new ScreenItem(widget, text, rect, IsControl: false)
            : null;
    }

    /// <summary>A drawn widget, and the part of it that its masks let through.</summary>
    private sealed record Seen(Widget Widget, Rect Shown, ScreenItem? Item);
}
