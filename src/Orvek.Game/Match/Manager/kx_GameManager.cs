namespace Orvek.Game;

/// <summary>The manager of a match scene: the match state, who is in the match, and the local player's soldier.</summary>
public sealed partial class kx_GameManager : kx_NetworkHelper, INetworkListener
{
    private const int FullRoom = 10;
    private const int FullFreeForAll = 20;
    private const float FiveMinutes = 300;

    private Camera? cameraRender;
    private float StartPlayTime;
    private float roomTime;

    /// <summary>The room has held its full count since this player came, and is to be closed by its master.</summary>
    private bool roomFilled;

    public static kx_GameManager Instance => GameHost.Current.Scene.Get<kx_GameManager>();

    /// <summary>The view id of the local player's soldier; -1 before the first.</summary>
    public static ref int m_view => ref GameHost.Current.Get<LocalSoldier>().ViewId;

    /// <summary>Whether the local player's soldier lives.</summary>
    public static ref bool isAlive => ref GameHost.Current.Get<LocalSoldier>().IsAlive;

    /// <summary>Shows the scene while the player has no soldier.</summary>
    public required Camera m_RoomCamera { get; init; }

    /// <summary>The kill-streak display, which the target mode does without.</summary>
    public required Entity killSteakObject { get; init; }

    /// <summary>The match is over for this player, who is then spawned no more.</summary>
    public bool GameFinish { get; set; }

    /// <summary>The local player's head shots in this match.</summary>
    public int Headshots { get; set; }
    public int SuicideCount { get; set; }

    /// <summary>In the target scenes, players of one role can hurt each other.</summary>
    public bool friendlyFire { get; init; }

    /// <summary>Seconds since the local player first spawned.</summary>
    public float PlayedTime => Clock.Now - StartPlayTime;

    /// <summary>The camera that shows the player's view. One that is live gives way only to a greater depth.</summary>
    public Camera CameraRendered
    {
        get => cameraRender is { IsLive: true } ? cameraRender : WindowCamera();
        set
        {
            if (cameraRender is not { IsLive: true } || cameraRender.Depth < value.Depth)
                cameraRender = value;
        }
    }

    private static kx_GameData GameData => kx_GameData.Instance;

    public void OnPlayerLeftRoom(Peer player)
    {
        if (SceneNames.IsTargetMode(Scene.Name))
            OnPlayerLeftHunt(player);
        GameData.isRoomCreated = GameData.isRoomCreatedNormal = false;
    }

    public void OnMasterClientSwitched(Peer master)
    {
        Log.Info($"The old masterclient left, we have a new masterclient: {master.NickName}");
        kx_ChatRoom.Instance.AddLine($"We have a new masterclient: {master.NickName}");
        ResumeUnderNewMaster();
        CloseFilledRoom();
        CloseFinishedRoom();
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"Clean up a bit after server quit, cause: {cause}");
        kx_NetworkGame.Instance?.LostConnection = cause;
        GameData.gotoMenu = false;
        kx_UtilityHelper.LoadLevel(GameData.OnDisconnectScene);
    }

    protected override void OnCreated()
    {
        Network.Listen(this);
        Network.Paused = false;
        StartPlayTime = Clock.Now;
        isAlive = false;
    }

    protected override void OnEnabled() => kx_EventHandler.RemoteActorsChange += OnRemoteActorChange;

    protected override void OnDisabled()
    {
        kx_EventHandler.RemoteActorsChange -= OnRemoteActorChange;
        Network.Unlisten(this);
    }

    protected override void OnQuit() => LoginSystem.MarkOffline();

    protected override void OnFirstFrame()
    {
        NoteFullRoom();
        if (SceneNames.IsTargetMode(Scene.Name))
            OpenTargetMode();
        GameData.SetToplamMac(1);
        Repeat(CountRoomTime, 1, 1);
    }

    /// <summary>
    /// Marks the room as full, to be closed. Only the master may close it, and the count is often completed by a
    /// newcomer, so the master closes it when it sees that player arrive, and a new master when it takes over.
    /// </summary>
    internal void RoomFilled()
    {
        roomFilled = true;
        CloseFilledRoom();
    }

    private void CloseFilledRoom()
    {
        if (roomFilled && Network.IsMaster)
            CloseRoom();
    }

    /// <summary>
    /// A round that has finished, or a hunt that is decided, closes the room. Every game asks when it sees that, and
    /// only the master's close counts, so a new master closes it again in case the old one left before its own went.
    /// </summary>
    private void CloseFinishedRoom()
    {
        if (Network.IsMaster && (Phase == HuntPhase.Decided || Scene.Find<kx_RoundTime>() is { isFinish: true }))
            CloseRoom();
    }

    /// <summary>Takes the room off the lobby's list and lets nobody else in.</summary>
    internal void CloseRoom()
    {
        if (Network.Room is { } room)
            room.IsOpen = room.IsVisible = false;
    }

    /// <summary>A room that now holds exactly its full count, ten players or twenty in free-for-all, is closed.</summary>
    private void NoteFullRoom()
    {
        if (
            Network.Room is not { } room
            || room.PlayerCount != (Scene.Name == SceneNames.FreeForAll ? FullFreeForAll : FullRoom)
        )
            return;

        Log.Info($"Current Room Player Count {room.PlayerCount}");
        RoomFilled();
    }

    /// <summary>Each second of a match is play time; only those of a target room count toward its five-minute mission.</summary>
    private void CountRoomTime()
    {
        if (SceneNames.IsTargetMode(Scene.Name))
        {
            GameData.SetHModeBes(++roomTime);
            if (roomTime >= FiveMinutes && !GameData.gorevler.isHmodBesDak)
                Log.Info("5 Minute");
            else
                Prefs.Delete(PropertiesKeys.HModeBes);
        }

        GameData.SetToplamOynamaSuresi(1);
    }

    /// <summary>The newest camera that draws the world in the window.</summary>
    private Camera WindowCamera()
    {
        var cameras = Host.Stage.Cameras;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i] is { Target: null, Backdrop: not Backdrop.Keep })
                return cameras[i];
        }

        return m_RoomCamera;
    }

    private sealed class LocalSoldier
    {
        public int ViewId = -1;
        public bool IsAlive;
    }
}
