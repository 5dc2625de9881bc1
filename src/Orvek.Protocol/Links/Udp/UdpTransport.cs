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

    /// <summary>What every connection request begins with, to tell it from other programs' traffic.</summary>
    public static ReadOnlySpan<byte> Knock => "Orvek"u8;

    /// <summary>Bytes of the token with which a server answers a game's first request, for the game to bring back.</summary>
    public const int TokenSize = 16;

    /// <summary>Bytes of a connection request's data: the knock, the wire's version and a token.</summary>
    public const int KnockSize = 5 + 1 + TokenSize;

    /// <summary>
    /// A connection request's data: the knock, the wire's version, and the token that the server answered the first
    /// request with, or zeros in the first. Games before version 3 knock with the bare knock.
    /// </summary>
    public static byte[] KnockWith(ReadOnlySpan<byte> token = default)
    {
        var knock = new byte[KnockSize];
        Knock.CopyTo(knock);
        knock[Knock.Length] = Wire.Version;
        token.CopyTo(knock.AsSpan(Knock.Length + 1));
        return knock;
    }

    /// <summary>The token that a server's refusal carries, asking the game to knock again with it; null for any other end.</summary>
    public static byte[]? TokenOf(DisconnectInfo info) =>
        info.Reason == DisconnectReason.ConnectionRejected
        && info.AdditionalData is { IsNull: false, AvailableBytes: TokenSize } token
            ? token.GetRemainingBytes()
            : null;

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
            // A refusal that gives no cause comes from a server that does not read this version's knock.
            DisconnectReason.InvalidProtocol or DisconnectReason.ConnectionRejected => DisconnectCause.DifferentVersion,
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
