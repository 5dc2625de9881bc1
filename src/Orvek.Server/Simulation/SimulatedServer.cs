using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>The real relay on a virtual clock, reached over in-memory links: a server for tests and scripted play.</summary>
public sealed class SimulatedServer
{
    private readonly List<Relay> relays = [];

    public SimulatedServer(int seed = 0, RelayOptions? options = null)
    {
        Network = new MemoryNetwork(seed);
        Relay = AddRelay("", options ?? new RelayOptions());
    }

    public MemoryNetwork Network { get; }
    public Relay Relay { get; }

    /// <summary>A way here for one more device, to be provided to its host as the <see cref="IServerRoute"/>.</summary>
    public MemoryRoute NewRoute(LinkConditions conditions = default) => new(Network) { Conditions = conditions };

    /// <summary>Adds a relay on another machine, <paramref name="distance"/> seconds further away.</summary>
    public Relay AddRelay(string address, RelayOptions options, double distance = 0)
    {
        var log = new LogSink(LogLevel.Error, (text, fault) => throw new InvalidOperationException(text, fault));
        var relay = new Relay(options, () => Network.Now, log);
        Network.Listen(address, relay.Accept, distance);
        relays.Add(relay);
        return relay;
    }

    /// <summary>Lets time pass; once for each frame of the hosts. A fault in the server is thrown from here.</summary>
    public void Step(double seconds)
    {
        Network.Advance(seconds);
        foreach (var relay in relays)
            relay.Tick();
    }
}
