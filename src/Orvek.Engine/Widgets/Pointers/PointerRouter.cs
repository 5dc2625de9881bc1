/*
 * Turns input events into calls on the listeners beside widgets. Take sorts each event into a
 * press, move, release or wheel turn, and Refresh, once a frame, cancels presses on hidden widgets
 * and updates the hover. A press is bound to one holder in the presses list, which then gets its
 * drags and its release wherever the pointer goes, unless a scroll list takes it over. Moves only
 * store the hover point; entering and leaving are told by Refresh or by the next press.
 */
namespace Orvek.Engine;

/// <summary>Follows the mouse and each finger, and tells the widgets under them.</summary>
internal sealed class PointerRouter(WidgetSystem system)
{
    /// <summary>A press that has travelled this many units along a list scrolls it instead.</summary>
    private const float ScrollThreshold = 10;

    private readonly List<Press> presses = [];
    /// <summary>
    /// The widget under the pointer, then its ancestors. The two lists swap roles at each update,
    /// so neither is allocated again.
    /// </summary>
    private List<Widget> hovered = [];
    private List<Widget> wasHovered = [];
    /// <summary>
    /// Null until a pointer event arrives and again after a finger lifts, when nothing is hovered.
    /// </summary>
    private Vector2? hoverPoint;

    private Input Input => system.Host.Input;

