namespace Orvek.Game;

// In a team mode each bot holds a place in its team, which a player who joins that team takes over.
public sealed partial class kx_AIMananger
{
    private readonly List<PlayersSlots> Team1PlayersSlots = [];
    private readonly List<PlayersSlots> Team2PlayersSlots = [];

    /// <summary>The bot that loses its place plays on until it dies.</summary>
    public void OnPlayerPropertiesUpdate(Peer player, PropertyTable changed)
    {
        if (!changed.Has(PropertiesKeys.TeamKey) || SlotsOf(player.GetPlayerTeam()) is not { } slots)
            return;
        if (
            slots.Exists(slot => slot.Player == player.NickName)
            || slots.Find(slot => slot.Player == "") is not { } taken
        )
            return;

        DeleteBot(taken.Bot);
        (taken.Player, taken.Bot) = (player.NickName, "");
    }

    /// <summary>Whether the bot has a place in the team, or can be given one.</summary>
    public bool CheckPlayerSlot(kx_AIShooterAgent agent, Team team) => Seat(agent.AIName, team);

    private bool Seat(string bot, Team team)
    {
        if (SlotsOf(team) is not { } slots || slots.Exists(slot => slot.Bot == bot))
            return true;

        var free = slots.Find(slot => slot is { Player: "", Bot: "" });
        free?.Bot = bot;
        return free is not null;
    }

    private void AddSlots(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Team1PlayersSlots.Add(new PlayersSlots());
            Team2PlayersSlots.Add(new PlayersSlots());
        }
    }

    private List<PlayersSlots>? SlotsOf(Team team) =>
        isOneTeamMode ? null
        : team == Team.Delta ? Team1PlayersSlots
        : team == Team.Recon ? Team2PlayersSlots
        : null;

    /// <summary>A place in a team, with the name of the player or the bot who holds it.</summary>
    private sealed class PlayersSlots
    {
        public string Player { get; set; } = "";
        public string Bot { get; set; } = "";
    }
}
