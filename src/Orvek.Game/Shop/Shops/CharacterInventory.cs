namespace Orvek.Game;

/// <summary>The outfit items that the player owns, to put on and take off.</summary>
public sealed class CharacterInventory : ShopList
{
    public required Widget ListPanel { get; init; }

    protected override IEnumerable<(kx_ShopItemData, Widget)> BuildData() =>
        kx_ShopItemData.CharacterSkins.Where(item => item.IsOwned).Select(item => (item, ListPanel));
}
