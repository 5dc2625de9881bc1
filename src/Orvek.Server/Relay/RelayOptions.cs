namespace Orvek.Server;

/// <summary>What a relay serves.</summary>
public sealed record RelayOptions
{
    /// <summary>The regions that players are told of, first the one that wins a tie. By default all are served here.</summary>
    public IReadOnlyList<RegionEntry> Regions { get; init; } =
    [.. Enum.GetValues<Region>().Select(region => new RegionEntry(region, ""))];

    /// <summary>One connection more is refused with <see cref="DisconnectCause.ServerFull"/>.</summary>
    public int MostConnections { get; init; } = 5000;
}
