/*
 * Stores the account's statistics, play time, coins and nickname with the back office. The public
 * methods do nothing to store without a Member, and otherwise run a coroutine that sends a form
 * through Store, waits, and checks the reply with IsConfirmed. Play time and coins change in the
 * local record only after that check, whereas match totals are added first and then sent whole. A
 * confirmed save ends in FireUpdateData.
 */
using static Orvek.Game.kx_LoginProDataBase;

namespace Orvek.Game;

public sealed partial class kx_DataBase
{
    // The operations of the DataBase script, by its field "typ".
    private const int StatisticsType = 1;
    private const int PlayTimeType = 3;
    private const int NicknameType = 4;
    private const int CoinsType = 6;

    /// <summary>
    /// True while SaveStatistics waits. Other kinds of save don't look at it.
    /// </summary>
    private bool isSavingData;

    /// <summary>When the play time now being counted began; 0 while none is.</summary>
    private float StartPlayTime;

    /// <summary>Adds to the record's totals, and stores them.</summary>
    public void SaveData(int score, int kills, int deaths)
    {
        // Added even while a save is under way. Since totals are sent and not differences, nothing
        // is lost by skipping a request: the next save includes these points.
        Member?.SetNewData(score, kills, deaths);
        SaveData();
    }

    /// <summary>Stores the totals, unless a save is under way: the next one then carries them.</summary>
    public void SaveData()
    {
        if (Member is { } user && !isSavingData)
            Run(SaveStatistics(user));
    }

    public void RecordTime()
    {
        StartPlayTime = Clock.Now;
        Log.Info($"Start track play time on : {StartPlayTime}");
    }

    /// <summary>Stores the time since <see cref="RecordTime"/>, once.</summary>
    public void StopAndSaveTime()
    {
        // The cast drops the fraction, so 90.9 seconds are stored as 90.
        if (Member is { } user && StartPlayTime > 0)
            Run(SavePlayTime(user, (int)(Clock.Now - StartPlayTime)));
        // Marks the counting as over, so that a second call without RecordTime doesn't store the
        // same time twice.
        StartPlayTime = 0;
    }

    public void SavenNewCoins(int newCoins)
    {
        if (Member is { } user && newCoins > 0)
            SavenAllCoins(user.Coins + newCoins);
    }

    /// <summary>Whether the balance covers the amount. The record changes when the back office confirms.</summary>
    public bool SubtractCoins(int coins)
    {
        if (Member is not { } user)
            return false;

        if (coins > user.Coins)
        {
            Log.Warning("User wallet can't be negative, coins will not be saved!.");
            return false;
        }

        // The new balance is sent, not the difference: 50 less 20 sends 30. True therefore means
        // that the request was started, not that it was confirmed.
        SavenAllCoins(user.Coins - coins);
        return true;
    }

    public void SavenAllCoins(int coins)
    {
        if (Member is { } user)
            Run(SaveCoins(user, coins));
    }

    /// <summary>Asks for a new nickname; the back office checks the password.</summary>
    public WebCall SendNickname(string nick, string password)
    {
        var name = LocalUser?.LoginName ?? "";
        return Store(
            new Form
            {
                { "name", name },
                { "nick", nick },
                { "password", password },
            },
            NicknameType,
            name
        );
    }

    /// <summary>
    /// Adds the operation number and a signature over the login name, so callers add neither. The
    /// signature uses the login name even where the form's "name" holds something else, as
    /// SaveCoins does with the ID.
    /// </summary>
    private static WebCall Store(Form form, int type, string loginName)
    {
        form.Add("typ", type);
        form.Add("hash", Data.Sign(loginName));
        return Data.Post(URLType.DataBase, form);
    }

    /// <summary>
    /// The token differs by operation and must open the reply. Anything else is logged here, so
    /// callers can simply stop.
    /// </summary>
    private static bool IsConfirmed(WebCall call, string token)
    {
        if (!call.Says(token))
            call.Report();
        return call.Says(token);
    }

    private IEnumerator<Wait> SaveStatistics(LoginUserInfo user)
    {
        var form = user.AddData([]);
        form.Add("name", user.LoginName);
        var call = Store(form, StatisticsType, user.LoginName);
        isSavingData = true;
        yield return call.Answer;
        isSavingData = false;
        if (!IsConfirmed(call, "success"))
            yield break;

        Log.Info("User data save!");
        FireUpdateData();
    }

    /// <summary>
    /// Sends only the seconds of this stretch, unlike the statistics, and adds the same number to
    /// the local total once confirmed.
    /// </summary>
    private IEnumerator<Wait> SavePlayTime(LoginUserInfo user, int seconds)
    {
        var call = Store(
            new Form { { "playTime", seconds }, { "name", user.LoginName } },
            PlayTimeType,
            user.LoginName
        );
        yield return call.Answer;
        if (!IsConfirmed(call, "successpt"))
            yield break;

        user.PlayTime += seconds;
        Log.Info(call.Text);
        Log.Info($"Save Time: {seconds} Total Play Time: {kx_DataBaseUtils.TimeFormat(user.PlayTime)}");
        FireUpdateData();
    }

    private IEnumerator<Wait> SaveCoins(LoginUserInfo user, int coins)
    {
        var call = Store(new Form { { "coins", coins }, { "name", user.ID } }, CoinsType, user.LoginName);
        yield return call.Answer;
        if (!IsConfirmed(call, "save"))
            yield break;

        // Takes the amount that was sent, so the record matches what the back office has just
        // confirmed.
        user.Coins = coins;
        Log.Info("Player coins store successfully!");
        FireUpdateData();
    }
}
