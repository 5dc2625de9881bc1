using System.Diagnostics;
using Orvek.Server;

namespace Orvek.Bench;

/// <summary>A server in a process of its own, so that its work and memory can be told from the players'.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek-bench");
    private readonly Process process;

    public ServerProcess()
    {
        string[] arguments =
        [
            typeof(Relay).Assembly.Location,
            "--data",
            data.FullName,
            "--listen",
            "127.0.0.1",
            "--port",
            "0",
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        // Every player of the benchmark comes from loopback, so that one address may take the whole server.
        start.Environment[ServerSettings.VariablePrefix + nameof(ServerSettings.MostConnectionsPerAddress)] =
            $"{new RelayOptions().MostConnections}";
        process = Process.Start(start)!;
        Address =
            ServerAddress.TryParse(process.StandardOutput.ReadLine()?.Split(' ')[^1] ?? "")
            ?? throw new InvalidOperationException("The server did not start.");
    }

    public ServerAddress Address { get; }
    public TimeSpan ProcessorTime => Refreshed.TotalProcessorTime;
    public long PeakBytes => Math.Max(Refreshed.PeakWorkingSet64, process.WorkingSet64);

    private Process Refreshed
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        data.Delete(recursive: true);
    }
}
