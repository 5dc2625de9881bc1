/*
 * Runs the game as a process of its own and judges it by its pixels, exit code, output and the
 * files it leaves. Tests with a window pair a VirtualDisplay with a GameProcess, wait with Until
 * for a picture to appear, ask the window to close, and check the log and files after AwaitEnd.
 * The longest test also drives a windowless twin in step with the game and takes its shots as the
 * expected pictures. The temporary folder holds the game's data and the server's frame buffer, and
 * xUnit makes a new instance, and so a new folder, for each test case.
 */
using System.Runtime.InteropServices;
using Orvek.Drive;
using Orvek.Game;
using static Orvek.Desktop.Tests.Pictures;

namespace Orvek.Desktop.Tests;

/// <summary>The real executable on a real X server.</summary>
public sealed class WindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const string NameField = "guest name";

    // The window smooths edges less than a shot does; all else is the same.
    private const float EdgeShare = 0.015f;

    private readonly string folder = Directory.CreateTempSubdirectory("orvek-").FullName;

    private string PreferencePath => Path.Combine(folder, "preferences.json");
    private string[] Arguments => ["--data", folder, "--size", $"{Width}x{Height}"];

    [Fact]
    public void A_player_types_a_name_reaches_the_menu_and_closes_the_window()
    {
        // A twin without a window does the same things, and says what the window should show.
        using var playground = new Playground();
        // The twin has the window's size, so that its pictures can be compared pixel by pixel and
        // its control positions serve for real clicks.
        var twin = playground.Add("twin", options: new HostOptions { ScreenSize = new(Width, Height) });
        var speakers = Path.Combine(folder, "speakers.raw");
        using var display = new VirtualDisplay(folder, Width, Height);
        using var game = new GameProcess(
            Arguments,
            ("DISPLAY", display.Name),
            ("SDL_AUDIO_DRIVER", "disk"),
            ("SDL_AUDIO_DISK_OUTPUT_FILE", speakers)
        );

        ShowsWhatTheTwinDoes("the sign-in screen");
        // The search comes after the first matching picture, when the window is sure to be on
        // screen. The id is kept for focusing now and closing later.
        var window = display.Do("search --onlyvisible --name ^Orvek$");
        // The display runs no window manager that would hand over the focus, so it is set here;
        // keys sent earlier could miss the window.
        display.Do($"windowfocus --sync {window}");

        Click(NameField);
        // FieldEdge is the middle of the field's lower edge, a pixel that shows whether the field
        // has the keyboard. The twin was clicked too, so its pixel has the wanted colour.
        game.Until(
            () => Gap(display.Look()[FieldEdge().X, FieldEdge().Y], twin.Shot()[FieldEdge().X, FieldEdge().Y]) < 0.05f,
            "the field to take the keyboard"
        );
        // This leaves "Bob" in the field. The later ctrl+a must select it, or typing "Ann" would
        // give "BobAnn" and the picture would not match the twin's, which gets just "Ann".
        display.Do("type Bobx");
        display.Do("key BackSpace");

        // On a French keyboard the key that says A is where others have Q. The switch and the keys come within one
        // long frame, as a quick typist's may, so that the game takes them together. A key is read with the layout
        // that the keyboard has when the game takes it, so the layout goes back only once the game shows what it read.
        using (game.Stall())
        {
            display.UseLayout("fr");
            display.Do("key ctrl+a");
            display.Do("type Ann");
        }
        twin.Type("Ann");
        game.Until(
            () => Unlikeness(Typed(twin.Shot()), Typed(display.Look())) < EdgeShare,
            "the name typed on the French keyboard"
        );
        display.UseLayout("us");
        Click("signIn.guest");
        twin.UntilInLobby();
        ShowsWhatTheTwinDoes("the connected main menu");
        display.AskToClose(window);

        // The files are read after the process has ended, since the name is checked as it was
        // written at quit.
        var (exitCode, _, log) = game.AwaitEnd();
        Assert.True(exitCode == 0 && !log.Contains("Fault"), log);
        var writtenAtQuit = new Preferences(new PreferenceFile(PreferencePath, Assert.Fail));
        Assert.Equal("Ann", writtenAtQuit.GetText(PropertiesKeys.PlayerName));
        // The disk audio driver wrote the sound as raw data. Read as 16-bit samples, one that is
        // not zero proves that something was heard.
        Assert.True(
            MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(speakers)).ContainsAnyExcept((short)0),
            "The clicks were silent."
        );

        void ShowsWhatTheTwinDoes(string what)
        {
            // The twin moves on first, then its picture is taken once; the display is read anew at
            // each check until it comes close enough.
            twin.Wait(1);
            var expected = Shrunk(twin.Shot());
            game.Until(() => Unlikeness(expected, Shrunk(display.Look())) < EdgeShare, what);
        }

        void Click(string control)
        {
            var point = twin.PointOn(control);
            // The twin measures from the bottom and xdotool from the top, so a control at height
            // 100 is clicked at 540 - 100 = 440.
            display.Do($"mousemove {(int)point.X} {Height - (int)point.Y} click 1");
            twin.Click(point);
            twin.Wait(1);
        }

        // The field's text up to the caret, which blinks in its own time on each.
        Snapshot Typed(Snapshot screen)
        {
            // The twin's field and caret set the cut for both screens, so the two pieces have the
            // same size and place.
            var (field, caret) = (twin.Screen.Find(NameField)!.Rect, twin.Read(() => twin.Host.Widgets.CaretRect));
            return Cut(screen, new Rect(field.X, field.Y, caret.X - field.X, field.Height).Grow(-2));
        }

        (int X, int Y) FieldEdge() =>
            twin.Screen.Find(NameField)!.Rect is var field ? ((int)field.Centre.X, (int)MathF.Round(field.Y)) : default;
    }

    [Fact]
    public void Without_a_sound_card_and_with_damaged_preferences_the_game_runs_and_says_so()
    {
        // The JSON breaks off inside a string, so it cannot be parsed. The game must still start,
        // and mention it in exactly one log line.
        File.WriteAllText(PreferencePath, "{ \"half");
        using var display = new VirtualDisplay(folder, Width, Height);
        using var game = new GameProcess(Arguments, ("DISPLAY", display.Name));

        // Snapshots count rows from the bottom, so this pixel is near the top right corner. Enough
        // blue there means that the scene is drawn.
        game.Until(() => display.Look()[Width - 10, Height - 10].B > 0.5f, "the sky");
        display.AskToClose(display.Do("search --onlyvisible --name ^Orvek$"));

        var (exitCode, _, log) = game.AwaitEnd();
        Assert.Equal(0, exitCode);
        Assert.Single(log.Split('\n'), line => line.Contains("no sound card"));
        Assert.Single(log.Split('\n'), line => line.Contains("set aside"));
    }

    [Fact]
    public void The_title_picture_is_kept_in_the_devices_folder_and_taken_again_when_it_is_cut_short()
    {
        using var display = new VirtualDisplay(folder, Width, Height);
        var taken = SeeTheSignIn();
        var cache = new DirectoryInfo(Path.Combine(folder, HostOptions.CacheFolderName));
        Assert.NotEmpty(cache.GetFiles("*.light", SearchOption.AllDirectories));
        var title = Assert.Single(cache.GetFiles("title.*", SearchOption.AllDirectories));
        // A FileInfo keeps the values it has read, so these stay those of the first run, and the
        // checks below ask the file system afresh.
        var (length, written) = (title.Length, title.LastWriteTimeUtc);

        Assert.InRange(Unlikeness(taken, SeeTheSignIn()), 0, EdgeShare);
        // An unchanged write time shows that the second run used the stored picture and did not
        // take it again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(title.FullName));

        // Half the length, all zeros, stands for a file cut short. The third run must look the
        // same and bring the file back to full length.
        File.WriteAllBytes(title.FullName, new byte[length / 2]);
        Assert.InRange(Unlikeness(taken, SeeTheSignIn()), 0, EdgeShare);
        Assert.Equal(length, new FileInfo(title.FullName).Length);

        Snapshot SeeTheSignIn()
        {
            // Each call is a whole run of the game on the same folder. It returns after the
            // process has ended, so the cache files are settled when the caller looks at them.
            using var game = new GameProcess(Arguments, ("DISPLAY", display.Name));
            game.Until(() => display.Look()[Width - 10, Height - 10].B > 0.5f, "the sky");
            var seen = Shrunk(display.Look());
            display.AskToClose(display.Do("search --onlyvisible --name ^Orvek$"));
            Assert.DoesNotContain("Fault", game.AwaitEnd().Item3);
            return seen;
        }
    }

    [Theory]
    [InlineData("SDL_VIDEO_DRIVER", "x11", "Orvek needs a display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "Orvek needs OpenGL 3.3")]
    public void What_the_machine_lacks_is_one_sentence(string variable, string value, string sentence)
    {
        // The row's variable comes last. In the first row it names SDL_VIDEO_DRIVER a second time
        // and counts on "x11" replacing "offscreen".
        using var game = new GameProcess(
            Arguments,
            ("SDL_VIDEO_DRIVER", "offscreen"),
            ("LIBGL_ALWAYS_SOFTWARE", "1"),
            (variable, value)
        );

        var (exitCode, _, errors) = game.AwaitEnd();
        Assert.Equal(1, exitCode);
        Assert.StartsWith(sentence, Assert.Single(errors.Trim().Split('\n')));
    }

    [Theory]
    [InlineData("--turbo")]
    [InlineData("--size 12x7")]
    [InlineData("--size large")]
    public void A_wrong_option_prints_the_usage(string arguments)
    {
        // The split makes "--size 12x7" two arguments, as a shell would.
        using var game = new GameProcess(arguments.Split(' '));

        var (exitCode, output, _) = game.AwaitEnd();
        Assert.NotEqual(0, exitCode);
        Assert.Contains("--fullscreen", output);
    }

    /// <summary>
    /// By now the using declarations of the test have ended the game and the server, which both
    /// work in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
