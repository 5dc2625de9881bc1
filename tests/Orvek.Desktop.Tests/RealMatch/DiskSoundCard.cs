using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvek.Desktop.Tests;

/// <summary>SDL's disk audio driver: a microphone that hears a steady tone, and speakers that a test can listen to.</summary>
internal sealed class DiskSoundCard
{
    private const double Hertz = 1234;
    private const double Loudness = 0.3;
    private const int ToneSeconds = 300;
    private const int BytesPerSecond = Sound.SampleRate * Mixer.Channels * sizeof(float);

    /// <summary>As short as a voice packet, since on a busy machine the tone arrives in pieces.</summary>
    private const int SliceSamples = Sound.SampleRate / 50;

    private readonly string microphone;
    private readonly string speakers;

    public DiskSoundCard(string folder)
    {
        (microphone, speakers) = (Path.Combine(folder, "microphone.raw"), Path.Combine(folder, "speakers.raw"));
        var second = new float[Sound.SampleRate];
        for (var i = 0; i < second.Length; i++)
            second[i] = (float)(Loudness * Math.Sin(PhaseAt(i)));
        using var file = File.Create(microphone);
        for (var i = 0; i < ToneSeconds; i++)
            file.Write(MemoryMarshal.AsBytes(second.AsSpan()));
    }

    public (string, string)[] Variables =>
        [
            ("SDL_AUDIO_DRIVER", "disk"),
            ("SDL_AUDIO_DISK_INPUT_FILE", microphone),
            ("SDL_AUDIO_DISK_OUTPUT_FILE", speakers),
        ];

    /// <summary>The whole seconds that the speakers have played.</summary>
    public int Played => (int)(new FileInfo(speakers).Length / BytesPerSecond);

    /// <summary>For longer than any other sound of the game could pass for it.</summary>
    public bool HasPlayedTone(int since) => ToneSince(since) > 0.5;

    /// <summary>For how many seconds the speakers have played the tone since that second began.</summary>
    public double ToneSince(int second)
    {
        using var file = new FileStream(speakers, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = (long)second * BytesPerSecond;
        var slice = new float[SliceSamples * Mixer.Channels];
        var slices = 0;
        while (file.Read(MemoryMarshal.AsBytes(slice.AsSpan())) == slice.Length * sizeof(float))
            slices += IsTone(slice) ? 1 : 0;
        return (double)slices * SliceSamples / Sound.SampleRate;
    }

    private static double PhaseAt(int sample) => Math.Tau * Hertz * sample / Sound.SampleRate;

    /// <summary>The tone is loud in the left channel, and makes up most of what is there.</summary>
    private static bool IsTone(float[] stereo)
    {
        var (sum, energy) = (Complex.Zero, 0.0);
        for (var i = 0; i < SliceSamples; i++)
        {
            var sample = (double)stereo[i * Mixer.Channels];
            (sum, energy) = (sum + Complex.FromPolarCoordinates(sample, PhaseAt(i)), energy + sample * sample);
        }

        var amplitude = 2 * sum.Magnitude / SliceSamples;
        return amplitude > Loudness / 5 && amplitude * amplitude / 2 > 0.7 * energy / SliceSamples;
    }
}
