namespace Orvek.Game;

/// <summary>
/// The keys of room properties, player properties and preferences, and the codes of custom events. Other players
/// and stored files rely on them letter for letter, misspellings included.
/// </summary>
public static class PropertiesKeys
{
    // Room properties, spelt in RoomKeys, which the game and the server share. Only the master writes those of
    // RoomKeys.MasterOnly: those the room was made with, its state, countdown and clocks. Every player adds to the team
    // scores and writes the start delay.
    public const string TimeRoomKey = RoomKeys.RoundSeconds;
    public const string GameModeKey = RoomKeys.GameMode;
    public const string SceneNameKey = RoomKeys.SceneName;
    public const string CustomSceneName = RoomKeys.CustomSceneName;
    public const string RoomRoundKey = RoomKeys.RoundStyle;
    public const string RoomMaxKills = RoomKeys.MaxKills;
    public const string TeamSelectionKey = RoomKeys.TeamSelection;
    public const string RoomFriendlyFire = RoomKeys.FriendlyFire;
    public const string Team1Score = RoomKeys.Team1Score;
    public const string Team2Score = RoomKeys.Team2Score;
    public const string MaxPing = RoomKeys.MaxPing;
    public const string RoomPassworld = RoomKeys.Password;
    public const string WithBotsKey = RoomKeys.WithBots;
    public const string NumberOfRounds = "GameRounds";
    public const string BombDefuseRounds = "BDRounds";
    public const string WaitingState = RoomKeys.WaitingState;

    /// <summary>The room property that is set once the room has moved to the dedicated waiting scene.</summary>
    public const string CountdownKey = RoomKeys.Countdown;

    /// <summary>The round clock's start time, on the server's clock.</summary>
    public const string RoundStartTimeKey = RoomKeys.RoundStartTime;

    /// <summary>The target mode's start delay, which every client writes.</summary>
    public const string OpeningKey = RoomKeys.Opening;

    /// <summary>The target mode's pre-round wait, which the master writes at each round start.</summary>
    public const string PreRoundWaitKey = RoomKeys.PreRoundWait;

    // Player properties
    public const string TeamKey = "Team";
    public const string KillsKey = "Kills";
    public const string DeathsKey = "Deaths";
    public const string ScoreKey = "Score";
    public const string UserRole = "UserRole";

    // A key inside the waiting room's events
    public const string PlayerID = "playerID";

    // Preferences
    public const string KickKey = "Kick";
    public const string WeaponFov = "vexa.weapon.fov";
    public const string Quality = "vexa.settings.quality";
    public const string Aniso = "vexa.settings.aniso";
    public const string Shadow = "vexa.settings.shadow";
    public const string Volume = "vexa.settings.volume";
    public const string BackgroundVolume = "vexa.settings.backvolume";
    public const string Sensitivity = "vexa.settings.sensitivity";
    public const string SensitivityAim = "vexa.settings.sensitivity.aim";
    public const string SensitivityAimxx = "orvekxx";
    public const string SensitivityAimxxxx = "orvekxxxx";
    public const string SensitivityAimxxxxxx = "orvekxxxxxx";
    public const string SensitivityAimxxxxxxxx = "orvekxxxxxxxx";
    public const string SSAO = "vexa.settings.ssao";
    public const string FrameRate = "vexa.settings.framerate";
    public const string InvertMouseVertical = "vexa.settings.imv";
    public const string InvertMouseHorizontal = "vexa.settings.imh";
    public const string MuteVoiceChat = "vexa.settings.mutevoicechat";
    public const string PushToTalk = "vexa.settings.pushtotalk";
    public const string PreferredRegion = "vexa.lobby.region";
    public const string MotionBlur = "vexa.settings.motionb";
    public const string PlayerName = "vexa.game.username";

    // Custom events; 104 to 108 are reserved
    public const byte KickPlayerEvent = 101;
    public const byte WaitingPlayerReadyEvent = 102;
    public const byte WaitingInitialSyncEvent = 103;
    public const byte WaitingStartGame = 104;
    public const byte ChatEvent = 105;
    public const byte KillFeedEvent = 106;
    public const byte DemolitionEvent = 107;
    public const byte DMBombEvent = 108;

    public const string CompanyName = "Orvek";
    public const string ProductName = "Orvek";

    // Preferences kept for each user name
    public static string UserCoins => PerUser("vexa.coins");
    public static string UserOCoins => PerUser("orvek.coins");
    public static string HModeBes => PerUser("hmodebes");
    public static string OnKisiOldur => PerUser("onkisi");
    public static string OnHeadShot => PerUser("onheadshot");
    public static string HModeBitir => PerUser("hmodebitir");
    public static string ScarLOnKisi => PerUser("scarlonkisi");
    public static string ScarLOnHeadShot => PerUser("scarlonheadshot");
    public static string AwmBesKisi => PerUser("awmbeskisi");
    public static string AwmHeadShot => PerUser("awmheadshot");
    public static string TwoAxeBesKisi => PerUser("twoaxebes");
    public static string Galibiyet => PerUser("galibiyet");
    public static string ToplamMac => PerUser("toplammac");
    public static string OynamaSuresi => PerUser("oynamasuresi");
    public static string Oldurmeler => PerUser("oldurmeler");
    public static string ToplamHeadShot => PerUser("toplamheadshot");

    public static string GetUniqueKey(string key) => $"{CompanyName}.{ProductName}.{key}";

    public static bool GetBoolPrefs(string key, bool defaultValue) =>
        GameHost.Current.Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBoolPrefs(string key, bool value) => GameHost.Current.Prefs.SetInt(key, value ? 1 : 0);

    private static string PerUser(string suffix) => $"{GameHost.Current.Prefs.GetText(PlayerName)}.{suffix}";
}
