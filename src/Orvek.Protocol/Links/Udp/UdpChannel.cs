using LiteNetLib;

namespace Orvek.Protocol;

/// <summary>
/// One end of an established UDP connection. A reliable packet travels in pieces of a datagram each, every piece
/// after a byte that says whether it is the last.
/// </summary>
public sealed class UdpChannel : ILink
{
    /// <summary>Milliseconds added to the wait for an acknowledgement, since both ends send those with their next packet.</summary>
    private const int AcknowledgementWait = 70;

    private readonly LiteNetPeer peer;
    private readonly MessageWriter pieces = new();
    private bool closed;

    public UdpChannel(LiteNetPeer peer)
    {
        this.peer = peer;
        peer.ResendFixedDelay = AcknowledgementWait;
    }

    public int Backlog => peer.GetPacketsCountInReliableQueue(ordered: true);

    public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (delivery == Delivery.Unreliable)
        {
            peer.Send(packet, DeliveryMethod.Unreliable);
            return;
        }

        Span<byte> piece = stackalloc byte[1 + Math.Min(packet.Length, Wire.PacketSize)];
        while (!packet.IsEmpty)
        {
            var length = Math.Min(packet.Length, Wire.PacketSize);
            piece[0] = length == packet.Length ? (byte)1 : (byte)0;
            packet[..length].CopyTo(piece[1..]);
            peer.Send(piece[..(1 + length)], DeliveryMethod.ReliableOrdered);
            packet = packet[length..];
        }
    }

    public void Close(DisconnectCause cause)
    {
        if (!closed)
            peer.NetManager.DisconnectPeer(peer, [(byte)cause]);
        closed = true;
    }

    /// <summary>Takes what the transport has received, and passes each whole packet on.</summary>
    public void Receive(ReadOnlySpan<byte> data, DeliveryMethod method, ILinkListener listener)
    {
        if (closed)
            return;

        if (method == DeliveryMethod.Unreliable)
        {
            listener.Received(data, Delivery.Unreliable);
        }
        else if (method != DeliveryMethod.ReliableOrdered || data.Length < 2)
        {
            // No end sends such a datagram, and it carries no piece of a packet: it was damaged or forged.
            listener.Discarded("a datagram of a kind that no game sends");
        }
        else if (pieces.Length > Wire.LongestPacket)
        {
            Close(DisconnectCause.BadMessage);
            listener.Closed(DisconnectCause.BadMessage);
        }
        else
        {
            pieces.Raw(data[1..]);
            if (data[0] == 0)
                return;

            listener.Received(pieces.Written, Delivery.Reliable);
            pieces.Clear();
        }
    }
}
