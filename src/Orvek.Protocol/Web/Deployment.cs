namespace Orvek.Protocol;

/// <summary>What a server tells every game about itself. Nothing here is secret, and nothing has a built-in value.</summary>
public sealed record Deployment
{
    public const string Path = "/deployment";

    /// <summary>Where a staff member's name and password are posted to be checked.</summary>
    public const string StaffCheckPath = "/staff";

    public string SupportAddress { get; init; } = "";
    public string FacebookPage { get; init; } = "";
    public string YouTubePage { get; init; } = "";
    public string SteamPage { get; init; } = "";

    /// <summary>The scheme and host of a service that names a caller's country at the path "/xml".</summary>
    public string GeolocationHost { get; init; } = "";

    /// <summary>The folder that mail goes to for want of a mail host; told only to a game on the same machine.</summary>
    public string MailOutbox { get; init; } = "";

    public IReadOnlyList<StaffMember> Staff { get; init; } = [];
}

/// <summary>A reserved name, and the tag that its owner wears.</summary>
public sealed record StaffMember(string Name, bool IsAdmin);
