namespace Orvek.Game;

/// <summary>The window in which a skin is looked at closely and, in the skin shop, bought.</summary>
public sealed class PreviewPanel : Component
{
    public required ItemPreview Details { get; init; }
    public required Widget closeButton { get; init; }
    public Widget? buyButton { get; init; }

    // What shows once the skin has been bought
    public Widget? buyWindowButton { get; init; }
    public Widget? buyText { get; init; }

    public void Show(kx_ShopItemData item)
    {
        Details.Show(item, item.PriceTag);
        ShowBought(false);
        Entity.Active = true;
    }

    public void BuySkin() => SkinShop.Instance.BuyCurrent();

    public void ShowBought(bool bought)
    {
        closeButton.Active = !bought;
        buyButton?.Active = !bought;
        Details.PriceText?.Active = !bought;
        buyWindowButton?.Active = bought;
        buyText?.Active = bought;
    }
}
