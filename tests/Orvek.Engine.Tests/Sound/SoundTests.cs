namespace Orvek.Engine.Tests;

public sealed class SoundTests
{
    private static readonly Sound Hum = new("hum", 1, synth => synth.Tone(0, 200, decay: 0.1f, hold: 0.9f))
    {
        Range = new(2, 20),
    };

    private readonly BareHost bare = new();

    private Audio Audio => bare.Host.Audio;

    [Fact]
    public void Without_a_device_a_speaker_keeps_time_and_no_sample_is_made()
    {
        var made = false;
        var speaker = bare
            .Scene.Create("Radio")
            .Add(
                new Speaker
                {
                    Sound = new("long", 2, _ => made = true),
                    Pitch = 2,
                    PlayAtStart = true,
                }
            );

        bare.Step(49);
        Assert.True(speaker.IsPlaying);
        bare.Step(2);
        Assert.False(speaker.IsPlaying);

        speaker.Loop = true;
        speaker.Play();
        bare.Step(500);
        Assert.True(speaker.IsPlaying);
        speaker.Entity.Active = false;
        speaker.Play();
        Assert.False(speaker.IsPlaying);
        Assert.False(made);
    }

    [Theory]
    [InlineData(0, 2, 0.5f, 0.5f)]
    [InlineData(0, 8, 0.125f, 0.125f)]
    [InlineData(2, 0, 0.16f, 0.69f)]
    [InlineData(-2, 0, 0.69f, 0.16f)]
    [InlineData(0, 21, 0, 0)]
    [InlineData(float.NaN, 0, 0, 0)]
    public async Task A_sound_is_heard_from_its_side_and_fades_with_distance(
        float right,
        float ahead,
        float inLeft,
        float inRight
    )
    {
        var mixer = await Connect();
        var head = bare.Scene.Create("Head", new(5, 0, 5));
        head.Angles = new(0, 90, 0);
        head.Add(new Ear());
        using (bare.Host.Enter())
            Hum.PlayAt(head.ToWorld(new(right, 0, ahead)));

        var heard = Read(mixer, 0.2f)[^4000..];

        Assert.Equal(inLeft, heard.Where((_, i) => i % 2 == 0).Max(), tolerance: 0.03);
        Assert.Equal(inRight, heard.Where((_, i) => i % 2 == 1).Max(), tolerance: 0.03);
    }

    [Fact]
    public async Task A_din_never_clips_and_never_takes_the_music_away()
    {
        var mixer = await Connect();
        var music = bare
            .Scene.Create("Music")
            .Add(
                new Speaker
                {
                    Sound = Hum,
                    Loop = true,
                    Volume = 0.1f,
                    PlayAtStart = true,
                }
            );
        using (bare.Host.Enter())
        {
            for (var i = 0; i < 4 * Audio.MostVoices; i++)
                Hum.Play();
        }

        Assert.InRange(Read(mixer, 2.2f).Max(MathF.Abs), 0.9f, Mixer.Ceiling);
        Assert.Equal(Hum.Level * music.Volume, Read(mixer, 0.5f).Max(), tolerance: 0.005);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Stopping_or_muting_ends_in_silence_without_a_click(bool stop)
    {
        var mixer = await Connect();
        var speaker = bare.Scene.Create("Radio").Add(new Speaker { Sound = Hum, PlayAtStart = true });
        var upToACrest = Read(mixer, 0.10125f);

        if (stop)
            speaker.Entity.Destroy();
        else
            Audio.Volume = 0;
        bare.Step();
        float[] heard = [upToACrest[^1], .. Read(mixer, 0.1f)];

        Assert.True(heard[0] > 0.4f);
        Assert.True(heard.Zip(heard[1..], (a, b) => MathF.Abs(a - b)).Max() < 0.02f);
        Assert.All(heard[^1000..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public async Task A_slow_sound_holds_up_nothing_and_a_broken_one_is_logged()
    {
        var mixer = await Connect();
        using var gate = new SemaphoreSlim(0);
        var slow = new Sound(
            "slow",
            1,
            _ =>
            {
                gate.Wait();
                throw new InvalidOperationException();
            }
        );
        using (bare.Host.Enter())
        {
            slow.Play();
            Hum.Play();
        }

        bare.Step();
        Assert.True(Read(mixer, 0.1f).Max() > 0.4f);

        gate.Release();
        await Assert.ThrowsAsync<InvalidOperationException>(() => slow.Make());
        Read(mixer, 0.1f);
        bare.Step(2);
        Assert.Equal(Severity.Fault, Assert.Single(bare.Log).Severity);
    }

    [Fact]
    public async Task A_stream_plays_what_arrives_and_keeps_only_a_bounded_backlog()
    {
        var (mixer, stream) = (await Connect(), new SoundStream());
        bare.Scene.Create("Friend").Add(new Speaker()).Listen(stream);
        Assert.Equal(0, Read(mixer, 0.1f).Max());

        stream.Write([.. Enumerable.Repeat(0.5f, 3 * SoundStream.Capacity)]);
        var heard = Read(mixer, 2);

        Assert.Equal(SoundStream.Capacity, heard.Count(sample => sample > 0.25f) / Mixer.Channels, tolerance: 4.0);
        Assert.Equal(0, heard[^1]);
    }

    private static float[] Read(Mixer mixer, float seconds)
    {
        var stereo = new float[(int)(seconds * Sound.SampleRate) * Mixer.Channels];
        mixer.Read(stereo);
        return stereo;
    }

    private async Task<Mixer> Connect()
    {
        await Hum.Make();
        return Audio.Connect();
    }
}
