using Orvek.Content;
using Orvek.Desktop;
using Orvek.Protocol;
using Orvek.Server;

namespace Orvek.Drive;

/// <summary>
/// Any number of players' devices and their server on one virtual clock. Time passes for all of them together, and a fault logged by
/// any of them is thrown from the call during which it happened.
/// </summary>
/// <param name="content">What the devices run; the whole game by default. Each starts in its first scene.</param>
/// <param name="seed">The same seed and the same steps give the same run.</param>
public sealed class Playground(GameContent? content = null, int seed = 0) : IDisposable
{
    /// <summary>How long <see cref="Until"/> waits unless told otherwise, in seconds.</summary>
    public const float Patience = 10;

    private readonly List<Device> devices = [];
    private readonly Dice seeds = new(seed);
    private DriveException? fault;
    private Studio? studio;

    /// <summary>Hears every line of every device's log.</summary>
    public event Action<Device, LogEntry>? Logged;

    public GameContent Content { get; } = content ?? OrvekContent.All;
    public SimulatedServer Server { get; } = new(seed);

    /// <summary>The ways to a server outside the playground, for its devices to take instead of their own.</summary>
    public (IServerRoute Relay, IWebRoute Web)? RealServer { get; init; }
    public IReadOnlyList<Device> Devices => devices;
    public float FrameSeconds { get; set; } = Clock.FixedStep;

    /// <summary>Seconds since the playground was made.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Draws the devices' screens; made when first needed.</summary>
    public Studio Studio => studio ??= new Studio();

    /// <summary>Starts the game on a fresh device.</summary>
    /// <param name="name">How scripts and failures name it.</param>
    /// <param name="touch">Starts it in the touch scheme.</param>
    /// <param name="options">Its screen size, language or stored preferences, if not the usual.</param>
    public Device Add(string name, bool touch = false, HostOptions? options = null)
    {
        if (devices.Exists(device => device.Name == name))
            throw new DriveException($"There is already a client named {name}.");

        options ??= new HostOptions();
        var added = new Device(this, name, options with { Content = Content, Touch = touch || options.Touch });
        devices.Add(added);
        added.Restart();
        return added;
    }

    /// <summary>Runs one frame on the server and on every device that is on.</summary>
    public void Step()
    {
        Elapsed += FrameSeconds;
        Server.Step(FrameSeconds);
        foreach (var device in devices)
            device.Step(FrameSeconds);
        ThrowAnyFault();
    }

    /// <summary>Lets time pass: one frame at least.</summary>
    public void Wait(float seconds)
    {
        for (var frames = FramesIn(seconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Lets time pass until something holds, and fails if it still does not after <paramref name="seconds"/>.</summary>
    public void Until(
        Func<bool> holds,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(holds))] string what = ""
    )
    {
        if (!TryUntil(holds, seconds))
            throw new DriveException(Invariant($"Waited {seconds} s in vain for {what}."));
    }

    public void Dispose()
    {
        devices.ForEach(device => device.Drop());
        Server.Dispose();
        studio?.Dispose();
    }

    internal bool TryUntil(Func<bool> holds, float seconds)
    {
        for (var frames = FramesIn(seconds); !holds(); frames--)
        {
            if (frames == 0)
                return false;
            Step();
        }
        return true;
    }

    internal int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));

    /// <summary>A new copy of the game for a device, with everything that the playground provides.</summary>
    internal GameHost StartHost(Device device, HostOptions options)
    {
        var host = new GameHost(options with { Seed = seeds.Whole(int.MaxValue), Log = entry => Hear(device, entry) });
        host.Provide(device.Clipboard);
        host.Provide<IServerRoute>(RealServer?.Relay ?? device.Route);
        host.Provide<IWebRoute>(RealServer?.Web ?? device.Web);
        if (Content.Scenes.Count > 0)
            host.LoadScene(0);
        return host;
    }

    internal void ThrowAnyFault()
    {
        if (Interlocked.Exchange(ref fault, null) is { } first)
            throw first;
    }

    private void Hear(Device device, LogEntry entry)
    {
        device.Record(entry);
        if (entry.Severity == Severity.Fault)
            fault ??= new DriveException(
                $"{device.Name} logged a fault {entry.Text}: {entry.Exception?.Message}",
                entry.Exception
            );
        Logged?.Invoke(device, entry);
    }
}
