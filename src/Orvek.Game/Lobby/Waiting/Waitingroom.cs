namespace Orvek.Game;

/// <summary>The dedicated waiting scene: the master counts to a minute, and then everyone goes to the team map.</summary>
public sealed class Waitingroom : kx_NetworkHelper, INetworkListener
{
    private const int Seconds = 60;
    public const int FullRoom = 10;
    private const int MatchBuildIndex = 2;

    private float sceneTimeCount;
    private bool hasAskedToStart;

    public required RoomSummary Summary { get; init; }
    public required Label TimeText { get; init; }
    public required FillBar TimeBar { get; init; }
    public required Widget PlayerListPanel { get; init; }

    /// <summary>Makes a <see cref="kx_WaitingPlayerUI"/>.</summary>
    public required Template WaitingPlayerTemplate { get; init; }

    public void LeaveRoom() => Network.LeaveRoom();

    public void OnLeftRoom() => kx_UtilityHelper.LoadLevel(kx_GameData.Instance.MainMenuScene);

    public void OnDisconnected(DisconnectCause cause) =>
        kx_NetworkGame.Instance?.LostConnection = cause == DisconnectCause.ByClient ? null : cause;

    public void OnPlayerEnteredRoom(Peer player) => ShowRoom();

    public void OnPlayerLeftRoom(Peer player) => ShowRoom();

    /// <summary>The new master counts on from where the old one stopped.</summary>
    public void OnMasterClientSwitched(Peer master) => SceneRpc();

    protected override void OnCreated()
    {
        Network.Listen(this);
        Network.Paused = false;
        if (!Network.InRoom)
            OnLeftRoom();
        Schedule(AnnounceCounting, 1);
        ShowRoom();
        ShowTime();
    }

    private void AnnounceCounting()
    {
        if (Network.IsMaster)
            View.Call(To.AllInServerOrder.Buffered, SceneRpc);
    }

    [Remote(From.Master)]
    private void SceneRpc()
    {
        if (!Network.IsMaster || IsScheduled(Count))
            return;

        sceneTimeCount = Math.Max(sceneTimeCount, 1);
        Repeat(Count, delay: 1, interval: 1);
    }

    private void Count() => View.Call(To.AllInServerOrder.Buffered, SceneTimeArttir, ++sceneTimeCount);

    [Remote(From.Master)]
    private void SceneTimeArttir(float count)
    {
        sceneTimeCount = Math.Max(sceneTimeCount, count);
        ShowTime();
        // Only the master sends the room on: a master who takes over counts on, and sees the limit at its next count.
        // The count may fall due after the room is left and before the menu has opened.
        if (
            !Network.IsMaster
            || hasAskedToStart
            || Network.Room is not { } room
            || count < Seconds && room.PlayerCount < FullRoom
        )
            return;

        hasAskedToStart = true;
        Cancel(Count);
        View.Call(To.AllInServerOrder.Buffered, ChangeScene, Network.Me);
    }

    [Remote(From.Master)]
    private void ChangeScene(Peer player)
    {
        if (Network.Room is not { } room)
            return;

        room.IsOpen = room.IsVisible = false;
        Network.LoadScene(MatchBuildIndex);
    }

    private void ShowTime()
    {
        TimeText.Text = RoomTexts.Clock((int)Math.Max(Seconds - sceneTimeCount, 0));
        TimeBar.Value = sceneTimeCount / Seconds;
    }

    private void ShowRoom()
    {
        if (Network.Room is not { } room)
            return;

        Summary.Show(room, GetGameMode);
        PlayerListPanel.Clear();
        foreach (var player in room.Peers)
        {
            var row = PlayerListPanel.Entity.Spawn(WaitingPlayerTemplate).Get<kx_WaitingPlayerUI>();
            row.SetInfo(player, player.GetTeam(), isReady: false);
        }
    }
}
