namespace Orvek.Game;

public sealed partial class kx_RoomMenu
{
    /// <summary>Seconds before the automatic choice in a team mode.</summary>
    private const float AutoTeamDelay = 3;

    private const int NoticeWeaponId = 777;
    private const int NoticeMarker = 30;

    private float createdAt;

    /// <summary>The local player has joined a team.</summary>
    public bool isPlaying { get; private set; }
    public bool AutoTeamSelection { get; set; }

    public int GetPlayerInDeltaCount => CountPlayersIn(Team.Delta);
    public int GetPlayerInReconCount => CountPlayersIn(Team.Recon);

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
        var deltaLead = GetPlayerInDeltaCount - GetPlayerInReconCount;
        foreach (var player in GetPlayerList.TakeWhile(player => !player.IsLocal))
        {
            if (player.GetPlayerTeam() == Team.None)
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
        kx_EventHandler.KillEvent(LocalName, "", notice, $"{announcedAs ?? team}", NoticeWeaponId, NoticeMarker);
    }

    private int CountPlayersIn(Team team)
    {
        var (players, count) = (GetPlayerList, 0);
        for (var i = 0; i < players.Count; i++)
            count += players[i].GetPlayerTeam() == team ? 1 : 0;
        return count;
    }
}
