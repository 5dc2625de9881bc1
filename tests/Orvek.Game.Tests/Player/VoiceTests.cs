/*
 * Sends a steady tone through one player's microphone and looks for it in what other players'
 * speakers give out. Talker and Listener set up the microphone, the stored setting and the
 * speakers before the player joins, and Hears then lets the game run while it measures. Whistle
 * makes the tone from the game's clock, so sound and game time keep step.
 */
using Orvek.Drive;
using Orvek.Online;

namespace Orvek.Game.Tests;

public sealed class VoiceTests
{
    /// <summary>
    /// Shared by the whistle and the measurement, which looks for this one frequency and would miss
    /// any other.
    /// </summary>
    private const float Hertz = 1234;

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(PropertiesKeys.PushToTalk, true, true)]
    [InlineData(PropertiesKeys.PushToTalk, false, false)]
    [InlineData(PropertiesKeys.MuteVoiceChat, true, false)]
    public void A_voice_crosses_a_poor_link_unless_it_is_muted_or_waits_for_the_talk_key(
        string? setting,
        bool keyHeld,
        bool heard
    )
    {
        using var arena = new Arena { Link = new(Delay: 0.05, Loss: 0.03) };
        var (ann, bob) = (Talker(arena, setting), Listener(arena, "bob"));
        if (keyHeld)
            ann.Hold(Key.LeftAlt);

        // Hears also runs the game for two seconds, so the speaker icon is read only after the
        // voice has had time to start.
        Assert.Equal(heard, Hears(bob.Player, bob.Speakers));
        Assert.Equal(heard, ann.Read(() => kx_PlayerUIBank.instance.SpeakerIcon.Active));
    }

    [Fact]
    public void In_pairs_only_the_partner_hears()
    {
        using var arena = new Arena(SceneNames.Duo);
        var (ann, bob, cat) = (Talker(arena, setting: null), Listener(arena, "bob"), Listener(arena, "cat"));
        ann.Do(() => kx_GameData.Instance.friendName = "bob");

        Assert.Equal((true, false), (Hears(bob.Player, bob.Speakers), Hears(cat.Player, cat.Speakers)));
    }

    private static Device Talker(Arena arena, string? setting)
    {
        var player = arena.Ground.Add("ann");
        player.Host.Provide<IMicrophone>(new Whistle(player.Host.Clock));
        if (setting is not null)
            player.Host.Prefs.SetInt(setting, 1);
        return arena.Join(player);
    }

    private static (Device Player, Mixer Speakers) Listener(Arena arena, string name)
    {
        var player = arena.Ground.Add(name);
        var speakers = player.Read(() => player.Host.Audio.Connect());
        return (arena.Join(player), speakers);
    }

    /// <summary>Whether the whistle is in most tenths of the next two seconds of a player's speakers.</summary>
    private static bool Hears(Device player, Mixer speakers)
    {
        // Room for a tenth of a second with the channels interleaved; the loop below steps over
        // them and measures the first channel alone.
        var tenth = new float[Sound.SampleRate / 10 * Mixer.Channels];
        var loud = 0;
        for (var i = 0; i < 20; i++)
        {
            player.Wait(0.1f);
            speakers.Read(tenth);
            var sum = Complex.Zero;
            for (var at = 0; at < tenth.Length; at += Mixer.Channels)
                sum += Complex.FromPolarCoordinates(
                    tenth[at],
                    Math.Tau * Hertz * at / Mixer.Channels / Sound.SampleRate
                );
            // The sum is one term of a Fourier transform: it grows with the tone and stays small
            // for other sound. At its full strength of 0.3, the whistle gives about 0.15 divided
            // by the number of channels.
            loud += sum.Magnitude / tenth.Length > 0.01 ? 1 : 0;
        }
        return loud > 10;
    }

    private sealed class Whistle(Clock clock) : IMicrophone
    {
        private long recorded;

        public bool IsOn
        {
            private get;
            set
            {
                // Switching on starts from the present, so time spent switched off is not
                // delivered as a backlog.
                if (value && !field)
                    recorded = Now;
                field = value;
            }
        }

        private long Now => (long)(clock.Elapsed * Sound.SampleRate);

        public bool TryRead(Span<float> samples)
        {
            // A block is handed out only once the clock has passed its last sample; until then
            // nothing is written and the position stays.
            if (!IsOn || recorded + samples.Length > Now)
                return false;

            // The running sample number also sets the phase, so the tone continues without a jump
            // from one block to the next.
            foreach (ref var sample in samples)
                sample = 0.3f * (float)Math.Sin(Math.Tau * Hertz * recorded++ / Sound.SampleRate);
            return true;
        }
    }
}
