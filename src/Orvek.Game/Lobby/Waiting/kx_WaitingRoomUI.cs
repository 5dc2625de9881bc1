/*
 * Draws the waiting room from the state that kx_WaitingRoom, kx_Lobby and the network room hold.
 * Refresh redraws it in a fixed order: it settles otm first, since both the texts and the grouping
 * of players read it, then updates labels and buttons, then brings the player rows in line with
 * the room. SetLocalReady, MasterStartTheGame and LeaveRoom only pass the request on and change
 * nothing on the screen. Hide drops the rows, and while Content is inactive both Refresh and the
 * frame update do nothing.
 */
namespace Orvek.Game;

/// <summary>The waiting room's screen: who is here, who is ready, and what will start the match.</summary>
public sealed class kx_WaitingRoomUI : kx_NetworkHelper
{
    /// <summary>
    /// One spawned row for each player shown. Rows are not moved between panels, so a player who
    /// changes sides gets a new one.
    /// </summary>
    private readonly Dictionary<Peer, kx_WaitingPlayerUI> playerListCache = [];

    public static kx_WaitingRoomUI Instance => GameHost.Current.Scene.Get<kx_WaitingRoomUI>();

    public required Widget Content { get; init; }
    public required Widget LoadingMapUI { get; init; }
    public required RoomSummary Summary { get; init; }

    /// <summary>Makes a <see cref="kx_WaitingPlayerUI"/>.</summary>
    public required Template WaitingPlayerTemplate { get; init; }

    /// <summary>Holds both sides and the buttons that choose them.</summary>
    public required Widget SidesPanel { get; init; }
    public required Widget teamPanel { get; init; }

    /// <summary>By a player's "team": those without a side, Alfa and Bravo.</summary>
    public required IReadOnlyList<WaitingGroup> Groups { get; init; }

    /// <summary>Says what the player should do, or is waiting for.</summary>
    public required Label readyText { get; init; }

    /// <summary>Says what will start the match by itself.</summary>
    public required Label StartRuleText { get; init; }
    public required Label CounterText { get; init; }
    public required Button StartButton { get; init; }
    public required Button ReadyButton { get; init; }
    public required Button CountdownButton { get; init; }

    /// <summary>Everyone is in one list.</summary>
    public bool otm { get; private set; }

    private static kx_WaitingRoom Waiting => kx_WaitingRoom.Instance;
    private static kx_Localization Texts => kx_Localization.Instance;

    public void SetLocalReady() => Waiting.SetLocalPlayerReady();

    public void MasterStartTheGame() => Waiting.StartGame();

    public void LeaveRoom(bool confirm)
    {
        if (confirm)
            Network.LeaveRoom();
    }

    public void Refresh()
    {
        if (!Content.Active || Network.Room is not { } room)
            return;

        otm = !Waiting.HasSides;
        UpdateRoomInfoUI(room);
        InstancePlayerList(room);
    }

    public void Hide()
    {
        Content.Active = LoadingMapUI.Active = otm = false;
        RemoveRows(player => true);
    }

    protected override void OnEnabled() => Hide();

    protected override void OnLateFrame()
    {
        if (!Content.Active)
            return;

        var lobby = kx_Lobby.Instance;
        CounterText.Active = lobby.sayac > 0;
        // Copied from the lobby's own label each frame, so both show the same count.
        CounterText.Text = lobby.Play.sayacText.Text;
    }

    private void UpdateRoomInfoUI(Room room)
    {
        var isMaster = Network.IsMaster;
        // Without sides nobody has to choose, whatever team the player still carries.
        var mustChoose = !otm && Network.Me.GetTeam() == kx_WaitingRoom.NoSide;
        Summary.Show(room, GetGameModeUpdated);
        (SidesPanel.Active, teamPanel.Active) = (!otm, mustChoose);
        (StartButton.Active, ReadyButton.Active, CountdownButton.Active) = (isMaster, !isMaster, isMaster && !otm);
        StartButton.Interactable = Waiting.CanStart;
        ReadyButton.Caption.Text = Waiting.isLocalReady ? "CANCEL" : "READY";
        // The first case that holds wins: a master without a side is told to choose one before
        // hearing whether the match can start.
        readyText.Text = Texts.GetText(
            mustChoose ? "waiting.chooseSide"
            : isMaster ? (Waiting.CanStart ? "waiting.youStart" : "waiting.needsReady")
            : Waiting.isLocalReady ? "waiting.forHost"
            : "waiting.pressReady"
        );

        // One list in a mode other than FFA means that sides come later, which adds a second text
        // to the rule. Otherwise Trim takes off the space left before the empty one.
        var sidesLater = otm && GetGameModeUpdated != GameMode.FFA ? Texts.GetText("waiting.sidesInMatch") : "";
        StartRuleText.Text = $"{kx_Lobby.Instance.StartRuleText} {sidesLater}".Trim();
    }

    private void InstancePlayerList(Room room)
    {
        // Stale rows go before new ones are spawned. A player who went from Alfa to Bravo still
        // has a row whose Parent is Alfa's panel, so it is destroyed here and the loop below
        // spawns another in Bravo's.
        RemoveRows(player => room.Find(player.Number) is null || playerListCache[player].Parent != PanelOf(player));
        foreach (var player in room.Peers)
        {
            if (!playerListCache.TryGetValue(player, out var row))
                playerListCache[player] = row = PanelOf(player).Spawn(WaitingPlayerTemplate).Get<kx_WaitingPlayerUI>();
            row.SetInfo(player, SideOf(player), Waiting.IsReady(player));
        }

        for (var side = 0; side < Groups.Count; side++)
        {
            // Counted through SideOf, so without sides everyone falls under NoSide and the other
            // groups count 0.
            var count = room.Peers.Count(player => SideOf(player) == side);
            Groups[side].JoinButton?.Interactable = count < kx_WaitingRoom.PlayersInSide;
            if (side == kx_WaitingRoom.NoSide)
                Groups[side].Header.Text = Texts.GetText(otm ? "rooms.players" : "waiting.noSide");
            else
                Groups[side].Header.Show($"{count}/{Math.Min(kx_WaitingRoom.PlayersInSide, room.Capacity)}");
        }
    }

    /// <summary>
    /// The result is used as an index into Groups. A team other than Alfa or Bravo, and any team
    /// while otm is set, becomes NoSide.
    /// </summary>
    private int SideOf(Peer player) =>
        !otm && player.GetTeam() is (kx_WaitingRoom.Alfa or kx_WaitingRoom.Bravo) and var side
            ? side
            : kx_WaitingRoom.NoSide;

    private Entity PanelOf(Peer player) => Groups[SideOf(player)].PlayerListPanel.Entity;

    private void RemoveRows(Func<Peer, bool> goes)
    {
        // Dictionary allows Remove while it is being enumerated; adding an entry in this loop
        // would make the enumeration throw.
        foreach (var (player, row) in playerListCache)
        {
            if (!goes(player))
                continue;

            playerListCache.Remove(player);
            row.Entity.Destroy();
        }
    }
}
