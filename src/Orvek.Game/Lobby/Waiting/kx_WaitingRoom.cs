/*
 * Runs the wait in a room before its match. Each client keeps its own set of ready players, built
 * from ready events and from the list the master sends to newcomers, while sides live in the
 * players' properties. The master starts the match or the countdown only by setting a room
 * property; clients move when OnRoomPropertiesUpdate sees the change, or in OnJoinedRoom if it
 * came before them. Most callbacks end in UI.Refresh, which shows the new state.
 */
using System.Globalization;

namespace Orvek.Game;

/// <summary>The wait between joining a room and its match: who is ready, who is on which side, and the master's start.</summary>
public sealed class kx_WaitingRoom : kx_NetworkHelper, INetworkListener
{
    // The values of a player's "team"
    public const int NoSide = 0;
    /// <summary>
    /// The player rows paint Alfa in Delta's colour and Bravo in Recon's, and AutoJoinToTeam pairs
    /// them the same way, so the three places must agree.
    /// </summary>
    public const int Alfa = 1;
    public const int Bravo = 2;

    public const int PlayersInSide = 5;

    private const float SecondsOfLoadingPanel = 2;

    /// <summary>
    /// The numbers of the ready players, not the peers themselves, since numbers are what the
    /// events carry.
    /// </summary>
    private readonly SortedSet<int> readyPlayers = [];

    public static kx_WaitingRoom Instance => GameHost.Current.Scene.Get<kx_WaitingRoom>();

    public required kx_WaitingRoomUI UI { get; init; }

    public bool isLocalReady => IsReady(Network.Me);
    /// <summary>
    /// One ready player is enough, and none is needed once isRoomCreated is set.
    /// </summary>
    public bool CanStart => Data.isRoomCreated || readyPlayers.Count > 0;

    /// <summary>Sides are chosen here, and not in the match. Only such a room can move to the waiting scene.</summary>
    public bool HasSides => QuickMatch.Of(Network.Room) == QuickMatch.Team && GetGameModeUpdated != GameMode.FFA;

    private static kx_GameData Data => kx_GameData.Instance;
    private static kx_Lobby Lobby => kx_Lobby.Instance;

    private bool IsWaiting => Network.InRoom && Data.lobbyJoinMethod == LobbyJoinMethod.WaitingRoom;

    public bool IsReady(Peer player) => readyPlayers.Contains(player.Number);

    public int CountSide(int side) => Network.Room?.Peers.Count(player => player.GetTeam() == side) ?? 0;

    /// <summary>
    /// Sends the opposite of the present state, 0 when ready and 1 when not. The set itself changes
    /// only when OnEventHeard receives the event.
    /// </summary>
    public void SetLocalPlayerReady() =>
        Network.SendEvent(PropertiesKeys.WaitingPlayerReadyEvent, To.All, isLocalReady ? 0 : 1, Network.Me.Number);

    public void JoinToTeam(int side) => Network.Me.SetTeam(side);

    /// <summary>
    /// With 3 players in Delta and 2 in Recon the player goes to Bravo; a tie goes to Alfa. In
    /// free-for-all there is no side to balance.
    /// </summary>
    public void AutoJoinToTeam() =>
        JoinToTeam(
            GetGameModeUpdated == GameMode.FFA ? NoSide
            : GetPlayersInTeam(nameof(Team.Recon)).Count < GetPlayersInTeam(nameof(Team.Delta)).Count ? Bravo
            : Alfa
        );

    public void SetAlfaTeam() => ChooseSide(Alfa);

    public void SetBravoTeam() => ChooseSide(Bravo);

    /// <summary>Sets the player up for a room in which everyone is on their own.</summary>
    public void SetAllTeam()
    {
        (Data.isRoomCreated, Data.teamIndex) = (true, NoSide);
        JoinToTeam(NoSide);
    }

    public void StartGame()
    {
        // Only the property is set here; the move to the game scene follows from its change.
        if (Network.IsMaster)
            SetWaitingState(WaitingState.Started);
    }

    /// <summary>On the master, takes the room to the waiting scene, whose clock starts the match whoever is ready.</summary>
    public void StartCountdown()
    {
        // HasSides holds only in a room whose scene is the team map, so Room is not null after the
        // test.
        if (Network.IsMaster && HasSides)
            Network.Room!.Properties.Set(PropertiesKeys.CountdownKey, true);
    }

    public void SetWaitingState(WaitingState state) => Network.Room?.Properties.Set(PropertiesKeys.WaitingState, state);

