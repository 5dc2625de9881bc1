/*
 * Gives an objective two signs at once: a badge in the frame's marker layer, pinned above the
 * entity, and a minimap item on the entity itself. Both take their colour from the team, and both
 * belong to the entity passed as over, so callers pass the object that the signs should follow.
 */
namespace Orvek.Content;

/// <summary>The round badge that shows through walls, and on the minimap, where a flag or a bomb is.</summary>
internal static class ObjectiveMarkers
{
    private const float Size = 30;
    private const float MapCircle = 6;

    public static void ObjectiveMarker(this MatchFrame frame, Texture icon, Team team, Entity over, float height)
    {
        // The corner radius equals the full width, 30, where 15 is already enough to make the
        // square a circle.
        var badge = frame
            .Markers.Box(Theme.Plate, radius: Size)
            .Called($"{team} objective")
            .Sized(Size, Size)
            .Floating(Anchor.BottomLeft);
        (badge.Border, badge.BorderWidth, badge.IgnoresPointer) = (team.GetTeamColor(), 2, true);
        badge.Icon(icon, 16).Tinted(team.GetTeamColor()).At(Anchor.Centre);
        badge.Pinned(over, Vector3.Up * height);
        over.Add(
            new kx_MiniMapItem
            {
                Icon = icon,
                IconColor = team.GetTeamColor(),
                Size = 16,
                ShowCircleArea = true,
                CircleAreaRadius = MapCircle,
                CircleAreaColor = team.GetTeamColor() with { A = 0.25f },
                m_Effect = ItemEffect.Fade,
                InfoItem = team.GetTeamName(),
            }
        );
    }
}
