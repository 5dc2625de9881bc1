namespace Orvek.Engine;

/// <summary>Mono samples that arrive while they are played, such as speech. One thread writes; one speaker plays.</summary>
public sealed class SoundStream
{
    /// <summary>The most that may wait, in samples; what is written beyond it is dropped.</summary>
    public const int Capacity = Sound.SampleRate / 2;

    /// <summary>After running dry it stays silent for this many samples, so that uneven arrival does not stutter.</summary>
    public const int Cushion = Sound.SampleRate * 60 / 1000;

    private const float FadeStep = 1 / 96f;

    private readonly float[] ring = new float[Capacity];
    private long written;
    private long taken;
    private int held;
    private float fade;
    private float last;

    public void Write(ReadOnlySpan<float> samples)
    {
        var count = (int)Math.Min(samples.Length, Capacity - (written - Volatile.Read(ref taken)));
        for (var i = 0; i < count; i++)
            ring[(written + i) % Capacity] = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1, 1) : 0;
        Volatile.Write(ref written, written + count);
    }

    internal void Read(Span<float> mono)
    {
        var (next, end) = (taken, Volatile.Read(ref written));
        foreach (ref var sample in mono)
        {
            held = next == end ? 0 : Math.Min(held + 1, Cushion);
            if (held == Cushion)
                last = ring[next++ % Capacity];

            fade = Maths.Approach(fade, held == Cushion ? 1 : 0, FadeStep);
            sample = last * fade;
        }
        Volatile.Write(ref taken, next);
    }
}
