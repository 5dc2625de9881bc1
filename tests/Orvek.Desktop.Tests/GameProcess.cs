using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvek.Desktop.Tests;

/// <summary>The real executable, with no display and no sound card but those that a test gives it.</summary>
internal sealed class GameProcess : IDisposable
{
    private const int Stop = 19;
    private const int Continue = 18;

    private readonly Process process;
    private readonly Task<string> output;
    private readonly ConcurrentQueue<string> errors = [];

    public GameProcess(string[] arguments, params (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Studio).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "none",
                ["LANG"] = "C",
                ["LANGUAGE"] = null,
            },
        };
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
    }

    /// <summary>Only a hang takes this long, even on a busy machine.</summary>
    public static TimeSpan Patience => TimeSpan.FromSeconds(90);

    /// <summary>What it has logged so far.</summary>
    public string Log => string.Join('\n', errors);

    /// <summary>Waits in real time for something that the running game should bring about.</summary>
    public void Until(Func<bool> holds, string what)
    {
        for (var waited = Stopwatch.StartNew(); !holds(); Thread.Sleep(50))
        {
            if (process.HasExited)
                Assert.Fail($"The game ended before {what}: {AwaitEnd().Errors}");
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for {what}. The game logged:\n{Log}");
        }
    }

    /// <summary>Holds the game still, as one long frame would, until what this gives is disposed.</summary>
    public IDisposable Stall()
    {
        Assert.Equal(0, kill(process.Id, Stop));
        return new Resumption(() => Assert.Equal(0, kill(process.Id, Continue)));
    }

    public (int ExitCode, string Output, string Errors) AwaitEnd()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        // Only a wait without a limit also waits for the last lines of the log.
        process.WaitForExit();
        return (process.ExitCode, output.Result, Log);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private sealed class Resumption(Action resume) : IDisposable
    {
        public void Dispose() => resume();
    }
}
