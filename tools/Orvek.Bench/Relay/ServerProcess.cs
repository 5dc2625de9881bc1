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
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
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
