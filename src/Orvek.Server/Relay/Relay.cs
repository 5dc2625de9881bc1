using System.Net;
using System.Runtime.InteropServices;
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

    /// <summary>The connections from each address that holds any; those of no address are not counted.</summary>
    private readonly Dictionary<IPAddress, int> origins = [];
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
    public ILinkListener Accept(ILink link) => Accept(link, from: null);

    /// <summary>Takes on a new connection from an address, which may hold only so many.</summary>
    public ILinkListener Accept(ILink link, IPAddress? from)
    {
        var origin = from is null ? null : Household.Of(from);
        var visitor = new Visitor(this, link, ++arrivals, origin);
        if (visitors.Count >= options.MostConnections)
        {
            visitor.Drop(DisconnectCause.ServerFull);
        }
        else if (from is not null && !HasRoomFor(from))
        {
            visitor.Drop(DisconnectCause.ServerFull, $"{options.MostConnectionsPerAddress} are from its address");
        }
        else
        {
            visitors.Add(visitor);
            if (origin is not null)
                CollectionsMarshal.GetValueRefOrAddDefault(origins, origin, out _)++;
        }
        return visitor;
    }

    /// <summary>Whether one more connection from that address would be taken on.</summary>
    public bool HasRoomFor(IPAddress address) =>
        origins.GetValueOrDefault(Household.Of(address)) < options.MostConnectionsPerAddress;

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

        // Those gone are forgotten in place, with no delegate to make, since a tick comes every few milliseconds.
        var kept = 0;
        for (var i = 0; i < visitors.Count; i++)
        {
            if (!Forget(visitors[i]))
                visitors[kept++] = visitors[i];
        }
        visitors.RemoveRange(kept, visitors.Count - kept);
    }

    /// <summary>Says goodbye to everyone.</summary>
    public void Stop()
    {
        foreach (var visitor in visitors)
            visitor.Drop(DisconnectCause.ServerStopped);
    }

    private bool Forget(Visitor visitor)
    {
        if (!visitor.IsGone)
            return false;

        if (visitor.Origin is { } origin && --CollectionsMarshal.GetValueRefOrNullRef(origins, origin) == 0)
            origins.Remove(origin);
        return true;
    }

    internal Lobby LobbyOf(Region region, string gameVersion)
    {
        if (!lobbies.TryGetValue((region, gameVersion), out var lobby))
            lobbies[(region, gameVersion)] = lobby = new Lobby(this);
        return lobby;
    }
}
