namespace Orvek.Game;

/// <summary>Routines that fade the widgets of the display.</summary>
public static class WidgetFades
{
    // Units from the edge of a strip at which what slides along it has gone, and is whole
    private const float GoneAt = 7;
    private const float WholeAt = 24;

    /// <summary>Fades what lies so far from the middle of a strip, so that it has gone before the edge can cut it.</summary>
    public static void FadeAtEdge(this Widget widget, float fromMiddle, float stripWidth) =>
        widget.Opacity = Maths.Fraction(GoneAt, WholeAt, stripWidth / 2 - Math.Abs(fromMiddle));

    /// <summary>Moves the opacity to a value by so much a second.</summary>
    public static IEnumerator<Wait> FadeTo(this Widget widget, float opacity, float rate)
    {
        while (widget.Opacity != opacity)
        {
            widget.Opacity = Maths.Approach(widget.Opacity, opacity, rate * GameHost.Current.Clock.Delta);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Leaves a row for so many seconds, fades it in one more, and destroys it.</summary>
    public static IEnumerator<Wait> FadeAway(this Widget row, float after)
    {
        yield return Wait.Seconds(after);
        yield return Wait.For(row.FadeTo(0, rate: 1));
        row.Entity.Destroy();
    }
}