    public void Take(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.FingerDown:
                Down(input.Finger, input.Point);
                break;
            case InputKind.FingerMoved:
                Move(input.Finger, input.Point);
                break;
            case InputKind.FingerUp:
                // A release that comes with lost focus is passed on as cancelled, so it does not
                // click.
                Up(input.Finger, input.Point, Input.LostFocus);
                hoverPoint = null;
                break;
            case InputKind.PointerMoved:
                Move(PointerEvent.Mouse, input.Point);
                break;
            case InputKind.KeyDown when input.Key == Key.MouseLeft && !Input.CapturesPointer:
                // The free pointer's press is the widgets', even if the click hands the pointer back to play in the
                // same frame.
                Input.Consume(Key.MouseLeft);
                Down(PointerEvent.Mouse, hoverPoint ?? Input.Pointer);
                break;
            // Capture is not tested here: a press begun with a free pointer must get its release
            // even if play has since captured it.
            case InputKind.KeyUp when input.Key == Key.MouseLeft:
                Up(PointerEvent.Mouse, hoverPoint ?? Input.Pointer, Input.LostFocus);
                break;
            case InputKind.Wheel when !Input.CapturesPointer:
                Wheel(input.Point.Y);
                break;
        }
    }

    /// <summary>Once a frame: widgets come and go under a pointer that has not moved.</summary>
    public void Refresh()
    {
        // Runs backwards because Up removes the entry it ends.
        for (var i = presses.Count - 1; i >= 0; i--)
        {
            if (!presses[i].Holder.IsShown)
                Up(presses[i].Id, presses[i].Last, cancelled: true);
        }
        Hover();
    }

    private void Hover()
    {
        (hovered, wasHovered) = (wasHovered, hovered);
        // After the swap this holds the older set, which must go before the new one is gathered.
        hovered.Clear();
        var top = hoverPoint is { } point && !Input.CapturesPointer ? system.WidgetAt(point) : null;
        for (var widget = top; widget is not null; widget = widget.Parent)
            hovered.Add(widget);

        // Leaves are told before enters, and widgets in both lists hear nothing: going from one
        // button to its sibling, their panel stays entered.
        foreach (var widget in wasHovered)
        {
            if (!hovered.Contains(widget))
                Tell(widget, default, static (listener, _) => listener.OnLeftBy(), evenIfHidden: true);
        }
        foreach (var widget in hovered)
        {
            if (!wasHovered.Contains(widget))
                Tell(widget, default, static (listener, _) => listener.OnEnteredBy());
        }
    }

    private void Down(int id, Vector2 point)
    {
        hoverPoint = point;
        // Updates the hover first, so a finger's target hears that it is entered before it is
        // pressed.
        Hover();
        var holder = system.WidgetAt(point);
        while (holder is not null && !WidgetSystem.Listens(holder))
            holder = holder.Parent;

        // Focus is settled before the listeners hear the press. Anything but a usable, focusable
        // control passes null.
        system.FocusOn(holder is Control { Focusable: true, IsUsable: true } control ? control : null);
        if (holder is not null)
            Grab(id, holder, point);
    }

    private void Grab(int id, Widget holder, Vector2 point)
    {
        // Start and Last begin equal, so the first drag's travel counts from here.
        presses.Add(new Press(id, holder, point, point));
        Tell(holder, new PointerEvent(id, point), static (listener, pointer) => listener.OnPressedBy(pointer));
    }

    private void Move(int id, Vector2 point)
    {
        hoverPoint = point;
        // A pointer without a press, such as a mouse merely passing over, only moves the hover
        // point.
        if (IndexOf(id) is not (>= 0 and var index))
            return;

        var press = presses[index];
        if (ListTaking(press, point) is { } list)
        {
            // The old holder gets a cancelled release, then the list is pressed at the original
            // start. Its first drag therefore covers the whole way: pressed at 100 and moved to
            // 104, then 112, it travels 12, not 8.
            Up(id, point, cancelled: true);
            Grab(id, list, press.Start);
            (index, press) = (presses.Count - 1, presses[^1]);
        }

        // Stored before the listeners are told; the travel below still uses the previous Last from
        // the local copy.
        presses[index] = press with { Last = point };
        var drag = new PointerEvent(id, point, point - press.Last);
        Tell(press.Holder, drag, static (listener, pointer) => listener.OnDraggedBy(pointer));
    }

    private static ScrollList? ListTaking(Press press, Vector2 point)
    {
        // These keep their own drags. A slider or text field that is not usable gives way to the
        // list.
        if (press.Holder is ScrollList or Slider { IsUsable: true } or TextField { IsUsable: true })
            return null;
        if (press.Holder.Entity.FindAbove<ScrollList>() is not { CanScroll: true, IsShown: true } list)
            return null;
        // Measured from the start in the list's units and along its direction only, so slow drags
        // add up and sideways ones do not count.
        return MathF.Abs(list.Along(list.ToLocal(point) - list.ToLocal(press.Start))) > ScrollThreshold ? list : null;
    }

    private void Up(int id, Vector2 point, bool cancelled)
    {
        if (IndexOf(id) is not (>= 0 and var index))
            return;

        var holder = presses[index].Holder;
        // Removed before the listeners are told, so nothing they set off can release the same
        // press twice.
        presses.RemoveAt(index);
        var release = new PointerEvent(id, point, Cancelled: cancelled);
        Tell(holder, release, static (listener, pointer) => listener.OnReleasedBy(pointer), evenIfHidden: true);
    }

    private void Wheel(float notches)
    {
        // Lists that cannot scroll are passed over, so the wheel reaches the nearest one above
        // that can.
        for (var widget = system.WidgetAt(Input.Pointer); widget is not null; widget = widget.Parent)
        {
            if (widget is not ScrollList { CanScroll: true } list)
                continue;

            list.Roll(notches);
            return;
        }
    }

    private int IndexOf(int id)
    {
        // Searches from the newest press down and ends at -1 when the id holds none.
        var index = presses.Count - 1;
        while (index >= 0 && presses[index].Id != id)
            index--;
        return index;
    }

    private static void Tell(
        Widget widget,
        PointerEvent pointer,
        Action<IPointerListener, PointerEvent> call,
        bool evenIfHidden = false
    )
    {
        var components = widget.Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var listener = components[i];
            // Releases and leaves also reach listeners that are no longer live, so each press or
            // entry they heard is closed.
            if (listener is IPointerListener && (listener.IsLive || evenIfHidden))
                listener.Guard((call, pointer), static (to, it) => it.call((IPointerListener)to, it.pointer));
        }
    }

    /// <summary>
    /// Start stays where the pointer went down, even when a list takes over; Last follows each
    /// move.
    /// </summary>
    private readonly record struct Press(int Id, Widget Holder, Vector2 Start, Vector2 Last);
}
