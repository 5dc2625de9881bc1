using System.Collections.Frozen;

namespace Orvek.Protocol;

/// <summary>
/// The room properties whose rights the server and the game share, spelt once for both: those that only a room's
/// master writes, in every room, whatever rules it was made with, and those that every member writes. A room's
/// <see cref="RoomRules.MasterKeys"/> may add to the master's, never take any away, and never take one of every member's.
/// </summary>
public static class RoomKeys
{
    // What the room was made with.
    public const string RoundSeconds = "TimeRoom";
    public const string GameMode = "GameMode";
    public const string SceneName = "LevelName";
    public const string CustomSceneName = "CustomSceneName";
    public const string RoundStyle = "GamePerRounds";
    public const string MaxKills = "RoomMaxKills";
    public const string TeamSelection = "AutoTeam";
    public const string FriendlyFire = "RoomFrienlyFire";
    public const string MaxPing = "MaxPing";
    public const string Password = "RoomPassworld";
    public const string WithBots = "withbots";

    // The waiting room's state and countdown, the round clock's start and the target mode's pre-round wait.
    public const string WaitingState = "WaitingState";
    public const string Countdown = "Countdown";
    public const string RoundStartTime = "RoomTime";
    public const string PreRoundWait = "Zaman";

    // The team scores, to which every player adds, and the target mode's start delay, which every player writes.
    public const string Team1Score = "Team1Score";
    public const string Team2Score = "Team2Score";
    public const string Opening = "Baslama";

    public static readonly FrozenSet<string> MasterOnly = FrozenSet.Create(
        StringComparer.Ordinal,
        RoundSeconds,
        GameMode,
        SceneName,
        CustomSceneName,
        RoundStyle,
        MaxKills,
        TeamSelection,
        FriendlyFire,
        MaxPing,
        Password,
        WithBots,
        WaitingState,
        Countdown,
        RoundStartTime,
        PreRoundWait
    );

    /// <summary>The keys that every member of a room writes, which no room's rules can make the master's.</summary>
    public static readonly FrozenSet<string> EveryMember = FrozenSet.Create(
        StringComparer.Ordinal,
        Team1Score,
        Team2Score,
        Opening
    );
}
