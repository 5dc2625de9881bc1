namespace Orvek.Protocol;

/// <summary>Carries packets between links of one process on a virtual clock, the same way for the same seed.</summary>
public sealed class MemoryNetwork(int seed)
{
    private readonly Dictionary<string, (Func<ILink, ILinkListener> Accept, double Distance)> servers = [];
    private readonly List<(MemoryLink Link, ILinkListener Listener)> serverEnds = [];

    public double Now { get; private set; }

    internal Random Random { get; } = new(seed);

    /// <summary>Answers at an address, which lies <paramref name="distance"/> seconds further from every device.</summary>
    public void Listen(string address, Func<ILink, ILinkListener> accept, double distance = 0) =>
        servers[address] = (accept, distance);

    /// <summary>Moves the clock on and hands the servers what has reached them.</summary>
    public void Advance(double seconds)
    {
        Now += seconds;
        foreach (var (link, listener) in serverEnds)
            link.Poll(listener);
        serverEnds.RemoveAll(static end => end.Link.IsClosed);
    }

    internal MemoryLink Dial(MemoryRoute route, string address)
    {
        var answers = servers.TryGetValue(address, out var server) && !route.IsDown;
        var (near, far) = MemoryLink.Pair(this, route, server.Distance);
        if (answers)
            serverEnds.Add((far, server.Accept(far)));
        else
            far.Close(DisconnectCause.ServerUnreachable);
        return near;
    }
}
