namespace Orvek.Content;

public static partial class Kit
{
    /// <summary>Hides the widget whenever a condition does not hold. Its object stays active, for game code to switch.</summary>
    public static T ShownWhile<T>(this T widget, Func<bool> condition)
        where T : Widget => widget.Following(condition, static (it, holds) => it.Enabled = holds);

    /// <summary>Dims and deafens the widget whenever a condition does not hold.</summary>
    public static T UsableWhile<T>(this T widget, Func<bool> condition)
        where T : Widget => widget.Following(condition, static (it, holds) => it.Interactable = holds);

    /// <summary>Arranges the widget for keyboard and mouse or for touch, now and whenever the scheme changes.</summary>
    public static T ByScheme<T>(this T widget, Action<T> keyboard, Action<T> touch)
        where T : Widget =>
        widget.Following(static () => kx_UtilityHelper.isMobile, (it, isTouch) => (isTouch ? touch : keyboard)(it));

    /// <summary>Changes the widget by a condition, now and whenever the condition changes.</summary>
    public static T Following<T>(this T widget, Func<bool> condition, Action<T, bool> apply)
        where T : Widget => widget.With(it => it.Entity.Add(new ConditionWatch(condition, holds => apply(it, holds))));

    /// <summary>Reports a condition when its object is activated, and each change of it after that.</summary>
    private sealed class ConditionWatch(Func<bool> condition, Action<bool> changed) : Component
    {
        private bool held;

        protected override void OnEnabled() => changed(held = condition());

        protected override void OnLateFrame()
        {
            if (condition() != held)
                changed(held = !held);
        }
    }
}
