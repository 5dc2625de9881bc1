using System.Collections.Concurrent;
using Concentus;
using Concentus.Enums;

namespace Orvek.Online;

/// <summary>Sends the microphone to the room and plays the other players' voices. Without a microphone it still plays.</summary>
public sealed class VoiceChat : NetworkComponent
{
    /// <summary>20 ms.</summary>
    internal const int FrameSamples = Sound.SampleRate / 50;

    private const int BitsPerSecond = 20_000;

    /// <summary>Of the encoder's 0 to 10: low, since the codec is slow and runs beside the game.</summary>
    private const int Complexity = 3;

    /// <summary>The loudness (root mean square) from which a frame is taken for speech.</summary>
    private const float SpeechLevel = 0.02f;

    /// <summary>Sending goes on for this many frames after speech, so that pauses and soft endings are not cut.</summary>
    private const int TrailingFrames = 20;

    private readonly float[] frame = new float[FrameSamples];
    private readonly ConcurrentQueue<byte[]> encoded = [];
    private readonly Dictionary<Peer, Talker> talkers = [];
    private IOpusEncoder? encoder;
    private int trailing;
    private ushort number;

    /// <summary>Nothing is recorded, sent or played.</summary>
    public bool Muted { get; set; }

    /// <summary>Speech is sent whenever the microphone hears it, not only while <see cref="IsPushed"/>.</summary>
    public bool VoiceActivated { get; set; }

    /// <summary>The talk key or button is held.</summary>
    public bool IsPushed { get; set; }

    /// <summary>Who hears this player; with none, nothing is sent.</summary>
    public Func<Peer, bool>? Audience { get; set; }

    public bool IsTransmitting { get; private set; }

    private CodecQueue Codec => field ??= new CodecQueue(Host.Options.HasWindow);

    internal void Hear(Peer? speaker, ushort packetNumber, ReadOnlySpan<byte> packet)
    {
        if (speaker is null || Muted || !IsLive)
            return;

        if (!talkers.TryGetValue(speaker, out var talker))
            talkers[speaker] = talker = new Talker(Entity.Add(new Speaker()), Codec);
        talker.Packets.Add(packetNumber, packet.ToArray());
    }

    protected override void OnFrame()
    {
        if (Host.Find<IMicrophone>() is not { } microphone)
            return;

        var (heardBy, others) = CountAudience();
        var recording = !Muted && heardBy > 0 && (VoiceActivated || IsPushed);
        microphone.IsOn = recording;
        IsTransmitting &= recording;
        while (recording && microphone.TryRead(frame))
            Record();
        while (encoded.TryDequeue(out var packet))
            Send(packet, toAll: heardBy == others);
    }

    protected override void OnDisabled() => Host.Find<IMicrophone>()?.IsOn = false;

    private (int HeardBy, int Others) CountAudience()
    {
        var (heardBy, peers) = (0, Network.Room?.Peers ?? []);
        for (var i = 0; i < peers.Count; i++)
            heardBy += Listens(peers[i]) ? 1 : 0;
        return (heardBy, peers.Count - 1);
    }

    private bool Listens(Peer player) => !player.IsLocal && Audience?.Invoke(player) == true;

    private void Record()
    {
        var energy = 0f;
        foreach (var sample in frame)
            energy += sample * sample;
        trailing = MathF.Sqrt(energy / frame.Length) >= SpeechLevel ? TrailingFrames : Math.Max(trailing - 1, 0);
        IsTransmitting = IsPushed || trailing > 0;
        if (IsTransmitting)
            Encode([.. frame]);
    }

    private void Encode(float[] samples) =>
        Codec.Run(() =>
        {
            if (encoder is null)
            {
                encoder = OpusCodecFactory.CreateEncoder(
                    Sound.SampleRate,
                    numChannels: 1,
                    OpusApplication.OPUS_APPLICATION_VOIP
                );
                (encoder.Bitrate, encoder.Complexity) = (BitsPerSecond, Complexity);
            }

            Span<byte> packet = stackalloc byte[Wire.LongestVoice];
            encoded.Enqueue([.. packet[..encoder.Encode(samples, samples.Length, packet, packet.Length)]]);
        });

    private void Send(byte[] packet, bool toAll)
    {
        number++;
        IEnumerable<int> targets = toAll
            ? [0]
            : Network.Room?.Peers.Where(Listens).Select(player => player.Number) ?? [];
        foreach (var target in targets)
            Network.Send(
                Network.Begin(MessageType.Voice).Count(target).UInt16(number).Block(packet),
                Delivery.Unreliable
            );
    }
}
