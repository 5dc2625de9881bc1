namespace Orvek.Engine;

/// <summary>Plays sounds from its object, and follows it. Disabling it silences it, and then it plays nothing.</summary>
public sealed class Speaker : Component
{
    private Voice? voice;
    private double voiceEnd;
    private double passingEnd;

    /// <summary>What <see cref="Play()"/> plays.</summary>
    public Sound? Sound { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether the next <see cref="Play()"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0, heard alike everywhere, to 1, placed in the world.</summary>
    public float Blend { get; set; }

    /// <summary>How far it carries; when not set, as far as the sound that is played.</summary>
    public SoundRange? Range { get; set; }

    /// <summary>Plays <see cref="Sound"/> each time it is enabled.</summary>
    public bool PlayAtStart { get; set; }

    /// <summary>By game time, so it is the same with and without a sound device.</summary>
    public bool IsPlaying => !Clock.HasReached(Math.Max(voiceEnd, passingEnd));

    // A neighbour's creation hook may play before this component's own hooks have run.
    private bool CanPlay => Exists && Enabled && Entity.IsLive;

    /// <summary>Plays <see cref="Sound"/> from its start, in place of what this last played.</summary>
    public void Play()
    {
        StopVoice();
        if (Sound is null || !CanPlay)
            return;

        voiceEnd = Loop ? double.PositiveInfinity : EndOf(Sound);
        voice = Host.Audio.Start(Sound, default, this, loops: Loop);
    }

    /// <summary>Makes a sound this speaker's own, and plays it.</summary>
    public void Play(Sound? sound)
    {
        Sound = sound;
        Play();
    }

    /// <summary>Plays whatever is written to a stream, until stopped.</summary>
    public void Listen(SoundStream stream)
    {
        StopVoice();
        if (CanPlay)
            (voiceEnd, voice) = (double.PositiveInfinity, Host.Audio.Start(stream, this));
    }

    /// <summary>Plays a sound over whatever is playing already.</summary>
    public void PlayOnce(Sound? sound, float volume = 1)
    {
        if (sound is null || !CanPlay)
            return;

        passingEnd = Math.Max(passingEnd, EndOf(sound));
        Host.Audio.Start(sound, default, this, volume);
    }

    /// <summary>Silences everything that this speaker plays.</summary>
    public void Stop()
    {
        (voice, voiceEnd, passingEnd) = (null, 0, 0);
        Host.Audio.Silence(this);
    }

    internal Playback PlaybackOf(Sound? sound, float volume) =>
        new(Volume * volume, Pitch, Blend, Position, Range ?? sound?.Range ?? SoundRange.Ordinary);

    protected override void OnEnabled()
    {
        Host.Audio.Prepare(Sound);
        if (PlayAtStart)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private double EndOf(Sound sound) =>
        Clock.Elapsed + sound.Length / Math.Clamp(Pitch, Playback.LowestPitch, Playback.HighestPitch);

    private void StopVoice()
    {
        voice?.Stop();
        (voice, voiceEnd) = (null, 0);
    }
}
