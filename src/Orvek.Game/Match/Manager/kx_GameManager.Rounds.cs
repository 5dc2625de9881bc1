namespace Orvek.Game;

// The rounds of the target mode. The master keeps time, but each step takes effect only when the server brings it to
// everyone, so all clients are in one phase and any of them can carry on as master.
public sealed partial class kx_GameManager
{
    public const float RoundSeconds = 60;

    private const float OpeningSeconds = 30;
    private const float PreparingSeconds = 5;
    private const float LongCountdown = 10;
    private const float ShortCountdown = 5;

    /// <summary>A call older than this is being replayed for a player who came later.</summary>
    private const float ReplayAge = 2;

    private float currCountdownValue = LongCountdown;
    private float gameCountDown = RoundSeconds;
    private float pickTime;

    /// <summary>The countdown's tick.</summary>
    public Sound? gersiSayimClip { get; init; }

    /// <summary>Tells those who are not the target that the hunt is on.</summary>
    public Sound? HuntClip { get; init; }

    public HuntPhase Phase { get; private set; }

    /// <summary>About how long it is until the next target is chosen.</summary>
    public float SecondsToPick => Math.Max(pickTime - Clock.Now, 0);

    /// <summary>A pre-round countdown is due or running.</summary>
    private bool sayacDevam => Phase == HuntPhase.Preparing;
    private bool InPairs => Scene.Name == SceneNames.Duo;
    private float PreRoundWait => InPairs ? 15 : 10;
    private bool IsReplay => Network.ServerTime - Network.Caller.SentAt > ReplayAge;

    private static To Everyone => To.AllInServerOrder.Buffered;
    private static kx_PlayerUIBank Bank => kx_UIReferences.Instance.PlayerUI;
    private static kx_Localization Texts => kx_Localization.Instance;

    public static string FormatTime(float seconds) =>
        kx_UtilityHelper.GetTimeFormat(MathF.Floor(seconds / 60), MathF.Floor(seconds % 60));

    /// <summary>Ends the opening wait, unless the master's calls have ended it already.</summary>
    public void HedefUyari()
    {
        if (Phase == HuntPhase.Opening)
            Prepare(TextNumbers.TargetAboutToStart, LongCountdown);
    }

    /// <summary>Ends the round early if none of its targets is alive.</summary>
    public void PlayerSonDurum() => EndRoundWithoutTargets(TextNumbers.TargetAllDead);

    /// <summary>A bot of that pair has died.</summary>
    public void SecondTargetBot(int pair) => SecondTargetPlayer(pair);

    /// <summary>A player of that pair has died.</summary>
    public void SecondTargetPlayer(int pair)
    {
        if (pair == managerteamId)
            PlayerSonDurum();
    }

    private void OpenTargetMode()
    {
        killSteakObject.Active = false;
        Network.Room?.Properties.Set(PropertiesKeys.OpeningKey, OpeningSeconds);
        if (Phase != HuntPhase.Opening)
            return;

        ShowRoundTime(RoundSeconds);
        pickTime = Clock.Now + OpeningSeconds + PreparingSeconds + PreRoundWait + LongCountdown - 1;
        Schedule(HedefUyari, OpeningSeconds);
    }

    private void ResumeUnderNewMaster()
    {
        Cancel(Say);
        if (sayacDevam)
            RestartPreparation();
    }

    private void EndRoundWithoutTargets(int alert)
    {
        if (!IsHunting || bootHedef is not null)
            return;

        Prepare(alert, ShortCountdown);
        (Bank.TimeText.Text, Bank.timeBar.Value) = (FormatTime(0), 1);
    }

    private void Prepare(int alert, float ticks)
    {
        StopRound(HuntPhase.Preparing);
        Alert(Texts.GetText(alert));
        currCountdownValue = ticks;
        RestartPreparation();
    }

    private void RestartPreparation()
    {
        pickTime = Clock.Now + PreparingSeconds + PreRoundWait + currCountdownValue - 1;
        Stop(HedefSec);
        Run(HedefSec);
    }

