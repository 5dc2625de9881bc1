namespace Orvek.Game;

public sealed partial class kx_GameManager
{
    /// <summary>Seconds from there being enough players to the round's start.</summary>
    private const int StartDelay = 3;

    private int WaitingPlayersAmount = 1;

    public MatchState GameMatchState { get; private set; }

    /// <summary>Whether the match waits for players: while it does, nobody is hurt and nothing is picked up.</summary>
    public bool IsWaiting => GameMatchState == MatchState.Waiting;

    /// <summary>On the master, changes the state for everyone; elsewhere it does nothing.</summary>
    public void SetGameState(MatchState state)
    {
        if (Network.IsMaster)
            View.Call(To.AllInServerOrder.Buffered, RPCMatchState, state);
    }

    /// <summary>Has the match wait if there are too few players or a team is empty, and says whether it does.</summary>
    public bool WaitForPlayers(int MinPlayers)
    {
        if (HasPlayers(MinPlayers))
            return false;

        WaitingPlayersAmount = MinPlayers;
        SetGameState(MatchState.Waiting);
        return true;
    }

    public void OnPlayerEnteredRoom(Peer player)
    {
        Log.Info($"Player connected: {player.NickName}");
        if (Network.IsMaster)
            View.Call(To.Peer(player), RPCSyncGame, GameMatchState);
        NoteFullRoom();
    }

    public void OnPlayerPropertiesUpdate(Peer player, PropertyTable changed)
    {
        if (changed.Get(PropertiesKeys.TeamKey, nameof(Team.None)) != nameof(Team.None))
            CheckPlayersInMatch();
    }

    private bool HasPlayers(int count) =>
        Network.Room?.PlayerCount >= count
        && (isOneTeamMode || kx_RoomMenu.Instance is { GetPlayerInDeltaCount: > 0, GetPlayerInReconCount: > 0 });

    private void CheckPlayersInMatch()
    {
        var clock = kx_RoundTime.Instance;
        if (clock.Initialized || GameMatchState != MatchState.Waiting || !HasPlayers(WaitingPlayersAmount))
            return;

        if (Network.IsMaster)
            clock.StartIn(StartDelay);
        SetGameState(MatchState.Starting);
    }

    [Remote(From.Master)]
    private void RPCMatchState(MatchState state) => GameMatchState = state;

    [Remote(From.Master)]
    private void RPCSyncGame(MatchState state)
    {
        Log.Info($"Game sync by master, match state: {state}");
        GameMatchState = state;
        if (!Network.IsMaster && SceneNames.IsTimed(Scene.Name))
            kx_RoundTime.Instance.Init();
    }
}
