namespace Orvek.Game;

/// <summary>
/// Remembers how much of this device's earning and spending a cloud copy has been told of, so that adopting the copy
/// neither takes back the one nor refunds the other. Each account, and the guest, has a copy and a ledger of their own.
/// </summary>
internal sealed class CloudLedger
{
    private readonly Currency currency;
    private readonly string toldKey;
    private readonly string sentKey;
    private readonly string sentTurnoverKey;

    public CloudLedger(Currency currency)
    {
        var keeper =
            GameHost.Current.Web.Token == ""
                ? "guest"
                : $"{(LoginSystem.AccountSignedIn ? "account" : "web")}.{kx_GameData.Instance.userName.ToLowerInvariant()}";
        this.currency = currency;
        toldKey = $"{currency.Key}.told.{keeper}";
        sentKey = $"{currency.Key}.sent.{keeper}";
        sentTurnoverKey = $"{currency.Key}.sentTurnover.{keeper}";
        if (!Prefs.Has(toldKey))
            Prefs.SetInt(toldKey, currency.Turnover);
    }

    private static Preferences Prefs => GameHost.Current.Prefs;

    /// <summary>Takes up the copy's balance, with the changes it has not been told of, if that is more than the device's.</summary>
    public void Adopt(int copy)
    {
        // A write may have arrived although its answer never did.
        if (Prefs.Has(sentKey) && Prefs.GetInt(sentKey) == copy)
            Confirm();

        var untold = unchecked(currency.Turnover - Prefs.GetInt(toldKey));
        var balance = int.CreateSaturating((long)copy + untold);
        if (balance > currency.Balance)
            Prefs.SetInt(currency.Key, balance);
    }

    /// <summary>Notes that the balance is about to be written, and returns it.</summary>
    public int Send()
    {
        Prefs.SetInt(sentKey, currency.Balance);
        Prefs.SetInt(sentTurnoverKey, currency.Turnover);
        return currency.Balance;
    }

    /// <summary>What was sent last is now the copy.</summary>
    public void Confirm()
    {
        Prefs.SetInt(toldKey, Prefs.GetInt(sentTurnoverKey));
        Prefs.Delete(sentKey);
        Prefs.Delete(sentTurnoverKey);
    }
}
