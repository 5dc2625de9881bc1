namespace Orvek.Game;

public sealed partial class kx_Lobby
{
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
        Run(GoogleManager.instance.CopyOf(currency).Push());
    }

    public void ShowBuyCoins() => ShopManager.instance.OpenBuyCoinsWindow();

    private static IEnumerator<Wait> PushAfterMatch(Currency currency)
    {
        yield return Wait.Seconds(currency.AfterMatchWait);
        yield return Wait.For(GoogleManager.instance.CopyOf(currency).Push());
    }

    private IEnumerator<Wait> PullBalances()
    {
        // While the menu says that the server is lost, the pulls' alerts would only say so again.
        while (Dialogs.DisconnectCauseUI.Window.Active)
            yield return Wait.NextFrame;
        Run(GoogleManager.instance.CopyOf(Currency.DOrod).Pull());
        Run(GoogleManager.instance.CopyOf(Currency.OCoin).Pull());
    }

    private void SettleAfterMatch()
    {
        GoogleManager.instance.ShowInter();
        Run(PushAfterMatch(Currency.DOrod));
        Run(PushAfterMatch(Currency.OCoin));
    }
}
