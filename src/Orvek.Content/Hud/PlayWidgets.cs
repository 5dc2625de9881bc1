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

    /// <summary>Cuts off the rows of a column that would grow past a height.</summary>
    public static T NoTallerThan<T>(this T column, float height)
        where T : Widget => column.With(it => (it.MaxHeight, it.Clips) = (height, true));
}
