namespace Orvek.Engine;

/// <summary>A host's sound. Until a device takes its <see cref="Mixer"/>, no sample is made or mixed.</summary>
public sealed class Audio : FrameSystem
{
    /// <summary>Beyond this many at once, the quietest passing sound gives way.</summary>
    public const int MostVoices = 48;

    private readonly List<Voice> voices = [];
    private Mixer? mixer;
    private Vector3 earPosition;
    private Quaternion earRotation = Quaternion.Identity;

    /// <summary>Raised for every sound that is started, heard or not.</summary>
    public event Action<Sound>? Played;

    /// <summary>The master volume, 0..1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.ClampToUnit(value);
            mixer?.Volume = field;
        }
    } = 1;

    internal List<Ear> Ears { get; } = [];

    /// <summary>Turns the sound on: the device calls this before the first frame, and reads the result on its own thread.</summary>
    public Mixer Connect() => mixer ??= new Mixer(Volume);

    /// <summary>Starts making a sound in the background, so that its first playing is not late.</summary>
    public void Prepare(Sound? sound)
    {
        if (mixer is not null)
            sound?.Make();
    }

    internal Voice? Start(Sound sound, Playback playback, Speaker? speaker = null, float volume = 1, bool loops = false)
    {
        Played?.Invoke(sound);
        return mixer is null
            ? null
            : Admit(new Voice(sound, null, loops) { Speaker = speaker, Volume = volume }, playback);
    }

    internal Voice? Start(SoundStream stream, Speaker speaker) =>
        mixer is null ? null : Admit(new Voice(null, stream, loops: false) { Speaker = speaker }, default);

    internal void Silence(Speaker speaker)
    {
        foreach (var voice in voices)
        {
            if (voice.Speaker == speaker)
                voice.Stop();
        }
    }

    protected internal override void Finish()
    {
        FindEar();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].IsOver)
            {
                Steer(voices[i]);
                continue;
            }

            if (voices[i] is { Sound: { } sound, Making.Exception: { } fault })
                Host.Log.Fault(sound, fault);
            voices.RemoveAt(i);
        }
    }

    protected internal override void Close() => voices.ForEach(static voice => voice.Stop());

    private Voice? Admit(Voice voice, Playback playback)
    {
        FindEar();
        voice.Playback = playback;
        Steer(voice);
        if (!voice.Lasts && voice.Speaker is null && voice.Hearing.Loudness == 0 || !MakeRoomFor(voice))
            return null;

        voice.Making = voice.Sound?.Make();
        voices.Add(voice);
        mixer?.Add(voice);
        return voice;
    }

    private bool MakeRoomFor(Voice newcomer)
    {
        Voice? quietest = null;
        var playing = 0;
        foreach (var voice in voices)
        {
            if (voice.IsOver || voice.Lasts)
                continue;

            playing++;
            if (quietest is null || voice.Loudness < quietest.Loudness)
                quietest = voice;
        }

        if (newcomer.Lasts || quietest is null || playing < MostVoices)
            return true;
        if (quietest.Loudness > newcomer.Loudness)
            return false;

        quietest.Stop();
        return true;
    }

    private void Steer(Voice voice)
    {
        if (voice.Speaker is { } speaker)
            voice.Playback = speaker.PlaybackOf(voice.Sound, voice.Volume);
        voice.Hearing = voice.Playback.HeardFrom(earPosition, earRotation);
    }

    /// <summary>The ear enabled last; without one, the topmost camera of the window; without that, where it last was.</summary>
    private void FindEar()
    {
        if (mixer is null)
            return;

        Component? listener = Ears.Count > 0 ? Ears[^1] : TopCamera();
        if (listener is not null)
            (earPosition, earRotation) = (listener.Position, listener.Rotation);
    }

    private Camera? TopCamera()
    {
        Camera? top = null;
        foreach (var camera in Host.Stage.Cameras)
        {
            if (camera.Target is null && (top is null || camera.Depth >= top.Depth))
                top = camera;
        }
        return top;
    }
}

/// <summary>The way from a host to its <see cref="Audio"/>.</summary>
public static class AudioAccess
{
    extension(GameHost host)
    {
        public Audio Audio => host.Get<Audio>();
    }
}
