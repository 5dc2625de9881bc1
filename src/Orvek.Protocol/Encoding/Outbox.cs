namespace Orvek.Protocol;

/// <summary>Gathers the messages for one link into packets. A packet is a run of messages, each after its length.</summary>
public sealed class Outbox(ILink link)
{
    /// <summary>The bytes that the length of a message takes before it, for any message that fits a packet.</summary>
    public const int LengthPrefix = 2;

    private readonly MessageWriter reliable = new();
    private readonly MessageWriter unreliable = new();

    public TrafficCount Sent { get; private set; }

    public void Add(ReadOnlySpan<byte> message, Delivery delivery = Delivery.Reliable)
    {
        var packet = delivery == Delivery.Reliable ? reliable : unreliable;
        if (packet.Length + LengthPrefix + message.Length > Wire.PacketSize)
            Send(packet, delivery);
        packet.Block(message);
        Sent = Sent with { Messages = Sent.Messages + 1 };
    }

    /// <summary>Hands what has gathered to the link; false if there was nothing.</summary>
    public bool Flush() => Send(reliable, Delivery.Reliable) | Send(unreliable, Delivery.Unreliable);

    private bool Send(MessageWriter packet, Delivery delivery)
    {
        if (packet.Length == 0)
            return false;

        link.Send(packet.Written, delivery);
        Sent = Sent with { Bytes = Sent.Bytes + packet.Length, Packets = Sent.Packets + 1 };
        packet.Clear();
        return true;
    }
}
