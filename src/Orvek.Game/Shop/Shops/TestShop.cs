/*
 * Lists the weapons the player does not own and takes one of them through preview, buy window and
 * confirmation. PreviewItem stores the item in previewData, BuyCurrent hands it to
 * ShopManager.Sell, and ShowBought runs only once the purchase is stored. ChangeCategory sets the
 * filter that BuildData applies when the list is built again.
 */
namespace Orvek.Game;

/// <summary>The weapon shop: it sells the weapons that the player does not own.</summary>
public sealed class TestShop : ShopList
{
    private ShopItemType sortByType = ShopItemType.None;

    /// <summary>The item in the buy window.</summary>
    private kx_ShopItemData? previewData;

    public static TestShop Instance => GameHost.Current.Scene.Get<TestShop>();

    public required Widget ListPanel { get; init; }
    public required DropDown catDropDown { get; init; }
    public required ItemPreview Details { get; init; }
    public required Widget BuyWindow { get; init; }
    public required ItemPreview BuyDetails { get; init; }
    public required Widget PurchaseAnimationUI { get; init; }
    public required ItemPreview Confirmation { get; init; }

    private static kx_ShopData Settings => kx_ShopData.Instance;

    public override void Preview(kx_ShopItemData item)
    {
        base.Preview(item);
        Details.Show(item, Currency.Of(item.Ware)?.Amount(item.Price) ?? "");
    }

    public override void Offer(kx_ShopItemData item)
    {
        Pick(item);
        ShowCurrentPreview();
    }

    /// <summary>Takes the previewed item into the buy window.</summary>
    public void ShowCurrentPreview()
    {
        if (infoPreviewData is { } item)
            PreviewItem(item);
    }

    public void PreviewItem(kx_ShopItemData item)
    {
        previewData = item;
        // D-Orods are matched first, as in Currency.Of, so an item priced in both shows the
        // currency that Sell will charge.
        var price = item.Ware switch
        {
            { nCoin: true } => FormattableString.Invariant($"D-Orod {item.Price} "),
            { oCoin: true } => FormattableString.Invariant($"O-Coin {item.Price}"),
            _ => "",
        };
        BuyDetails.Show(item, price);
        BuyWindow.Active = true;
        ShopManager.instance.BuyButton();
    }

    public void BuyCurrent()
    {
        // The callback holds this item itself, because it runs after the save and previewData may
        // have changed by then.
        if (previewData is { } item)
            ShopManager.instance.Sell(item.Ware, () => ShowBought(item));
    }

    private void ShowBought(kx_ShopItemData item)
    {
        InstanceItems();
        Confirmation.Show(item);
        // Closes only the buy windows: the page stays hidden behind the confirmation until
        // BuyMenuComfirmKapat brings it back.
        ShopManager.instance.BuyMenuKapat();
        PurchaseAnimationUI.Active = true;
    }

    /// <summary>0 is every kind, and the categories follow.</summary>
    public void ChangeCategory(int categoryID)
    {
        // Choice 3 means categorys[2], since "ALL" takes place 0; the options built in OnEnabled
        // must keep this order.
        sortByType = categoryID == 0 ? ShopItemType.None : Settings.categorys[categoryID - 1].itemType;
        InstanceItems();
    }

    /// <summary>
    /// Items priced at 0 are listed only if ShowFreeItems is set, and a filter of None lets every
    /// type through.
    /// </summary>
    protected override IEnumerable<(kx_ShopItemData, Widget)> BuildData() =>
        from item in kx_ShopItemData.Weapons
        where !item.IsOwned && (item.Price > 0 || Settings.ShowFreeItems)
        where sortByType == ShopItemType.None || sortByType == item.Type
        select (item, ListPanel);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var texts = kx_Localization.Instance;
        catDropDown.Options =
        [
            "ALL",
            .. Settings.categorys.Select(category =>
                Casing.Upper(texts.GetText(category.Name), texts.GetCurrentLanguage.Code)
            ),
        ];
    }
}
