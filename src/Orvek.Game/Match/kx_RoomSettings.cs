namespace Orvek.Game;

/// <summary>The room's rules in a match: the scores, the kill limit and who has won.</summary>
public sealed class kx_RoomSettings : kx_NetworkHelper, INetworkListener
{
    private const int PlayersForFlags = 2;

    public static kx_RoomSettings Instance => GameHost.Current.Scene.Get<kx_RoomSettings>();

    /// <summary>Delta's score, as the server has confirmed it.</summary>
    public int Team_1_Score { get; private set; }

    /// <summary>Recon's score, as the server has confirmed it.</summary>
    public int Team_2_Score { get; private set; }

    /// <summary>The kill limit; below 1 there is none.</summary>
    public int MaxKills { get; private set; }

    /// <summary>The team that is ahead; <see cref="Team.None"/> in a tie.</summary>
    public Team LeadingTeam =>
        Team_1_Score > Team_2_Score ? Team.Delta
        : Team_1_Score < Team_2_Score ? Team.Recon
        : Team.None;

    /// <summary>Whether anyone has a kill to lead with: a match in which nobody scored is won by no one.</summary>
    public bool HasLeader => Leader.Kills > 0;

    /// <summary>Who has the most kills; a tie between a player and a bot goes to the bot.</summary>
    public (string Name, int Kills, bool IsLocal) Leader
    {
        get
        {
            var star = kx_RoomMenu.Instance.GetPlayerStar;
            return Find<kx_AIMananger>()?.GetBotWithMoreKills() is { } bot && bot.Kills >= star.GetKills()
                ? (bot.Name, bot.Kills, false)
                : (star.NickName, star.GetKills(), star.IsLocal);
        }
    }

    public string GetWinnerName =>
        isOneTeamMode ? (HasLeader ? Leader.Name : kx_GameTexts.NoOneWonName)
        : LeadingTeam == Team.None ? kx_GameTexts.NoOneWonName
        : LeadingTeam.GetTeamName();

    private static kx_PlayerUIBank Bank => kx_UIReferences.Instance.PlayerUI;

    public void ResetRoom()
    {
        if (Network.IsMaster)
            Network.Room?.Properties.Set(
                new PropertyTable { [PropertiesKeys.Team1Score] = 0, [PropertiesKeys.Team2Score] = 0 }
            );
        Network.Me.Properties.Set(
            new PropertyTable
            {
                [PropertiesKeys.TeamKey] = nameof(Team.None),
                [PropertiesKeys.KillsKey] = 0,
                [PropertiesKeys.DeathsKey] = 0,
                [PropertiesKeys.ScoreKey] = 0,
                [PropertiesKeys.UserRole] = kx_GameData.Instance.RolePrefix,
            }
        );
    }

    /// <summary>Shows the scores, and ends the round if one of them has reached the kill limit.</summary>
    public void CheckScore()
    {
        ShowScores();
        var best = isOneTeamMode ? Leader.Kills : Math.Max(Team_1_Score, Team_2_Score);
        if (MaxKills > 0 && best >= MaxKills)
            kx_RoundTime.Instance.FinishRound();
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        // Taken from the change rather than from the room, so that all see the scores pass the limit in one order.
        Team_1_Score = changed.Get(PropertiesKeys.Team1Score, Team_1_Score);
        Team_2_Score = changed.Get(PropertiesKeys.Team2Score, Team_2_Score);
        CheckScore();
    }

    public void OnPlayerPropertiesUpdate(Peer player, PropertyTable changed)
    {
        if (isOneTeamMode && changed.Has(PropertiesKeys.KillsKey))
            CheckScore();
    }

    public void OnPlayerLeftRoom(Peer player) => ShowScores();

    protected override void OnCreated()
    {
        if (Network.Room is not { } room)
            return;

        ResetRoom();
        (Team_1_Score, Team_2_Score) = (room.GetRoomScore(Team.Delta), room.GetRoomScore(Team.Recon));
        MaxKills = room.Properties.Get(PropertiesKeys.RoomMaxKills, 0);
        kx_RoundTime.Instance.m_RoundStyle = (RoundStyle)room.Properties.Get(PropertiesKeys.RoomRoundKey, 0);
        kx_RoomMenu.Instance.AutoTeamSelection = room.Properties.Get(PropertiesKeys.TeamSelectionKey, false);

        Bank.ShowScorePanels(GetGameMode, SceneNames.IsTimed(Scene.Name), MaxKills);
        ShowScores();
        if (GetGameMode is GameMode.TDM or GameMode.FFA)
            kx_GameManager.Instance.SetGameState(MatchState.Starting);
        else if (GetGameMode == GameMode.CTF)
            kx_GameManager.Instance.WaitForPlayers(PlayersForFlags);
    }

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled() => Network.Unlisten(this);

    private void ShowScores()
    {
        Bank.Team1ScoreText.Show(Team_1_Score);
        Bank.Team2ScoreText.Show(Team_2_Score);
        Bank.OwnKillsText.Show(Network.Me.GetKills());
        Bank.FFAScoreText.Show(Leader.Kills);
    }
}
