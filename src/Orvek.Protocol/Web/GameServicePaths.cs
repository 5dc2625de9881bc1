namespace Orvek.Protocol;

/// <summary>The endpoints of saved games, achievements and leaderboards.</summary>
public static class GameServicePaths
{
    public const string OpenSave = "/saves/open";
    public const string WriteSave = "/saves/write";
    public const string ResolveSave = "/saves/resolve";
    public const string DeleteSave = "/saves/delete";
    public const string ListSaves = "/saves";
    public const string Unlock = "/achievements/unlock";
    public const string Achievements = "/achievements";
    public const string Report = "/leaderboard/report";
    public const string Leaderboard = "/leaderboard";

    /// <summary>The field in which a guest sends the secret that stands for their device.</summary>
    public const string DeviceField = "device";
    public const int DeviceKeyLength = 40;
    public const int LongestSaveName = 32;
}

/// <summary>A saved game. One that was never written has revision 0 and no data.</summary>
/// <param name="Rival">What a device wrote without having seen <paramref name="Data"/>: a conflict to resolve.</param>
public sealed record SaveContents(int Revision, string Data, string? Rival);

/// <summary>A saved game as the picker lists it.</summary>
public sealed record SaveListing(string Name, long SecondsOld);

/// <summary>A place on a leaderboard. Equal scores share a rank.</summary>
public sealed record Standing(int Rank, string Name, long Score, bool IsGuest, bool IsAsker);
