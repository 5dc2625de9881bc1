using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Where the notice of a full disk stands.</summary>
public sealed class DeviceNoticeTests
{
    [Theory]
    [InlineData(SceneNames.SignIn)]
    [InlineData(SceneNames.WebSignIn)]
    public void Beside_the_panel_of_a_sign_in_screen_the_notice_stands_under_the_picture(string scene)
    {
        using var arena = new Arena(scene);
        var ann = arena.Ground.Add("ann");
        ann.FillDisk(true);
        ann.Do(() => ann.Host.Prefs.SetInt("anything", 1));
        ann.Host.LoadScene(scene);
        ann.Wait(0.5f);

        var notice = ann
            .Screen.Items.First(item => item.Text.StartsWith("Your progress cannot be saved"))
            .Widget.Entity.FindAbove<Panel>()!;
        var (plate, panel) = ann.Read(() =>
            (notice.ScreenRect, ann.Host.Scene.All<Panel>().Single(it => it.Name == "Panel").ScreenRect)
        );
        Assert.True(plate.X > panel.X + panel.Width, $"{plate} beside {panel}");
        Assert.True(plate.Y < panel.Height / 4, $"{plate} is not at the foot");
    }

    [Fact]
    public void After_a_match_the_notice_stands_clear_of_the_spectators_bar()
    {
        using var arena = new Arena(SceneNames.FreeForAll) { Seconds = 12, Bots = true };
        var ann = arena.Join("ann");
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
        Assert.True(ann.Screen.Shows("YouTube"));
        Assert.Empty(ann.Screen.Problems());
    }
}
