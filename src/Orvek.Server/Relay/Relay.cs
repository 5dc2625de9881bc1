using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>
/// The lobbies and rooms of one server. It knows no game rule, socket or clock: whoever runs it hands it links and
/// the time, all on one thread.
/// </summary>
public sealed class Relay(RelayOptions options, Func<double> clock, ILogger log)
{
    private readonly List<Visitor> visitors = [];
    private readonly Dictionary<(Region, string GameVersion), Lobby> lobbies = [];
    private int arrivals;

    public int Connections => visitors.Count;

    /// <summary>Server time, in seconds.</summary>
    internal double Now => clock();

    internal RelayOptions Options => options;
    internal ILogger Log => log;

    /// <summary>The one buffer in which every outgoing message is built.</summary>
    internal MessageWriter Writer { get; } = new();

    /// <summary>The server's half of the key that seals each player's private chat messages.</summary>
    internal ChatKey ChatKey => field ??= new ChatKey();

    /// <summary>Takes on a new connection; the transport passes what arrives on it to the result.</summary>
    public ILinkListener Accept(ILink link)
    {
        var visitor = new Visitor(this, link, ++arrivals);
        if (visitors.Count < options.MostConnections)
            visitors.Add(visitor);
        else
            visitor.Drop(DisconnectCause.ServerFull);
        return visitor;
    }

    /// <summary>Does what is due and sends what has gathered. To be called every few milliseconds.</summary>
    public void Tick()
    {
        var now = Now;
        foreach (var (key, lobby) in lobbies)
        {
            lobby.Tick(now);
            if (lobby.IsEmpty)
                lobbies.Remove(key);
        }

        foreach (var visitor in visitors)
            visitor.Tick(now);
        visitors.RemoveAll(static visitor => visitor.IsGone);
    }

    /// <summary>Says goodbye to everyone.</summary>
    public void Stop()
    {
        foreach (var visitor in visitors)
            visitor.Drop(DisconnectCause.ServerStopped);
    }

    internal Lobby LobbyOf(Region region, string gameVersion)
    {
        if (!lobbies.TryGetValue((region, gameVersion), out var lobby))
            lobbies[(region, gameVersion)] = lobby = new Lobby(this);
        return lobby;
    }
}
