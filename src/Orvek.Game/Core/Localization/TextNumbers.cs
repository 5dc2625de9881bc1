/*
 * Names the numbers by which code asks for translated texts, so that callers need not write bare
 * figures. Each value has to agree with the numbering of the texts themselves: a changed one would
 * fetch another text or none. The numbers have gaps, so they can't be replaced by a running count.
 */
namespace Orvek.Game;

/// <summary>The fixed numbers of the translated texts that code asks for by number.</summary>
public static class TextNumbers
{
    public const int PickupPrompt = 12;
    public const int PickupEquipped = 13;
    /// <summary>
    /// The Feed numbers are not one range: 15 to 20 are followed by 23 and 28, with other texts
    /// between, so test for the names and not for a span.
    /// </summary>
    public const int FeedKilled = 15;
    public const int FeedHeadShot = 16;
    public const int FeedJoined = 17;
    public const int FeedLeft = 18;
    public const int FeedSuicide = 19;
    public const int FeedFall = 20;
    public const int MatchSpectating = 22;
    public const int FeedJoinedTeam = 23;
    public const int RoomNoLimit = 25;
    public const int KillCamWatching = 26;
    public const int FeedUnknownKiller = 28;
    public const int ChatHint = 29;
    public const int MatchIdleWarning = 31;
    public const int MatchReturnToLobbyIn = 32;
    public const int MatchNextRoundIn = 33;
    public const int MatchWonRound = 34;
    public const int MatchRespawnIn = 38;
    public const int LobbyDisconnected = 41;
    public const int StatsRooms = 48;
    public const int StatsPlayersOnline = 49;
    public const int StatsPlayersPlaying = 50;
    public const int StatsPlayersInLobby = 51;
    public const int VoteKicked = 52;
    public const int VoteNotKicked = 53;
    public const int VoteBy = 54;
    public const int VoteQuestion = 55;
    public const int VoteCast = 56;
    public const int Yes = 110;
    public const int No = 111;
    public const int MatchPlayerStar = 126;
    public const int MatchSpectators = 127;
    /// <summary>
    /// The nine missions run from 162 to 170, but in another order than the counters in Gorevler:
    /// the AWM kills are third here and seventh there. Pair them by name, not by position.
    /// </summary>
    public const int MissionFinishTarget = 162;
    public const int MissionFiveMinutes = 163;
    public const int MissionAwmKills = 164;
    public const int MissionHeadShots = 165;
    public const int MissionAwmHeadShot = 166;
    public const int MissionScarKills = 167;
    public const int MissionScarHeadShots = 168;
    public const int MissionAxeKills = 169;
    public const int MissionKills = 170;
    public const int TargetLeft = 190;
    public const int TargetAllDead = 191;
    public const int TargetIsYou = 192;
    public const int TargetIs = 193;
    public const int TargetAboutToStart = 194;
    public const int TargetTimeUp = 195;
    /// <summary>
    /// Lost comes before won here, so a number computed as MatchLost plus 1 for a win gives 203.
    /// </summary>
    public const int MatchLost = 202;
    public const int MatchWon = 203;
    public const int PartyInvitesYou = 225;
}
