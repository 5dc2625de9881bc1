namespace Orvek.Protocol;

/// <summary>One device's way into a <see cref="MemoryNetwork"/>.</summary>
public sealed class MemoryRoute(MemoryNetwork network) : IServerRoute
{
    /// <summary>May be changed at any time; it applies to packets sent from then on.</summary>
    public LinkConditions Conditions { get; set; }

    /// <summary>While set, no new connection finds its server, and an open one falls silent until both ends give up.</summary>
    public bool IsDown { get; set; }

    public IClientLink Dial(string address = "") => network.Dial(this, address);
}
