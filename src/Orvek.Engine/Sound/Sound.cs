namespace Orvek.Engine;

/// <summary>A mono clip, synthesised when it is first heard. All hosts may share it.</summary>
public sealed class Sound
{
    public const int SampleRate = 48_000;

    private readonly Lazy<float[]> samples;
    private readonly Lazy<Task<float[]>> making;

    /// <summary>A clip of <paramref name="seconds"/>, which <paramref name="compose"/> writes on a silent synthesiser.</summary>
    public Sound(string name, float seconds, Action<Synth> compose)
    {
        (Name, Length) = (name, seconds);
        samples = new(() => Synth.Render(this, compose));
        making = new(() => Task.Run(() => samples.Value));
    }

    public string Name { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The size of the loudest sample, 0..1: how loud this sound is beside the others.</summary>
    public float Level { get; init; } = 0.5f;

    /// <summary>How far it carries when it is placed in the world.</summary>
    public SoundRange Range { get; init; } = SoundRange.Ordinary;

    /// <summary>Made to be looped: what rings past its end is heard at its start, and neither end is faded.</summary>
    public bool Seamless { get; init; }

    /// <summary>The samples, made on this thread if need be. Playing never waits for them.</summary>
    public float[] Samples => samples.Value;

    internal Task<float[]> Making => making.Value;

    /// <summary>Plays once, in both ears alike.</summary>
    public void Play(float volume = 1, float pitch = 1) =>
        GameHost.Current.Audio.Start(this, new Playback(volume, pitch, Blend: 0, default, Range));

    /// <summary>Plays once from a point of the world.</summary>
    public void PlayAt(Vector3 position, float volume = 1, float pitch = 1) =>
        GameHost.Current.Audio.Start(this, new Playback(volume, pitch, Blend: 1, position, Range));

    public override string ToString() => $"sound {Name}";
}
