namespace Orvek.Engine;

/// <summary>A named thing that a layer can be doing. Without a motion it lets the layers below show.</summary>
internal sealed record MotionState(string Name, Motion? Motion, float Speed, string? SpeedParameter);

/// <summary>A rule for leaving a state; without <paramref name="From"/>, any state but its goal.</summary>
internal sealed record Passage(MotionState? From, MotionState To, float Fade)
{
    public Func<MotionInputs, bool>? Condition { get; init; }
    public string? Trigger { get; init; }
    public bool AtEnd { get; init; }
}

/// <summary>States of which one plays at a time, and the rules that lead from one to another, first match first.</summary>
internal sealed class MotionLayer
{
    public bool Additive { get; init; }
    public IReadOnlyCollection<string>? Mask { get; init; }
    public MotionState? Start { get; set; }
    public Dictionary<string, MotionState> States { get; } = [];
    public List<Passage> Passages { get; } = [];

    /// <summary>For each clip, the graph's channel of each track, or -1 for a track outside the mask.</summary>
    public Dictionary<Clip, int[]> Channels { get; } = [];

    public MotionState this[string name] =>
        States.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no state \"{name}\" on this layer.");
}
