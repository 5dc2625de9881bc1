/*
 * Plays the game from within and measures it, driven by one call of OnFrameShown for each frame.
 * That call takes a reading, notes its difference from the one before, and moves a stack of
 * routines on by one frame; the first call puts Fly on the stack, and when the stack is empty the
 * game is asked to quit. Fly signs in, rests in the menu, loads the map and fights, each step
 * waiting on what the screen or scene shows. Figures gather on the way and are printed at the end,
 * while a step that waits too long ends the process.
 */
using System.Collections;
using System.Diagnostics;
using Orvek.Content;
using Orvek.Desktop;
using Orvek.Game;

namespace Orvek.Bench;

/// <summary>
/// Inside the game's process: goes from the sign-in screen into free-for-all with bots by keyboard and mouse, fights,
/// and prints what it all took. Its road is written as routines that yield once for each frame.
/// </summary>
internal sealed class Pilot(FlightPlan plan) : IPilot
{
    private const int Bots = 19;

    /// <summary>Milliseconds that one step of the road may take before the run fails.</summary>
    private const double Patience = 120_000;

    /// <summary>Milliseconds of each of the two rests in the main menu; the second is measured.</summary>
    private const double MenuRest = 3000;

    /// <summary>A frame of more milliseconds than this is reported as a hitch, when asked.</summary>
    private const double Hitch = 40;

    private const double Megabyte = 1 << 20;

    /// <summary>Milliseconds after an incident within which its frames are looked at.</summary>
    private const double Aftermath = 500;

    /// <summary>
    /// Each entry is what one frame used, not a running total. Fight empties the list, so indices
    /// taken before that do not hold after it.
    /// </summary>
    private readonly List<Meters> frames = new(capacity: 1 << 14);
    private readonly Dictionary<string, double> figures = [];
    private readonly Stack<IEnumerator> routines = [];
    private GameHost host = null!;
    private bool isComplete;
    private Meters now;

    public bool IsUncapped { get; private set; }

    private double SinceLaunch => Stopwatch.GetElapsedTime(plan.Launched).TotalSeconds;

    public void OnFrameShown(GameHost host, bool isComplete)
    {
        using var scope = host.Enter();
        // The first frame has no reading before it to subtract, so it starts the road and is not
        // noted.
        var (before, isFirst) = (now, this.host is null);
        (this.host, this.isComplete, now) = (host, isComplete, Meters.Now);
        if (isFirst)
            routines.Push(Fly());
        else
            Note(now - before);

        if (!Advance(routines))
            host.RequestQuit();
    }

    private void Note(Meters frame)
    {
        frames.Add(frame);
        if (plan.TellsHitches && frame.Wall > Hitch)
            Console.Error.WriteLine(
                $"{SinceLaunch:0.00} s, {host.Scene.Name}{(host.Loading is null ? "" : ", loading")}: {frame}"
                    + $", collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}"
            );
    }

    private IEnumerator Fly()
    {
        yield return UntilShown(SceneNames.SignIn);
        figures["start_s"] = SinceLaunch;
        // Set before the map is loaded; Fight checks that the game really plays at this level.
        if (plan.Quality is { } quality)
            host.Prefs.SetInt(PropertiesKeys.Quality, quality);

        yield return SignIn();
        yield return RestInMenu();
        yield return LoadMap();
        // The run that only fills the caches stops here and prints nothing, so its figures are
        // dropped.
        if (plan.Seconds == 0)
            yield break;

        yield return Fight();
        using var process = Process.GetCurrentProcess();
        // The larger of the two still gives a size where the system reports no peak.
        figures["rss_mb"] = Math.Max(process.PeakWorkingSet64, process.WorkingSet64) / Megabyte;
        foreach (var (name, value) in figures)
            Figures.Print(name, value);
    }

