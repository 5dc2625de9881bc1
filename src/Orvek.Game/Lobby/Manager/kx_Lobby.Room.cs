namespace Orvek.Game;

// From asking for a room, through the wait in it, to the match scene.
public sealed partial class kx_Lobby
{
    private bool isAskingForRoom;

    /// <summary>The seconds waited in this room.</summary>
    public int sayac { get; private set; }

    /// <summary>The room has started, and nothing more is to be decided here.</summary>
    public bool IsLeavingForMatch { get; private set; }

    /// <summary>The room was made on the room screen; only quick-match rooms say whether they want bots.</summary>
    public bool IsInCustomRoom => Network.Room?.Properties.Has(PropertiesKeys.WithBotsKey) == false;

    public bool isCtfMode => IsInCustomRoom && GetGameModeUpdated == GameMode.CTF;
    public bool isFfaMode => IsInCustomRoom && GetGameModeUpdated == GameMode.FFA;

    /// <summary>What will start this room without anyone's doing, in words; empty if nothing will.</summary>
    public string StartRuleText =>
        QuickMatch.Of(Network.Room) switch
        {
            { CounterLimit: { } seconds } when RunsCounter => Texts.Format("queue.startsIn", seconds),
            { } mode when mode.Threshold <= Network.Room!.Capacity => Texts.Format("queue.startsAt", mode.Threshold),
            _ => "",
        };

    private bool RunsCounter => !isTeam && !isCtfMode && !isFfaMode;

    /// <summary>In the lobby, with the room list at hand, and not yet waiting for an answer.</summary>
    public bool CanAskForRoom => Network.InLobby && !isLobbyAsked && !isAskingForRoom;

    public void OnJoinedRoom()
    {
        isAskingForRoom = false;
        FriendsPanel?.CancelRequests();
        ShowButton(Play.cancelButton);
        Log.Info($"RoomJoined {Network.Room!.Name}");
        View.Call(To.AllInServerOrder, RPC_Join, Network.Me);
        if (!RunsCounter)
            return;

        ShowCounter();
        Repeat(Sayac, delay: 1, interval: 1);
    }

    public void OnCreateRoomFailed(RoomRefusal code, string message) =>
        Fail(code == RoomRefusal.NameTaken ? Texts.GetText("rooms.nameTaken") : $"{message}Failed");

    public void OnLeftRoom()
    {
        ForgetRoom();
        Play.sayacText.Text = "";
    }

    public void OnEventHeard(NetworkEvent received)
    {
        if (received is { Code: PropertiesKeys.KickPlayerEvent, Sender.IsMaster: true })
            Dialogs.RemovedMessageUI.Show(Texts.GetText("removed.byHost"));
    }

    /// <summary>Stops the room's messages, and loads its scene after a delay. Only the first call counts.</summary>
    public void MoveToGameScene(float delay = 0)
    {
        if (IsLeavingForMatch || Network.Room is not { } room)
            return;
        if (QuickMatch.Of(room) is not { } mode || !Host.HasScene(mode.Scene))
        {
            Network.LeaveRoom();
            Dialogs.RemovedMessageUI.Show(Texts.GetText("removed.unknownMap"));
            return;
        }

        // Whatever started the match, those who join later must not wait for it.
        if (Network.IsMaster)
            room.Properties.Set(PropertiesKeys.WaitingState, WaitingState.Started);
        StopWaiting();
        if (delay > 0)
            Schedule(LoadMatchScene, delay);
        else
            LoadMatchScene();
    }

    public void MoveToWaitingScene()
    {
        if (IsLeavingForMatch)
            return;

        StopWaiting();
        kx_UtilityHelper.LoadLevel(SceneNames.WaitingRoom);
    }

    private void StopWaiting()
    {
        IsLeavingForMatch = Network.Paused = true;
        Cancel(Sayac);
        DisconnectChat();
    }

    private void LoadMatchScene() => kx_UtilityHelper.LoadLevel(QuickMatch.Of(Network.Room)!.Scene);

    [Remote(From.Anyone)]
    private void RPC_Join(Peer player)
    {
        if (Network.Room!.PlayerCount == QuickMatch.Of(Network.Room)?.Threshold)
            MoveToGameScene();
    }

    /// <summary>
    /// A counter has run out. Only a room whose mode has a counter heeds it; where only the master's counter counts,
    /// only the master's call does.
    /// </summary>
    [Remote(From.Anyone)]
    private void SyncScene(Peer player)
    {
        if (
            QuickMatch.Of(Network.Room) is { CounterLimit: not null } mode
            && (!mode.OnlyMasterCounts || Network.Caller.WasMaster)
        )
            MoveToGameScene();
    }

    /// <summary>The waiting counter.</summary>
    private void Sayac()
    {
        sayac++;
        ShowCounter();
        if (QuickMatch.Of(Network.Room) is not { CounterLimit: { } limit } mode || sayac < limit)
            return;
        if (mode.OnlyMasterCounts && !Network.IsMaster)
            return;

        Cancel(Sayac);
        View.Call(To.AllInServerOrder.Buffered, SyncScene, Network.Me);
    }

    private void ShowCounter() => Play.sayacText.Text = RoomTexts.Clock(sayac);

    private bool BeginAskingForRoom()
    {
        if (!CanAskForRoom)
            return false;

        (isAskingForRoom, Play.sayacText.Text, Rooms.StatusText.Text) = (true, "", "");
        return true;
    }

    private void AskForNewRoom(string name, int capacity, PropertyTable properties, string password)
    {
        Network.NickName = playerName;
        properties[PropertiesKeys.RoomPassworld] = RoomPassword.Digest(name, password);
        Network.CreateRoom(
            name,
            new RoomRules
            {
                Capacity = capacity,
                Properties = properties,
                LobbyKeys = [.. properties.Keys],
                Password = password,
            }
        );
    }

    private void Fail(string why)
    {
        ForgetRoom();
        Play.sayacText.Text = Rooms.StatusText.Text = why;
        if (Data.UseLobbyChat)
            ConnectChat();
    }

    /// <summary>Clears all that one room could leave behind for the next.</summary>
    private void ForgetRoom()
    {
        Cancel(Sayac);
        Cancel(LoadMatchScene);
        (queued, sayac, Data.teamIndex) = (null, 0, 0);
        isAskingForRoom =
            isFollowingPartner =
            IsLeavingForMatch =
            Data.isRoomCreated =
            Data.isRoomCreatedNormal =
                false;
        if (Menu.teamSelectPanel is { Active: true })
            Menu.MenuSelect(MenuManager.PlayWindow);
    }
}
