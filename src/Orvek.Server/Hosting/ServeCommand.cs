/*
 * Reads the command line, runs the server until a signal asks it to stop, and returns the exit
 * code. RunAsync builds the options and subcommands, and its root action hands the parsed values
 * to ServeAsync. That loads the settings, starts the server and waits on a task that the signal
 * handler completes.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Orvek.Server;

/// <summary>The server as a program of its own.</summary>
public static class ServeCommand
{
    public static Task<int> RunAsync(string[] arguments)
    {
        var data = new Option<string>("--data")
        {
            Description = $"The folder of {ServerSettings.FileName} and of what the server stores",
            HelpName = "DIR",
            Recursive = true,
            DefaultValueFactory = _ => DefaultFolder(),
        };
        // This option and the port have no default value here: null means not given, and lets the
        // loaded settings stand.
        var listen = new Option<string?>("--listen")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in [default: 127.0.0.1]",
            HelpName = "IP",
        };
        var port = new Option<int?>("--port")
        {
            Description = $"For both UDP and HTTP; 0 takes any free one [default: {Wire.DefaultPort}]",
            HelpName = "N",
        };
        var command = new RootCommand("Runs the Orvek server. Its settings are described in docs/hosting.md.")
        {
            data,
            listen,
            port,
            StaffCommand.Build(),
            AdminCommand.Build(data),
        };
        command.SetAction(
            (given, _) => ServeAsync(given.GetValue(data)!, given.GetValue(listen), given.GetValue(port))
        );
        // A null timeout turns off the library's own handling of termination signals, which would
        // compete with the handlers in ServeAsync.
        return command.Parse(arguments).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; without it the result
    /// would be empty and the path relative.
    /// </summary>
    private static string DefaultFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Orvek",
            "server"
        );

    private static async Task<int> ServeAsync(string dataFolder, string? listen, int? port)
    {
        // Continuations run elsewhere, so that the shutdown does not run inside the signal
        // handler. The handlers are registered before the start: a signal that comes during it is
        // kept, and ends the wait at once.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var logs = LoggerFactory.Create(ConfigureLog);
        try
        {
            var settings = ServerSettings.Load(dataFolder);
            // The command line wins over variables and file. A given 0 is not null, so --port 0
            // does override a configured port.
            settings = settings with { Listen = listen ?? settings.Listen, Port = port ?? settings.Port };
            await using var server = await RunningServer.StartAsync(settings, logs);
            Console.WriteLine($"Orvek server ready. A game joins it with --server {server.Address}");
            await stop.Task;
            return 0;
        }
        catch (ServerStartException exception)
        {
            Console.Error.WriteLine(StartFailures.InWords(StartFailures.Of(exception, Path.GetFullPath(dataFolder))));
            return 1;
        }

        // The first signal completes the task and cancels the default action, leaving time to shut
        // down. For a second one TrySetResult returns false, so the system's default ends the
        // process.
        void Stop(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();
    }

    private static void ConfigureLog(ILoggingBuilder log) =>
        log.AddFilter("Microsoft", LogLevel.Warning)
            .AddConsole(console =>
            {
                // Every level goes to standard error, which keeps the log out of standard output.
                console.LogToStandardErrorThreshold = LogLevel.Trace;
                // A console that nobody reads must not hold the relay up.
                console.QueueFullMode = ConsoleLoggerQueueFullMode.DropWrite;
            })
            .AddSimpleConsole(format => (format.SingleLine, format.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss "));
}