    private IEnumerator SignIn()
    {
        // The tab is clicked only if the guest's name field is not on the screen already.
        if (new ScreenReader(host).Find("guest name") is null)
            yield return Click("tab signIn.guestTab");
        yield return Click("guest name");
        host.Input.Send(InputEvent.Type("bench"));
        yield return null;
        yield return Click("signIn.guest");
        yield return UntilShown(SceneNames.MainMenu);
        yield return Until(() => host.Scene.Get<kx_Lobby>().CanAskForRoom, "the lobby");
    }

    private IEnumerator RestInMenu()
    {
        yield return Rest();
        var start = now;
        yield return Rest();
        // Processor time over real time: 1500 ms used in 3000 ms gives 0.5 cores. Without a rest
        // this is 0 / 0, NaN, but such a run prints no figures.
        figures["menu_cores"] = (now - start).Cpu / (now - start).Wall;

        IEnumerator Rest()
        {
            // Rest is not a routine itself, so the end is fixed at the call, which is the frame in
            // which the wait begins.
            var end = now.Wall + (plan.Seconds == 0 ? 0 : MenuRest);
            return Until(() => now.Wall >= end, "time to pass");
        }
    }

    private IEnumerator LoadMap()
    {
        yield return Click(PlayPage.CardOf(SceneNames.FreeForAll));
        yield return Click("menu.play");
        yield return Until(HurryTheQueue, "the match");
        // Loading may have begun during the last frame, so that frame is counted in: at 9000 ms,
        // after a frame of 200 ms, the load counts from 8800 ms.
        var asked = now.Wall - frames[^1].Wall;
        yield return UntilShown(SceneNames.FreeForAll);
        figures["map_load_s"] = (now.Wall - asked) / 1000;

        // Nobody else will come, so the wait for them is run through with frames that are not drawn.
        bool HurryTheQueue()
        {
            if (host.Loading is null)
                host.Step(GameHost.LongestFrame);
            // Read again, since the step above may itself have begun the loading.
            return host.Loading is not null;
        }
    }

    private IEnumerator Fight()
    {
        if (plan.Quality is { } quality && quality != host.Graphics.Quality)
            Fail($"The game plays at quality {host.Graphics.Quality}.");

        IsUncapped = true;
        frames.Clear();
        var soldier = new Skirmisher(host);
        yield return Until(() => kx_AIMananger.Instance.BotsStatistics.Count == Bots, "the bots");
        // The index of the fight's first frame. If 12 frames passed while the bots came, it is 12,
        // and the frame rate and percentile leave those out.
        var (start, first) = (now, frames.Count);
        var incidents = new Incidents(host, Tell);
        var staged = new Stack<IEnumerator>();
        if (plan.BringsIncidents)
            staged.Push(incidents.Run(() => frames.Count, () => (now.Wall - start.Wall) / 1000, Click));
        while (now.Wall - start.Wall < plan.Seconds * 1000.0)
        {
            if (host.Scene.Name != SceneNames.FreeForAll || kx_GameManager.Instance.GameFinish)
                Fail("The match ended before the measurement did: ask for fewer seconds.");
            // The incidents have a stack of their own and go first, so that IsActing is up to date
            // when it decides who holds the controls in this frame.
            Advance(staged);
            if (!incidents.IsActing)
                soldier.Play();
            yield return null;
        }

        var (whole, times) = (now - start, frames.Skip(first).Select(frame => frame.Wall).Order().ToArray());
        figures["fps"] = times.Length / (whole.Wall / 1000);
        // Of 250 sorted times this takes index 247, which leaves two slower ones. The index stays
        // below the length, as the factor is less than 1.
        figures["frame_p99_ms"] = times[(int)(times.Length * 0.99)];

        // From the map's first frame on, so that the first spawn counts as well.
        figures["frame_worst_ms"] = frames.Max(frame => frame.Wall);
        figures["frame_cpu_ms"] = whole.Cpu / times.Length;
        figures["frame_main_cpu_ms"] = whole.MainCpu / times.Length;
        figures["alive_percent"] = 100.0 * soldier.FramesAlive / times.Length;
        // Incidents count from the start of the list, so their indices are shifted to fit the part
        // passed on.
        if (plan.BringsIncidents)
            Aftermaths(frames.Skip(first).ToArray(), incidents.Seen.Select(seen => (seen.Name, seen.Frame - first)));
    }

