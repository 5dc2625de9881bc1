/*
 * Defines the frame command and carries it out by running the game as a child process. Run picks a
 * data folder and, if no cache folder is in it yet, first plays a run of zero seconds that fills
 * it; then comes the measured run. Each run gets its plan as text in an environment variable, and
 * a startup hook brings the pilot into the game's process. The game prints the figures on the
 * output it inherits, and its exit code tells Run how it went.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Orvek.Bench;

/// <summary>
/// Starts the game's own executable with a <see cref="Pilot"/> aboard: once to fill the caches of a new device, and
/// once more to measure.
/// </summary>
internal static class FrameBench
{
    public static Command Command()
    {
        Option<int?> quality = new("--quality") { Description = "From 0, VERY LOW, to 5; the game's own by default" };
        quality.AcceptOnlyFromAmong([.. Enumerable.Range(0, Graphics.HighestQuality + 1).Select(level => $"{level}")]);
        Option<int> seconds = new("--seconds")
        {
            Description = "How much of the fight to measure",
            DefaultValueFactory = _ => 40,
        };
        Option<FileInfo> game = new("--game")
        {
            Description = "The executable to measure, such as a published one",
            DefaultValueFactory = _ => BuiltGame,
        };
        Option<DirectoryInfo?> keep = new("--keep")
        {
            Description = "A folder in which to keep the caches, so that only the first run has to fill them",
        };
        Option<bool> hitches = new("--hitches") { Description = "Describe each slow frame on standard error" };
        Option<bool> events = new("--events")
        {
            Description =
                "Early in the fight, shoot, throw a grenade, pick up a weapon, look through its telescope and"
                + " die, and time the frames that follow each",
        };
        Command command = new("frame", "A fight of twenty characters in the game's window, uncapped.")
        {
            quality,
            seconds,
            game.AcceptExistingOnly(),
            keep,
            hitches,
            events,
        };
        // At least one second is passed on, because a plan of zero seconds only loads the map:
        // --seconds 0 measures for 1.
        command.SetAction(given =>
            Run(
                given.GetRequiredValue(game),
                given.GetValue(keep),
                new FlightPlan(
                    given.GetValue(quality),
                    Math.Max(1, given.GetValue(seconds)),
                    given.GetValue(hitches),
                    given.GetValue(events)
                )
            )
        );
        return command;
    }

    // Every project is built into artifacts/bin/PROJECT/CONFIGURATION.
    private static FileInfo BuiltGame
    {
        get
        {
            const string Project = "Orvek.Desktop";
            var own = new DirectoryInfo(AppContext.BaseDirectory);
            var file = OperatingSystem.IsWindows() ? $"{Project}.exe" : Project;
            // From artifacts/bin/NAME/release, two parents up is artifacts/bin and the own name is
            // release, so a release benchmark measures the release game.
            return new FileInfo(Path.Combine(own.Parent!.Parent!.FullName, Project, own.Name, file));
        }
    }

    private static int Run(FileInfo game, DirectoryInfo? kept, FlightPlan plan)
    {
        using var screen = SpareScreen.OpenIfNeeded();
        var data = kept?.CreateSubdirectory("bench-device") ?? Directory.CreateTempSubdirectory("orvek-bench");
        var cache = new DirectoryInfo(Path.Combine(data.FullName, HostOptions.CacheFolderName));
        try
        {
            // The filling run keeps the plan's quality. If it fails, the measured run is not
            // started and the result is 1.
            var isCached =
                cache.Exists || Play(plan with { Seconds = 0, TellsHitches = false, BringsIncidents = false });
            return isCached && Play(plan) ? 0 : 1;
        }
        finally
        {
            if (kept is null)
                data.Delete(recursive: true);
        }

        // Only files at the top of the data folder are deleted, so the cache folder beneath it
        // lasts from one run to the next.
        bool Play(FlightPlan flight)
        {
            // Every run is a new guest's, with the default settings.
            Array.ForEach(data.GetFiles(), preferences => preferences.Delete());
            var start = new ProcessStartInfo(game.FullName, ["--data", data.FullName, "--size", "1280x720"]);
            // The runtime calls the startup hook of this assembly before the game's own entry
            // point.
            start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(Pilot).Assembly.Location;
            start.Environment["ORVEK_Port"] = $"{FreePort()}";
            if (screen is not null)
            {
                // Such a machine has no sound card either, and sound must be made and mixed as it is for a player.
                start.Environment["DISPLAY"] = screen.Name;
                start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            }
            // Stamped just before the start, so that the seconds counted from it include the start
            // of the process itself.
            start.Environment[FlightPlan.Variable] = (flight with { Launched = Stopwatch.GetTimestamp() }).ToString();
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }

    // On a port of its own the game starts its own server, whatever else runs on this machine.
    private static int FreePort()
    {
        using var probe = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free one. The socket is closed on return, which leaves
        // the number for the game to bind.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
