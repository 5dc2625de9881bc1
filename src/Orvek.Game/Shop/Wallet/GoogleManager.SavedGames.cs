/*
 * Gives each balance its own CloudCopy and passes the menu's opening, reading, writing and
 * deleting on to it. What is read lands in kx_GameData, not in the device's balance. The routines
 * returned here must be run by the caller, whereas the two deletions start themselves.
 */
namespace Orvek.Game;

// The cloud copies of the D-Orod (N) and the O-Coin (O) balance.
public sealed partial class GoogleManager
{
    private const int SavedGamesListed = 5;

    public bool resolveConflictsManually { get; init; }

    /// <summary>
    /// Made on first use, when resolveConflictsManually has been set, and then reused, so that its
    /// error and delivery state carry over between calls.
    /// </summary>
    public CloudCopy selectedSavedGame => field ??= new(Currency.DOrod, resolveConflictsManually);
    public CloudCopy oSavedGame => field ??= new(Currency.OCoin, resolveConflictsManually);

    /// <summary>Opens the D-Orod copy.</summary>
    public IEnumerator<Wait> SaveNcoin() => selectedSavedGame.Open();

    /// <summary>Opens the O-Coin copy.</summary>
    public IEnumerator<Wait> SaveOcoin() => oSavedGame.Open();

    /// <summary>
    /// gNcoin keeps its former value if the copy cannot be read.
    /// </summary>
    public IEnumerator<Wait> ReadNSavedGame() => selectedSavedGame.Read(coins => kx_GameData.Instance.gNcoin = coins);

    public IEnumerator<Wait> ReadOSavedGame() => oSavedGame.Read(coins => kx_GameData.Instance.gOcoin = coins);

    public IEnumerator<Wait> WriteNSavedGame(int value) => selectedSavedGame.Write(value);

    public IEnumerator<Wait> WriteOSavedGame(int value) => oSavedGame.Write(value);

    public void DeleteNSavedGame() => Run(selectedSavedGame.Delete());

    public void DeleteOSavedGame() => Run(oSavedGame.Delete());

    public void ShowSavedGamesUI() =>
        Host.Get<GameServices>()
            .ShowSavePicker(
                new(
                    "Select Saved Game",
                    SavedGamesListed,
                    name => Log.Info("You selected saved game: " + name),
                    Log.Info
                )
            );

    public void ShowArchivement() => Host.Get<GameServices>().ShowAchievements();
}
