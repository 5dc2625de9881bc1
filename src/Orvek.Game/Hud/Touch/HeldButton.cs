namespace Orvek.Game;

/// <summary>Beside a button, reports the moment a finger lands on it and the moment that finger goes.</summary>
public sealed class HeldButton(Action<bool> held) : Component, IPointerListener
{
    private int? holder;

    public void OnPressedBy(PointerEvent pointer)
    {
        if (holder is not null)
            return;

        holder = pointer.Id;
        held(true);
    }

    public void OnReleasedBy(PointerEvent pointer)
    {
        if (holder != pointer.Id)
            return;

        holder = null;
        held(false);
    }
}
