namespace Orvek.Engine;

public sealed partial class ScreenReader
{
    /// <summary>Lines are taller than their letters, so boxes may share this many pixels unseen.</summary>
    private const float Tolerance = 2;

    /// <summary>
    /// One sentence for each text or control that overlaps another, is cut short, spills out of its panel or leaves
    /// the window. What follows the world, and bare touch areas, are free to.
    /// </summary>
    public List<string> Problems()
    {
        List<string> problems = [];
        var judged = Enumerable.Range(0, seen.Count).Where(i => IsJudged(seen[i])).ToList();
        foreach (var index in judged)
        {
            var (widget, shown, item) = seen[index];
            if (widget is Label { IsCut: true, Fit: not TextFit.Ellipsis })
                problems.Add($"{item} is cut short ({widget.Entity})");
            if (!Holds(window, shown))
                problems.Add($"{item} leaves the window ({widget.Entity})");
            else if (PanelSpilled(widget) is { } panel)
                problems.Add($"{item} spills out of {panel.Entity}");

            foreach (var later in judged.Where(later => later > index && Collide(index, later)))
                problems.Add($"{item} overlaps {seen[later].Item}");
        }
        return problems;
    }

    private static bool IsJudged(Seen drawn) =>
        drawn is { Item: not null, Widget: Label or Control } && drawn.Widget.Entity.FindAbove<WorldPin>() is null;

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Grow(Tolerance).Intersect(inner).Size is var shared
        && shared.X > inner.Width - 0.5f
        && shared.Y > inner.Height - 0.5f;

    private bool Collide(int under, int over)
    {
        var (first, second) = (seen[under], seen[over]);
        var shared = first.Shown.Intersect(second.Shown);
        return Math.Min(shared.Width, shared.Height) > Tolerance * (first.Widget.Canvas?.PixelsPerUnit ?? 1)
            && !second.Widget.Entity.IsWithin(first.Widget.Entity)
            && IsOn(first.Widget, shared.Centre)
            && IsOn(second.Widget, shared.Centre)
            && !IsHiddenAt(shared.Centre, under, over);
    }

    // Round buttons may stand so close that only their boxes meet.
    private static bool IsOn(Widget widget, Vector2 pixel) => widget is Label || widget.Covers(widget.Unproject(pixel));

    private static Panel? PanelSpilled(Widget widget)
    {
        var box = widget.Rect;
        for (var inner = widget; inner is { IgnoresLayout: false, Parent: { } outer }; inner = outer)
        {
            if (outer is not Panel panel)
                continue;

            var room = panel.Rect;
            if (panel is ScrollList list)
                box = list.Sideways ? box with { X = room.X, Width = 0 } : box with { Y = room.Y, Height = 0 };
            return Holds(room, box) ? null : panel;
        }
        return null;
    }
}
