using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Orvek.Server;

/// <summary>
/// Sees to it that a server runs on this machine: while its port is held by another it waits, and as soon as the
/// port is free it starts one inside this process, on loopback. All of that happens in the background.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource stop = new();
    private readonly Task keeping;
    private volatile bool isHosting;
    private volatile Refused? refused;

    /// <param name="dataFolder">Where the server keeps its settings and data.</param>
    /// <param name="report">Hears, on any thread, what whoever runs the game should know.</param>
    /// <param name="port">By default that of the variable ORVEK_Port, or else the usual one.</param>
    public EmbeddedServer(string dataFolder, Action<string> report, int? port = null)
    {
        var variable = Environment.GetEnvironmentVariable(ServerSettings.VariablePrefix + nameof(ServerSettings.Port));
        port ??= ushort.TryParse(variable, out var chosen) && chosen != 0 ? chosen : Wire.DefaultPort;
        Address = new ServerAddress(IPAddress.Loopback.ToString(), port.Value);
        DataFolder = Path.GetFullPath(dataFolder);
        keeping = Task.Run(() => KeepAsync(dataFolder, report));
    }

    public ServerAddress Address { get; }

    /// <summary>The server at <see cref="Address"/> is this process's own.</summary>
    public bool IsHosting => isHosting;

    /// <summary>
    /// Why the last try to start failed, told apart once, when it was met, while no server holds the address; none
    /// otherwise.
    /// </summary>
    public StartFailure Trouble => refused?.Told ?? StartFailure.None;

    public string DataFolder { get; }

    public void Dispose()
    {
        stop.Cancel();
        keeping.Wait();
    }

    private async Task KeepAsync(string dataFolder, Action<string> report)
    {
        using var logs = new LoggerFactory([new LogSink(LogLevel.Warning, (text, fault) => report($"{text} {fault}"))]);
        string? reported = null;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var settings = ServerSettings.Load(dataFolder) with { Listen = Address.Host, Port = Address.Port };
                await using var server = await RunningServer.StartAsync(settings, logs);
                (isHosting, refused) = (true, null);
                await Pause(Timeout.InfiniteTimeSpan);
            }
            catch (Exception exception)
            {
                var isJoined =
                    exception is ServerStartException
                    {
                        InnerException: SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse },
                    };
                // The same failure met again is kept as it was: it is told apart once, and whoever shows it need
                // not look at it anew.
                var seen = isJoined ? "" : exception.Message;
                if (seen != reported)
                {
                    reported = seen;
                    var now = isJoined ? null : new Refused(StartFailures.Of(exception, DataFolder));
                    // Told before it is shown, so that whoever sees it finds it in the log as well.
                    report(
                        now is null
                            ? $"Port {Address.Port} is in use, so the server that holds it is joined."
                            : StartFailures.InWords(now.Told, "The game's own server")
                    );
                    refused = now;
                }
                await Pause(Watch);
            }
        }
    }

    private async Task Pause(TimeSpan time) =>
        await Task.Delay(time, stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    private sealed record Refused(StartFailure Told);
}
