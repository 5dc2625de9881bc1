using Orvek.Game;

namespace Orvek.Desktop.Tests;

/// <summary>One player's real game, in a small window at the lowest quality, with a display and a sound card of its own.</summary>
internal sealed class Seat : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    private readonly GameProcess game;
    private readonly Guide guide;

    public Seat(string name, string parentFolder, ServerAddress server, Guide guide, bool pushToTalk)
    {
        var folder = Directory.CreateDirectory(Path.Combine(parentFolder, name)).FullName;
        var preferences = new PreferenceFile(Path.Combine(folder, "preferences.json"), Assert.Fail);
        preferences.Write(
            new Dictionary<string, string>
            {
                [PropertiesKeys.PlayerName] = name,
                [PropertiesKeys.Quality] = "0",
                [PropertiesKeys.PushToTalk] = pushToTalk ? "1" : "0",
            }
        );
        preferences.Flush();

        (Name, this.guide) = (name, guide);
        (Display, Sound) = (new VirtualDisplay(folder, Width, Height), new DiskSoundCard(folder));
        game = new GameProcess(
            ["--data", folder, "--size", $"{Width}x{Height}", "--server", server.ToString()],
            [("DISPLAY", Display.Name), ("LP_NUM_THREADS", "2"), .. Sound.Variables]
        );
    }

    public string Name { get; }
    public VirtualDisplay Display { get; }
    public DiskSoundCard Sound { get; }

    private string Window => Display.Do("search --onlyvisible --name ^Orvek$");

    /// <summary>Waits in real time, and keeps the guide in touch with the server meanwhile.</summary>
    public void Until(Func<bool> holds, string what) =>
        game.Until(
            () =>
            {
                guide.Crawl();
                return holds();
            },
            $"{what} ({Name})"
        );

    public void UntilLogged(string words) => Until(() => game.Log.Contains(words), $"the line \"{words}\"");

    public void Focus()
    {
        Until(() => Window != "", "the window");
        Display.Do($"windowfocus --sync {Window}");
    }

    /// <summary>Points at a control, and clicks once it looks as it did to the guide.</summary>
    public void Click(Guide.Sighting control)
    {
        Until(
            () =>
            {
                Display.Do($"mousemove {(int)control.Point.X} {Height - (int)control.Point.Y}");
                return control.IsOn(Display.Look());
            },
            $"the control {control.Name}"
        );
        Display.Do("click 1");
    }

    public void UntilToneIsHeard()
    {
        var start = Sound.Played + 1;
        Until(() => Sound.HasPlayedTone(start), "the tone");
    }

    /// <summary>Waits for three seconds on end in which the speakers do not play the tone.</summary>
    public void UntilToneHasStopped()
    {
        const int Quiet = 3;
        var start = Sound.Played;
        Until(() => Sound.Played - Quiet is var since && since >= start && Sound.ToneSince(since) == 0, "silence");
    }

    public void CloseWithoutFault()
    {
        Display.AskToClose(Window);
        var (exitCode, _, log) = game.AwaitEnd();
        Assert.True(exitCode == 0 && !log.Contains(nameof(Severity.Fault)), log);
    }

    public void Dispose()
    {
        game.Dispose();
        Display.Dispose();
    }
}
