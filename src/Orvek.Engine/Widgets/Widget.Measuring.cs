namespace Orvek.Engine;

public partial class Widget
{
    private readonly List<Widget> children = [];
    private readonly List<Widget> flowing = [];
    private bool collected;
    private bool arranged;
    private float? wantedWidth;
    private (float Width, float Height)? wantedHeight;

    /// <summary>The length, margins included, that its row or column last gave it.</summary>
    private float share;

    /// <summary>The live widgets directly below it, in drawing order.</summary>
    internal List<Widget> Children
    {
        get
        {
            Collect();
            return children;
        }
    }

    /// <summary>Those children that take room.</summary>
    internal List<Widget> Flowing
    {
        get
        {
            Collect();
            return flowing;
        }
    }

    internal float WantedWidth => wantedWidth ??= Width ?? LimitWidth(ContentWidth() + Padding.Across);

    private float OuterWidth => WantedWidth + Margin.Across;

    /// <summary>Has the widget, and with it every ancestor, laid out again when it is next looked at.</summary>
    internal void Invalidate()
    {
        (collected, arranged, wantedWidth, wantedHeight) = (false, false, null, null);
        if (IsLive)
            Parent?.Invalidate();
    }

    internal float WantedHeight(float width)
    {
        if (Height is { } height)
            return height;
        if (wantedHeight?.Width != width)
            wantedHeight = (width, LimitHeight(ContentHeight(Math.Max(0, width - Padding.Across)) + Padding.Down));
        return wantedHeight.Value.Height;
    }

    /// <summary>How wide what it holds would like to be.</summary>
    private protected virtual float ContentWidth()
    {
        var (widest, sum) = (0f, 0f);
        foreach (var child in Flowing)
            (widest, sum) = (Math.Max(widest, child.OuterWidth), sum + child.OuterWidth);
        return Flow switch
        {
            Flow.Row => sum + Gaps(flowing.Count),
            Flow.Grid => widest * Columns + Gaps(Columns),
            _ => widest,
        };
    }

    /// <summary>How tall what it holds is at a width.</summary>
    private protected virtual float ContentHeight(float width)
    {
        var height = 0f;
        switch (Flow)
        {
            case Flow.Row:
                ShareWidth(width);
                foreach (var child in Flowing)
                    height = Math.Max(height, child.OuterHeight(child.share, Align.Stretch));
                return height;
            case Flow.Column:
                foreach (var child in Flowing)
                    height += child.OuterHeight(width, Across(child));
                return height + Gaps(flowing.Count);
            case Flow.Grid:
                for (var first = 0; first < Flowing.Count; first += Columns)
                    height += GridRowHeight(first, width) + (first > 0 ? Gap : 0);
                return height;
            default:
                foreach (var child in Flowing)
                    height = Math.Max(height, child.OuterHeight(width, Across(child)));
                return height;
        }
    }

    private float Gaps(int count) => Gap * Math.Max(0, count - 1);

    private float LimitWidth(float width) => Math.Max(MinWidth, Math.Min(width, MaxWidth));

    private float LimitHeight(float height) => Math.Max(MinHeight, Math.Min(height, MaxHeight));

    private Align Across(Widget child) =>
        child.AlignSelf ?? AlignChildren ?? (Flow == Flow.Row ? Align.Centre : Align.Stretch);

    private float WidthIn(float room, Align align) =>
        Width
        ?? LimitWidth(align == Align.Stretch ? room - Margin.Across : Math.Min(WantedWidth, room - Margin.Across));

    private float OuterHeight(float room, Align align) => WantedHeight(WidthIn(room, align)) + Margin.Down;

    private float CellWidth(float width) => (width - Gaps(Columns)) / Columns;

    private float GridRowHeight(int first, float width)
    {
        var height = 0f;
        for (var i = first; i < Math.Min(first + Columns, flowing.Count); i++)
            height = Math.Max(height, flowing[i].OuterHeight(CellWidth(width), Across(flowing[i])));
        return height;
    }

    /// <summary>Divides a row's width. When it is short, the widest children without a fixed width give way first.</summary>
    private float ShareWidth(float width)
    {
        var (spare, weights) = (width - Gaps(Flowing.Count), 0f);
        foreach (var child in flowing)
        {
            var grows = child is { Grow: > 0, Width: null };
            child.share = grows ? child.MinWidth + child.Margin.Across : child.OuterWidth;
            (spare, weights) = (spare - child.share, weights + (grows ? child.Grow : 0));
        }
        if (spare < -TextBlock.Slack)
            return Squeeze(width - Gaps(flowing.Count));

        foreach (var child in flowing)
        {
            if (child is not { Grow: > 0, Width: null })
                continue;

            var extra = child.LimitWidth(child.MinWidth + spare * child.Grow / weights) - child.MinWidth;
            (child.share, spare, weights) = (child.share + extra, spare - extra, weights - child.Grow);
        }
        return spare;
    }

    private float Squeeze(float room)
    {
        const int Halvings = 16;
        var (low, high) = (0f, Math.Max(room, 0));
        for (var i = 0; i < Halvings; i++)
        {
            var cap = (low + high) / 2;
            (low, high) = CapShares(cap) > room ? (low, cap) : (cap, high);
        }
        return room - CapShares(low);
    }

    private float CapShares(float cap)
    {
        var sum = 0f;
        foreach (var child in flowing)
            sum += child.share = child.WidthIn(cap, Align.Start) + child.Margin.Across;
        return sum;
    }

    private void Collect()
    {
        if (collected)
            return;

        collected = true;
        children.Clear();
        flowing.Clear();
        CollectBelow(Entity);
    }

    // An object without a widget is see-through: the widgets below it count as this one's children.
    private void CollectBelow(Entity entity)
    {
        for (var i = 0; i < entity.Children.Count; i++)
        {
            var child = entity.Children[i];
            var widget = child.Find<Widget>();
            if (widget is null && child.IsLive)
                CollectBelow(child);
            if (widget is not { IsLive: true } or Engine.Canvas)
                continue;

            children.Add(widget);
            if (widget is { Anchor: null, IgnoresLayout: false })
                flowing.Add(widget);
        }
    }
}
