using static System.FormattableString;

namespace Orvek.Game;

/// <summary>The results panel: it ends the match for the local player, pays the reward once, and leads to the menu.</summary>
public sealed class PlayerFinish : kx_NetworkHelper
{
    private const int AutoLeaveSeconds = 60;
    private const float BannerSeconds = 5;

    private int secondsToLeave;
    private bool rewardPaid;

    /// <summary>Fixed at the first finish: the time spent on the results earns nothing.</summary>
    private int? secondsPlayed;

    /// <summary>Raised once, when the results are first worked out.</summary>
    public event Action<MatchResult>? Finished;

    public static PlayerFinish instance => GameHost.Current.Scene.Get<PlayerFinish>();

    public required Widget Content { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Label MesajText { get; init; }
    public required Label KillsText { get; init; }
    public required Label DeathsText { get; init; }
    public required Label ScoreText { get; init; }
    public required Label KDRText { get; init; }
    public required Label TimePlayedText { get; init; }
    public required Label WinScoreText { get; init; }
    public required Label HeadshotsText { get; init; }
    public required Label TotalScoreText { get; init; }
    public required Label CoinsText { get; init; }

    /// <summary>Drains until the automatic leave.</summary>
    public required FillBar LeaveBar { get; init; }

    public bool isFinish { get; private set; }

    /// <summary>The local player has won. The target mode sets it before it calls <see cref="GameFinish"/>.</summary>
    public bool winner { get; set; }

    private static kx_UIReferences UIReferences => kx_UIReferences.Instance;

    public void GameFinish()
    {
        if (!isConnected)
            return;

        kx_EventHandler.OnRoundEndEvent();
        if (!isFinish)
            kx_RoomMenu.Instance.Finish();
        isFinish = true;

        // For one who is out of the match, nothing else follows the kill camera.
        if (kx_GameManager.Instance.OurPlayer is null)
            kx_GameManager.Instance.DestroyPlayer(ActiveCamera: true);
        CollectData();
    }

    /// <summary>Works out and shows the results, and pays the reward if it has not been paid.</summary>
    public void CollectData()
    {
        AnnounceOutcome();
        var (me, manager, data) = (Network.Me, kx_GameManager.Instance, kx_GameData.Instance);
        var result = new MatchResult(
            me.GetKills(),
            me.GetDeaths(),
            me.GetPlayerScore(),
            manager.Headshots,
            secondsPlayed ??= manager.isEnterinGamePlay ? (int)MathF.Round(manager.PlayedTime) : 0,
            winner,
            data.ScoreReward
        );
        var coins = result.Coins(data.VirtualCoins.CoinScoreValue);
        Fill(result, coins);
        if (coins > 0 && !rewardPaid)
        {
            rewardPaid = true;
            data.VirtualCoins.SetOcoinLocal(coins);
        }

        var listeners = Finished;
        Finished = null;
        listeners?.Invoke(result);
        Show();
    }

    /// <summary>Shows the panel, and starts the wait for the automatic leave anew.</summary>
    public void Show()
    {
        if (!kx_RoomMenu.Instance.SpectatorMode)
            Content.Active = true;
        secondsToLeave = AutoLeaveSeconds + 1;
        Cancel(CountDown);
        Repeat(CountDown, 1, 1);
        CountDown();
    }

    public void GoToLobby()
    {
        CancelAll();
        kx_GameData.Instance.gotoMenu = true;
        kx_RoomMenu.Instance.LeftOfRoom();
    }

    /// <summary>Puts the results away and lets the player fly over the map.</summary>
    public void Spectator()
    {
        // The banner counts down to the automatic leave, which would otherwise come unannounced.
        Cancel(HideBanner);
        (Content.Active, UIReferences.FinalUI.Active) = (false, true);
        kx_RoomMenu.Instance.OnSpectator(true);
    }

    /// <summary>Returns from <see cref="Spectator"/>.</summary>
    public void BackToResults()
    {
        kx_RoomMenu.Instance.OnSpectator(false);
        Content.Active = true;
    }

    protected override void OnCreated() => Content.Active = false;

    private void AnnounceOutcome()
    {
        var rules = kx_RoomSettings.Instance;
        if (isOneTeamMode)
        {
            if (SceneNames.IsTimed(Scene.Name))
                winner |= rules.HasLeader && rules.Leader.IsLocal;
            else
                UIReferences.SetFinalText(RoundStyle.OneMacht, winner: null);
            MesajText.Text = kx_Localization.Instance.GetText(winner ? TextNumbers.MatchWon : TextNumbers.MatchLost);
            Schedule(HideBanner, BannerSeconds);
        }
        else if (rules.LeadingTeam != Team.None && rules.LeadingTeam == Network.Me.GetPlayerTeam())
        {
            winner = true;
            MesajText.Text = rules.LeadingTeam == Team.Delta ? "ALFA TEAM WON" : "BRAVO TEAM WON";
        }
        else
        {
            MesajText.Text = kx_Localization.Instance.GetText("match.over");
        }
    }

    private void Fill(MatchResult result, int coins)
    {
        var time = kx_UtilityHelper.GetTimeFormat(result.Seconds / 60, result.Seconds % 60);
        PlayerNameText.Text = Network.NickName;
        KillsText.Text = Count(kx_GameTexts.Kills, result.Kills);
        DeathsText.Text = Count(kx_GameTexts.Deaths, result.Deaths);
        ScoreText.Text = Count(kx_GameTexts.Score, result.Score - result.HeadshotScore);
        WinScoreText.Text = Invariant($"Win Match: +{result.WinScore}");
        KDRText.Text = Invariant($"{result.Kdr}\n<size=10>KDR</size>");
        TimePlayedText.Text = Bonus(kx_GameTexts.TimePlayed, time, result.TimeScore);
        HeadshotsText.Text = Bonus(kx_GameTexts.HeadShot, result.Headshots, result.HeadshotScore);
        TotalScoreText.Text = Invariant($"{result.Total}\n<size=9>{kx_GameTexts.TotalScore.ToUpperInvariant()}</size>");
        CoinsText.Text = Invariant($"+{coins}\n<size=9>COINS</size>");

        static string Count(string name, int value) => Invariant($"{name.ToUpperInvariant()}: <b>{value}</b>");

        static string Bonus(string name, object value, int score) =>
            Invariant($"{name.ToUpperInvariant()} <b>{value}</b> +{score}");
    }

    private void CountDown()
    {
        UIReferences.SetCountDown(--secondsToLeave);
        LeaveBar.Value = (float)secondsToLeave / AutoLeaveSeconds;
        if (secondsToLeave == 0)
            GoToLobby();
    }

    private static void HideBanner() => UIReferences.FinalUI.Active = false;
}
