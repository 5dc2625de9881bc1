namespace Orvek.Engine;

/// <summary>Describes a <see cref="MotionGraph"/> layer by layer: first a layer's states, then its rules.</summary>
public sealed class MotionGraphBuilder
{
    /// <summary>In place of a state's name: whichever state is playing.</summary>
    public const string? Any = null;

    private readonly List<MotionLayer> layers = [new()];
    private readonly Dictionary<string, float> defaults = [];

    private MotionLayer Top => layers[^1];

    /// <summary>Starts a layer that replaces, or adds to, those before it; with a mask, only on the objects named.</summary>
    public MotionGraphBuilder Layer(IReadOnlyCollection<string>? mask = null, bool additive = false)
    {
        layers.Add(new MotionLayer { Mask = mask, Additive = additive });
        return this;
    }

    /// <summary>Gives a parameter a first value other than 0.</summary>
    public MotionGraphBuilder Default(string parameter, float value)
    {
        defaults[parameter] = value;
        return this;
    }

    public MotionGraphBuilder Default(string parameter, bool on) => Default(parameter, on ? 1 : 0);

    /// <summary>Adds a state. A layer starts in its first. Without a motion the layers below show through.</summary>
    public MotionGraphBuilder State(string name, Motion? motion = null, float speed = 1, string? speedParameter = null)
    {
        var state = new MotionState(name, motion, speed, speedParameter);
        Top.States.Add(name, state);
        Top.Start ??= state;
        return this;
    }

    public MotionGraphBuilder State(Clip clip) => State(clip.Name, clip);

    /// <summary>Changes state as soon as a condition holds.</summary>
    public MotionGraphBuilder When(string? from, string to, Func<MotionInputs, bool> condition, float fade = 0) =>
        Add(Between(from, to, fade) with { Condition = condition });

    /// <summary>Changes state when a trigger is set, and uses the trigger up.</summary>
    public MotionGraphBuilder OnTrigger(
        string? from,
        string to,
        string trigger,
        float fade = 0,
        Func<MotionInputs, bool>? condition = null
    ) => Add(Between(from, to, fade) with { Trigger = trigger, Condition = condition });

    /// <summary>Changes state once a state has played to its end.</summary>
    public MotionGraphBuilder Then(
        string from,
        string to,
        float fade = 0,
        Func<MotionInputs, bool>? condition = null
    ) => Add(Between(from, to, fade) with { AtEnd = true, Condition = condition });

    public MotionGraph Build() => new([.. layers], defaults);

    private Passage Between(string? from, string to, float fade) => new(from is null ? null : Top[from], Top[to], fade);

    private MotionGraphBuilder Add(Passage passage)
    {
        Top.Passages.Add(passage);
        return this;
    }
}
