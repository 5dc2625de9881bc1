using System.Net;

namespace Orvek.Server;

/// <summary>Ends a request with an error reply, and undoes any transaction it is thrown from.</summary>
public sealed class Refusal(HttpStatusCode status, string text) : Exception(text)
{
    public HttpStatusCode Status => status;

    public static Refusal BadField(string name) => new(HttpStatusCode.BadRequest, $"Bad field: {name}");

    public static Refusal NotSignedIn() => new(HttpStatusCode.Unauthorized, "Not signed in.");

    public static Refusal NotAllowed() => new(HttpStatusCode.Forbidden, "Not allowed.");

    public static Refusal TooManyTries() => new(HttpStatusCode.TooManyRequests, "Too many tries. Wait a little.");
}
