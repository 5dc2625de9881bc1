namespace Orvek.Game;

/// <summary>Beside a widget, keeps the fingers that land on it from turning the view.</summary>
public sealed class kx_TouchBloquer : Component, IPointerListener
{
    public void OnPressedBy(PointerEvent pointer)
    {
        var ignored = kx_TouchHelper.Instance.ActiveIgnoreTouches;
        if (ignored.Contains(pointer.Id))
            Log.Warning($"Touch {pointer.Id} is already in the list of active touches to ignore!");
        else
            ignored.Add(pointer.Id);
    }

    public void OnReleasedBy(PointerEvent pointer)
    {
        // A finger may outstay the scene.
        if (Exists && !kx_TouchHelper.Instance.ActiveIgnoreTouches.Remove(pointer.Id))
            Log.Warning($"Touch {pointer.Id} is not in the list of active touches to ignore!");
    }
}
