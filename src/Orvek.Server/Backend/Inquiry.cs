using System.Globalization;
using System.Net;

namespace Orvek.Server;

/// <summary>A request as its endpoint sees it. Reading a field that is missing or out of bounds refuses the request.</summary>
public sealed class Inquiry(WebOrder order, IPAddress from, Sessions sessions)
{
    private readonly Lazy<Session?> session = new(() => sessions.Find(order.Token));

    public IPAddress From { get; } = Household.Unmapped(from);

    /// <summary>Who asks, if they have signed in.</summary>
    public Session? Session => session.Value;

    /// <summary>The number of the account that asks; refuses anyone not signed in to that system.</summary>
    public int SignedIn(Realm realm) =>
        Session is { } known && known.Realm == realm ? known.Owner : throw Refusal.NotSignedIn();

    internal string Token => order.Token;

    public bool Has(string field) => order.Form?[field] is not null;

    /// <summary>Any text, which may be empty and may run over several lines.</summary>
    public string Text(string field, int longest) =>
        order.Form?[field] is { } text && text.Length <= longest && IsStorable(text)
            ? text
            : throw Refusal.BadField(field);

    /// <summary>A text that is not blank and holds no control character: a name, an address, a password.</summary>
    public string Line(string field, int longest) =>
        Text(field, longest) is var text && !string.IsNullOrWhiteSpace(text) && !text.Any(char.IsControl)
            ? text
            : throw Refusal.BadField(field);

    public int Number(string field, int least = 0, int most = int.MaxValue) =>
        int.TryParse(order.Form?[field], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= least
        && number <= most
            ? number
            : throw Refusal.BadField(field);

    // PostgreSQL has no place for this character.
    private static bool IsStorable(string text) => !text.Contains('\0');
}
