/*
 * Walks through the main menu to check its layout, its pages, the ping display and the traffic
 * overlay. The layout test takes one client from sign-in to the countdown and has each screen
 * report its problems on the way, while a second client hosts the room it visits. The other tests
 * work on single screens or call a component directly. Each runs in a playground of its own, which
 * Dispose closes.
 */
namespace Orvek.Game.Tests;

/// <summary>The main menu's shell, its figures, and how its screens fit the window.</summary>
public sealed class MenuTests : IDisposable
{
    private readonly Playground ground = new();

    /// <summary>
    /// The rows vary window, language and touch together and do not cover their combinations.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en", false)]
    [InlineData(1024, 768, "ru", true)]
    [InlineData(1920, 1080, "zh", false)]
    [InlineData(1280, 720, "fr", true)]
    public void Every_screen_on_the_way_to_a_match_fits(int width, int height, string language, bool touch)
    {
        // W is a wide letter, so names of full length made of it strain the layout most.
        var longest = new string('W', kx_Lobby.LongestPlayerName);
        var others = ground.Guests(longest, "bob");
        others[0].CreateRoom(new string('W', kx_Lobby.LongestRoomName), GameMode.CTF, password: "x");
        var ann = ground.Add("ann", touch, new HostOptions { ScreenSize = new(width, height), Language = language });
        Fits("sign-in");
        // This name is refused, which brings up the name prompt that is to be measured.
        ann.BeginAsGuest("[");
        ann.Until(() => ann.Screen.Find("name.suggest") is not null);
        Fits("name prompt");
        // One letter short of the limit: still nearly the widest, but different from the host's
        // name.
        ann.Fill("name.field", longest[1..]);
        ann.Click("kit.ok");
        ann.Queue(SceneNames.Target);
        Fits("queue");
        ann.Click("kit.cancel");
        ann.UntilInLobby();
        ann.Click("tab menu.rooms");
        Fits("rooms");
        ann.JoinRoom(others[0].Host.Network.Room!.Name);
        ann.Type("x");
        Fits("password prompt");
        ann.Click("kit.ok");
        Fits("waiting room");
        // With the host gone ann takes over the room, so the host's version of the screen can be
        // measured too.
        others[0].LeaveWaitingRoom();
        Fits("waiting room of the host");
        ann.Click("waiting.countdown");
        Fits("countdown");

        // Waits for the screen to settle, then compares the list of problems with an empty one, so
        // a failure names the screen and what is wrong with it.
        void Fits(string screen)
        {
            ann.Wait(0.4f);
            Assert.Empty(ann.Screen.Problems().Select(problem => $"{screen}: {problem}"));
        }
    }

    [Fact]
    public void Play_belongs_to_the_first_page_and_quitting_asks_first()
    {
        var ann = ground.Add("ann").Guest();
        ann.Click("tab menu.rooms");
        Assert.Null(ann.Screen.Items.FirstOrDefault(item => item.Name == "menu.play" && item.IsControl));
        ann.Key(Key.Escape);
        ann.Click("Hide windows");
        Assert.False(ann.Sees("Free For All"));
        Assert.Contains(ann.Screen.Items, item => item.Name == "menu.play" && item.IsControl);

        // Cancelling comes first, to show that the quit button alone does not end the game.
        ann.Click("menu.quit");
        ann.Click("kit.cancel");
        Assert.True(ann.IsRunning);
        ann.Click("menu.quit");
        ann.Click("Confirm");
        Assert.False(ann.IsRunning);
    }

    [Fact]
    public void The_ping_is_coloured_by_its_band()
    {
        var ping = ground.Add("ann").Guest().Host.Scene.Get<kx_NetworkStatistics>();
        var (good, fair, poor) = ping.Colors;
        // The values sit at the edges: 150 is still good and 151 is fair. The fill does not move
        // with the colour there; it stays at 0.7 and has dropped to 0.55 at 226.
        foreach (var (milliseconds, color, fill) in new[] { (150, good, 0.7f), (151, fair, 0.7f), (226, poor, 0.55f) })
        {
            ping.Show(milliseconds);
            Assert.Equal(color, ping.PingImage.Color);
            Assert.Equal(fill, ping.PingImage.Value, 0.001f);
        }
    }

    [Fact]
    public void One_traffic_overlay_outlives_the_scene_when_it_is_switched_on()
    {
        var (ann, bob) = (ground.Add("ann"), ground.Add("bob"));
        // Instance is read inside Do, so the switch is set for ann's client. Bob signs in to show
        // that it does not spread to another.
        ann.Do(() => kx_GameData.Instance.ShowNetworkStats = true);
        ann.Guest().Until("Packages");
        // Opens the menu a second time, which must neither remove the overlay nor add another.
        ann.Do(() => kx_UtilityHelper.LoadLevel(SceneNames.MainMenu));
        bob.Guest();

        Assert.Single(ann.Host.Scene.All<kx_NetworkStats>());
        Assert.True(ann.Screen.Shows("Packages"));
        Assert.Empty(bob.Host.Scene.All<kx_NetworkStats>());
    }

    /// <summary>
    /// Units step by 1024, so 1536 is 1.5 KB, and the sign is kept. Plain division makes 1,024,000
    /// bytes 1000.0 KB, but the next unit is expected: 0.98 MB, rounded to 1.0.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0 bytes")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(-1536, "-1.5 KB")]
    [InlineData(1_024_000, "1.0 MB")]
    public void Sizes_are_readable(long bytes, string text) => Assert.Equal(text, kx_NetworkStats.SizeSuffix(bytes));

    public void Dispose() => ground.Dispose();
}
