namespace Orvek.Server;

/// <summary>The settings of the web services; docs/hosting.md describes them. No record: it must never be printed.</summary>
public sealed class BackendSettings
{
    /// <summary>A PostgreSQL connection text. Empty: SQLite, in the data folder.</summary>
    public string Database { get; set; } = "";

    /// <summary>Empty: mail goes to the outbox folder.</summary>
    public string MailHost { get; set; } = "";
    public int MailPort { get; set; } = 587;
    public string MailSender { get; set; } = "";
    public string MailPassword { get; set; } = "";

    /// <summary>A PEM file, relative to the data folder: the one authority that may vouch for the mail host.</summary>
    public string MailAuthorityFile { get; set; } = "";

    public string SupportAddress { get; set; } = "";

    /// <summary>Closes the recovery mail.</summary>
    public string SiteAddress { get; set; } = "";
    public string FacebookPage { get; set; } = "";
    public string YouTubePage { get; set; } = "";
    public string SteamPage { get; set; } = "";
    public string GeolocationHost { get; set; } = "";

    public List<StaffEntry> Staff { get; set; } = [];

    /// <summary>Whether a web account needs a mail address, and is activated by a link sent there.</summary>
    public bool RequiredEmailVerification { get; set; } = true;
    public bool CanRegisterSameEmail { get; set; }

    /// <summary>A reserved name, as the <c>staff</c> command prints it.</summary>
    public sealed class StaffEntry
    {
        public string Name { get; set; } = "";
        public bool IsAdmin { get; set; }
        public string Salt { get; set; } = "";
        public string Hash { get; set; } = "";
    }
}
