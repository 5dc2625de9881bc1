namespace Orvek.Game;

/// <summary>The round clock. Every player counts from one start time on the server's clock, so all finish together.</summary>
public sealed class kx_RoundTime : kx_ManagedBehaviour
{
    private const float LastCall = 30;
    private const float AsGoodAsNone = 0.0001f;

    /// <summary>For this long after loading, a clock that has run out is taken to have a stale start time.</summary>
    private const float SettlingSeconds = 7;

    private float loadedAt;
    private bool roomClose;

    public static kx_RoundTime Instance => GameHost.Current.Scene.Get<kx_RoundTime>();

    public RoundStyle m_RoundStyle { get; set; }
    public int RoundDuration { get; private set; }

    /// <summary>The seconds left; 0 until the start time is known.</summary>
    public float CurrentTime { get; private set; }
    public bool Initialized { get; private set; }
    public bool isFinish { get; private set; }

    /// <summary>Starts the clock. A start time that the room already has is kept, whoever is master by now.</summary>
    public void Init() => GetTime(setStart: Network.Room?.Properties.Has(PropertiesKeys.RoundStartTimeKey) == false);

    /// <summary>Reads the duration; on the master, <paramref name="setStart"/> starts the round anew for everyone.</summary>
    public void GetTime(bool setStart)
    {
        if (Network.Room is not { } room)
            return;

        RoundDuration = room.Properties.Get(PropertiesKeys.TimeRoomKey, RoundDuration);
        if (setStart && Network.IsMaster)
            room.Properties.Set(PropertiesKeys.RoundStartTimeKey, Network.ServerTime);
        if (!Initialized)
            kx_GameManager.Instance.SetGameState(MatchState.Playing);
        Initialized = true;
    }

    /// <summary>On the master, starts the clock and has everyone who is in a team spawn afresh after a delay.</summary>
    public void StartIn(int seconds)
    {
        GetTime(setStart: true);
        View.Call(To.All.Buffered, RpcStartTime, seconds);
    }

    public void FinishRound()
    {
        if (!SceneNames.IsTimed(Scene.Name) || !isConnected)
            return;

        kx_EventHandler.OnRoundEndEvent();
        if (isFinish)
            return;

        isFinish = true;
        CloseRoom();
        kx_RoomMenu.Instance.Finish();
        if (m_RoundStyle == RoundStyle.OneMacht)
            PlayerFinish.instance.GameFinish();
        Log.Info($"Round {m_RoundStyle}");
        kx_UIReferences.Instance.SetFinalText(m_RoundStyle, kx_RoomSettings.Instance.GetWinnerName);
    }

    public override void OnFixedStepUpdate()
    {
        if (!Initialized || isFinish || Network.Room is not { } room)
            return;

        var start = room.Properties.Get(PropertiesKeys.RoundStartTimeKey, double.NaN);
        var remaining = RoundDuration - (Network.ServerTime - start);
        if (double.IsNaN(start) || remaining <= AsGoodAsNone && Clock.Now - loadedAt < SettlingSeconds)
        {
            GetTime(setStart: true);
            return;
        }

        CurrentTime = (float)Math.Clamp(remaining, 0, Math.Max(RoundDuration, 0));
        ShowTime();
        if (remaining <= AsGoodAsNone)
            FinishRound();
        else if (remaining <= LastCall)
            CloseRoom();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        loadedAt = Clock.Now;
        if (!isConnected)
            kx_UtilityHelper.LoadLevel(kx_GameData.Instance.MainMenuScene);
    }

    protected override void OnFirstFrame()
    {
        if (SceneNames.IsTimed(Scene.Name))
            Init();
    }

    private void CloseRoom()
    {
        if (roomClose || !Network.IsMaster)
            return;

        roomClose = true;
        kx_GameManager.Instance.CloseRoom();
        Log.Info("Close room to prevent player join");
    }

    private void ShowTime()
    {
        var bank = kx_UIReferences.Instance.PlayerUI;
        var seconds = (int)MathF.Ceiling(CurrentTime - AsGoodAsNone);
        bank.TimeText.Show($"{seconds / 60 % 60:00}:{seconds % 60:00}");
        bank.timeBar.Value = CurrentTime / RoundDuration;
    }

    [Remote(From.Master)]
    private void RpcStartTime(int delay)
    {
        if (kx_GameManager.Instance.LocalPlayerTeam != Team.None)
            Schedule(StartAfresh, delay);
    }

    private void StartAfresh()
    {
        GetTime(setStart: false);
        kx_GameManager.Instance.Respawn();
    }
}
