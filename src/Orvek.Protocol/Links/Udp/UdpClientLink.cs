using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Orvek.Protocol;

/// <summary>The game's end of a UDP connection. Its own threads keep it alive while the game stalls.</summary>
public sealed class UdpClientLink : IClientLink
{
    private const int KnockMilliseconds = 250;
    private const int Knocks = 20;

    /// <summary>Tokens followed before the server counts as unreachable: a fresh one is needed only when one lapsed.</summary>
    private const int MostTokens = 3;

    /// <summary>Knocks of an older game's kind, tried once this version's went unanswered.</summary>
    private const int OldKnocks = 4;
    private const int IpAndUdpHeaders = 28;
    private const int UpdateMilliseconds = 50;

    /// <summary>Unthreaded, a poll updates the transport itself after this long without a flush: a little over its pace.</summary>
    private const int LongestWithoutUpdate = UpdateMilliseconds + UpdateMilliseconds / 5;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly LiteNetManager manager;
    private readonly int port;
    private readonly bool threaded;

    /// <summary>The reliable packets so far, kept until the server has said something.</summary>
    private readonly List<byte[]> early = [];
    private Task<IPAddress?>? lookUp;
    private LiteNetPeer? peer;
    private UdpChannel? channel;
    private ILinkListener? listener;
    private bool closed;
    private bool isAnswered;
    private int tokens;
    private bool isTryingOldKnock;

    /// <summary>Whether this version's knock is tried again, after a newer server refused the older one.</summary>
    private bool isKnockingAgain;

    private long updatedAt;

    /// <param name="address">Where to connect; null is reported as <see cref="DisconnectCause.UnknownAddress"/>.</param>
    /// <param name="threaded">False where one thread serves many links: each then works only when polled or flushed.</param>
    public UdpClientLink(ServerAddress? address, bool threaded = true)
    {
        (port, this.threaded) = (address?.Port ?? 0, threaded);
        lookUp = Resolve(address?.Host);

        var events = new EventBasedLiteNetListener();
        events.PeerConnectedEvent += Open;
        events.NetworkReceiveEvent += (_, data, method) => Receive(data.GetRemainingBytesSpan(), method);
        events.PeerDisconnectedEvent += Lose;
        events.ConnectionRequestEvent += request => request.RejectForce();
        manager = UdpTransport.NewManager(events);
        manager.ReconnectDelay = KnockMilliseconds;
        manager.MaxConnectAttempts = Knocks;
        manager.UpdateTime = UpdateMilliseconds;
        manager.EnableStatistics = true;
    }

    public int Backlog => channel?.Backlog ?? early.Count;
    public double Now => clock.Elapsed.TotalSeconds;
    public double RoundTrip => (peer?.RoundTripTime ?? 0) / 1000.0;

    /// <summary>Bytes that have come in, with every header down to IP's.</summary>
    public long BytesReceived =>
        manager.Statistics.BytesReceived + manager.Statistics.PacketsReceived * IpAndUdpHeaders;

