namespace Orvek.Game;

/// <summary>Typed reads and writes of the properties of players and rooms, and the names of teams and modes.</summary>
public static class PlayerProperties
{
    /// <summary>The target-mode role (1 target, 2 hunter, 3 none) or, in the waiting room, the chosen side.</summary>
    public const string RoleKey = "team";

    /// <summary>The pair number in the duo mode.</summary>
    public const string DuoKey = "duo";

    private const string SavedClassKey = $"{PropertiesKeys.ProductName}.playerclass";

    public static int GetPlayerScore(this Peer player) => player.Properties.Get(PropertiesKeys.ScoreKey, 0);

    public static int GetKills(this Peer player) => player.Properties.Get(PropertiesKeys.KillsKey, 0);

    public static int GetDeaths(this Peer player) => player.Properties.Get(PropertiesKeys.DeathsKey, 0);

    public static void PostScore(this Peer player, int amount) =>
        player.Properties.Add(PropertiesKeys.ScoreKey, amount);

    public static void PostKill(this Peer player, int amount) => player.Properties.Add(PropertiesKeys.KillsKey, amount);

    public static void PostDeaths(this Peer player, int amount) =>
        player.Properties.Add(PropertiesKeys.DeathsKey, amount);

    public static Team GetPlayerTeam(this Peer player) =>
        player.Properties.Get(PropertiesKeys.TeamKey, "") switch
        {
            nameof(Team.Delta) => Team.Delta,
            nameof(Team.Recon) => Team.Recon,
            nameof(Team.All) => Team.All,
            _ => Team.None,
        };

    /// <summary>The value under <see cref="RoleKey"/>, not the match team.</summary>
    public static int GetTeam(this Peer player) => player.Properties.Get(RoleKey, (byte)0);

    public static int GetTeam(this NetworkView view) => view.Owner.GetTeam();

    public static void SetTeam(this Peer player, int value) => player.Properties.Set(RoleKey, (byte)value);

    public static void SetTeam(this NetworkView view, int value) => view.Owner.SetTeam(value);

    public static int GetHedef(this NetworkView view) => view.GetTeam();

    public static void SetHedef(this NetworkView view, int value) => view.SetTeam(value);

    public static int GetDuo(this Peer player) => player.Properties.Get(DuoKey, 0);

    public static int GetDuo(this NetworkView view) => view.Owner.GetDuo();

    public static void SetDuo(this Peer player, int value) => player.Properties.Set(DuoKey, value);

    public static void SetDuo(this NetworkView view, int value) => view.Owner.SetDuo(value);

    public static int GetRoomScore(this Room room, Team team) =>
        ScoreKeyOf(team) is { } key ? room.Properties.Get(key, 0) : 0;

    /// <summary>Adds to the score of Delta or Recon, whoever else adds at the same moment.</summary>
    public static void PostRoomScore(this Room room, Team team, int amount)
    {
        if (ScoreKeyOf(team) is { } key)
            room.Properties.Add(key, amount);
    }

    public static string GetTeamName(this Team team) =>
        team switch
        {
            Team.Delta => kx_GameData.Instance.Team1Name,
            Team.Recon => kx_GameData.Instance.Team2Name,
            _ => "Global",
        };

    public static Color GetTeamColor(this Team team) =>
        team switch
        {
            Team.Delta => kx_GameData.Instance.Team1Color,
            Team.Recon => kx_GameData.Instance.Team2Color,
            _ => Color.White,
        };

    public static void SavePlayerClass(this PlayerClass playerClass) =>
        GameHost.Current.Prefs.SetInt(SavedClassKey, (int)playerClass);

    public static PlayerClass GetSavePlayerClass() =>
        (PlayerClass)GameHost.Current.Prefs.GetInt(SavedClassKey) is var saved && Enum.IsDefined(saved)
            ? saved
            : PlayerClass.Assault;

    /// <summary>Markup: the staff tag in bold, if the player has one, and the nickname as it was typed.</summary>
    public static string NickNameAndRole(this Peer player) =>
        player.Properties.Has(PropertiesKeys.UserRole)
            ? $"<b>{player.GetRole()}</b> {Markup.Escape(player.NickName)}"
            : Markup.Escape(player.NickName);

    /// <summary>The player's staff tag, as markup; empty unless it is one that this game knows.</summary>
    public static string GetRole(this Peer player) =>
        player.Properties.Get(PropertiesKeys.UserRole, "") is var tag
        && (tag == "" || kx_GameData.Instance.IsKnownRole(tag))
            ? tag
            : "";

    public static string GetName(this GameMode mode) =>
        mode switch
        {
            GameMode.TDM => kx_GameTexts.TDM,
            GameMode.FFA => kx_GameTexts.FFA,
            GameMode.CTF => kx_GameTexts.CTF,
            _ => mode.ToString(),
        };

    public static Peer[] GetPlayersInTeam(Team team) =>
        [.. GameHost.Current.Network.Room?.Peers.Where(player => player.GetPlayerTeam() == team) ?? []];

    private static string? ScoreKeyOf(Team team) =>
        team switch
        {
            Team.Delta => PropertiesKeys.Team1Score,
            Team.Recon => PropertiesKeys.Team2Score,
            _ => null,
        };
}
