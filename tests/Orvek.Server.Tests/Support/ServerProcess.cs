/*
 * Runs the server as a child process on a port that the system picks, since it asks for port 0,
 * and learns the address from the last word of the first line that the process prints. The
 * constructor blocks until that line comes, so Send can be used as soon as an instance exists.
 * Standard error gathers in a log meanwhile, which Kill returns.
 */
using System.Diagnostics;
using System.Text;

namespace Orvek.Server.Tests;

/// <summary>The server as a program of its own, reached as a game reaches it.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly HttpRoute route;
    private readonly StringBuilder log = new();

    public ServerProcess(string folder, string listen = "127.0.0.1", params (string Name, string Value)[] settings)
    {
        var start = Command("--data", folder, "--listen", listen, "--port", "0");
        foreach (var (name, value) in settings)
            start.Environment[ServerSettings.VariablePrefix + name] = value;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => log.AppendLine(line.Data);
        process.BeginErrorReadLine();

        // Null means that the output closed before an address came; the log then becomes the
        // exception's message.
        var ready = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException(Kill());
        Address = ServerAddress.TryParse(ready.Split(' ')[^1])!;
        route = new HttpRoute(Address);
    }

    public ServerAddress Address { get; }

    public static ProcessStartInfo Command(params string[] arguments) =>
        new("dotnet", [typeof(Backend).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

    public WebReply Send(WebOrder order) => route.Send(order).Result;

    /// <summary>Ends it without warning, and returns what it had logged.</summary>
    public string Kill()
    {
        process.Kill();
        // Without a time limit this also waits for the redirected error stream to end, so the log
        // is complete.
        process.WaitForExit();
        return log.ToString();
    }

    public void Dispose()
    {
        Kill();
        route.Dispose();
        process.Dispose();
    }
}