    private void Tell(string incident)
    {
        if (plan.TellsHitches)
            Console.Error.WriteLine($"{SinceLaunch:0.00} s: {incident}");
    }

    /// <summary>The fight's median frame, and the worst within a moment after each incident.</summary>
    private void Aftermaths(Meters[] fight, IEnumerable<(string Name, int Frame)> incidents)
    {
        figures["frame_median_ms"] = fight.Select(frame => frame.Wall).Order().ElementAt(fight.Length / 2);
        figures["frame_median_main_ms"] = fight.Select(frame => frame.MainCpu).Order().ElementAt(fight.Length / 2);
        foreach (var (name, frame) in incidents)
        {
            var (worst, since) = (default(Meters), 0.0);
            // The frame that crosses the limit is still looked at: of frames of 200 ms each, three
            // are, as the third begins at 400 ms.
            for (var i = Math.Max(frame, 0); i < fight.Length && since < Aftermath; since += fight[i++].Wall)
            {
                if (fight[i].Wall > worst.Wall)
                    worst = fight[i];
            }
            // Makes a name fit for a figure: pick-up gives pick_up_worst_ms.
            var key = name.Replace(' ', '_').Replace('-', '_');
            figures[$"{key}_worst_ms"] = worst.Wall;
            figures[$"{key}_worst_main_ms"] = worst.MainCpu;
            if (plan.TellsHitches)
                Console.Error.WriteLine($"{name}: worst frame after it {worst}");
        }
    }

    /// <summary>Takes a routine of nested routines one frame further, and tells whether any is left.</summary>
    private static bool Advance(Stack<IEnumerator> routines)
    {
        // A nested routine starts in the frame that yields it, and when one ends its parent goes
        // on at once, so nesting costs no frames. Only a yield of something other than a routine,
        // such as null, ends the frame's work.
        while (routines.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
                routines.Pop();
            else if (routine.Current is IEnumerator inner)
                routines.Push(inner);
            else
                return true;
        }
        return false;
    }

    private IEnumerator Click(string control)
    {
        Vector2? point = null;
        // The screen is read anew in each frame until the control is there and enabled, and the
        // point found last is the one clicked.
        yield return Until(() => (point = PointOn(new ScreenReader(host))) is not null, $"\"{control}\"");
        host.Input.Send(InputEvent.PointAt(point!.Value));
        host.Input.Send(InputEvent.Press(Key.MouseLeft));
        // Press and release fall in different frames, so that the game runs a frame with the
        // button down.
        yield return null;
        host.Input.Send(InputEvent.Release(Key.MouseLeft));
        yield return null;

        Vector2? PointOn(ScreenReader screen) =>
            screen.Find(control) is { IsEnabled: true } item ? screen.PointToClick(item) : null;
    }

    private IEnumerator UntilShown(string scene) =>
        Until(() => host.Scene.Name == scene && host.Loading is null && isComplete, $"the scene {scene}");

    private IEnumerator Until(Func<bool> holds, string what)
    {
        // The condition is tested once a frame and before the time, so it may do work of its own,
        // as HurryTheQueue does. If it holds at once, no frame passes.
        for (var end = now.Wall + Patience; !holds(); )
        {
            if (now.Wall > end)
                Fail($"Waited in vain for {what}. The screen shows:\n{new ScreenReader(host)}");
            yield return null;
        }
    }

    private static void Fail(string why)
    {
        Console.Error.WriteLine(why);
        // Ends the process on the spot, and the code 1 makes FrameBench count the run as failed.
        Environment.Exit(1);
    }
}
