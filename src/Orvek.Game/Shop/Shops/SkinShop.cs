namespace Orvek.Game;

/// <summary>The skin shop: it sells the weapon skins and outfit items that the player does not own.</summary>
public sealed class SkinShop : ShopList
{
    /// <summary>The item in the preview panel.</summary>
    private kx_ShopItemData? previewData;

    public static SkinShop Instance => GameHost.Current.Scene.Get<SkinShop>();

    /// <summary>The lists of weapon skins. A skin whose gun type has none is not sold.</summary>
    public required IReadOnlyDictionary<GunType, Widget> GunListPanels { get; init; }
    public required Widget characterListPanel { get; init; }
    public required PreviewPanel previewPanel { get; init; }

    public override void Pick(kx_ShopItemData item)
    {
        Preview(previewData = item);
        previewPanel.Show(item);
    }

    public override void Offer(kx_ShopItemData item)
    {
        Pick(item);
        ShopManager.instance.BuyButton();
    }

    public void BuyCurrent()
    {
        if (previewData is not null)
            ShopManager.instance.Sell(previewData.Ware, ShowBought);
    }

    private void ShowBought()
    {
        InstanceItems();
        previewPanel.ShowBought(true);
    }

    protected override IEnumerable<(kx_ShopItemData, Widget)> BuildData() =>
        from item in kx_ShopItemData.GunSkins.Concat(kx_ShopItemData.CharacterSkins)
        let panel = item.Type == ShopItemType.Camo ? GunListPanels.GetValueOrDefault(item.gunType) : characterListPanel
        where !item.IsOwned && panel is not null
        select (item, panel);
}
