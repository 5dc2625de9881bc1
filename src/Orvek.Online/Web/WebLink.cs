namespace Orvek.Online;

/// <summary>A host's web requests. They reach the server in the order made, and outlive the scene that made them.</summary>
public sealed class WebLink : FrameSystem
{
    /// <summary>With this many unanswered, one more fails at once.</summary>
    private const int MostWaiting = 64;

    private readonly List<(WebCall Call, Task<WebReply> Reply)> waiting = [];

    /// <summary>The session of whoever signed in last, in either account system; empty for a guest.</summary>
    public string Token { get; set; } = "";

    /// <param name="address">A path on the game's own server, or the whole address of a page elsewhere.</param>
    /// <param name="form">The fields to send.</param>
    /// <param name="token">A session other than <see cref="Token"/>.</param>
    public WebCall Post(string address, Form form, string? token = null) =>
        Send(new WebOrder(address, form, token ?? Token));

    public WebCall Get(string address) => Send(new WebOrder(address, form: null, Token));

    protected override void Receive()
    {
        for (var index = 0; index < waiting.Count; index++)
        {
            if (waiting[index] is (var call, { IsCompleted: true } reply))
            {
                call.Finish(reply.Result);
                waiting.RemoveAt(index--);
            }
        }
    }

    private WebCall Send(WebOrder order)
    {
        var call = new WebCall();
        if (Host.Find<IWebRoute>() is not { } route)
            call.Finish(WebReply.None("This game has no server."));
        else if (waiting.Count >= MostWaiting)
            call.Finish(WebReply.None("The server is not keeping up."));
        else
            waiting.Add((call, route.Send(order)));
        return call;
    }
}
