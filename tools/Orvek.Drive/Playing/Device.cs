using Orvek.Desktop;
using Orvek.Protocol;
using Orvek.Server;

namespace Orvek.Drive;

/// <summary>One player's machine in a <see cref="Playground"/>. Its preferences outlast the game that runs on it.</summary>
public sealed partial class Device
{
    private readonly HostOptions options;
    private readonly List<LogEntry> log = [];
    private GameHost? host;

    internal Device(Playground playground, string name, HostOptions options)
    {
        (Playground, Name, this.options) = (playground, name, options);
        (Route, Web) = (playground.Server.NewRoute(), playground.Server.NewWebRoute());
    }

    public Playground Playground { get; }
    public string Name { get; }
    public IClipboard Clipboard { get; } = new MemoryClipboard();

    /// <summary>Its way to the server; set the conditions for delay and loss.</summary>
    public MemoryRoute Route { get; }

    /// <summary>Its way to the web services; set its address, a delay or an outage.</summary>
    public SimulatedWebRoute Web { get; }

    /// <summary>Everything it has logged, over all its runs.</summary>
    public IReadOnlyList<LogEntry> Log => log;

    /// <summary>False once the game has quit or been dropped.</summary>
    public bool IsRunning => host is not null;

    public GameHost Host => host ?? throw new DriveException($"The game is not running on {Name}.");

    /// <summary>The texts and controls that show now.</summary>
    public ScreenReader Screen => new(Host);

    /// <summary>Asks the game something, with its host current, so that accessors such as <c>Instance</c> work.</summary>
    public T Read<T>(Func<T> question)
    {
        using var scope = Host.Enter();
        return question();
    }

    /// <summary>Acts on the game directly, with its host current: for arranging a test, never for a script.</summary>
    public void Do(Action action)
    {
        using var scope = Host.Enter();
        action();
    }

    /// <summary>Closes the game in good order, as closing its window would.</summary>
    public void Quit()
    {
        host?.Quit();
        host = null;
        Playground.ThrowAnyFault();
    }

    /// <summary>Quits, if the game is running, and starts it again.</summary>
    public void Restart()
    {
        Quit();
        host = Playground.StartHost(this, options);
        Playground.Step();
    }

    /// <summary>Fills the device's disk, so that its preferences cannot be written, or frees it.</summary>
    public void FillDisk(bool full) =>
        (
            options.PreferenceStore as MemoryPreferenceStore
            ?? throw new DriveException($"{Name} keeps its preferences on a real disk, which is not filled.")
        ).IsFull = full;

    /// <summary>Vanishes without a goodbye: no game code runs.</summary>
    public void Drop()
    {
        host?.Dispose();
        host = null;
    }

    /// <inheritdoc cref="Playground.Wait"/>
    public void Wait(float seconds) => Playground.Wait(seconds);

    /// <summary>Waits until these words are on the screen.</summary>
    public void Until(string words, float seconds = Playground.Patience)
    {
        if (!Playground.TryUntil(() => Screen.Shows(words), seconds))
            throw Failure(Invariant($"\"{words}\" did not show within {seconds} s"));
    }

    /// <summary>Waits until something holds; it is asked as in <see cref="Read{T}"/>.</summary>
    public void Until(
        Func<bool> holds,
        float seconds = Playground.Patience,
        [CallerArgumentExpression(nameof(holds))] string what = ""
    )
    {
        if (!Playground.TryUntil(() => Read(holds), seconds))
            throw Failure(Invariant($"waited {seconds} s in vain for {what}"));
    }

    /// <summary>Draws the screen. No time passes.</summary>
    public Snapshot Shot()
    {
        var snapshot = Playground.Studio.Shoot(Host);
        Playground.ThrowAnyFault();
        return snapshot;
    }

    /// <summary>Saves the screen as a PNG file.</summary>
    public void Shot(string path) => Shot().Save(path);

    public override string ToString() => Name;

    internal void Step(float seconds)
    {
        host?.Step(seconds);
        if (host is { WantsToQuit: true })
            Quit();
    }

    internal void Record(LogEntry entry) => log.Add(entry);

    private DriveException Failure(string what) => new($"{Name}: {what}. Scene \"{Host.Scene.Name}\" shows:\n{Screen}");

    /// <summary>A clipboard that lives in memory, one for each simulated device.</summary>
    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
