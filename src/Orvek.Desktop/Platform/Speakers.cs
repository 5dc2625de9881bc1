/*
 * Connects a host's mixer to the default playback device. Open creates the stream and the
 * constructor starts it; from then on SDL calls Fill whenever it wants samples, and Fill finds the
 * mixer through a GCHandle. That handle has to outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>Plays a host's mixer on the default sound card, which pulls samples on its own thread.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    /// <summary>
    /// A whole number of frames, so a full block never splits the channels of one moment.
    /// </summary>
    private const int BlockSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    private Speakers(SDL_AudioStream* stream, Mixer source)
    {
        this.stream = stream;
        // Native code cannot hold a managed reference; the handle stands in for it and keeps the
        // mixer from being collected.
        mixer = GCHandle.Alloc(source);
        // The device opens paused, so the callback is in place before the first samples are asked
        // for.
        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle.ToIntPtr(mixer));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null, with a line in the log, on a machine that has no sound card.</summary>
    public static Speakers? Open(GameHost host)
    {
        QuietenAlsa();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Sound.SampleRate,
        };
        // A failed start of the audio system gives null as well, so both failures share the
        // warning below.
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new Speakers(stream, host.Audio.Connect());

        host.Log.Warning($"There is no sound card, so the game is silent ({SDL_GetError()}).");
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, because Fill would otherwise look up a handle that has been
        // freed.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    // Left alone, Linux's sound library prints eight lines of its own about a missing card.
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var source = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc float[BlockSamples];
        // With two channels a block is 1024 samples, so a wish for 2500 is met by 1024, 1024 and
        // 452.
        for (var wanted = wantedBytes / sizeof(float); wanted > 0; wanted -= BlockSamples)
        {
            var samples = Math.Min(wanted, BlockSamples);
            source.Read(new Span<float>(block, samples));
            SDL_PutAudioStreamData(stream, (nint)block, samples * sizeof(float));
        }
    }
}
