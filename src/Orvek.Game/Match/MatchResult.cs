namespace Orvek.Game;

/// <summary>What a player did in a match, and what it is worth.</summary>
public sealed record MatchResult(
    int Kills,
    int Deaths,
    int Score,
    int Headshots,
    int Seconds,
    bool Won,
    kx_GameData.ScoreRewards Rewards
)
{
    /// <summary>Kills for each death, rounded down; without a kill, the deaths count against the player.</summary>
    public int Kdr => Kills > 0 ? Kills / Math.Max(Deaths, 1) : -Deaths;
    public int TimeScore => Seconds * Rewards.ScorePerTimePlayed;

    /// <summary>The part of <see cref="Score"/> that head shots earned.</summary>
    public int HeadshotScore => Headshots * Rewards.ScorePerHeadShot;
    public int WinScore => Won ? Rewards.ScoreForWinMatch : 0;
    public int Total => TimeScore + Score + WinScore;

    /// <summary>The O-Coins earned. A total of exactly one coin's worth earns none.</summary>
    public int Coins(int coinScoreValue) => coinScoreValue > 0 && Total > coinScoreValue ? Total / coinScoreValue : 0;
}
