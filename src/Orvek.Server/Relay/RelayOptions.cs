namespace Orvek.Server;

/// <summary>What a relay serves.</summary>
public sealed record RelayOptions
{
    /// <summary>The regions that players are told of, first the one that wins a tie. By default all are served here.</summary>
    public IReadOnlyList<RegionEntry> Regions { get; init; } =
    [.. Enum.GetValues<Region>().Select(region => new RegionEntry(region, ""))];

    /// <summary>One connection more is refused with <see cref="DisconnectCause.ServerFull"/>.</summary>
    public int MostConnections { get; init; } = 5000;

    /// <summary>
    /// One connection more from the same address is refused with <see cref="DisconnectCause.ServerFull"/>: room for a
    /// household or a small party behind one router, but not for one machine that would take the whole server.
    /// </summary>
    public int MostConnectionsPerAddress { get; init; } = 16;
}
