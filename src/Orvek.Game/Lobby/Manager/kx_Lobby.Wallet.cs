namespace Orvek.Game;

// The two balances: showing them, and when they are pulled from the cloud and pushed to it.
public sealed partial class kx_Lobby
{
    private static GoogleManager Cloud => GoogleManager.instance;

    private WalletCloudSync NcoinSync =>
        field ??= new(
            Currency.DOrod,
            Get<Safekeeping>(),
            Cloud.selectedSavedGame,
            Cloud.SaveNcoin,
            Cloud.ReadNSavedGame,
            Data.VirtualCoins.SetUserCoin
        );

    private WalletCloudSync OcoinSync =>
        field ??= new(
            Currency.OCoin,
            Get<Safekeeping>(),
            Cloud.oSavedGame,
            Cloud.SaveOcoin,
            Cloud.ReadOSavedGame,
            Data.VirtualCoins.SeOCoin
        );

    /// <summary>Shows the two balances as they are stored now, in the top bar and in the shop.</summary>
    public void UpdateCoinsText()
    {
        NCoinsText.Show(Data.VirtualCoins.UserCoins);
        OCoinsText.Show(Data.VirtualCoins.Ocoin);
        ShopManager.instance.UpdateText();
    }

    /// <summary>Earns or spends in the menu: stores the change, shows it and pushes it to the cloud.</summary>
    public void ChangeBalance(Currency currency, int coins)
    {
        currency.Add(coins);
        UpdateCoinsText();
        if (currency == Currency.DOrod)
            SetNcoin();
        else
            SetOcoin();
    }

    /// <summary>Pushes the D-Orod balance.</summary>
    public void SetNcoin() => Run(NcoinSync.Push());

    /// <summary>Pushes the O-Coin balance.</summary>
    public void SetOcoin() => Run(OcoinSync.Push());

    /// <summary>Pulls the D-Orod balance.</summary>
    public void LoadNCoin() => Run(NcoinSync.Pull());

    /// <summary>Pulls the O-Coin balance.</summary>
    public void LoadOCoin() => Run(OcoinSync.Pull());

    public void ShowBuyCoins() => ShopManager.instance.OpenBuyCoinsWindow();

    private void SaveNcoin() => Schedule(SetNcoin, Currency.DOrod.AfterMatchWait);

    private void SaveOcoin() => Schedule(SetOcoin, Currency.OCoin.AfterMatchWait);

    private IEnumerator<Wait> PullBalances()
    {
        // While the menu says that the server is lost, the pulls' alerts would only say so again.
        while (Dialogs.DisconnectCauseUI.Window.Active)
            yield return Wait.NextFrame;
        LoadNCoin();
        LoadOCoin();
    }

    private void SettleAfterMatch()
    {
        Cloud.ShowInter();
        SaveNcoin();
        SaveOcoin();
    }
}
