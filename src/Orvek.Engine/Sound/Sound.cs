namespace Orvek.Engine;

/// <summary>A mono clip, synthesised when it is first heard. All hosts may share it.</summary>
public sealed class Sound
{
    public const int SampleRate = 48_000;

    /// <summary>In seconds. A longer clip is music, whose megabytes are held only while it plays.</summary>
    private const float LongestKept = 10;

    private readonly Action<Synth> compose;
    private readonly Lock starting = new();
    private readonly WeakReference<Task<float[]>?> shared = new(null);
    private Task<float[]>? kept;

    /// <summary>A clip of <paramref name="seconds"/>, which <paramref name="compose"/> writes on a silent synthesiser.</summary>
    public Sound(string name, float seconds, Action<Synth> compose) =>
        (Name, Length, this.compose) = (name, seconds, compose);

    public string Name { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The size of the loudest sample, 0..1: how loud this sound is beside the others.</summary>
    public float Level { get; init; } = 0.5f;

    /// <summary>How far it carries when it is placed in the world.</summary>
    public SoundRange Range { get; init; } = SoundRange.Ordinary;

    /// <summary>Made to be looped: what rings past its end is heard at its start, and neither end is faded.</summary>
    public bool Seamless { get; init; }

    /// <summary>The samples, waited for if need be. Playing never waits for them.</summary>
    public float[] Samples => Make().GetAwaiter().GetResult();

    /// <summary>Plays once, in both ears alike.</summary>
    public void Play(float volume = 1, float pitch = 1) =>
        GameHost.Current.Audio.Start(this, new Playback(volume, pitch, Blend: 0, default, Range));

    /// <summary>Plays once from a point of the world.</summary>
    public void PlayAt(Vector3 position, float volume = 1, float pitch = 1) =>
        GameHost.Current.Audio.Start(this, new Playback(volume, pitch, Blend: 1, position, Range));

    public override string ToString() => $"sound {Name}";

    /// <summary>Starts making the samples on another thread, unless that has been done.</summary>
    internal Task<float[]> Make()
    {
        if (kept is { } made)
            return made;

        lock (starting)
        {
            if (!shared.TryGetTarget(out var making))
                shared.SetTarget(making = Task.Run(() => Synth.Render(this, compose)));
            kept = Length <= LongestKept ? making : null;
            return making;
        }
    }
}
