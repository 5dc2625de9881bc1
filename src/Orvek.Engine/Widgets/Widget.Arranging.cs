namespace Orvek.Engine;

public partial class Widget
{
    private const float Rounding = 0.5f;

    /// <summary>Its rectangle in its parent's frame.</summary>
    internal Rect Slot { get; private set; }

    /// <summary>Gives the widget its rectangle. Its contents are laid out again only if they or its size changed.</summary>
    internal void Arrange(Rect slot)
    {
        var unchanged = arranged && slot.Size == Slot.Size;
        (Slot, arranged) = (slot, true);
        if (unchanged)
            return;

        var inner = Padding.Inside(Box);
        ArrangeContent(inner);
        foreach (var child in Children)
        {
            if (child.IgnoresLayout)
                child.Place(
                    child.FillsWindow && this is Canvas canvas ? canvas.Window : Box,
                    child.Anchor ?? Engine.Anchor.Fill,
                    confined: false
                );
            else if (child.Anchor is { } anchor)
                child.Place(inner, anchor, confined: !inner.IsEmpty);
            else if (HidesOverflow)
                child.Concealed = child.Slot.Y < -Rounding || child.Slot.Top > Slot.Height + Rounding;
        }
    }

    private protected virtual void ArrangeContent(Rect inner)
    {
        switch (Flow)
        {
            case Flow.Row:
                ArrangeRow(inner);
                break;
            case Flow.Column:
                ArrangeColumn(inner);
                break;
            case Flow.Grid:
                ArrangeGrid(inner);
                break;
            default:
                foreach (var child in Flowing)
                    child.Place(inner, new Anchor(Across(child), Across(child)));
                break;
        }
    }

    private void ArrangeRow(Rect inner)
    {
        var (x, gap) = Spread(ShareWidth(inner.Width));
        foreach (var child in Flowing)
        {
            child.Place(inner with { X = inner.X + x, Width = child.share }, new Anchor(Align.Stretch, Across(child)));
            x += child.share + gap;
        }
    }

    private void ArrangeColumn(Rect inner)
    {
        var (spare, weights) = (inner.Height - Gaps(Flowing.Count), 0f);
        foreach (var child in flowing)
        {
            var grows = child is { Grow: > 0, Height: null };
            child.share = grows ? child.MinHeight + child.Margin.Down : child.OuterHeight(inner.Width, Across(child));
            (spare, weights) = (spare - child.share, weights + (grows ? child.Grow : 0));
        }
        foreach (var child in flowing)
        {
            if (child is not { Grow: > 0, Height: null })
                continue;

            var extra = child.LimitHeight(child.MinHeight + spare * child.Grow / weights) - child.MinHeight;
            (child.share, spare, weights) = (child.share + extra, spare - extra, weights - child.Grow);
        }

        var squeeze = Closing(spare);
        if (squeeze < 1)
        {
            foreach (var child in flowing)
            {
                child.share -= child.Margin.Down * (1 - squeeze);
                spare += child.Margin.Down * (1 - squeeze);
            }
            spare += Gaps(flowing.Count) * (1 - squeeze);
        }

        var (y, gap) = Spread(spare);
        gap *= squeeze;
        foreach (var child in flowing)
        {
            var cell = inner with { Y = inner.Top - y - child.share, Height = child.share };
            child.Place(cell, new Anchor(Across(child), Align.Stretch), stretchFrom: Align.Start, squeeze: squeeze);
            y += cell.Height + gap;
        }
    }

    /// <summary>How far a column short of <paramref name="spare"/> room closes its gaps and its children's margins.</summary>
    private float Closing(float spare)
    {
        if (spare >= 0 || LeastGap is not { } least || least >= Gap)
            return 1;

        var yielding = Gaps(flowing.Count);
        foreach (var child in flowing)
            yielding += child.Margin.Down;
        return yielding > 0 ? Math.Max(Math.Max(0, least) / Gap, 1 + spare / yielding) : 1;
    }

    private void ArrangeGrid(Rect inner)
    {
        var (width, top) = (CellWidth(inner.Width), inner.Top);
        for (var first = 0; first < Flowing.Count; first += Columns)
        {
            var height = GridRowHeight(first, inner.Width);
            for (var i = first; i < Math.Min(first + Columns, flowing.Count); i++)
            {
                var cell = new Rect(inner.X + (i - first) * (width + Gap), top - height, width, height);
                flowing[i].Place(cell, new Anchor(Across(flowing[i]), Across(flowing[i])));
            }
            top -= height + Gap;
        }
    }

    private (float Start, float Gap) Spread(float spare) =>
        Justify == Align.Stretch
            ? (0, Gap + Math.Max(0, spare) / Math.Max(1, flowing.Count - 1))
            : (spare * Justify.Share(), Gap);

    /// <summary>
    /// Sits the widget in a cell. One too narrow to stretch across it sits at <paramref name="stretchFrom"/>. Its
    /// margins above and below are taken at <paramref name="squeeze"/> of their length.
    /// </summary>
    private void Place(
        Rect cell,
        Anchor anchor,
        bool confined = true,
        Align stretchFrom = Align.Centre,
        float squeeze = 1
    )
    {
        var room = new Rect(
            cell.X + Margin.Left,
            cell.Y + Margin.Bottom * squeeze,
            cell.Width - Margin.Across,
            cell.Height - Margin.Down * squeeze
        );
        var width = confined || anchor.X == Align.Stretch ? WidthIn(cell.Width, anchor.X) : WantedWidth;
        var height =
            Height
            ?? LimitHeight(
                anchor.Y == Align.Stretch ? room.Height
                : confined ? Math.Min(WantedHeight(width), room.Height)
                : WantedHeight(width)
            );
        var x = room.X + (room.Width - width) * (anchor.X == Align.Stretch ? stretchFrom : anchor.X).Share();
        Arrange(new Rect(x, room.Y + (room.Height - height) * (1 - anchor.Y.Share()), width, height));
    }
}
