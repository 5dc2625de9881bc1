using System.Collections.Concurrent;

namespace Orvek.Engine;

/// <summary>The audio thread's side of a host's sound. It takes no lock and never waits for the frame.</summary>
public sealed class Mixer
{
    public const int Channels = 2;

    /// <summary>No sample is ever larger.</summary>
    public const float Ceiling = 0.97f;

    private const int BlockFrames = 256;

    // How fast the limiter lets go, per sample: about 150 ms.
    private const float Release = 1 / 7200f;
    private const float VolumeGlide = 1 / 480f;

    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly List<Voice> voices = new(2 * Audio.MostVoices);
    private readonly float[] scratch = new float[BlockFrames];
    private float limit = 1;
    private float volume;

    internal Mixer(float volume) => Volume = this.volume = volume;

    internal float Volume { get; set; }

    /// <summary>Fills a buffer with the next interleaved stereo samples at <see cref="Sound.SampleRate"/>. One thread only.</summary>
    public void Read(Span<float> stereo)
    {
        while (arrivals.TryDequeue(out var voice))
            voices.Add(voice);

        stereo.Clear();
        for (var start = 0; start < stereo.Length; start += BlockFrames * Channels)
        {
            var block = stereo.Slice(start, Math.Min(BlockFrames * Channels, stereo.Length - start));
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(block, scratch))
                    voices.RemoveAt(i);
            }
            Limit(block);
        }
    }

    internal void Add(Voice voice) => arrivals.Enqueue(voice);

    private void Limit(Span<float> block)
    {
        for (var i = 0; i + 1 < block.Length; i += Channels)
        {
            var peak = MathF.Max(MathF.Abs(block[i]), MathF.Abs(block[i + 1]));
            limit += (1 - limit) * Release;
            if (peak * limit > Ceiling)
                limit = Ceiling / peak;

            volume = Maths.Approach(volume, Volume, VolumeGlide);
            block[i] = Math.Clamp(block[i] * limit, -Ceiling, Ceiling) * volume;
            block[i + 1] = Math.Clamp(block[i + 1] * limit, -Ceiling, Ceiling) * volume;
        }
    }
}
