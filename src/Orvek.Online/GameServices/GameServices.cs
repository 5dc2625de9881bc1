namespace Orvek.Online;

/// <summary>A host's achievements and leaderboards.</summary>
public sealed class GameServices
{
    private readonly HashSet<string> unlocked = [];

    /// <summary>Raised for the screen that shows the leaderboards.</summary>
    public event Action? LeaderboardsAsked;

    public IReadOnlySet<string> Unlocked => unlocked;

    public void UnlockAchievement(string id) => unlocked.Add(id);

    public void ShowLeaderboards() => LeaderboardsAsked?.Invoke();
}
