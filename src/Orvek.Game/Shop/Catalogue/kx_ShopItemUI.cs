namespace Orvek.Game;

/// <summary>One item in a list of a shop or of the inventory. Each list's template gives it the widgets it needs.</summary>
public sealed partial class kx_ShopItemUI : Component, IPointerListener
{
    public required Label NameText { get; init; }
    public required Picture Icon { get; init; }
    public Label? PriceText { get; init; }
    public Widget? previewButton { get; init; }

    /// <summary>None until the row has been <see cref="Set"/>.</summary>
    public kx_ShopItemData? Info { get; private set; }
    public ShopList? Shop { get; private set; }

    public bool isOwned => Info?.IsOwned == true;
    public bool IsPreviewed => Info is not null && ReferenceEquals(Shop?.infoPreviewData, Info);

    public void Set(ShopList shop, kx_ShopItemData item)
    {
        (Shop, Info, Entity.Name) = (shop, item, item.Ware.Name);
        (NameText.Text, Icon.Texture) = (item.Name, item.Icon);
        PriceText?.Text = item.PriceTag;
    }

    /// <summary>The row itself was pressed.</summary>
    public void PreviewButton() => Shop?.Pick(Info!);

    public void OnBuy() => Shop?.Offer(Info!);

    void IPointerListener.OnEnteredBy()
    {
        Shop?.Preview(Info!);
        previewButton?.Active = true;
        if (Shop is CharacterInventory && !secildi)
            ShowCustomizeButton(true);
    }

    void IPointerListener.OnLeftBy()
    {
        Shop?.PreviewPicked();
        previewButton?.Active = false;
        if (Shop is CharacterInventory)
            ShowCustomizeButton(false);
    }
}
