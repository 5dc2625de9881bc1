/*
 * Bans are downloaded on the first frame if the settings ask for ban detection, and are matched
 * against the device address that the sign-in screen holds. A match puts up the covering notice;
 * an empty list or no match releases the guest button, which the sign-in screen disables when it
 * is created. The list then stays in memory, so that CheckBanAccount can look up the login name
 * once a player has signed in. Any other reply goes to the status line and leaves the guest button
 * disabled.
 */
namespace Orvek.Game;

/// <summary>Fetches the bans on this device's address, and keeps whom they concern off the web sign-in screen.</summary>
public sealed class kx_BanSystem : Component
{
    private const float SecondsBeforeCheck = 1;

    private readonly List<BanUserInfo> BanList = [];

    public required Widget CheckingBanUI { get; init; }

    /// <summary>Covers the screen; nothing hides it again.</summary>
    public required Widget BannedUI { get; init; }
    public required Label BannedText { get; init; }

    private static kx_LoginPro Login => kx_LoginPro.Instance;

    /// <summary>Whether a ban in the list is on that login name; if so, the notice is shown.</summary>
    public bool CheckBanAccount(string username)
    {
        var index = BanList.FindIndex(ban => ban.User == username);
        if (index < 0)
            return false;

        OnBan(index);
        Log.Info("Ban detected!");
        return true;
    }

    protected override void OnFirstFrame()
    {
        if (kx_LoginProDataBase.Instance.DetectBan)
            Run(GetBanList);
        else
            Login.GuestButton.Interactable = true;
    }

    private IEnumerator<Wait> GetBanList()
    {
        CheckingBanUI.Active = true;
        yield return Wait.Seconds(SecondsBeforeCheck);
        var call = kx_LoginProDataBase.Instance.Post(kx_LoginProDataBase.URLType.BanList, new Form { { "typ", 0 } });
        yield return call.Answer;
        if (call.Says("result"))
        {
            foreach (var record in Records.Lines(call.Text))
            {
                // A record with fewer than four fields is skipped, and fields after the fourth are
                // ignored.
                if (record is [var user, var reason, var address, var by, ..])
                    BanList.Add(new BanUserInfo(user, reason, address, by));
            }

            CheckBan();
        }
        else if (call.Says("empty"))
        {
            Log.Info("Don't have banned users.");
            Login.GuestButton.Interactable = true;
        }
        else
        {
            Login.SetLogText($"Error: {Markup.Escape(call.Report())}");
        }

        // The checking cover stays up until the game data is cached, whatever the ban reply was.
        if (!kx_GameData.isDataCached)
            yield return Wait.For(kx_GameData.AsyncLoadData());
        CheckingBanUI.Active = false;
    }

    private void CheckBan()
    {
        // If several bans name this address, the last one in the list supplies the notice.
        var index = BanList.FindLastIndex(ban => ban.IP == Login.CurrentIp);
        if (index >= 0)
            OnBan(index);
        else
            Login.GuestButton.Interactable = true;
    }

    private void OnBan(int index) => (BannedText.Text, BannedUI.Active) = (BanList[index].Notice, true);

    /// <summary>One ban.</summary>
    public sealed record BanUserInfo(string User = "", string Reason = "", string IP = "", string BannedBy = "None")
    {
        /// <summary>What the banned player is told, as markup.</summary>
        public string Notice =>
            $"You has been permanently <b>banned</b> from the game due {Markup.Escape(Reason)} by {Markup.Escape(BannedBy)}.";
    }
}
