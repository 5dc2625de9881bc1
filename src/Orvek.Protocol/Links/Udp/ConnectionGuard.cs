using System.Net;
using System.Runtime.CompilerServices;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Orvek.Protocol;

/// <summary>
/// Keeps a connection whose other end is still heard from safe from the two datagrams that would end or replace it
/// unasked: a connect request from its address and port under another connection time, and the transport's word that
/// the other end knows it not. Anyone can send either in its name, so both are dropped before the transport reads them.
/// Once the connection has gone quiet they pass, so a game that restarted on the same address and port gets in.
/// </summary>
/// <param name="refused">Hears of each refusal, on the transport's receiving thread.</param>
public sealed class ConnectionGuard(Action? refused = null) : PacketLayerBase(extraPacketSizeForLayer: 0)
{
    /// <summary>Milliseconds without a datagram after which a connection no longer counts as heard from: three pings.</summary>
    private const float QuietMilliseconds = 3000;

    // The transport's header: the kind of datagram is in the low bits of its first byte, and a connect request and an
    // accept each carry the connection's time.
    private const int KindBits = 0x1F;
    private const int ConnectRequest = 6;
    private const int ConnectAccept = 7;
    private const int PeerNotFound = 15;
    private const int RequestHeader = 18;
    private const int RequestTimeAt = 5;
    private const int AcceptSize = 15;
    private const int AcceptTimeAt = 1;

    /// <summary>The word that ends a connection: "not found" with a one after it.</summary>
    private const int NotFoundSize = 2;

    /// <summary>The time of each connection this end accepted, as its accept said.</summary>
    private readonly ConditionalWeakTable<LiteNetPeer, StrongBox<long>> accepted = [];

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        // The transport hands over a known sender as its connection.
        if (
            length > 0
            && endPoint is LiteNetPeer { ConnectionState: ConnectionState.Connected } peer
            && peer.TimeSinceLastPacket < QuietMilliseconds
            && Threatens(peer, data.AsSpan(0, length))
        )
        {
            length = 0;
            refused?.Invoke();
        }
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        if (length == AcceptSize && (data[offset] & KindBits) == ConnectAccept && endPoint is LiteNetPeer peer)
            accepted.GetOrCreateValue(peer).Value = BitConverter.ToInt64(data, offset + AcceptTimeAt);
    }

    /// <summary>
    /// Whether a connect request is the one whose connection this end accepted, sent again because the accept was lost:
    /// it asks only for the accept once more.
    /// </summary>
    public bool IsAccepted(IPEndPoint endPoint, ReadOnlySpan<byte> request) =>
        endPoint is LiteNetPeer peer
        && request.Length >= RequestHeader
        && accepted.TryGetValue(peer, out var time)
        && BitConverter.ToInt64(request[RequestTimeAt..]) == time.Value;

    private bool Threatens(LiteNetPeer peer, ReadOnlySpan<byte> datagram) =>
        (datagram[0] & KindBits) switch
        {
            ConnectRequest => !IsAccepted(peer, datagram),
            PeerNotFound => datagram.Length == NotFoundSize && datagram[1] == 1,
            _ => false,
        };
}
