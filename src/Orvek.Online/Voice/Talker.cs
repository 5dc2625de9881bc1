using Concentus;

namespace Orvek.Online;

/// <summary>Turns one other player's voice packets into sound.</summary>
internal sealed class Talker
{
    private readonly SoundStream stream = new();
    private readonly float[] samples = new float[VoiceChat.FrameSamples];
    private IOpusDecoder? decoder;

    public Talker(Speaker speaker, CodecQueue codec)
    {
        Packets = new JitterBuffer(packet => codec.Run(() => Decode(packet)));
        speaker.Listen(stream);
    }

    public JitterBuffer Packets { get; }

    /// <summary>For a lost packet the codec makes up a likely sound.</summary>
    private void Decode(byte[]? packet)
    {
        decoder ??= OpusCodecFactory.CreateDecoder(Sound.SampleRate, numChannels: 1);
        try
        {
            stream.Write(samples.AsSpan(0, decoder.Decode(packet, samples, samples.Length)));
        }
        catch (Exception)
        {
            // A damaged packet fails in many ways inside the codec, and may leave it in any state.
            decoder = null;
        }
    }
}
