namespace Orvek.Content;

/// <summary>Modifiers for widgets that share the screen with a running match.</summary>
public static class PlayWidgets
{
    /// <summary>For a control that is pressed during play: Tab passes it by, and a finger on it does not turn the view.</summary>
    public static T InPlay<T>(this T control)
        where T : Control
    {
        control.Focusable = false;
        control.Entity.Add(new kx_TouchBloquer());
        return control;
    }

    /// <summary>Hides the rows of a column that would reach past a height.</summary>
    public static T NoTallerThan<T>(this T column, float height)
        where T : Widget => column.With(it => (it.MaxHeight, it.HidesOverflow) = (height, true));

    /// <summary>Makes a layer clear while something covers it, and leaves showing and hiding it to its owner.</summary>
    public static void ClearWhile(this Canvas layer, Func<bool> covered) =>
        layer.Entity.Add(new Clearing(layer, covered));

    /// <summary>
    /// Lifts a region above a widget of another layer while both show and share a stretch of the window's width. The
    /// two keep their places in units, so how far depends on the window's shape and on the words in the widget.
    /// </summary>
    public static T StandsAbove<T>(this T region, Widget below)
        where T : Widget => region.With(it => it.Entity.Add(new Lift(it, below)));

    /// <summary>
    /// Narrows a region while a widget of another layer shows beside it to its right, so that it ends a gap short of
    /// it; where that would leave it narrower than <paramref name="least"/>, it keeps its width. A region grows up as
    /// it narrows, so what it did in one frame it still does in the next.
    /// </summary>
    public static T GivesWayTo<T>(this T region, Widget beside, float least)
        where T : Widget => region.With(it => it.Entity.Add(new Narrowing(it, beside, least)));

    private sealed class Narrowing(Widget region, Widget beside, float least) : Component
    {
        private readonly float? width = region.Width;

        protected override void OnLateFrame()
        {
            var fits = width;
            if (beside.IsShown && region.IsShown)
            {
                var (other, own) = (beside.Rect, region.Rect);
                var (foot, top) = (own.Y + region.Offset.Y, own.Top + region.Offset.Y);
                var room = other.X - Theme.Gap - own.X;
                if (foot < other.Top && other.Y < top && room < (width ?? float.PositiveInfinity) && room >= least)
                    fits = room;
            }
            region.Width = fits;
        }
    }

    private sealed class Lift(Widget region, Widget below) : Component
    {
        protected override void OnLateFrame()
        {
            var rise = 0f;
            if (below.IsShown && region.IsShown)
            {
                var (under, over) = (below.Rect, region.Rect);
                if (under.X < over.Right && over.X < under.Right)
                    rise = Math.Max(0, under.Top + Theme.Gap - over.Y);
            }
            region.Offset = region.Offset with { Y = rise };
        }
    }

    private sealed class Clearing(Canvas layer, Func<bool> covered) : Component
    {
        protected override void OnLateFrame() => layer.Opacity = covered() ? 0 : 1;
    }
}