    public void OnJoinedRoom()
    {
        if (!IsWaiting)
            return;

        var room = Network.Room!.Properties;
        if (Network.IsMaster)
            SetWaitingState(WaitingState.Waiting);
        // A late joiner hears no change for a start or countdown that is already set, so the
        // stored values are read here. A started match comes before a countdown.
        if (room.Get(PropertiesKeys.WaitingState, WaitingState.Waiting) == WaitingState.Started)
            Lobby.MoveToGameScene();
        else if (room.Get(PropertiesKeys.CountdownKey, false))
            Lobby.MoveToWaitingScene();

        // Once a move is under way only the loading panel is shown, and no side is set up.
        if (Lobby.IsLeavingForMatch)
        {
            UI.LoadingMapUI.Active = true;
            return;
        }

        if (Lobby.isFfaMode)
            SetAllTeam();
        UI.Content.Active = Lobby.IsInCustomRoom || HasSides;
        UI.Refresh();
    }

    public void OnLeftRoom()
    {
        readyPlayers.Clear();
        UI.Hide();
        if (!isConnected)
            Log.Info("Disconnected from Pre-Match");
    }

    public void OnPlayerEnteredRoom(Peer player)
    {
        // A newcomer has not heard the earlier ready events, so the master alone sends the whole
        // set, for example "2,5,7".
        if (Network.IsMaster)
            Network.SendEvent(PropertiesKeys.WaitingInitialSyncEvent, To.Peer(player), string.Join(',', readyPlayers));
        UI.Refresh();
    }

    public void OnPlayerLeftRoom(Peer player)
    {
        // A number left behind would keep CanStart true for someone who has gone.
        readyPlayers.Remove(player.Number);
        UI.Refresh();
    }

    public void OnMasterClientSwitched(Peer master) => UI.Refresh();

    public void OnPlayerPropertiesUpdate(Peer player, PropertyTable changed) => UI.Refresh();

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        // A key that is not among the changes falls back to Waiting or false, so an update of some
        // other property moves no one. Players already in the room leave with a delay of
        // SecondsOfLoadingPanel, unlike late joiners, for whom none is passed.
        if (changed.Get(PropertiesKeys.WaitingState, WaitingState.Waiting) == WaitingState.Started)
            Lobby.MoveToGameScene(SecondsOfLoadingPanel);
        else if (changed.Get(PropertiesKeys.CountdownKey, false))
            Lobby.MoveToWaitingScene();
        else if (changed.Has(PropertiesKeys.TeamKey) && HasSides && Network.Me.GetPlayerTeam() == Team.All)
            AutoJoinToTeam();

        UI.LoadingMapUI.Active = Lobby.IsLeavingForMatch;
        UI.Refresh();
    }

    public void OnEventHeard(NetworkEvent received)
    {
        // A missing argument reads as -1, which is neither a state nor the sender's number, so the
        // event changes nothing. The full list is taken only from a caller who was master.
        if (received.Code == PropertiesKeys.WaitingPlayerReadyEvent)
            OnReadyState(received.Sender, state: received.Arguments.Get(0, -1), whose: received.Arguments.Get(1, -1));
        else if (received is { Code: PropertiesKeys.WaitingInitialSyncEvent, Caller.WasMaster: true })
            OnReadyList(received.Arguments.Get(0, ""));
        else
            return;
        UI.Refresh();
    }

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled() => Network.Unlisten(this);

    private void OnReadyState(Peer sender, int state, int whose)
    {
        // Players may change only their own readiness; a number other than the sender's is
        // ignored.
        if (whose != sender.Number)
            return;

        if (state == 1)
            readyPlayers.Add(whose);
        else if (state == 0)
            readyPlayers.Remove(whose);
    }

    private void OnReadyList(string numbers)
    {
        // This only adds, so readiness already heard is kept. An empty list splits into one empty
        // part, which does not parse and adds nothing.
        foreach (var part in numbers.Split(','))
        {
            // A player who left while the list was on its way is no longer found, and is left out.
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var number) && Network.Room?.Find(number) is { })
                readyPlayers.Add(number);
        }
    }

    private void ChooseSide(int side)
    {
        // A side that already has five players takes no more, and the player's present side and
        // flags stay as they were.
        if (CountSide(side) >= PlayersInSide)
            return;

        // In capture the flag, choosing a side sets the flag that makes CanStart true; in other
        // modes the choice alone does not, and a ready player is still needed.
        if (Lobby.isCtfMode)
            Data.isRoomCreated = true;
        else
            Data.isRoomCreatedNormal = true;
        Data.teamIndex = side;
        JoinToTeam(side);
        UI.Refresh();
    }
}
