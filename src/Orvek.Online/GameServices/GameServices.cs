using System.Security.Cryptography;

namespace Orvek.Online;

/// <summary>A host's achievements and leaderboards, and the screens that the game services put over the game.</summary>
public sealed class GameServices : FrameSystem
{
    private const string DeviceKey = "services.device";
    private const string UnsentKey = "services.unsent";

    private readonly List<(string Id, WebCall Call)> unlocking = [];

    public event Action? LeaderboardsAsked;
    public event Action? AchievementsAsked;
    public event Action<SavePickerRequest>? SavePickerAsked;

    /// <summary>Raised with a title and a message that the player must be shown.</summary>
    public event Action<string, string>? Alerted;

    /// <summary>Achievements that the server has not confirmed yet.</summary>
    private string[] Unsent
    {
        get => Host.Prefs.GetText(UnsentKey).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        set => Host.Prefs.SetText(UnsentKey, string.Join(' ', value));
    }

    public void ShowLeaderboards() => LeaderboardsAsked?.Invoke();

    public void ShowAchievements() => AchievementsAsked?.Invoke();

    public void ShowSavePicker(SavePickerRequest request) => SavePickerAsked?.Invoke(request);

    public void Alert(string title, string message) => Alerted?.Invoke(title, message);

    /// <summary>If the server cannot be reached, it is sent again when achievements are next unlocked or listed.</summary>
    public void UnlockAchievement(string id)
    {
        Unsent = [.. Unsent.Union([id])];
        SendUnlocks();
    }

    /// <summary>Answers with the IDs of the unlocked achievements.</summary>
    public WebCall ListAchievements()
    {
        SendUnlocks();
        return Post(GameServicePaths.Achievements, []);
    }

    /// <summary>Adds to the player's total on a leaderboard.</summary>
    public void ReportScore(string board, int score) =>
        Post(
            GameServicePaths.Report,
            new Form
            {
                { "board", board },
                { "score", score },
                { "name", Host.Network.NickName },
            }
        );

    /// <summary>Answers with <see cref="Standing"/>s.</summary>
    public WebCall ListStandings(string board) => Post(GameServicePaths.Leaderboard, new Form { { "board", board } });

    /// <summary>Answers with <see cref="SaveListing"/>s, the latest first.</summary>
    public WebCall ListSaves() => Post(GameServicePaths.ListSaves, []);

    /// <summary>Asks as whoever is signed in, or else as this device.</summary>
    internal WebCall Post(string path, Form form)
    {
        if (Host.Web.Token == "")
        {
            if (Host.Prefs.GetText(DeviceKey).Length != GameServicePaths.DeviceKeyLength)
                Host.Prefs.SetText(DeviceKey, RandomNumberGenerator.GetHexString(GameServicePaths.DeviceKeyLength));
            form.Add(GameServicePaths.DeviceField, Host.Prefs.GetText(DeviceKey));
        }
        return Host.Web.Post(path, form);
    }

    protected override void Receive()
    {
        while (unlocking is [(var id, { IsDone: true } call), ..])
        {
            unlocking.RemoveAt(0);
            if (!call.Failed)
                Unsent = [.. Unsent.Except([id])];
        }
    }

    private void SendUnlocks()
    {
        foreach (var id in Unsent)
            unlocking.Add((id, Post(GameServicePaths.Unlock, new Form { { "id", id } })));
    }
}

/// <summary>What the saved-game picker is to show, and who hears of the choice: a saved game's name, or an error.</summary>
public sealed record SavePickerRequest(string Title, int Most, Action<string> Chosen, Action<string> Failed);
