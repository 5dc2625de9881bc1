namespace Orvek.Server;

/// <summary>A row of <c>web_accounts</c>. Its ban is part of it, and counts only while its status says so.</summary>
internal sealed class WebAccount
{
    // The statuses, as they are stored and sent.
    public const int NormalUser = 0;
    public const int Admin = 1;
    public const int Moderator = 2;
    public const int Banned = 3;

    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Nick { get; set; } = "";
    public string Password { get; set; } = "";
    public string Email { get; set; } = "";
    public int Status { get; set; }
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int Score { get; set; }
    public int Coins { get; set; }
    public long PlayTime { get; set; }

    /// <summary>Where it last signed in from.</summary>
    public string Address { get; set; } = "";

    /// <summary>The digest of the key in its activation link; empty once it is active.</summary>
    public string Activation { get; set; } = "";
    public string ResetHash { get; set; } = "";
    public long ResetExpires { get; set; }
    public string BanReason { get; set; } = "";
    public string BanAddress { get; set; } = "";
    public string BannedBy { get; set; } = "";

    /// <summary>The play time, as far as a game can count it.</summary>
    public long SecondsPlayed => Math.Min(PlayTime, int.MaxValue);
}
