/*
 * Remembers the first pointer to press, and ignores drags and releases of others until it lets go
 * or the area is disabled.
 */
namespace Orvek.Game;

/// <summary>Lets one pointer at a time drag the full map, and opens the small one at a tap.</summary>
public sealed class kx_MiniMapDragArea : Component, IPointerListener
{
    private int? pointerID;

    public required kx_MiniMap MiniMap { get; init; }

    public void OnPressedBy(PointerEvent pointer)
    {
        pointerID ??= pointer.Id;
        Input.IsPointerGripping = MiniMap.CanDragMiniMap && MiniMap.isFullScreen;
    }

    public void OnDraggedBy(PointerEvent pointer)
    {
        // Travel is turned into canvas units: 30 pixels at 1.5 to the unit move the map by 20.
        if (pointer.Id == pointerID && MiniMap.CanDragMiniMap && Get<Widget>().Canvas is { } canvas)
            MiniMap.SetDragPosition(pointer.Travel / canvas.PixelsPerUnit);
    }

    public void OnReleasedBy(PointerEvent pointer)
    {
        if (pointer.Id != pointerID)
            return;
        (pointerID, Input.IsPointerGripping) = (null, false);
        // A cancelled press opens nothing, and the full map stays open at a release.
        if (!pointer.Cancelled && !MiniMap.isFullScreen)
            MiniMap.ToggleSize();
    }

    protected override void OnDisabled() => (pointerID, Input.IsPointerGripping) = (null, false);
}
