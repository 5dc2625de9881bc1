namespace Orvek.Game;

public sealed partial class kx_GameData
{
    /// <summary>A map that rooms can be made on.</summary>
    public sealed record SceneInfo(string ShowName, string RealSceneName, Texture? Preview);

    /// <summary>A game mode that rooms can be made with.</summary>
    public sealed record GameModesEnabled(string ModeName, GameMode m_GameMode, bool isEnabled = true);

    /// <summary>A staff account. Only a salted hash of its password is kept.</summary>
    public sealed record GameTeamInfo
    {
        /// <summary>The tag shown after a staff member's name.</summary>
        public enum Role
        {
            Admin = 0,
            Moderator = 1,
        }

        public required string UserName { get; init; }
        public required string PasswordHash { get; init; }
        public required string PasswordSalt { get; init; }
        public Role m_Role { get; init; } = Role.Moderator;
        public Color m_Color { get; init; } = Color.White;
    }

    /// <summary>What earns score.</summary>
    public sealed record ScoreRewards(
        int ScorePerKill = 50,
        int ScorePerHeadShot = 25,
        int ScoreForWinMatch = 100,
        int ScorePerTimePlayed = 3
    );

    /// <summary>The client settings of a device on which none are stored.</summary>
    public sealed record DefaultSettingsData(
        float DefaultSensitivity = 5,
        float DefaultSensitivityAim = 1,
        int DefaultQualityLevel = 3,
        int DefaultAnisoTropic = 2,
        int DefaultShadow = 0,
        float DefaultVolume = 1,
        int DefaultWeaponFoV = 60,
        bool DefaultShowFrameRate = false,
        bool DefaultMotionBlur = true
    );
}