    private void StopRound(HuntPhase next)
    {
        (Phase, announced, gameCountDown) = (next, null, RoundSeconds);
        Cancel(GameTime);
        Cancel(Say);
        Stop(HedefSec);
    }

    private IEnumerator<Wait> HedefSec()
    {
        yield return Wait.Seconds(PreparingSeconds);
        if (!Network.IsMaster)
            yield break;

        kx_AIMananger.Instance.BotIstatistikGonder();
        View.Call(Everyone, HedefSecRpc);
    }

    [Remote(From.Master)]
    private void HedefSecRpc()
    {
        if (Phase == HuntPhase.Decided)
            return;

        HedefUyari();
        StopRound(HuntPhase.Preparing);
        pickTime = Clock.Now + PreRoundWait + currCountdownValue - 1;
        if (!Network.IsMaster)
            return;

        Network.Room?.Properties.Set(PropertiesKeys.PreRoundWaitKey, PreRoundWait);
        Repeat(Say, PreRoundWait, 1);
    }

    private void Say()
    {
        currCountdownValue = Math.Max(currCountdownValue - 1, 0);
        View.Call(Everyone, GeriSayim, currCountdownValue);
        if (currCountdownValue == 0)
            Cancel(Say);
    }

    [Remote(From.Master)]
    private void GeriSayim(float sayimInt)
    {
        if (Phase == HuntPhase.Decided)
            return;

        (Phase, announced) = (HuntPhase.Preparing, null);
        (currCountdownValue, pickTime) = (Math.Min(currCountdownValue, sayimInt), Clock.Now + sayimInt);
        Alert(FormattableString.Invariant($"{sayimInt:0}"));
        if (!IsReplay)
            gersiSayimClip?.Play();
        if (sayimInt > 0)
            return;

        StopRound(HuntPhase.Round);
        announcers.Clear();
        ShowRoundTime(RoundSeconds);
        Repeat(GameTime, 1, 1);
        if (IsReplay && !Network.IsMaster)
            return;

        KazananKisi();
        PickTarget();
    }

    /// <summary>Runs on every client, and on at zero, so that whoever is master by then ends the round.</summary>
    private void GameTime()
    {
        gameCountDown = Math.Max(gameCountDown - 1, 0);
        if (Network.IsMaster)
            View.Call(Everyone, GameTimeAzalt, gameCountDown);
    }

    [Remote(From.Master)]
    private void GameTimeAzalt(float sayimInt)
    {
        if (Phase != HuntPhase.Round)
            return;

        gameCountDown = Math.Min(gameCountDown, sayimInt);
        ShowRoundTime(sayimInt);
        if (sayimInt <= 0 && Network.IsMaster)
            View.Call(Everyone, HedefTopuk);

        // A target may have been announced by a client that had not yet heard of their death.
        if (!IsReplay && !Characters.Exists(IsTarget))
            PlayerSonDurum();
    }

    /// <summary>The round's time is up.</summary>
    [Remote(From.Master)]
    private void HedefTopuk()
    {
        if (Phase != HuntPhase.Round)
            return;

        Prepare(TextNumbers.TargetTimeUp, LongCountdown);
        Bank.timeBar.Value = 1;
        Network.Me.SetTeam(HuntRoles.None);
        LocalHealth?.setHedef = false;
    }

    private static void ShowRoundTime(float seconds) =>
        (Bank.TimeText.Text, Bank.timeBar.Value) = (FormatTime(seconds), seconds / RoundSeconds);

    /// <summary>Shows a text, which may hold a player's name, until the next or for so many seconds.</summary>
    private void Alert(string text, float? seconds = null)
    {
        kx_UIReferences.Instance.alarmTest.Text = Markup.Escape(text);
        Cancel(ClearAlert);
        if (seconds is { } delay)
            Schedule(ClearAlert, delay);
    }

    private static void ClearAlert() => kx_UIReferences.Instance.alarmTest.Text = "";
}
