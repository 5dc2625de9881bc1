namespace Orvek.Game;

/// <summary>Keeps one balance and its cloud copy in step. Pulls and pushes take turns, and each waits for its answers.</summary>
public sealed class WalletCloudSync(Currency currency, bool resolveConflictsManually)
{
    private const float CompareWait = 2;
    private const string AlertTitle = "Alert";

    private readonly SavedGame savedGame = new(
        currency.CloudName,
        resolveConflictsManually ? (baseData, remoteData) => TakesRemote(currency, baseData, remoteData) : null
    );

    private bool isBusy;
    private bool isPushDue;

    private static Log Log => GameHost.Current.Log;
    private bool Failed => savedGame.Error != "";

    /// <summary>Adopts the cloud's balance if it is the larger.</summary>
    public IEnumerator<Wait> Pull() => InTurn(PullSteps(new CloudLedger(currency)));

    /// <summary>Writes the balance to the cloud. One that is still waiting to write carries later changes too.</summary>
    public IEnumerator<Wait> Push()
    {
        if (isPushDue)
            yield break;

        isPushDue = true;
        yield return Wait.For(InTurn(PushSteps(new CloudLedger(currency))));
    }

    private static bool TakesRemote(Currency currency, string baseData, string remoteData)
    {
        var (kept, remote) = (SavedCoinData.Decode(baseData), SavedCoinData.Decode(remoteData));
        Log.Info("Manually resolve conflict of saved game " + currency.CloudName);
        Log.Info(FormattableString.Invariant($"Base value {kept}; Remote value {remote}"));
        return kept is null || kept < remote;
    }

    private IEnumerator<Wait> InTurn(IEnumerator<Wait> steps)
    {
        while (isBusy)
            yield return Wait.NextFrame;
        isBusy = true;
        yield return Wait.For(steps);
        isBusy = false;
    }

    private IEnumerator<Wait> PullSteps(CloudLedger ledger)
    {
        yield return Wait.Seconds(currency.OpenWait);
        yield return Wait.For(Open());
        yield return Wait.Seconds(currency.ReadWait);
        yield return Wait.For(Read());
        yield return Wait.Seconds(CompareWait);
        Adopt(ledger);
    }

    private IEnumerator<Wait> PushSteps(CloudLedger ledger)
    {
        yield return Wait.For(Open());
        yield return Wait.Seconds(currency.PushWait);

        // Nothing is written over a copy that has not been read.
        yield return Wait.For(savedGame.Open());
        isPushDue = false;
        if (AlertIfFailed("Couldn't write saved game data because it's failed to open with error: "))
            yield break;

        Adopt(ledger);
        yield return Wait.For(savedGame.Write(SavedCoinData.Encode(ledger.Send())));
        if (AlertIfFailed("Save game data failed with error: "))
            yield break;

        Log.Info("Data Saved");
        if (!savedGame.IsContested)
            ledger.Confirm();
        yield return Wait.For(Read());
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.For(savedGame.Open());
        if (!AlertIfFailed("There was a problem, please create a support ticket. Error: "))
            Log.Info($"Alert Saved game: {savedGame.Name} is opened.");
    }

    private IEnumerator<Wait> Read()
    {
        var failure = savedGame.IsOpen
            ? "Saved game reading failed with error: "
            : "Couldn't read saved game data because it's failed to open with error: ";
        yield return Wait.For(savedGame.Open());
        if (AlertIfFailed(failure) || SavedCoinData.Decode(savedGame.Data) is not { } copy)
            yield break;

        if (currency == Currency.DOrod)
            kx_GameData.Instance.gNcoin = copy;
        else
            kx_GameData.Instance.gOcoin = copy;
    }

    private void Adopt(CloudLedger ledger)
    {
        if (!Failed && SavedCoinData.Decode(savedGame.Data) is { } copy)
            ledger.Adopt(copy);
        kx_Lobby.Instance.UpdateCoinsText();
    }

    private bool AlertIfFailed(string message)
    {
        if (Failed)
            GameHost.Current.Get<GameServices>().Alert(AlertTitle, message + savedGame.Error);
        return Failed;
    }
}
