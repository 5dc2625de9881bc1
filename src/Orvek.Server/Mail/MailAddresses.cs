using MimeKit;

namespace Orvek.Server;

/// <summary>What the server accepts as a player's mail address.</summary>
public static class MailAddresses
{
    public const int Longest = AccountRules.LongestEmail;

    /// <summary>One bare address with a domain: no display name, list or line break.</summary>
    public static bool IsValid(string text) =>
        text.Length <= Longest
        && !text.Any(letter => char.IsWhiteSpace(letter) || char.IsControl(letter))
        && MailboxAddress.TryParse(text, out var parsed)
        && parsed.Address == text
        && parsed.Domain.Length > 0;
}
