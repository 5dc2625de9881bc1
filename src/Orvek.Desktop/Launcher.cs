/*
 * Assembles the game from its window, server, host and devices, then runs the window's loop until
 * the host wants to quit. Without a server address it embeds a server of its own and plays on
 * that. Everything opened in Play is disposed of in reverse order, so the window, which the host
 * and its drawing depend on, goes last. A PlatformException becomes a plain message and exit code
 * 1; other exceptions pass through.
 */
using System.Runtime.InteropServices;
using Orvek.Content;
using Orvek.Online;
using Orvek.Protocol;
using Orvek.Server;

namespace Orvek.Desktop;

/// <summary>Puts the game together on this machine and runs it until its window closes.</summary>
internal static class Launcher
{
    private const string PreferenceFileName = "preferences.json";
    private const string ServerFolderName = "server";

    public static int Run(LaunchOptions options)
    {
        try
        {
            Play(options);
            return 0;
        }
        catch (PlatformException lack)
        {
            // By now Play has unwound and released whatever it had opened.
            Console.Error.WriteLine(lack.Message);
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        var log = new ConsoleLog();
        // Comes before the host, which needs its pixel size at the start.
        using var window = new GameWindow(options);
        using var ownServer = options.Server is null ? EmbedServer(options, log) : null;
        // The embedded server exists exactly when no address was given, so one of the two is
        // always there.
        var server = options.Server ?? ownServer!.Address;
        using var web = new HttpRoute(server);
        using var host = StartHost(options, window, log);
        using var speakers = Speakers.Open(host);
        using var microphone = new Microphone(host.Log);
        host.Provide<IMicrophone>(microphone);
        host.Provide<IClipboard>(new SystemClipboard());
        host.Provide<IBrowser>(new SystemBrowser());
        host.Provide<IServerRoute>(new UdpRoute(server));
        host.Provide<IWebRoute>(web);
        // Provided only with an embedded server. The function reads the trouble afresh at each
        // call, as it can change while the game runs.
        if (ownServer is not null)
            host.Provide(new OwnServer(() => ownServer.Trouble));
        // The loading screen is spawned before the first scene is loaded, and inside Enter, which
        // makes this host the one in use meanwhile.
        using (host.Enter())
            host.Scene.Spawn(LoadingScreen.Template);
        host.LoadScene(0);

        // Held until Play ends, because disposing of a registration stops its handler.
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        window.Run(host);
        // Quits while the server, routes and devices given to the host are still open.
        host.Quit();
    }

    private static EmbeddedServer EmbedServer(LaunchOptions options, ConsoleLog log) =>
        new(
            Path.Combine(options.DataFolder, ServerFolderName),
            text => log.Write(new LogEntry(Severity.Warning, text))
        );

    private static GameHost StartHost(LaunchOptions options, GameWindow window, ConsoleLog log)
    {
        try
        {
            // Does nothing if the folder exists; otherwise an unusable path fails here, before the
            // host is made.
            Directory.CreateDirectory(options.DataFolder);
            var preferences = Path.Combine(options.DataFolder, PreferenceFileName);
            return new GameHost(
                new HostOptions
                {
                    Content = OrvekContent.All,
                    Seed = Random.Shared.Next(),
                    PreferenceStore = new PreferenceFile(
                        preferences,
                        text => log.Write(new LogEntry(Severity.Warning, text))
                    ),
                    Log = log.Write,
                    ScreenSize = window.PixelSize,
                    Touch = options.Touch,
                    Language = SystemLanguage.Code,
                    HasWindow = true,
                    CacheFolder = Path.Combine(options.DataFolder, HostOptions.CacheFolderName),
                }
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Reworded as the one exception that Run reports, so the player reads which folder
            // failed and why.
            throw new PlatformException($"Orvek cannot use the folder \"{options.DataFolder}\": {failure.Message}");
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, GameHost host) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends a game that is too stuck to heed the first.
                context.Cancel = !host.WantsToQuit;
                // Comes after the check above, which would otherwise see this very request and let
                // the first signal end the process. The handler runs on another thread, and the
                // window's loop stops when it next looks.
                host.RequestQuit();
            }
        );
}
