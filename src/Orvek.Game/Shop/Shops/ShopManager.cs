namespace Orvek.Game;

/// <summary>So many O-Coins for so many D-Orods.</summary>
public sealed record ExchangePack(int Paid, int Received);

/// <summary>The shop menu: its pages, its dialogs, its till and the exchange.</summary>
public sealed class ShopManager : Component
{
    public const int SkinPage = 1;
    public const int ExchangePage = 4;

    public static IReadOnlyList<ExchangePack> Packs { get; } =
    [new(500, 10000), new(1500, 25000), new(2500, 52000), new(3500, 75500)];

    public static ShopManager instance => GameHost.Current.Scene.Get<ShopManager>();

    /// <summary>The shop's place among the main menu's windows.</summary>
    public required int MenuWindow { get; init; }
    public required IReadOnlyList<Widget> menuList { get; init; }

    /// <summary>The windows in which an item is looked at or bought.</summary>
    public required IReadOnlyList<Widget> buyMenuList { get; init; }

    /// <summary>Says that a weapon has been bought.</summary>
    public required Widget Confirmation { get; init; }
    public required Widget shopView { get; init; }
    public required Widget SkinshopView { get; init; }
    public required Label nCoinText { get; init; }
    public required Label oCoinText { get; init; }

    /// <summary>Says that a balance is too low, and what it would have to be.</summary>
    public required Notice NoCoinsWindow { get; init; }

    /// <summary>Says that a purchase could not be stored, and so was not made.</summary>
    public required Notice NotKeptWindow { get; init; }
    public Sound? PurchaseSound { get; init; }
    public Sound? RefusalSound { get; init; }

    public void MenuAc(int index)
    {
        foreach (var (place, page) in menuList.Index())
            page.Active = place == index;
    }

    public void UpdateText()
    {
        nCoinText.Text = Currency.DOrod.Amount(Currency.DOrod.Balance);
        oCoinText.Text = Currency.OCoin.Amount(Currency.OCoin.Balance);
    }

    /// <summary>Clears the page for a buy window.</summary>
    public void BuyButton() => shopView.Active = SkinshopView.Active = false;

    /// <summary>Closes the buy window, and brings the page back.</summary>
    public void CancelButton()
    {
        BuyMenuKapat();
        shopView.Active = SkinshopView.Active = true;
    }

    /// <summary>Closes the buy window.</summary>
    public void BuyMenuKapat()
    {
        foreach (var dialog in buyMenuList)
            dialog.Active = false;
    }

    /// <summary>Closes the confirmation of a purchase, and brings the page back.</summary>
    public void BuyMenuComfirmKapat()
    {
        Confirmation.Active = false;
        CancelButton();
    }

    /// <summary>Goes from the refusal to the exchange.</summary>
    public void NoCoinWindowClose()
    {
        NoCoinsWindow.Hide();
        MenuAc(ExchangePage);
    }

    /// <summary>Goes to the exchange, from anywhere in the main menu.</summary>
    public void OpenBuyCoinsWindow()
    {
        MenuAc(ExchangePage);
        MenuManager.Instance.MenuSelect(MenuWindow);
    }

    /// <summary>Exchanges O-Coins for D-Orods. The balance must be above the price.</summary>
    public void BuyNCoinPack(int pack)
    {
        if (Packs.ElementAtOrDefault(pack) is not { } offer || !Covers(Currency.OCoin, offer.Paid + 1))
            return;

        Exchange(offer.Received, -offer.Paid);
        Keep(() => PurchaseSound?.Play(), () => Exchange(-offer.Received, offer.Paid));
    }

    /// <summary>
    /// Charges for an item and gives it, and once that is stored tells <paramref name="sold"/>. One priced in both
    /// currencies needs both, and costs only D-Orods.
    /// </summary>
    public void Sell(IWare ware, Action sold)
    {
        if (
            ware.unlock
            || ware.nCoin && !Covers(Currency.DOrod, ware.Price)
            || ware.oCoin && !Covers(Currency.OCoin, ware.Price)
        )
            return;

        var currency = Currency.Of(ware);
        Ownership.Grant(ware);
        if (currency is not null)
            kx_Lobby.Instance.ChangeBalance(currency, -ware.Price);
        Keep(
            () =>
            {
                Log.Info("Purchase successfully");
                PurchaseSound?.Play();
                sold();
            },
            () =>
            {
                Ownership.Revoke(ware);
                if (currency is not null)
                    kx_Lobby.Instance.ChangeBalance(currency, ware.Price);
            }
        );
    }

    /// <summary>
    /// Waits until what has just been charged and given is stored. If it cannot be, it is taken back by
    /// <paramref name="undo"/> and the player is told, so that nothing is called bought that a restart would lose.
    /// </summary>
    public void Keep(Action kept, Action undo) =>
        Scene
            .Get<Safekeeping>()
            .Keep(
                kept,
                () =>
                {
                    undo();
                    Log.Warning(
                        $"A purchase was taken back, since the preferences could not be saved: {Host.Prefs.Problem}"
                    );
                },
                Refuse
            );

    /// <summary>Whether a balance is enough. If it is not, the player is told.</summary>
    public bool Covers(Currency currency, int needed)
    {
        if (currency.Balance >= needed)
            return true;

        CancelButton();
        NoCoinsWindow.Show(
            kx_Localization.Instance.Format("shop.noCoins.needed", currency.Amount(needed), currency.Balance)
        );
        RefusalSound?.Play();
        return false;
    }

    protected override void OnCreated() => MenuAc(0);

    private static void Exchange(int dOrods, int oCoins)
    {
        kx_Lobby.Instance.ChangeBalance(Currency.DOrod, dOrods);
        kx_Lobby.Instance.ChangeBalance(Currency.OCoin, oCoins);
    }

    /// <summary>Tells the player that a purchase could not be stored, and so was not made.</summary>
    private void Refuse()
    {
        CancelButton();
        NotKeptWindow.Show(kx_Localization.Instance.GetText("shop.notKept.why"));
        RefusalSound?.Play();
    }
}
