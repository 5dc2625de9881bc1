/*
 * Walks players whose disk is full through the game's screens and checks that the notice about it
 * covers nothing and leaves the pages readable. Failing fills the disk and stores a value, which
 * brings the notice out; the tests then move from state to state with the same clicks and keys as
 * a player. The longer walks collect faults in a list and assert once at the end, so one bad
 * screen does not hide the others. Above measures the gaps that close up when room is short.
 */
using Orvek.Content;
using Orvek.Online;

namespace Orvek.Game.Tests;

/// <summary>Where the notice of a full disk stands.</summary>
public sealed class DeviceNoticeTests
{
    /// <remarks>
    /// Every scene, its tabs and its windows are looked at by <see cref="EverySceneTests"/>; this walks the states that
    /// only play reaches.
    /// </remarks>
    [Fact]
    public void In_no_state_of_play_does_a_control_a_text_or_a_card_stand_under_the_notice()
    {
        // Filled by Look throughout both halves of the walk and checked only at the end.
        List<string> faults = [];

        using (var ground = new Playground())
        {
            var ann = Failing(ground.Add("ann"));
            Look(ann, "the first screen", "signIn.guest");
            ann.SignUpOnWeb();
            Look(ann, "the web account", "web.signOut");
            ann.Press("web.ranking");
            Look(ann, "the ranking", "web.ranking");
            ann.Press("web.account");
            ann.Press("web.support");
            Look(ann, "support", "web.send");
            ann.Fill("web.subject", "Lost coins");
            ann.Fill("web.message", "They were there yesterday.");
            ann.Press("web.send");
            ann.Until("AWAITING FOR REPLY...");
            Look(ann, "support with a ticket", "web.closeTicket");
            ann.Press("Close");
            ann.Click("web.continue");
            ann.UntilInLobby();

            ann.Queue(SceneNames.TeamMap);
            Look(ann, "the waiting room of a quick match", "waiting.countdown");
            ann.LeaveWaitingRoom();
            ann.CreateRoom("den");
            Look(ann, "the waiting room of an own room", "side Bravo");
            // A second player is needed to fill the other side before the room can be started by
            // its owner. His disk works, as only Ann's screen is looked at.
            var bob = ground.Add("bob").Guest();
            bob.JoinRoom("den");
            bob.Click("side Alfa");
            bob.Click("ready");
            ann.Click("side Bravo");
            ann.Until("start when you like");
            ann.Wait(0.2f);
            ann.Click("waiting.start");
            ann.UntilIn(SceneNames.TeamMap);
            Look(ann, "joining a team", "match.classSupport");
            ann.Spawned();
            ann.LeaveMatch();
            ann.Until("In the shop");
            Look(ann, "the shop's card after a match", "In the shop");
        }

        // The panels, the results and spectating in both schemes; what only keys open, with keys alone.
        foreach (var touch in (bool[])[false, true])
        {
            // Put before the state's name in a fault, to tell the two rounds apart.
            var scheme = touch ? "touch: " : "";
            using (var arena = new Arena(SceneNames.TeamMap))
            {
                var ann = Failing(arena.Ground.Add("ann", touch));
                arena.Enter(ann);
                Look(ann, $"{scheme}the choice of a team", $"Team {Team.Delta}");
                ann.Click($"Team {Team.Delta}");
                ann.Until(() => kx_GameManager.Instance.isEnterinGamePlay);
                ann.Wait(1);
                // The two schemes show different controls in a match, so each is recognised by one
                // of its own.
                Look(ann, $"{scheme}a team match", touch ? "Chat" : "keys.hint");
                if (!touch)
                {
                    ann.Hold(Key.N);
                    Look(ann, "the scoreboard of teams", "RECON");
                    ann.Release(Key.N);
                    ann.Key(Key.Tab);
                    Look(ann, "the full map", "Zoom in");
                    // The first Escape closes the map, the second opens the match menu.
                    ann.Key(Key.Escape);
                    ann.Key(Key.Escape);
                    Look(ann, "the match menu", "match.settings");
                    ann.Click("match.settings");
                    Look(ann, "the match settings", "settings.quality");
                }
            }

            // A match of twelve seconds reaches its results by itself, well within the sixty
            // allowed below.
            using (var arena = new Arena(SceneNames.FreeForAll) { Seconds = 12, Bots = true })
            {
                var ann = Failing(arena.Ground.Add("ann", touch));
                arena.Join(ann);
                if (!touch)
                {
                    ann.Hold(Key.N);
                    Look(ann, "the scoreboard of all against all", "scoreboard.kills");
                    ann.Release(Key.N);
                }
                ann.Until(() => PlayerFinish.instance.isFinish, 60);
                ann.Wait(1.5f);
                Look(ann, $"{scheme}the results", "match.spectate");
                ann.Click("match.spectate");
                ann.Wait(1.5f);
                Look(ann, $"{scheme}spectating", touch ? "match.spectatorFingers" : "match.spectatorKeys");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Each state is known by a text or a control that it shows.
        void Look(Device player, string state, string shown)
        {
            // Lets the new screen settle before its items are read.
            player.Wait(0.5f);
            var screen = player.Screen;
            if (!screen.Items.Any(item => item.Name == shown) && !screen.Shows(shown))
                faults.Add($"{state}: no {shown} in\n{screen}");
            // Checked even when the expected text is missing, so a wrong screen is reported
            // together with what stands under the notice there.
            faults.AddRange(player.UnderTheNotice().Select(fault => $"{state}: {fault}"));
        }
    }

    /// <remarks>
    /// The space under the first screen's title, and the gap under the room form's heading, stay as they are where the
    /// room allows; only the notice's band makes them close up, and all still fits.
    /// </remarks>
    [Theory]
    [InlineData(false, 32, 12)]
    [InlineData(true, 20, 8)]
    public void The_first_screen_and_the_room_form_close_their_spacing_only_when_the_notice_leaves_them_short(
        bool failingDisk,
        float underTitle,
        float underHeading
    )
    {
        using var ground = new Playground();
        var ann = ground.Add("ann");
        if (failingDisk)
            Failing(ann);
        ann.Wait(0.5f);
        Assert.Equal(failingDisk, ann.Screen.Shows(NoticeChecks.Unsaved));
        var title = ann.Read(() => Above(ann, "Are you a target? Or not?", forms => forms.Name == "Forms"));
        // With a working disk both bounds are 32, so the gap must be exactly that. With a full one
        // it must lie between 20 and 31: truly smaller, but not crushed.
        Assert.InRange(title, underTitle, failingDisk ? 32 - 1 : underTitle);
        Assert.Empty(ann.Screen.Problems());

        ann.Guest();
        ann.Click("tab menu.rooms");
        ann.Wait(0.5f);
        var heading = ann.Read(() => Above(ann, "New room", grid => grid.Name == "Grid"));
        // The same rule for the form: exactly 12 without the notice, from 8 to 11 with it.
        Assert.InRange(heading, underHeading, failingDisk ? 12 - 1 : underHeading);
        Assert.Empty(ann.Screen.Problems());
    }

    /// <summary>How far above the first of its later siblings that <paramref name="next"/> picks a shown text stands.</summary>
    private static float Above(Device player, string text, Func<Widget, bool> next)
    {
        var words = player.Screen.Items.First(item => item.Text == text).Widget;
        var (upper, parent) = (words, words.Parent!);
        // Climbs from the text until the parent has a child that next picks. Upper is then the
        // part of that parent which holds the text, so the two compared are siblings. If no
        // ancestor fits, the climb runs out of parents and the test fails with an exception.
        while (!parent.Entity.Children.Any(child => child.Find<Widget>() is { } widget && next(widget)))
            (upper, parent) = (parent, parent.Parent!);
        // Y grows upwards here, so a sibling stands below when its top is no higher than the lower
        // edge of upper. With that edge at 500 and the sibling's top at 468, the gap is 32.
        var lower = parent
            .Entity.Children.Select(child => child.Find<Widget>())
            .First(widget => widget is not null && next(widget) && widget.Rect.Top <= upper.Rect.Y)!;
        return upper.Rect.Y - lower.Rect.Top;
    }

    /// <remarks>A full disk also keeps the game's own server from starting, and the notice then has two lines.</remarks>
    [Theory]
    [InlineData(SceneNames.SignIn)]
    [InlineData(SceneNames.WebSignIn)]
    [InlineData(SceneNames.MainMenu)]
    public void A_notice_of_two_troubles_leaves_every_page_reading_well(string scene)
    {
        using var arena = new Arena(scene);
        var ann = Failing(arena.Ground.Add("ann"));
        // Handed to the game as the outcome of starting its server, so no real server or disk is
        // involved in this second trouble.
        var server = new StartFailure(StartTrouble.DiskFull, "/home/player/.local/share/orvek/server");
        ann.Do(() => ann.Host.Provide(new OwnServer(() => server)));
        // The main menu is reached by signing in as a guest, while the two sign-in pages are
        // loaded directly.
        if (scene == SceneNames.MainMenu)
            ann.Guest();
        else
            ann.Host.LoadScene(scene);
        ann.Wait(0.5f);
        Assert.True(ann.Screen.Shows("could not start its own server"));

        List<string> faults = [.. ann.Misprints(), .. ann.UnderTheNotice()];
        HashSet<Widget> visited = [];
        // The items are read anew in each round, because a click may bring up tabs that were not
        // there before. The set of visited tabs keeps one from being chosen twice, which lets the
        // loop end.
        while (ann.Screen.Items.LastOrDefault(item => IsTab(item) && !visited.Contains(item.Widget)) is { } tab)
        {
            visited.Add(tab.Widget);
            ann.Click(ann.Screen.PointToClick(tab)!.Value);
            ann.Wait(0.3f);
            faults.AddRange([.. ann.Misprints(), .. ann.UnderTheNotice()]);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Counts a button as a tab when it has a marker, and takes only one that is enabled and
        // uncovered, since it is about to be clicked.
        bool IsTab(ScreenItem item) =>
            item is { Widget: Button { Marker: not null }, IsEnabled: true } && !ann.Screen.IsCovered(item);
    }

    [Fact]
    public void After_a_match_the_notice_stands_clear_of_the_spectators_bar()
    {
        using var arena = new Arena(SceneNames.FreeForAll) { Seconds = 12, Bots = true };
        var ann = arena.Join("ann");
        // The disk fills only once Ann is in the match, so the notice comes up during play and has
        // to stay through the results into spectating.
        ann.FillDisk(true);
        ann.Do(() => ann.Host.Prefs.SetInt("anything", 1));
        ann.Until(() => PlayerFinish.instance.isFinish, 60);
        ann.Wait(1.5f);
        ann.Click("match.spectate");
        ann.Wait(1.5f);

        Assert.True(ann.Screen.Shows("Your progress cannot be saved"));
        Assert.Empty(ann.Misprints());
    }

    [Fact]
    public void On_the_first_screen_the_notice_leaves_the_links_to_the_games_pages_clear()
    {
        using var ground = new Playground();
        // The links are set on the server before Ann is added, so that her first screen already
        // has them to show.
        var settings = ground.Server.Backend.Settings;
        (settings.FacebookPage, settings.YouTubePage, settings.SteamPage) = (
            "https://a.test",
            "https://b.test",
            "https://c.test"
        );
        var ann = ground.Add("ann");
        ann.FillDisk(true);
        ann.Do(() => ann.Host.Prefs.SetInt("anything", 1));
        ann.Wait(2);

        Assert.True(ann.Screen.Shows("Your progress cannot be saved"));
        // Makes sure that a link is on the screen; otherwise the check for problems would pass
        // with nothing to collide with.
        Assert.True(ann.Screen.Shows("YouTube"));
        Assert.Empty(ann.Screen.Problems());
    }

    private static Device Failing(Device player)
    {
        // The disk has to be full before the value is stored, because a write made earlier would
        // succeed and leave nothing to report. The key and value themselves do not matter.
        player.FillDisk(true);
        player.Do(() => player.Host.Prefs.SetInt("anything", 1));
        return player;
    }
}
