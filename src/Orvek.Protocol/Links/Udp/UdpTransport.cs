using LiteNetLib;
using LiteNetLib.Layers;

namespace Orvek.Protocol;

/// <summary>The settings that both ends of a UDP connection share.</summary>
public static class UdpTransport
{
    /// <summary>Small enough to cross any network whole, with room for a packet and the transport's header.</summary>
    private const int DatagramSize = 1200;

    // The library would otherwise write a line to the console for every stray datagram.
    static UdpTransport() => NetDebug.Logger = new Silence();

    /// <summary>What a connection request must carry, to tell it from other programs' traffic.</summary>
    public static ReadOnlySpan<byte> Knock => "Orvek"u8;

    /// <param name="layer">What sees each datagram first; by default a <see cref="ConnectionGuard"/> that tells nobody.</param>
    public static LiteNetManager NewManager(ILiteNetEventListener listener, PacketLayerBase? layer = null) =>
        new(listener, layer ?? new ConnectionGuard())
        {
            AutoRecycle = true,
            // Native sockets take an interrupted read for the end, and leave a process that was suspended deaf for good.
            UseNativeSockets = false,
            DisconnectTimeout = (int)(Wire.Timeout * 1000),
            MtuOverride = DatagramSize,
            // The library keeps unfinished fragments without bound, so long packets are split by UdpChannel instead.
            MaxFragmentsCount = 0,
        };

    /// <summary>The cause that the other end gave, or else what the transport saw.</summary>
    public static DisconnectCause CauseOf(DisconnectInfo info)
    {
        if (info.AdditionalData is { IsNull: false, AvailableBytes: 1 } given)
        {
            var cause = (DisconnectCause)given.GetByte();
            return Enum.IsDefined(cause) ? cause : DisconnectCause.DifferentVersion;
        }

        return info.Reason switch
        {
            DisconnectReason.Timeout or DisconnectReason.PeerNotFound => DisconnectCause.Timeout,
            DisconnectReason.InvalidProtocol => DisconnectCause.DifferentVersion,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.ServerStopped,
            _ => DisconnectCause.ServerUnreachable,
        };
    }

    /// <summary>A log that keeps nothing.</summary>
    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
