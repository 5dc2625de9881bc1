namespace Orvek.Game;

public sealed partial class kx_UIReferences
{
    /// <summary>In the order in which they were made.</summary>
    private readonly List<kx_PlayerScoreboardUI> cachePlayerScoreboard = [];

    public required ScoreboardPanels Scoreboard { get; init; }

    /// <summary>Leaves exactly one row for each player in a team and each bot, with its figures, best on top.</summary>
    public void UpdateScoreboard()
    {
        var players = RoomMenu.GetPlayerList;
        var bots = kx_AIMananger.Instance.BotsStatistics;
        cachePlayerScoreboard.RemoveAll(static row => !row.Refresh());
        foreach (var player in players)
        {
            if (player.GetPlayerTeam() != Team.None && !cachePlayerScoreboard.Exists(row => row.cachePlayer == player))
                AddRow(player.GetPlayerTeam()).Init(player);
        }
        foreach (var bot in bots)
        {
            if (!cachePlayerScoreboard.Exists(row => row.Bot?.Name == bot.Name))
                AddRow(bot.Team).InitBot(bot);
        }
        SortScoreboard();
    }

    private kx_PlayerScoreboardUI AddRow(Team team)
    {
        var panel =
            isOneTeamMode ? Scoreboard.TeamFFAPanel
            : team == Team.Delta ? Scoreboard.Team1Panel
            : Scoreboard.Team2Panel;
        var row = panel.Entity.Spawn(Scoreboard.RowTemplate).Get<kx_PlayerScoreboardUI>();
        cachePlayerScoreboard.Add(row);
        return row;
    }

    /// <summary>Of equal scores, the row that was made later stands higher.</summary>
    private void SortScoreboard()
    {
        foreach (var panel in cachePlayerScoreboard.GroupBy(row => row.Entity.Parent))
        {
            foreach (var (place, row) in panel.OrderBy(row => row.GetScore()).Reverse().Index())
                row.MoveTo(place);
        }
    }
}
