namespace Orvek.Server;

/// <summary>A plain-text mail.</summary>
public sealed record Letter(string To, string Subject, string Body);

/// <summary>Where the server's mail goes.</summary>
public interface IMailer
{
    /// <summary>Waits until the letter has been taken. False, with a line in the log, if it was not.</summary>
    bool Send(Letter letter);
}
