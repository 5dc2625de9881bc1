namespace Orvek.Engine;

/// <summary>Layers of named states and the rules between them. Immutable: any number of players share one.</summary>
public sealed class MotionGraph
{
    internal MotionGraph(MotionLayer[] layers, Dictionary<string, float> defaults)
    {
        (Layers, Defaults) = (layers, defaults);
        var numbers = new OrderedDictionary<Channel, int>();
        foreach (var layer in layers)
        {
            foreach (var clip in layer.States.Values.SelectMany(state => state.Motion?.Clips ?? []))
                layer.Channels[clip] = [.. clip.Tracks.Select(track => Number(layer, track.Channel))];
        }
        Channels = [.. numbers.Keys];

        int Number(MotionLayer layer, Channel channel)
        {
            if (layer.Mask?.Contains(channel.Target) == false)
                return -1;

            numbers.TryAdd(channel, numbers.Count);
            return numbers[channel];
        }
    }

    internal MotionLayer[] Layers { get; }
    internal Dictionary<string, float> Defaults { get; }
    internal Channel[] Channels { get; }

    /// <summary>Plain clips, each a state of its own name. Nothing plays until it is asked for.</summary>
    public static MotionGraph Of(params IEnumerable<Clip> clips)
    {
        var builder = new MotionGraphBuilder().State("");
        foreach (var clip in clips.Distinct())
            builder.State(clip);
        return builder.Build();
    }
}
