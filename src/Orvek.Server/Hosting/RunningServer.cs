/*
 * Starts and stops the relay and the web services as one unit. StartAsync checks the port, loads a
 * certificate unless the server listens on loopback, and calls OpenAsync, which binds UDP first
 * and then starts the web services on the number it got. A start that fails releases what it had
 * opened, so a caller holds either a running server or an exception. DisposeAsync takes the parts
 * down in the reverse order.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>The whole server: the relay on a UDP port and the web services on the TCP port of the same number.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private const int TriesForFreePort = 10;
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    private readonly UdpRelay relay;
    private readonly WebApplication web;

    private RunningServer(UdpRelay relay, WebApplication web, Backend backend) =>
        (this.relay, this.web, Backend) = (relay, web, backend);

    public Backend Backend { get; }

    /// <summary>What players give their game.</summary>
    public ServerAddress Address => Backend.Address;

    /// <exception cref="ServerStartException">A setting is wrong, or the port is taken.</exception>
    public static async Task<RunningServer> StartAsync(ServerSettings settings, ILoggerFactory logs)
    {
        if (settings.Port is < 0 or > IPEndPoint.MaxPort)
            throw new ServerStartException($"{settings.Port} is not a port number.");

        // Loaded once, outside the loop, so that each try uses the same certificate. On loopback
        // it stays null, and no certificate file is read or made.
        var certificate = IPAddress.IsLoopback(settings.ListenAddress) ? null : ServerCertificate.Load(settings);
        // The loop has no bound of its own: the filter below ends it. With port 0 the tenth
        // failure finds 10 < 10 false and reaches the caller; with a fixed port the first one
        // does. A failed UDP bind carries a SocketException, not an IOException, and is not
        // retried.
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await OpenAsync(settings, certificate, logs);
            }
            catch (ServerStartException exception)
                when (exception.InnerException is IOException && settings.Port == 0 && tries < TriesForFreePort)
            {
                // A number that was free for UDP can be taken for TCP.
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Requests still running get two seconds to finish; after that the token cancels the
        // graceful stop.
        using var patience = new CancellationTokenSource(Grace);
        await web.StopAsync(patience.Token);
        await web.DisposeAsync();
        Backend.Dispose();
        // Last, since whoever waits to take over the port goes by its UDP side.
        relay.Dispose();
    }

    private static async Task<RunningServer> OpenAsync(
        ServerSettings settings,
        X509Certificate2? certificate,
        ILoggerFactory logs
    )
    {
        // UDP goes first because port 0 becomes a real number only once bound. It stands outside
        // the try, as nothing else is open yet if it throws.
        var relay = new UdpRelay(
            settings.ListenAddress,
            settings.Port,
            settings.ToRelayOptions(),
            logs.CreateLogger<Relay>()
        );
        var port = relay.Port;
        Backend? backend = null;
        WebApplication? web = null;
        try
        {
            backend = Backend.Open(settings, logs.CreateLogger<Backend>());
            // Only the server's own certificate puts a fingerprint into the address; a configured
            // one, or none at all, leaves it null.
            var pinned = settings.CertificateFile.Length == 0 ? certificate : null;
            var fingerprint = pinned is null ? null : ServerAddress.FingerprintOf(pinned);
            backend.Address = new ServerAddress(PublicHost(settings), port, fingerprint);
            web = WebServices.Build(settings, backend, port, certificate, logs);
            await web.StartAsync();
            return new RunningServer(relay, web, backend);
        }
        catch (Exception exception)
        {
            // The nulls tell how far the start came.
            if (web is not null)
                await web.DisposeAsync();
            backend?.Dispose();
            relay.Dispose();
            if (exception is IOException or SocketException)
                throw new ServerStartException(
                    $"TCP port {port} is taken or not allowed. Choose another with --port.",
                    exception
                );
            throw;
        }
    }

    private static string PublicHost(ServerSettings settings)
    {
        if (settings.PublicHost.Length > 0)
            return settings.PublicHost;
        if (!settings.ListenAddress.Equals(IPAddress.Any) && !settings.ListenAddress.Equals(IPAddress.IPv6Any))
            return settings.ListenAddress.ToString();

        // The interface with a gateway is the one that other machines are on.
        var own = NetworkInterface
            .GetAllNetworkInterfaces()
            .Where(card => card.OperationalStatus != OperationalStatus.Down)
            .Select(card => card.GetIPProperties())
            .OrderByDescending(card => card.GatewayAddresses.Count > 0)
            .SelectMany(card => card.UnicastAddresses.Select(unicast => unicast.Address))
            .FirstOrDefault(ip => ip.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(ip));
        return (own ?? IPAddress.Loopback).ToString();
    }
}
