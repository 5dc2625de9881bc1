using Orvek.Protocol;

namespace Orvek.Game;

/// <summary>The game-wide settings asset: switches, catalogues, and what one scene hands to the next.</summary>
public sealed partial class kx_GameData
{
    public const string AssetName = "GameData";

    /// <summary>What <see cref="CheckPlayerName"/> answers.</summary>
    public const int NameAccepted = 0,
        NameNeedsPassword = 1,
        NameRefused = 2;

    private bool cached = true;

    public static kx_GameData Instance => GameHost.Current.Asset<kx_GameData>(AssetName);

    /// <summary>Whether the asset is ready. Asking loads it, so no road through the game waits for ever.</summary>
    public static bool isDataCached
    {
        get => Instance.cached;
        set => Instance.cached = value;
    }

    public bool UseLobbyChat { get; set; } = true;
    public bool UseVoiceChat { get; set; } = true;
    public bool BulletTracer { get; set; }
    public bool DropGunOnDeath { get; set; } = true;
    public bool SelfGrenadeDamage { get; set; } = true;
    public bool CanFireWhileRunning { get; set; } = true;
    public bool ShowTeamMateHealthBar { get; set; } = true;
    public bool CanChangeTeam { get; set; }
    public bool KillCamFollowEnemys { get; set; } = true;
    public bool ShowBlood { get; set; } = true;
    public bool DetectAFK { get; set; }
    public bool MasterCanKickPlayers { get; set; } = true;

    /// <summary>Whether ordinary explosions harm players at all.</summary>
    public bool ArriveKitsCauseDamage { get; set; } = true;

    /// <summary>Whether other players' footsteps are heard.</summary>
    public bool CalculateNetworkFootSteps { get; set; }
    public bool ShowNetworkStats { get; set; }
    public bool RememberPlayerName { get; set; } = true;
    public bool ShowWeaponLoadout { get; set; } = true;

    public AmmunitionType AmmoType { get; set; } = AmmunitionType.Bullets;
    public LobbyJoinMethod lobbyJoinMethod { get; set; } = LobbyJoinMethod.WaitingRoom;
    public ScoreRewards ScoreReward { get; init; } = new();
    public VirtualCoin VirtualCoins { get; init; } = new();
    public DefaultSettingsData DefaultSettings { get; init; } = new();

    /// <summary>Only games of the same version meet.</summary>
    public string GameVersion { get; init; } = "Orvek.01";
    public float AFKTimeLimit { get; set; } = 60;
    public float PlayerRespawnTime { get; set; } = 5;
    public int MaxChangeTeamTimes { get; set; } = 3;
    public string MainMenuScene { get; init; } = SceneNames.MainMenu;
    public string OnDisconnectScene { get; init; } = SceneNames.MainMenu;

    public string Team1Name { get; init; } = "Delta";
    public Color Team1Color { get; init; } = new(0, 0, 1);
    public string Team2Name { get; init; } = "Recon";
    public Color Team2Color { get; init; } = new(0, 1, 0);
    public Template? Player1 { get; init; }
    public Template? Player2 { get; init; }
    public Template? BotTeam1 { get; init; }
    public Template? BotTeam2 { get; init; }

    public List<SceneInfo> AllScenes { get; init; } = [];
    public List<GameModesEnabled> m_GameModesAvailables { get; init; } = [];

    /// <summary>The weapon catalogue. A weapon's ID is its index, on the wire and in storage, so only ever append.</summary>
    public List<kx_GunInfo> AllWeapons { get; init; } = [];

    /// <summary>The outfit catalogue.</summary>
    public List<SkinInfo> playerSkin { get; init; } = [];

    /// <summary>The staff accounts.</summary>
    public List<GameTeamInfo> GameTeam { get; init; } = [];

    /// <summary>The staff tag that follows the local player's name, as markup.</summary>
    public string RolePrefix => CurrentTeamUser is { } staff ? RoleTag(staff) : "";

    /// <summary>
    /// Whether another player's staff tag is one that a game could have written: that of an entry of the staff list,
    /// or of a staff account. Any other text came from a changed game.
    /// </summary>
    public bool IsKnownRole(string tag) =>
        tag == ""
        || GameTeam
            .Append(EntryFor(new StaffMember("", IsAdmin: true)))
            .Append(EntryFor(new StaffMember("", IsAdmin: false)))
            .Any(staff => RoleTag(staff) == tag);

    /// <summary>The routine that loads the asset ahead of its first use.</summary>
    public static IEnumerator<Wait> AsyncLoadData()
    {
        isDataCached = true;
        yield break;
    }

    /// <summary>A weapon's record; the first weapon's for an unknown ID.</summary>
    public kx_GunInfo GetWeapon(int ID) => AllWeapons[ID >= 0 && ID < AllWeapons.Count ? ID : 0];

    /// <summary>The ID of the first weapon of that name, or -1.</summary>
    public int GetWeaponID(string gunName) => AllWeapons.FindIndex(weapon => weapon.Name == gunName);

    public string[] AllWeaponStringList() => [.. AllWeapons.Select(weapon => weapon.Name)];

    /// <summary>Whether a name may be used; accepting one signs any staff account out.</summary>
    public int CheckPlayerName(string name)
    {
        if (GameTeam.Exists(staff => staff.UserName == name))
            return NameNeedsPassword;
        if (name.AsSpan().ContainsAny('[', '{'))
            return NameRefused;

        CurrentTeamUser = null;
        return NameAccepted;
    }

    /// <summary>Signs in as the staff account of that name and password, if there is one.</summary>
    public bool CheckPasswordUse(string name, string password)
    {
        var account = GameTeam.Find(staff =>
            staff.UserName == name && StaffPassword.Matches(password, staff.PasswordSalt, staff.PasswordHash)
        );
        CurrentTeamUser = account ?? CurrentTeamUser;
        return account is not null;
    }

    private static string RoleTag(GameTeamInfo staff) => $" <color=#{staff.m_Color.ToHex()}>[{staff.m_Role}]</color>";
}
