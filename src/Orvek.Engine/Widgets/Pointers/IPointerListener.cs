namespace Orvek.Engine;

/// <summary>The mouse or a finger, with its position and its travel since the last event, in window pixels.</summary>
/// <param name="Id">The <see cref="Finger.Id"/>, or <see cref="Mouse"/>.</param>
/// <param name="Position">From the window's lower left; see <see cref="Widget.ToLocal"/>.</param>
/// <param name="Travel">Zero except in a drag.</param>
/// <param name="Cancelled">The press was taken away rather than released, so it must not count as a click.</param>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Travel = default, bool Cancelled = false)
{
    public const int Mouse = -1;
}

/// <summary>
/// A component beside a widget that hears the pointers on it. A press goes to the nearest object with listeners, at or
/// above the widget under it, and stays there: every down is followed by one up, even if the widget is hidden meanwhile.
/// Entering and leaving are told to every ancestor too.
/// </summary>
public interface IPointerListener
{
    void OnPressedBy(PointerEvent pointer) { }

    void OnDraggedBy(PointerEvent pointer) { }

    void OnReleasedBy(PointerEvent pointer) { }

    void OnEnteredBy() { }

    void OnLeftBy() { }
}
