namespace Orvek.Game;

/// <summary>The scoreboard's row of one player or bot.</summary>
public sealed class kx_PlayerScoreboardUI : kx_NetworkHelper
{
    private const float OwnBackgroundAlpha = 0.35f;

    private Team InitTeam;

    public required Label PlaceText { get; init; }
    public required Label NameText { get; init; }
    public required Label KillsText { get; init; }
    public required Label DeathsText { get; init; }
    public required Label ScoreText { get; init; }
    public required Panel BackgroundImage { get; init; }

    /// <summary>The colour of the local player's texts.</summary>
    public required Color OwnColor { get; init; }
    public Peer? cachePlayer { get; private set; }
    public BotsStats? Bot { get; private set; }

    public bool CanKick =>
        Network.IsMaster && kx_GameData.Instance.MasterCanKickPlayers && cachePlayer is { IsLocal: false };
    public bool CanAskForVote => cachePlayer is { } player && kx_KickVotation.Instance.CanRequest(player);

    public void Init(Peer player)
    {
        (cachePlayer, InitTeam, Entity.Name) = (player, player.GetPlayerTeam(), $"{player.NickName}{player.Number}");
        if (player.IsLocal)
        {
            BackgroundImage.Fill = BackgroundImage.Fill with { A = OwnBackgroundAlpha };
            NameText.Color = KillsText.Color = DeathsText.Color = ScoreText.Color = OwnColor;
        }
        Refresh();
    }

    public void InitBot(BotsStats bot)
    {
        (Bot, InitTeam, Entity.Name) = (bot, bot.Team, bot.Name);
        Refresh();
    }

    /// <summary>Writes the cells anew. A row whose soldier has left its team or the room destroys itself, and says no.</summary>
    public bool Refresh()
    {
        // The master's full list replaces the records, so a bot is known by its name.
        Bot = Bot is null ? null : kx_AIMananger.Instance.FindRow(Bot.Name);
        if (Bot?.Team == InitTeam)
            return Show(Markup.Escape(Bot.Name), Bot.Kills, Bot.Deaths);
        if (cachePlayer?.GetPlayerTeam() == InitTeam && Network.Room?.Peers.Contains(cachePlayer) == true)
            return Show(NameOf(cachePlayer), cachePlayer.GetKills(), cachePlayer.GetDeaths());
        Entity.Active = false;
        Entity.Destroy();
        return false;
    }

    public int GetScore() => Bot?.Score ?? cachePlayer?.GetPlayerScore() ?? 0;

    /// <summary>Takes a place in its list, counted from 0.</summary>
    public void MoveTo(int place)
    {
        Entity.Order = place;
        PlaceText.Show(place + 1);
    }

    public void Kick()
    {
        if (CanKick && cachePlayer is { } player)
            kx_NetworkGame.Instance?.KickPlayer(player);
    }

    /// <summary>Also goes back to the match, since the scoreboard would hide the vote's window.</summary>
    public void RequestVotation()
    {
        kx_KickVotation.Instance.RequestKick(cachePlayer);
        if (kx_RoomMenu.Instance is { isPlaying: true, isFinish: false })
            kx_UIReferences.Instance.Resume();
    }

    // An empty staff tag would still indent the name by its space.
    private static string NameOf(Peer player) =>
        player.GetRole() is "" ? Markup.Escape(player.NickName) : player.NickNameAndRole();

    private bool Show(string name, int kills, int deaths)
    {
        NameText.Text = name;
        KillsText.Show(kills);
        DeathsText.Show(deaths);
        ScoreText.Show(GetScore());
        return true;
    }
}
