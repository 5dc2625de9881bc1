namespace Orvek.Engine;

/// <summary>One playing of a sound or a stream. The frame steers it, and the audio thread reads it.</summary>
internal sealed class Voice(Sound? sound, SoundStream? stream, bool loops)
{
    // The share of the way to a new volume that is covered in a sample: about 4 ms, too slow to click.
    private const float Glide = 1 / 192f;
    private const float Silence = 1e-4f;

    private volatile bool stopping;
    private volatile bool ended;
    private bool begun;
    private double cursor;
    private float left;
    private float right;
    private float dulled;

    public Sound? Sound => sound;

    /// <summary>The samples of <see cref="Sound"/>; set before the audio thread has the voice.</summary>
    public Task<float[]>? Making { get; set; }
    public Speaker? Speaker { get; init; }

    /// <summary>Multiplies the volume of <see cref="Speaker"/>.</summary>
    public float Volume { get; init; } = 1;

    public Playback Playback { get; set; }

    /// <summary>Music, loops and speech: never given up to make room for another voice.</summary>
    public bool Lasts => loops || stream is not null;

    public bool IsOver => stopping || ended;

    /// <summary>Written without a lock: each of its numbers is whole, and one frame's mixed with the next's is harmless.</summary>
    public Hearing Hearing { get; set; }

    /// <summary>A guess at how loud it is now: passing sounds die away, so an old one counts for little.</summary>
    public float Loudness =>
        sound is null
            ? Hearing.Loudness
            : Hearing.Loudness * sound.Level * (1 - (float)cursor / Sound.SampleRate / sound.Length);

    /// <summary>Fades out within a few milliseconds.</summary>
    public void Stop() => stopping = true;

    /// <summary>On the audio thread: adds the next samples to interleaved stereo. False once it has ended.</summary>
    public bool AddTo(Span<float> stereo, Span<float> scratch)
    {
        var goal = stopping ? Hearing with { Left = 0, Right = 0 } : Hearing;
        if (Making is { IsCompletedSuccessfully: false })
            return !(ended = stopping || Making.IsFaulted);

        if (!begun)
            (begun, left, right) = (true, goal.Left, goal.Right);

        var mono = scratch[..(stereo.Length / 2)];
        var more = true;
        if (sound is not null)
            more = Resample(Making!.Result, mono, goal.Pitch);
        else
            stream?.Read(mono);

        if (MathF.Max(goal.Loudness, MathF.Max(left, right)) < Silence)
        {
            (left, right) = (0, 0);
            return !(ended = stopping || !more);
        }

        for (var i = 0; i < mono.Length; i++)
        {
            dulled += (mono[i] - dulled) * (1 - goal.Dullness);
            left += (goal.Left - left) * Glide;
            right += (goal.Right - right) * Glide;
            stereo[2 * i] += dulled * left;
            stereo[2 * i + 1] += dulled * right;
        }
        return !(ended = !more);
    }

    private bool Resample(float[] samples, Span<float> mono, float pitch)
    {
        for (var i = 0; i < mono.Length; i++, cursor += pitch)
        {
            if (cursor >= samples.Length)
            {
                if (!loops)
                {
                    mono[i..].Clear();
                    return false;
                }
                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = samples[index + 1 < samples.Length ? index + 1 : 0];
            mono[i] = float.Lerp(samples[index], next, (float)(cursor - index));
        }
        return true;
    }
}
