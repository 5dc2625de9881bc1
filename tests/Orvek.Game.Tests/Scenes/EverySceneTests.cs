/*
 * Walks through the game on a simulated device and gathers faults in a collection, so that a
 * failing run lists them together instead of stopping at the first. The scene test enters a scene
 * the way its kind calls for, checks the wiring once, then opens closed windows and visits tabs,
 * looking for misprints after each step. The template test works through a queue that grows as
 * each built copy reveals further templates. Both get their wiring faults from Wiring.
 */
using Orvek.Content;

namespace Orvek.Game.Tests;

/// <summary>Opens every scene and builds every template, as nothing else is sure to.</summary>
public sealed class EverySceneTests
{
    /// <summary>
    /// Both switches are crossed with each scene, so one scene gives four cases; Distinct keeps a
    /// scene that is listed twice from giving eight.
    /// </summary>
    public static IEnumerable<object[]> Scenes =>
        from scene in OrvekContent.All.Scenes.Distinct()
        from touch in (bool[])[false, true]
        from fullDisk in (bool[])[false, true]
        select new object[] { scene.Name, touch, fullDisk };

    /// <remarks>On a full disk every screen also says that progress cannot be saved, and that must hide nothing.</remarks>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_is_wired_and_each_of_its_pages_and_windows_reads_well_in_every_language(
        string scene,
        bool touch,
        bool fullDisk
    )
    {
        using var arena = new Arena(scene);
        var ann = arena.Ground.Add("ann", touch);
        if (fullDisk)
        {
            ann.FillDisk(true);
            // Gives the full disk a write to refuse, so that the notice asserted below has a
            // cause.
            ann.Do(() => ann.Host.Prefs.SetInt(nameof(fullDisk), 1));
        }
        if (MatchScene.All.Any(match => match.Name == scene))
            arena.Join(ann);
        else if (scene == SceneNames.MainMenu)
            ann.Guest();
        else
            ann.Host.LoadScene(scene);
        ann.Wait(0.5f);
        Assert.Equal(fullDisk, ann.Screen.Shows(NoticeChecks.Unsaved));

        var faults = ann.Read(() => ann.Host.Scene.Roots.SelectMany(Wiring.FaultsOf).ToHashSet());
        faults.UnionWith(Misprints());
        // The list is fixed before the loop, because opening a window changes the very property
        // that IsClosedWindow tests.
        foreach (var window in ann.Host.Scene.All<Widget>().Where(IsClosedWindow).ToList())
        {
            ann.Do(() => Open(window, true));
            ann.Wait(0.3f);
            faults.UnionWith(Misprints());
            ann.Do(() => Open(window, false));
        }

        HashSet<Widget> visited = [];
        // The items are read anew after each click, since a tab can reveal further tabs; the
        // visited set is what ends the loop.
        while (ann.Screen.Items.LastOrDefault(item => IsTab(ann, item) && !visited.Contains(item.Widget)) is { } tab)
        {
            visited.Add(tab.Widget);
            ann.Click(ann.Screen.PointToClick(tab)!.Value);
            ann.Wait(0.3f);
            faults.UnionWith(Misprints());
        }

        faults.UnionWith(ann.Log.Where(line => line.Severity == Severity.Error).Select(line => line.Text));
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        List<string> Misprints() => [.. ann.Misprints(), .. fullDisk ? ann.UnderTheNotice() : []];
    }

    [Fact]
    public void Every_template_builds_and_is_wired()
    {
        using var arena = new Arena();
        var ann = arena.Join("ann");
        var scene = ann.Host.Scene;
        using var scope = ann.Host.Enter();

        var data = kx_GameData.Instance;
        var pending = new Queue<Template>(
            Wiring
                .TemplatesIn(typeof(OrvekContent).Assembly)
                .Concat(scene.All<object>().Append(data).Concat(data.AllWeapons).SelectMany(Wiring.TemplatesOf))
                .Concat(kx_ObjectPooling.Instance!.RegistreOnStart.Select(pool => pool.Template).OfType<Template>())
        );
        HashSet<string> built = [];
        List<string> faults = [];
        while (pending.TryDequeue(out var template))
        {
            // A name is built once, which ends the loop even when templates hold one another.
            if (!built.Add(template.Name))
                continue;
            var copy = scene.Spawn(template, prepare: static copy => copy.Active = false);
            faults.AddRange(Wiring.FaultsOf(copy));
            copy.AllBelow<object>().SelectMany(Wiring.TemplatesOf).ToList().ForEach(pending.Enqueue);
        }

        // Had the search found no templates there would be no faults either, so this keeps an
        // empty run from passing.
        Assert.Contains(data.Player1!.Name, built);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Opens a window, or closes it; the full map as the game does, since it takes the minimap with it.</summary>
    private static void Open(Widget window, bool open)
    {
        // ToggleSize flips the map, so it is called only when the map's state differs from the one
        // asked for.
        if (window.Name != "Full map")
            window.Active = open;
        else if (kx_MiniMap.Instance is { } map && map.isFullScreen != open)
            map.ToggleSize();
    }

    /// <summary>
    /// The parent must be shown, so a window nested in another closed one is passed over: opening
    /// it would show nothing. The two canvases are matched by name instead.
    /// </summary>
    private static bool IsClosedWindow(Widget widget) =>
        widget is { Active: false, BlocksPointer: true, IgnoresLayout: true, Parent.IsShown: true }
        || widget is Canvas { Active: false, Name: "Scoreboard" or "Options" };

    private static bool IsTab(Device player, ScreenItem item) =>
        item is { Widget: Button { Marker: not null }, IsEnabled: true } && !player.Screen.IsCovered(item);
}
