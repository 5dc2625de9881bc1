using System.Net;

namespace Orvek.Server;

/// <summary>One device's way to a <see cref="SimulatedServer"/>'s web side: a request a frame, in order.</summary>
public sealed class SimulatedWebRoute(SimulatedServer server) : IWebRoute
{
    private readonly Queue<(WebOrder Order, TaskCompletionSource<WebReply> Reply, double Due)> waiting = [];

    /// <summary>The address from which the server sees the device.</summary>
    public IPAddress Address { get; set; } = IPAddress.Loopback;

    /// <summary>Seconds from a request to its answer.</summary>
    public double Delay { get; set; }

    /// <summary>While set, every request fails without reaching the server.</summary>
    public bool IsDown { get; set; }

    /// <summary>May answer a request in the server's place, or for a page elsewhere; null passes it on.</summary>
    public Func<WebOrder, WebReply?>? Intercept { get; set; }

    public Task<WebReply> Send(WebOrder order)
    {
        var reply = new TaskCompletionSource<WebReply>();
        waiting.Enqueue((order, reply, server.Network.Now + Delay));
        return reply.Task;
    }

    /// <summary>Has the server answer now, as if this device had asked: for arranging a test, or forging a request.</summary>
    public WebReply Ask(WebOrder order) =>
        IsDown ? WebReply.None("The server cannot be reached.")
        : Intercept?.Invoke(order) is { } reply ? reply
        : order.IsForOwnServer ? server.Backend.Answer(order, Address)
        : WebReply.None("No such host is known.");

    internal void Step()
    {
        if (waiting.TryPeek(out var next) && next.Due <= server.Network.Now)
            waiting.Dequeue().Reply.SetResult(Ask(next.Order));
    }
}