    public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        channel?.Send(packet, delivery);
        if (!isAnswered && delivery == Delivery.Reliable)
            early.Add(packet.ToArray());
    }

    public void Poll(ILinkListener listener)
    {
        this.listener = listener;
        if (!closed && lookUp is { IsCompleted: true })
            Knock(lookUp.Result);
        if (closed || !manager.IsRunning)
            return;

        manager.PollEvents();
        if (!threaded && clock.ElapsedMilliseconds - updatedAt > LongestWithoutUpdate)
            Flush();
    }

    public void Flush()
    {
        if (closed || !manager.IsRunning)
            return;

        var now = clock.ElapsedMilliseconds;
        if (threaded)
            manager.TriggerUpdate();
        else
            manager.ManualUpdate(now - updatedAt);
        updatedAt = now;
    }

    public void Close(DisconnectCause cause)
    {
        closed = true;
        channel?.Close(cause);
    }

    public void Dispose()
    {
        closed = true;
        // Stopping waits for the transport's threads, which no frame should.
        if (manager.IsRunning)
            Task.Run(() => manager.Stop(sendDisconnectMessages: false));
    }

    private static async Task<IPAddress?> Resolve(string? host)
    {
        if (host is null || IPAddress.TryParse(host, out _))
            return host is null ? null : IPAddress.Parse(host);

        try
        {
            var found = await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
            return found.MinBy(ip => ip.AddressFamily != AddressFamily.InterNetwork);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private void Knock(IPAddress? server)
    {
        lookUp = null;
        if (server is null)
        {
            End(DisconnectCause.UnknownAddress);
            return;
        }

        // A game that plays on its own machine opens nothing to the network.
        var (here, here6) = IPAddress.IsLoopback(server)
            ? (IPAddress.Loopback, IPAddress.IPv6Loopback)
            : (IPAddress.Any, IPAddress.IPv6Any);
        manager.IPv6Enabled = server.AddressFamily == AddressFamily.InterNetworkV6;
        if (manager.Start(here, here6, port: 0, manualMode: !threaded))
            peer = manager.Connect(new IPEndPoint(server, port), UdpTransport.KnockWith());
        if (peer is null)
            End(DisconnectCause.ServerUnreachable);
    }

    private void Open(LiteNetPeer connected)
    {
        if (isTryingOldKnock)
        {
            manager.DisconnectPeer(connected);
            End(DisconnectCause.DifferentVersion);
            return;
        }

        channel = new UdpChannel(connected);
        foreach (var packet in early)
            channel.Send(packet, Delivery.Reliable);
        Flush();
    }

    private void Receive(ReadOnlySpan<byte> data, DeliveryMethod method)
    {
        isAnswered = true;
        early.Clear();
        channel?.Receive(data, method, listener!);
    }

    private void Lose(LiteNetPeer lost, DisconnectInfo info)
    {
        if (closed)
            return;

        var server = new IPEndPoint(lost.Address, port);
        if (isTryingOldKnock)
        {
            // A server of version 3 or later refuses the older knock as of another version: it only missed the first
            // knocks, being slow to start or far away, so this version's knock is tried once more. Any other answer,
            // whether it lets the older knock in (see Open) or refuses it in any other way or without a word, comes
            // from an older server; only silence leaves the server unreachable.
            isTryingOldKnock = false;
            if (IsRefusedAsOfAnotherVersion(info))
            {
                isKnockingAgain = true;
                manager.MaxConnectAttempts = Knocks;
                Reconnect(manager.Connect(server, UdpTransport.KnockWith()));
            }
            else if (info.Reason is DisconnectReason.ConnectionRejected or DisconnectReason.InvalidProtocol)
                End(DisconnectCause.DifferentVersion);
            else
                End(DisconnectCause.ServerUnreachable);
        }
        else if (UdpTransport.TokenOf(info) is { } token)
        {
            // The server answers the first request with a token, which shows that this end hears it, and the second
            // request brings it back. The transport takes a refusal only of the request that it sent itself.
            Reconnect(tokens++ < MostTokens ? manager.Connect(server, UdpTransport.KnockWith(token)) : null);
        }
        else if (info.Reason == DisconnectReason.ConnectionFailed && tokens == 0 && !isKnockingAgain)
        {
            // A server before version 3 ignores this version's knock, but answers the older one.
            isTryingOldKnock = true;
            manager.MaxConnectAttempts = OldKnocks;
            Reconnect(manager.Connect(server, UdpTransport.Knock));
        }
        else
        {
            End(UdpTransport.CauseOf(info));
        }
    }

    private static bool IsRefusedAsOfAnotherVersion(DisconnectInfo info) =>
        info.Reason == DisconnectReason.ConnectionRejected
        && info.AdditionalData is { IsNull: false, AvailableBytes: 1 } given
        && given.PeekByte() == (byte)DisconnectCause.DifferentVersion;

    private void Reconnect(LiteNetPeer? again)
    {
        (peer, channel) = (again, null);
        if (again is null)
            End(DisconnectCause.ServerUnreachable);
    }

    private void End(DisconnectCause cause)
    {
        if (closed)
            return;

        closed = true;
        listener!.Closed(cause);
    }
}
