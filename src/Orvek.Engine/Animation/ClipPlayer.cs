namespace Orvek.Engine;

/// <summary>
/// Plays a <see cref="MotionGraph"/> on its object and those below. What the playing states leave alone stays as it
/// was built. Disabling the player freezes the pose; deactivating its object also resets it.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly MotionGraph graph;
    private readonly LayerRun[] layers;
    private readonly List<Action<Entity>> cues = [];
    private PoseMixer? mixer;

    public ClipPlayer(MotionGraph graph)
    {
        this.graph = graph;
        Inputs.ResetTo(graph.Defaults);
        layers = [.. graph.Layers.Select(layer => new LayerRun(layer, Inputs))];
    }

    /// <summary>The parameters, for reading back.</summary>
    public MotionInputs Inputs { get; } = new();

    /// <summary>How fast everything plays, fades included.</summary>
    public float Speed { get; set; } = 1;

    public void Set(string parameter, float value) => Inputs[parameter] = float.IsFinite(value) ? value : 0;

    public void Set(string parameter, bool on) => Inputs[parameter] = on ? 1 : 0;

    /// <summary>Sets a parameter that stays on until a rule uses it up.</summary>
    public void Trigger(string parameter) => Set(parameter, true);

    /// <summary>Plays a state from its start, at once.</summary>
    public void Play(string state, int layer = 0) => FadeTo(state, 0, layer);

    /// <summary>Plays a state from its start while what was showing fades away.</summary>
    public void FadeTo(string state, float seconds, int layer = 0) =>
        layers[layer].Enter(graph.Layers[layer][state], seconds);

    /// <summary>The name of the state that is playing or being faded to.</summary>
    public string State(int layer = 0) => layers[layer].State.Name;

    public bool IsFading(int layer = 0) => layers[layer].IsFading;

    /// <summary>The seconds that the current state takes at speed 1.</summary>
    public float Length(int layer = 0) => layers[layer].Length;

    /// <summary>Whether the current state has played to its end at least once.</summary>
    public bool HasEnded(int layer = 0) => layers[layer].Phase >= 1;

    /// <summary>Returns to the first states and parameter values.</summary>
    public void Reset()
    {
        Inputs.ResetTo(graph.Defaults);
        foreach (var layer in layers)
            layer.Reset();
    }

    /// <summary>Moves time on and poses the objects. The frame does this; a still picture may do it by hand.</summary>
    public void Advance(float seconds)
    {
        var changed = false;
        foreach (var layer in layers)
            changed |= layer.Advance(seconds * Math.Max(0, Speed), cues);

        var components = Entity.Components;
        for (var i = 0; i < components.Count; i++)
            changed |= components[i] is IPoseAdjuster;
        if (changed)
            Pose();

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsLive: true } and IPoseAdjuster)
                components[i].Guard(0, static (component, _) => ((IPoseAdjuster)component).AdjustPose());
        }

        for (var i = 0; i < cues.Count; i++)
            Guard(cues[i], static (player, raise) => raise(player.Entity));
        cues.Clear();
    }

    protected override void OnEnabled()
    {
        Host.Get<ClipSystem>().Players.Add(this);
        // What appears late in a frame must not be drawn once in an old pose.
        Pose();
    }

    protected override void OnDisabled()
    {
        Host.Get<ClipSystem>().Players.Remove(this);
        if (!Entity.IsLive)
            Reset();
    }

    private void Pose()
    {
        mixer ??= new PoseMixer(Entity, graph.Channels);
        mixer.Begin();
        foreach (var layer in layers)
            layer.Pose(mixer);
        mixer.Write();
    }
}
