/*
 * Runs Xvfb for as long as the object lives, and gives out the name of its display; disposal kills
 * the server.
 */
using System.Diagnostics;

namespace Orvek.Bench;

/// <summary>An X server without a monitor, for a Linux machine that has no display.</summary>
internal sealed class SpareScreen : IDisposable
{
    private readonly Process server;

    private SpareScreen()
    {
        // With -displayfd 1, Xvfb picks a free display and writes its number to standard output
        // once it is ready, so reading that line also waits for the server: 99 becomes ":99".
        const string Arguments = "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset";
        server = Process.Start(new ProcessStartInfo("Xvfb", Arguments) { RedirectStandardOutput = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    public static SpareScreen? OpenIfNeeded() =>
        OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY") ? new SpareScreen() : null;

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
