namespace Orvek.Game;

public sealed partial class kx_RoomMenu
{
    /// <summary>Seconds before the automatic choice in a team mode.</summary>
    private const float AutoTeamDelay = 3;

    private float createdAt;

    /// <summary>The local player has joined a team.</summary>
    public bool isPlaying { get; private set; }
    public bool AutoTeamSelection { get; set; }

    public int GetPlayerInDeltaCount => CountPlayers(Team.Delta, PlayerProperties.GetPlayerTeam);
    public int GetPlayerInReconCount => CountPlayers(Team.Recon, PlayerProperties.GetPlayerTeam);

    /// <summary>The players of a team, with those who chose it in the waiting room and have yet to join it.</summary>
    public int PlacesTaken(Team team) => CountPlayers(team, SideOf);

    /// <summary>Whether the local player may choose a team: it is not theirs, nor holds half of a full room.</summary>
    public bool CanJoin(Team team) =>
        team != Network.Me.GetPlayerTeam() && 2 * PlacesTaken(team) < Network.Room?.Capacity;

    /// <summary>Joins and spawns in the team of a button: 1 Delta, 2 Recon, 0 everyone's.</summary>
    public void JoinTeam(int id)
    {
        Log.Info($"Team ID {id}");
        var team = id switch
        {
            0 => Team.All,
            1 => Team.Delta,
            2 => Team.Recon,
            _ => Team.None,
        };
        Join(team, announcedAs: team);
    }

    private void AutoTeam()
    {
        if (isOneTeamMode)
            Join(Team.All, announcedAs: Team.Delta);
        else if (Clock.Now - createdAt >= AutoTeamDelay && !UIReferences.HasArrangedTeam)
            Join(SmallerTeam(), announcedAs: null);
    }

    /// <summary>
    /// The team with fewer players, Delta in a tie. Players who load together choose in the same moment, so those who
    /// came earlier and have no team yet are counted where this rule will put them.
    /// </summary>
    private Team SmallerTeam()
    {
        var deltaLead = PlacesTaken(Team.Delta) - PlacesTaken(Team.Recon);
        foreach (var player in GetPlayerList.TakeWhile(player => !player.IsLocal))
        {
            if (SideOf(player) == Team.None)
                deltaLead += deltaLead > 0 ? -1 : 1;
        }

        return deltaLead > 0 ? Team.Recon : Team.Delta;
    }

    private void Join(Team team, Team? announcedAs)
    {
        var texts = kx_Localization.Instance;
        var notice = isOneTeamMode
            ? texts.GetText(TextNumbers.FeedJoined)
            : $"{texts.GetText(TextNumbers.FeedJoinedTeam)} {(team is Team.Delta or Team.Recon ? team.GetTeamName() : "Team")}";

        isPlaying = true;
        Rotation = Quaternion.Identity;
        GM.SpawnPlayer(team);
        UIReferences.ShowMenu(false);
        kx_EventHandler.KillEvent(
            LocalName,
            "",
            notice,
            $"{announcedAs ?? team}",
            KillFeed.NoIcon,
            KillFeed.OwnDeedMark
        );
    }

    private static Team SideOf(Peer player) =>
        player.GetPlayerTeam() is var team && team == Team.None && (Team)player.GetTeam() is Team.Delta or Team.Recon
            ? (Team)player.GetTeam()
            : team;

    private int CountPlayers(Team team, Func<Peer, Team> teamOf)
    {
        var (players, count) = (GetPlayerList, 0);
        for (var i = 0; i < players.Count; i++)
            count += teamOf(players[i]) == team ? 1 : 0;
        return count;
    }
}
