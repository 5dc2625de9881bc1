/*
 * Watches whether the character is an ally or the quarry, and swaps its minimap item when either
 * changes. OnUpdate compares both flags with the pair it last acted on, so an item is made once
 * per change rather than on each update. Mark adds the new item to this object, and the item then
 * makes its own icon.
 */
namespace Orvek.Game;

/// <summary>Keeps a player or a bot on the minimap for as long as they are an ally or the target.</summary>
public sealed class MinimapCharacter : kx_ManagedBehaviour
{
    private const float AllySize = 11;
    private const float TargetSize = 16;

    private kx_MiniMapItem? item;
    private (bool IsAlly, bool IsQuarry) shown;

    public required Texture AllyIcon { get; init; }
    public required Texture TargetIcon { get; init; }
    public required Texture DeathIcon { get; init; }

    /// <summary>For an ally where there are no teams.</summary>
    public required Color PartnerColor { get; init; }
    public required Color TargetColor { get; init; }

    private PlayerTeam Character => field ??= Get<PlayerTeam>();

    public override void OnUpdate()
    {
        var now = (Character.IsAlly, Character.IsQuarry);
        if (now == shown)
            return;
        shown = now;
        // A change of role on a living character clears the old icon at once, while a dead one's
        // gives way to DeathIcon, which stays for the icon's DestroyIn.
        item?.DestroyItem(immediate: Character.IsAlive);
        item =
            now.IsAlly ? Mark(AllyIcon, isOneTeamMode ? PartnerColor : Character.Side.GetTeamColor(), AllySize)
            : now.IsQuarry ? Mark(TargetIcon, TargetColor, TargetSize, ItemEffect.Pulsing)
            : null;
    }

    private kx_MiniMapItem Mark(Texture icon, Color color, float size, ItemEffect effect = ItemEffect.None) =>
        Entity.Add(
            new kx_MiniMapItem
            {
                Icon = icon,
                IconColor = color,
                DeathIcon = DeathIcon,
                Size = size,
                OffScreenSize = size * 0.7f,
                m_Effect = effect,
                InfoItem = Character.playerName,
            }
        );
}
