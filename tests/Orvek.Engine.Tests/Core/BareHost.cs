namespace Orvek.Engine.Tests;

/// <summary>A host with an empty scene, and a journal in which <see cref="Witness"/> components note their hooks.</summary>
internal sealed class BareHost
{
    public BareHost(HostOptions? options = null) =>
        Host = new GameHost((options ?? new HostOptions()) with { Log = Log.Add });

    public GameHost Host { get; }
    public Scene Scene => Host.Scene;
    public List<LogEntry> Log { get; } = [];
    public List<string> Journal { get; } = [];

    public Witness Watch(Entity entity, string name) => entity.Add(new Witness(name, Journal));

    public void Step(int frames = 1, float seconds = Clock.FixedStep)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(seconds);
    }

    /// <summary>What was noted since the last call.</summary>
    public string Read()
    {
        var text = string.Join(", ", Journal);
        Journal.Clear();
        return text;
    }
}

/// <summary>Notes each hook it gets, then does what the test asked for at that hook.</summary>
internal sealed class Witness(string name, List<string> journal) : Component
{
    public Dictionary<string, Action> At { get; } = [];

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        journal.Add($"{name} {hook}");
        At.GetValueOrDefault(hook)?.Invoke();
    }
}
