using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>The real relay and web services on a virtual clock, reached over in-memory links: a server for tests and scripted play.</summary>
public sealed class SimulatedServer : IDisposable
{
    private const int CheapRounds = 1;

    private readonly LogSink log = new(
        LogLevel.Error,
        (text, fault) => throw new InvalidOperationException(text, fault)
    );
    private readonly List<SimulatedWebRoute> webRoutes = [];
    private Backend? backend;
    private readonly List<Relay> relays = [];

    public SimulatedServer(int seed = 0, RelayOptions? options = null)
    {
        Network = new MemoryNetwork(seed);
        Relay = AddRelay("", options ?? new RelayOptions());
    }

    public MemoryNetwork Network { get; }
    public Relay Relay { get; }
    public SimulatedMailer Mail { get; } = new();

    /// <summary>Opens the database when it is first needed: a new SQLite in memory, unless a test brings another.</summary>
    public Func<Database> OpenDatabase { get; init; } = Database.InMemory;

    /// <summary>The web services; their settings may be changed at any time.</summary>
    public Backend Backend =>
        backend ??= new Backend(
            new BackendSettings(),
            OpenDatabase,
            new Passwords(CheapRounds),
            Mail,
            new VirtualClock(Network),
            log
        );

    /// <summary>A way to the web services for one more device, to be provided as its <see cref="IWebRoute"/>.</summary>
    public SimulatedWebRoute NewWebRoute()
    {
        webRoutes.Add(new SimulatedWebRoute(this));
        return webRoutes[^1];
    }

    /// <summary>A way here for one more device, to be provided to its host as the <see cref="IServerRoute"/>.</summary>
    public MemoryRoute NewRoute(LinkConditions conditions = default) => new(Network) { Conditions = conditions };

    /// <summary>Adds a relay on another machine, <paramref name="distance"/> seconds further away.</summary>
    public Relay AddRelay(string address, RelayOptions options, double distance = 0)
    {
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
        foreach (var route in webRoutes)
            route.Step();
    }

    public void Dispose() => backend?.Dispose();

    /// <summary>The network's virtual seconds as dates, counted from a fixed start.</summary>
    private sealed class VirtualClock(MemoryNetwork network) : TimeProvider
    {
        private static readonly DateTimeOffset Start = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(network.Now);
    }
}
