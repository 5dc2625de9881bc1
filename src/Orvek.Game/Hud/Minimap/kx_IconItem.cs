/*
 * Draws one item on the map: Show takes the item and its map and starts a delayed fade-in, while
 * OnLateFrame places, sizes and turns the icon in each frame. The item feeds Point and Facing from
 * its own updates. Once it has called DestroyIcon with a delay it feeds them no more, so the icon
 * keeps its last place in the world and still reads the settings of the item it holds.
 */
namespace Orvek.Game;

/// <summary>The icon of a <see cref="kx_MiniMapItem"/>. It may outlast its item, to mark a death.</summary>
public sealed class kx_IconItem : Component
{
    private const float FadeRate = 2;
    private const float SizeRate = 8;
    private const float TintRate = 4;

    private (kx_MiniMapItem Item, kx_MiniMap Map)? shown;
    private float size;

    /// <summary>All of it, centred in the map's window.</summary>
    public required Widget m_CanvasGroup { get; init; }

    /// <summary>Holds the picture at a fixed size, and is scaled to the item's.</summary>
    public required Button Badge { get; init; }
    public required Picture TargetGrapihc { get; init; }
    public required Panel CircleAreaRect { get; init; }
    public required Label InfoText { get; init; }

    /// <summary>Has a state named after each <see cref="ItemEffect"/>.</summary>
    public required ClipPlayer Anim { get; init; }
    public float DestroyIn { get; init; } = 5;

    /// <summary>Where in the world it stands.</summary>
    public Vector3 Point { get; set; }
    public Quaternion Facing { get; set; } = Quaternion.Identity;

    public void Show(kx_MiniMapItem item, kx_MiniMap map)
    {
        (shown, size) = ((item, map), item.Size);
        (TargetGrapihc.Texture, TargetGrapihc.Tint) = (item.Icon ?? TargetGrapihc.Texture, item.IconColor);
        CircleAreaRect.Fill = item.CircleAreaColor;
        (InfoText.Text, InfoText.Active) = (item.InfoItem, false);
        Run(DelayStart(item));
    }

    /// <summary>Shows or hides what the icon stands for.</summary>
    public void InfoItem() => InfoText.Active = !InfoText.Active;

    public void DestroyIcon(bool immediate, Texture? death = null)
    {
        TargetGrapihc.Texture = death ?? TargetGrapihc.Texture;
        Entity.Destroy(immediate ? 0 : DestroyIn);
    }

    protected override void OnLateFrame()
    {
        if (shown is not var (item, map))
            return;
        var place = map.CalculateMiniMapPosition(Point);
        m_CanvasGroup.Offset = item.OffScreen ? map.KeptInView(place, item.BorderOffScreen) : place;
        // KeptInView hands back a place within reach unchanged, so a difference means the icon was
        // held at the border, and it eases to OffScreenSize.
        size = Maths.Lerp(size, m_CanvasGroup.Offset == place ? item.Size : item.OffScreenSize, SizeRate * Clock.Delta);
        Badge.Scale = size * map.IconMultiplier / (TargetGrapihc.Width ?? size);
        Badge.Angle = map.RotationAlwaysFront ? 0 : map.Heading - Facing.Angles.Y;
        Badge.IgnoresPointer = !map.isFullScreen || !item.isInteractable;
        InfoText.Active &= map.isFullScreen;
        var radius = item.ShowCircleArea ? item.CircleAreaRadius * map.UnitsPerMetre * map.IconMultiplier : 0;
        // The circle stays on the true place while the icon is held at the border: with the place
        // at X 100 and the icon at 80, it is shifted by 20.
        CircleAreaRect.Offset = place - m_CanvasGroup.Offset;
        // The scale goes by diameter: 10 metres at 2 units each and a multiplier of 1 make a
        // radius of 20, so a panel 100 wide gets 0.4. A hidden circle gets 0.
        CircleAreaRect.Scale = 2 * radius / (CircleAreaRect.Width ?? 1);
        CircleAreaRect.Fill = CircleAreaRect.Fill.Blend(item.CircleAreaColor, TintRate * Clock.Delta);
    }

    /// <summary>
    /// Does nothing before Show has set the item; enabling the icon later starts the delay and fade
    /// afresh.
    /// </summary>
    protected override void OnEnabled()
    {
        if (shown is var (item, _))
            Run(DelayStart(item));
    }

    private IEnumerator<Wait> DelayStart(kx_MiniMapItem item)
    {
        m_CanvasGroup.Opacity = 0;
        yield return Wait.Seconds(item.RenderDelay);
        yield return Wait.For(m_CanvasGroup.FadeTo(1, FadeRate));
        Anim.Play(item.m_Effect.ToString());
    }
}
