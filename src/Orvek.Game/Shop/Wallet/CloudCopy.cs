/*
 * Opens, reads, writes and deletes one currency's balance in a saved game. The methods are
 * routines that do their work only as they are run, and each leaves its outcome in
 * savedGame.Error, from which Failed and Balance are derived. Reading opens the saved game first,
 * while Write expects the caller to have run OpenToWrite.
 */
namespace Orvek.Game;

/// <summary>The saved game that holds one balance's copy. The player is alerted to whatever goes wrong with it.</summary>
public sealed class CloudCopy(Currency currency, bool resolveConflictsManually)
{
    private const string AlertTitle = "Alert";

    private readonly SavedGame savedGame = new(
        currency.CloudName,
        resolveConflictsManually ? (baseData, remoteData) => TakesRemote(currency, baseData, remoteData) : null
    );

    /// <summary>The balance at the last opening; none if that failed, or found the copy empty or damaged.</summary>
    public int? Balance => Failed ? null : SavedCoinData.Decode(savedGame.Data);

    /// <summary>
    /// Tells of the latest operation only, so it has to be checked before another one starts.
    /// </summary>
    public bool Failed => savedGame.Error != "";

    /// <summary>The last write arrived and met none from another device.</summary>
    public bool IsDelivered { get; private set; }

    private static Log Log => GameHost.Current.Log;

    public IEnumerator<Wait> Open()
    {
        yield return Wait.For(DoOpenSavedGame("There was a problem, please create a support ticket. Error: "));
        if (!Failed)
            Log.Info($"Alert Saved game: {savedGame.Name} is opened.");
    }

    public IEnumerator<Wait> OpenToWrite() =>
        DoOpenSavedGame("Couldn't write saved game data because it's failed to open with error: ");

    public IEnumerator<Wait> Read(Action<int> onRead)
    {
        // Chosen before the opening below, which may itself change IsOpen.
        var failure = savedGame.IsOpen
            ? "Saved game reading failed with error: "
            : "Couldn't read saved game data because it's failed to open with error: ";
        yield return Wait.For(DoOpenSavedGame(failure));
        // On a failure, or with data that does not decode, onRead is not called and the caller's
        // value stays as it was.
        if (Balance is { } balance)
            onRead(balance);
    }

    public IEnumerator<Wait> Write(int balance)
    {
        yield return Wait.For(savedGame.Write(SavedCoinData.Encode(balance)));
        // A write that succeeded but met another device's is logged as saved, yet does not count
        // as delivered.
        IsDelivered = !Failed && !savedGame.IsContested;
        if (Failed)
            Alert("Save game data failed with error: ");
        else
            Log.Info("Data Saved");
    }

    public IEnumerator<Wait> Delete()
    {
        yield return Wait.For(Open());
        // The wait differs by currency, 2 seconds for D-Orods and 3 for O-Coins, which keeps the
        // two deletions apart.
        yield return Wait.Seconds(currency.DeleteWait);
        yield return Wait.For(savedGame.Delete());
        if (Failed)
            Log.Warning(savedGame.Error);
    }

    private static bool TakesRemote(Currency currency, string baseData, string remoteData)
    {
        var (kept, remote) = (SavedCoinData.Decode(baseData), SavedCoinData.Decode(remoteData));
        Log.Info("Manually resolve conflict of saved game " + currency.CloudName);
        Log.Info(FormattableString.Invariant($"Base value {kept}; Remote value {remote}"));
        // The larger balance wins: 300 against a remote 500 takes the remote. A tie or an
        // unreadable remote keeps the base, and an unreadable base gives way.
        return kept is null || kept < remote;
    }

    private IEnumerator<Wait> DoOpenSavedGame(string failure)
    {
        yield return Wait.For(savedGame.Open());
        if (Failed)
            Alert(failure);
    }

    private void Alert(string message) =>
        GameHost.Current.Get<GameServices>().Alert(AlertTitle, message + savedGame.Error);
}
