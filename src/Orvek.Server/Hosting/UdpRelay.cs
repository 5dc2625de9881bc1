using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>Runs a <see cref="Relay"/> on a UDP port, on a thread of its own.</summary>
internal sealed class UdpRelay : IDisposable
{
    private const int TickMilliseconds = 4;
    private const int IdleMilliseconds = 25;

    /// <summary>Enough for the packets that thousands of players have under way at once.</summary>
    private const int PooledPackets = 20_000;

    /// <summary>The least time between two words in the log of datagrams refused in another's name.</summary>
    private const double ImpostureReportSeconds = 10;

    private readonly Relay relay;
    private readonly LiteNetManager manager;

    private readonly ILogger log;
    private readonly Thread thread;
    private volatile bool stopping;

    /// <summary>
    /// Datagrams that would have ended or replaced a connection that is heard from, refused since the log last told of
    /// them. They come in that connection's name and cannot be told from its own, so they are counted apart from it:
    /// charged to it, as its malformed messages are, they would let anyone end it.
    /// </summary>
    private int impostures;
    private double nextImpostureReport;

    public UdpRelay(IPAddress address, int port, RelayOptions options, ILogger log)
    {
        this.log = log;
        var clock = Stopwatch.StartNew();
        relay = new Relay(options, () => clock.Elapsed.TotalSeconds, log);

        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += request => Answer(request, options.MostConnections);
        events.PeerConnectedEvent += peer => peer.Tag = new Line(new UdpChannel(peer), peer.Address, relay);
        events.NetworkReceiveEvent += static (peer, data, method) =>
            (peer.Tag as Line)?.Receive(data.GetRemainingBytesSpan(), method);
        events.PeerDisconnectedEvent += static (peer, info) =>
            (peer.Tag as Line)?.Listener.Closed(UdpTransport.CauseOf(info));

        var doorway = new Doorway(new ConnectionGuard(() => Interlocked.Increment(ref impostures)));
        manager = UdpTransport.NewManager(events, doorway);
        doorway.Manager = manager;
        manager.PacketPoolSize = PooledPackets;
        manager.UpdateTime = IdleMilliseconds;
        Bind(address, port);
        thread = new Thread(Run) { Name = "Relay", IsBackground = true };
        thread.Start();
    }

    public int Port => manager.LocalPort;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        relay.Stop();
        manager.Stop(sendDisconnectMessages: false);
    }

    private void Bind(IPAddress address, int port)
    {
        manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var (four, six) = manager.IPv6Enabled
            ? (address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback, address)
            : (address, IPAddress.IPv6Loopback);
        try
        {
            // The transport only says that it failed; a plain socket says why.
            new UdpClient(new IPEndPoint(address, port)).Dispose();
            if (!manager.Start(four, six, port))
                throw new SocketException((int)SocketError.AddressAlreadyInUse);
        }
        catch (SocketException exception)
        {
            throw new ServerStartException(
                exception.SocketErrorCode == SocketError.AddressAlreadyInUse
                    ? $"UDP port {port} is taken: another server may be running. Choose another with --port."
                    : $"Cannot listen on {address}, port {port}: {exception.Message}.",
                exception
            );
        }
    }

    /// <summary>Answers a request that the <see cref="Doorway"/> let through, from a source that hears this server.</summary>
    private void Answer(LiteConnectionRequest request, int mostConnections)
    {
        if (relay.Connections >= mostConnections || !relay.HasRoomFor(request.RemoteEndPoint.Address))
            request.RejectForce([(byte)DisconnectCause.ServerFull]);
        else
            request.Accept();
    }

    private void Run()
    {
        while (!stopping)
        {
            try
            {
                manager.PollEvents();
                ReportImpostures();
                relay.Tick();
                manager.TriggerUpdate();
            }
            catch (Exception exception)
            {
                log.LogError(exception, "The relay met a fault");
            }
            Thread.Sleep(relay.Connections == 0 ? IdleMilliseconds : TickMilliseconds);
        }
    }

    private void ReportImpostures()
    {
        if (Volatile.Read(ref impostures) == 0 || relay.Now < nextImpostureReport)
            return;

        nextImpostureReport = relay.Now + ImpostureReportSeconds;
        log.LogWarning(
            "Refused {Count} connect requests or \"not found\" datagrams sent in the name of players who are still heard from",
            Interlocked.Exchange(ref impostures, 0)
        );
    }

    /// <summary>Joins a connection's channel to the relay.</summary>
    private sealed class Line(UdpChannel channel, IPAddress from, Relay relay)
    {
        public ILinkListener Listener { get; } = relay.Accept(channel, from);

        public void Receive(ReadOnlySpan<byte> data, DeliveryMethod method) => channel.Receive(data, method, Listener);
    }
}
