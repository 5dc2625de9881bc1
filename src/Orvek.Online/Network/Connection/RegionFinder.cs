namespace Orvek.Online;

/// <summary>Asks the device's server where the regions are, and ends with a link to the wanted or the nearest one.</summary>
internal sealed class RegionFinder : IDisposable
{
    /// <summary>Once one server has answered, one that has taken this many seconds cannot be the nearest.</summary>
    private const double SlowestRival = 1;

    private readonly IServerRoute? route;
    private readonly Region? wanted;

    /// <summary>By address: the regions of one process share a probe, and so a ping.</summary>
    private readonly Dictionary<string, ServerProbe> probes = [];
    private List<RegionEntry>? candidates;

    public RegionFinder(IServerRoute? route, Region? wanted)
    {
        (this.route, this.wanted) = (route, wanted);
        if (route is null)
            Failure = DisconnectCause.ServerUnreachable;
        else
            probes[""] = new ServerProbe(route.Dial());
    }

    public IReadOnlyList<Region> Regions { get; private set; } = [];
    public DisconnectCause? Failure { get; private set; }

    public void Poll()
    {
        foreach (var probe in probes.Values)
            probe.Poll();

        if (candidates is null && route is not null)
            AskHome(route);
        else if (candidates?.TrueForAll(entry => probes[entry.Address].Failure is not null) == true)
            Failure = probes[candidates[0].Address].Failure;
    }

    /// <summary>The region and its link, once it is known; every other link is then closed.</summary>
    public (Region, IClientLink)? TakeChoice()
    {
        var answered = candidates?.FindAll(entry => probes[entry.Address].HasAnswered);
        if (answered is not { Count: > 0 } || candidates!.Exists(IsAwaited))
            return null;

        var best = answered.MinBy(entry => probes[entry.Address].Ping);
        probes.Remove(best.Address, out var chosen);
        Dispose();
        return (best.Region, chosen!.Link);
    }

    public void Dispose()
    {
        foreach (var probe in probes.Values)
        {
            probe.Link.Close(DisconnectCause.ByClient);
            probe.Link.Dispose();
        }
        probes.Clear();
    }

    private bool IsAwaited(RegionEntry entry) =>
        probes[entry.Address] is { Regions: null, Failure: null, Age: < SlowestRival };

    private void AskHome(IServerRoute way)
    {
        Failure = probes[""].Failure;
        if (probes[""].Regions is not { } entries)
            return;

        Regions = [.. entries.Select(entry => entry.Region)];
        candidates = entries.FindAll(entry => wanted is null || entry.Region == wanted);
        if (candidates.Count == 0)
            Failure = DisconnectCause.RegionUnavailable;
        foreach (var (_, address) in candidates)
        {
            if (!probes.ContainsKey(address))
                probes[address] = new ServerProbe(way.Dial(address));
        }
    }
}
