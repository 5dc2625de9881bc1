using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Orvek.Server;

/// <summary>
/// Lets a connect request reach the transport only once its source has shown that it hears this server. A request
/// without a valid token is answered with one, made from a secret of this server's, the source's address and port and
/// the time, and forgotten: only a request that brings the token back goes on to take a place. The answers are smaller
/// than the requests, and a source that never hears them, as one whose address is forged, holds nothing here.
/// </summary>
/// <remarks>
/// Sees each datagram before the transport does, on the transport's receiving threads, after the
/// <see cref="ConnectionGuard"/> that it keeps.
/// </remarks>
/// <param name="randomSource">Where the system's cryptographic random source is read, other than on Windows.</param>
internal sealed class Doorway(ConnectionGuard guard, string randomSource = "/dev/urandom")
    : PacketLayerBase(extraPacketSizeForLayer: 0)
{
    /// <summary>Milliseconds of each span of time that a token is made for; it holds in that span and the next.</summary>
    private const long WindowMilliseconds = 4000;

    // The transport's header: the kind of datagram is in the low bits of its first byte and the connection's number
    // in the two above; a connect request carries the connection's time and then the size of an address, and a refusal
    // the time of the request that it refuses.
    private const int KindBits = 0x1F;
    private const int NumberShift = 5;
    private const int NumberBits = 0x60;
    private const int ConnectRequest = 6;
    private const int Refusal = 8;
    private const int UnconnectedMessage = 9;
    private const int TimeAt = 5;
    private const int TimeSize = 8;
    private const int AddressSizeAt = 17;
    private const int RequestHeader = 18;

    /// <summary>Bytes of the mark that the Doorway's own answers carry on their way out, and lose there.</summary>
    private const int MarkSize = 8;

    /// <summary>Made anew at each start from the system's cryptographic random source, and never written anywhere.</summary>
    private readonly byte[] secret = Secret(randomSource);

    /// <summary>
    /// Begins each answer that this Doorway hands to the transport, so that only its own answers become refusals on
    /// their way out; random, so that no other message begins with it.
    /// </summary>
    private readonly byte[] mark = Secret(randomSource)[..MarkSize];

    /// <summary>What sends the answers.</summary>
    public LiteNetManager? Manager { get; set; }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        guard.ProcessInboundPacket(ref endPoint, ref data, ref length);
        if (length == 0 || (data[0] & KindBits) != ConnectRequest)
            return;

        var request = data.AsSpan(0, length);
        if (guard.IsAccepted(endPoint, request))
            return;

        length = 0;
        if (request.Length <= RequestHeader || request.Length < RequestHeader + request[AddressSizeAt])
            return;
        var knock = request[(RequestHeader + request[AddressSizeAt])..];
        if (!knock.StartsWith(UdpTransport.Knock))
            return;

        var window = Environment.TickCount64 / WindowMilliseconds;
        Span<byte> token = stackalloc byte[UdpTransport.TokenSize];
        if (knock.Length != UdpTransport.KnockSize || knock[UdpTransport.Knock.Length] != Wire.Version)
        {
            // An older or newer game, which reads this cause in every version.
            Answer(endPoint, request, [(byte)DisconnectCause.DifferentVersion]);
            return;
        }

        var brought = knock[(UdpTransport.Knock.Length + 1)..];
        for (var age = 0; age < 2; age++)
        {
            Token(endPoint, window - age, token);
            if (CryptographicOperations.FixedTimeEquals(token, brought))
            {
                length = request.Length;
                return;
            }
        }

        Token(endPoint, window, token);
        Answer(endPoint, request, token);
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        guard.ProcessOutBoundPacket(ref endPoint, ref data, ref offset, ref length);

        // An answer goes out as a message without a connection, which begins with the mark and then the connection's
        // number: it becomes the transport's refusal of that connection, which the game's transport takes for its own
        // request's. Any other message goes as it is.
        if (!IsAnswer(data.AsSpan(offset, length)))
            return;
        var number = offset + 1 + MarkSize;
        data[number] = (byte)(Refusal | (data[number] << NumberShift & NumberBits));
        (offset, length) = (number, length - 1 - MarkSize);
    }

    /// <summary>Whether a datagram on its way out is one of this Doorway's answers: a refusal of a version or a token.</summary>
    private bool IsAnswer(ReadOnlySpan<byte> datagram) =>
        datagram.Length is 1 + MarkSize + 1 + TimeSize + 1 or 1 + MarkSize + 1 + TimeSize + UdpTransport.TokenSize
        && (datagram[0] & KindBits) == UnconnectedMessage
        && datagram[1..].StartsWith(mark);

    /// <summary>Refuses a request, with the request's own number and time so that its sender takes the refusal.</summary>
    private void Answer(IPEndPoint to, ReadOnlySpan<byte> request, ReadOnlySpan<byte> cause)
    {
        Span<byte> answer = stackalloc byte[MarkSize + 1 + TimeSize + cause.Length];
        mark.CopyTo(answer);
        answer[MarkSize] = (byte)((request[0] & NumberBits) >> NumberShift);
        request.Slice(TimeAt, TimeSize).CopyTo(answer[(MarkSize + 1)..]);
        cause.CopyTo(answer[(MarkSize + 1 + TimeSize)..]);
        Manager?.SendUnconnectedMessage(answer, to);
    }

    /// <summary>The token of a source in a span of time.</summary>
    private void Token(IPEndPoint source, long window, Span<byte> token)
    {
        Span<byte> said = stackalloc byte[16 + sizeof(ushort) + sizeof(long)];
        source.Address.MapToIPv6().TryWriteBytes(said, out _);
        BinaryPrimitives.WriteUInt16BigEndian(said[16..], (ushort)source.Port);
        BinaryPrimitives.WriteInt64BigEndian(said[18..], window);
        SipHash.Hash(secret, said, token);
    }

    private static byte[] Secret(string source)
    {
        var secret = new byte[SipHash.KeySize];
        if (OperatingSystem.IsWindows())
        {
            RandomNumberGenerator.Fill(secret);
            return secret;
        }

        // Read as the file that it is here: the system's cryptographic library, which the managed random generator
        // loads, would cost the relay memory, and the relay loads it for nothing else where it serves no TLS.
        try
        {
            using var file = File.OpenRead(source);
            file.ReadExactly(secret);
            return secret;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without its cause, which would be told as a missing file or a fault of the server's folder: no setting
            // names this file, and it is none of the folder's.
            throw new ServerStartException(
                $"Cannot read the system's random source {source}, from which the server makes the secret of its connect tokens: {exception.Message}"
            );
        }
    }
}
