using System.Net;
using System.Text.Json;

namespace Orvek.Online;

/// <summary>One web request, from its sending to its answer. A routine waits with <c>yield return call.Answer;</c>.</summary>
public sealed class WebCall
{
    private WebReply? reply;

    public bool IsDone => reply is not null;
    public Wait Answer => Wait.Until(() => IsDone);

    /// <summary>No answer came, or the server refused the request.</summary>
    public bool Failed => reply is { IsOk: false };

    /// <summary>0 while there is no answer, and when none came.</summary>
    public HttpStatusCode Status => reply?.Status ?? 0;

    /// <summary>The answer. It is empty after a failure, so that no error can be taken for a success.</summary>
    public string Text => reply is { IsOk: true } ? reply.Text : "";

    /// <summary>What went wrong, in words for a log or a status line; empty if nothing did.</summary>
    public string Error =>
        reply is not { IsOk: false } ? ""
        : reply.Text.Length > 0 ? reply.Text
        : reply.Status.ToString();

    /// <summary>The answer read as JSON; null after a failure, or if it is something else.</summary>
    public T? Json<T>()
        where T : class
    {
        try
        {
            return Text.Length == 0 ? null : JsonSerializer.Deserialize<T>(Text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal void Finish(WebReply answer) => reply = answer;
}
