/*
 * Turns the command line into one record and hands it to the caller's function, whose result
 * becomes the exit code. Parse declares the options and the library reads them, calling
 * ParseAddress and ParseSize for the two that need checking. An error added by either keeps the
 * function from being called at all.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Orvek.Protocol;

namespace Orvek.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(
    ServerAddress? Server,
    string DataFolder,
    bool Touch,
    (int Width, int Height) Size,
    bool Fullscreen
)
{
    /// <summary>
    /// Also the smallest size to which the player can shrink the window.
    /// </summary>
    public const int LeastWidth = 640;
    public const int LeastHeight = 360;

    /// <summary>
    /// Limits each side, not the area.
    /// </summary>
    private const int MostPixels = 8192;

    /// <summary>Gives the exit code of <paramref name="run"/>; for help or a mistake, prints the usage instead.</summary>
    public static int Parse(string[] args, Func<LaunchOptions, int> run)
    {
        Option<ServerAddress?> server = new("--server")
        {
            HelpName = "ADDRESS",
            Description =
                "The address that a server printed. Without it the game uses this machine's, or starts its own.",
            CustomParser = ParseAddress,
        };
        Option<string> data = new("--data")
        {
            HelpName = "DIR",
            Description = "This device's folder.",
            DefaultValueFactory = _ => HostOptions.UsualDataFolder,
        };
        Option<bool> touch = new("--touch") { Description = "Play with the on-screen controls." };
        // Nullable, so that an option left out can be told from a given size and replaced by
        // 1280x720 below.
        Option<(int, int)?> size = new("--size")
        {
            HelpName = "WxH",
            Description = "The window's size; 1280x720 by default.",
            CustomParser = ParseSize,
        };
        Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen." };

        RootCommand command = new("Orvek, an online first-person shooter.") { server, data, touch, size, fullscreen };
        // Runs inside Invoke, and only when parsing found no mistake and no help was asked for.
        command.SetAction(given =>
            run(
                new LaunchOptions(
                    given.GetValue(server),
                    given.GetRequiredValue(data),
                    given.GetValue(touch),
                    given.GetValue(size) ?? (1280, 720),
                    given.GetValue(fullscreen)
                )
            )
        );

        // The launcher listens for the signals to end by itself.
        return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static ServerAddress? ParseAddress(ArgumentResult given)
    {
        // Null alone would look like an option left out, which starts an embedded server; the
        // added error is what stops the launch.
        var address = ServerAddress.TryParse(given.Tokens[0].Value);
        if (address is null)
            given.AddError($"\"{given.Tokens[0].Value}\" is not a server's address: host[:port][/fingerprint].");
        return address;
    }

    private static (int, int)? ParseSize(ArgumentResult given)
    {
        // "1920x1080" splits into two parts that both pass. "1920" and "1920x1080x2" have the
        // wrong number of parts, and "600x400" fails on its width.
        if (
            given.Tokens[0].Value.Split('x') is [var across, var up]
            && Pixels(across) is >= LeastWidth and var width
            && Pixels(up) is >= LeastHeight and var height
        )
            return (width, height);

        given.AddError(
            $"The size must be from {LeastWidth}x{LeastHeight} to {MostPixels}x{MostPixels}, as in 1920x1080."
        );
        return null;

        // Gives 0 for text that is no number or is above the maximum, so the lower bounds in the
        // pattern reject it too: "9000x1080" yields a width of 0.
        static int Pixels(string text) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out var pixels) && pixels <= MostPixels ? pixels : 0;
    }
}
