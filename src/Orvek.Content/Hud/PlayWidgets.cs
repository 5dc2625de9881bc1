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

    private sealed class Clearing(Canvas layer, Func<bool> covered) : Component
    {
        protected override void OnLateFrame() => layer.Opacity = covered() ? 0 : 1;
    }
}
