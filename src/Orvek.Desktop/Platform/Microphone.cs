/*
 * Records mono float samples into an SDL stream while IsOn is true, and TryRead takes them out in
 * blocks. Switching on opens the device the first time, while switching off only pauses it, so the
 * stream lasts until Dispose.
 */
using Orvek.Online;
using SDL;
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>The default microphone. It is opened only once voice chat first wants it.</summary>
internal sealed unsafe class Microphone(Log log) : IMicrophone, IDisposable
{
    /// <summary>What has piled up beyond half a second, as during a stall, is thrown away.</summary>
    private const int MostWaitingBytes = Sound.SampleRate / 2 * sizeof(float);

    private SDL_AudioStream* stream;
    private bool isMissing;

    public bool IsOn
    {
        private get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value && Open())
            {
                // Samples left from before the pause would otherwise be the first ones read.
                SDL_ClearAudioStream(stream);
                SDL_ResumeAudioStreamDevice(stream);
            }
            else if (stream is not null)
            {
                SDL_PauseAudioStreamDevice(stream);
            }
        }
    }

    public bool TryRead(Span<float> samples)
    {
        var (wanted, waiting) = (
            samples.Length * sizeof(float),
            stream is null ? 0 : SDL_GetAudioStreamAvailable(stream)
        );
        // The count in waiting is not refreshed by the clearing, so the next test still sees a
        // backlog and returns false.
        if (waiting > MostWaitingBytes)
            SDL_ClearAudioStream(stream);
        // It is all or nothing: too few samples stay in the stream for a later call, and the span
        // is left untouched.
        if (waiting < wanted || waiting > MostWaitingBytes)
            return false;

        fixed (float* first = samples)
            return SDL_GetAudioStreamData(stream, (nint)first, wanted) == wanted;
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
    }

    private bool Open()
    {
        // The device is tried once: after a failure isMissing stays true, and later calls return
        // false without another warning.
        if (stream is not null || isMissing)
            return !isMissing;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Sound.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        isMissing = stream is null;
        if (isMissing)
            log.Warning($"There is no microphone, so other players cannot hear you ({SDL_GetError()}).");
        return !isMissing;
    }
}
