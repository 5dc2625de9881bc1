namespace Orvek.Engine;

/// <summary>One running copy of the game. It needs no window, and shares nothing with other hosts in the process.</summary>
public sealed partial class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly Dictionary<string, object> assets = [];
    private readonly List<FrameSystem> systems = [];
    private bool closed;

    public GameHost(HostOptions options)
    {
        Options = options;
        Log = new Log(options.Log);
        Dice = new Dice(options.Seed);
        Prefs = new Preferences(options.PreferenceStore);
        Input = new Input(Clock, options.Touch);
        ScreenSize = options.ScreenSize;
        Scene = new Scene(this);
    }

    /// <summary>The host being stepped on this thread.</summary>
    public static GameHost Current =>
        current ?? throw new InvalidOperationException("No host is running on this thread.");

    public HostOptions Options { get; }
    public Clock Clock { get; } = new();
    public Dice Dice { get; }
    public Input Input { get; }
    public Preferences Prefs { get; }
    public Log Log { get; }
    public Scene Scene { get; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>The game has asked to end; whoever runs the host should now <see cref="Quit"/> it.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>The host is ending in good order, so there is time to say goodbye.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Makes this host <see cref="Current"/> until the result is disposed, for work between frames.</summary>
    public Scope Enter() => new(this);

    /// <summary>This host's one <typeparamref name="T"/>, made on first use: a service, or state that outlives scenes.</summary>
    public T Get<T>()
        where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var service))
            return (T)service;

        using var scope = Enter();
        return Provide(new T());
    }

    /// <summary>The <typeparamref name="T"/> that was made or provided, if there is one.</summary>
    public T? Find<T>()
        where T : class => services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Hands the host something that only its device can make, such as a way to reach the server.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        services.Add(typeof(T), service);
        if (service is FrameSystem system)
            systems.Add(system);
        return service;
    }

    /// <summary>This host's copy of a settings asset.</summary>
    public T Asset<T>(string name)
        where T : class
    {
        if (assets.TryGetValue(name, out var asset))
            return (T)asset;
        if (!Options.Content.Assets.TryGetValue(name, out var make))
            throw new KeyNotFoundException($"There is no settings asset named \"{name}\".");

        using var scope = Enter();
        return (T)(assets[name] = make());
    }

    public void RequestQuit() => WantsToQuit = true;

    /// <summary>Ends the game in good order: quit hooks, then destruction, then the last write of the preferences.</summary>
    public void Quit()
    {
        if (closed)
            return;

        using var scope = Enter();
        IsQuitting = true;
        Scene.Run(Hook.Quit);
        Scene.Clear(keepSurvivors: false);

        // What could not be kept so far has one more try.
        Prefs.Commit(Preferences.RetrySeconds);
        Dispose();
    }

    /// <summary>Releases the host's resources without running any game code, as a power cut would.</summary>
    public void Dispose()
    {
        if (closed)
            return;

        closed = true;
        using var scope = Enter();
        RunSystems(static system => system.Close());
        Options.PreferenceStore.Flush();
    }

    /// <summary>The time during which a host is <see cref="Current"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly GameHost? previous;

        internal Scope(GameHost host) => (previous, current) = (current, host);

        public void Dispose() => current = previous;
    }
}
