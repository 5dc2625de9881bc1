using System.Collections.Frozen;

namespace Orvek.Protocol;

/// <summary>
/// The room properties that only a room's master writes, in every room, whatever rules it was made with: what the
/// room was made with, the waiting room's state and countdown, the round clock's start and the pre-round wait. The
/// server and the game agree on them letter for letter; a room's <see cref="RoomRules.MasterKeys"/> may add to them,
/// never take any away.
/// </summary>
public static class RoomKeys
{
    public static readonly FrozenSet<string> MasterOnly = FrozenSet.Create(
        StringComparer.Ordinal,
        "TimeRoom",
        "GameMode",
        "LevelName",
        "CustomSceneName",
        "GamePerRounds",
        "RoomMaxKills",
        "AutoTeam",
        "RoomFrienlyFire",
        "MaxPing",
        "RoomPassworld",
        "withbots",
        "WaitingState",
        "Countdown",
        "RoomTime",
        "Zaman"
    );
}
