/*
 * Pins down when the engine calls component hooks, routines and scheduled calls, and in what
 * order. Most tests put Witness components into a BareHost scene, step it, and compare the journal
 * that Read returns and clears, or counters that the hooks raise. The last tests use components of
 * their own to check that idle frames allocate nothing and that hosts run independently. Frames of
 * 1 ms keep fixed steps out of a journal.
 */
namespace Orvek.Engine.Tests;

public sealed class LifecycleTests
{
    private readonly BareHost game = new();

    [Fact]
    public void A_template_is_whole_before_its_hooks_run_and_a_frame_keeps_its_order()
    {
        var sawNeighbour = false;
        var root = game.Scene.Spawn(
            new Template(
                "pair",
                entity =>
                {
                    // The child's witness is added before the root's. Its created hook can find
                    // the root's witness only if hooks wait until the whole template is built.
                    game.Watch(entity.Create("child"), "a").At["created"] = () =>
                        sawNeighbour = entity.Find<Witness>() is not null;
                    game.Watch(entity, "b");
                }
            )
        );
        Assert.True(sawNeighbour);
        Assert.Equal("a created, a enabled, b created, b enabled", game.Read());

        root.Get<Witness>().Schedule(() => game.Journal.Add("call"), 0);
        // The child is destroyed before the frame, yet still goes through all of it; its disabled
        // and destroyed hooks come at the end. The call with no delay runs between the frame and
        // late hooks.
        root.Children[0].Destroy();
        game.Step();

        Assert.Equal(
            "a first, b first, a fixed, b fixed, a frame, b frame, call, a late, b late, a disabled, a destroyed",
            game.Read()
        );
        Assert.Empty(root.Children);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_starts_only_once()
    {
        var parent = game.Scene.Create("parent");
        parent.Active = false;
        game.Watch(parent.Create("child"), "a");
        game.Step();
        // Under an inactive parent not even the created hook has run.
        Assert.Equal("", game.Read());

        parent.Active = true;
        game.Step(seconds: 0.001f);
        parent.Active = false;
        parent.Active = true;
        game.Step(seconds: 0.001f);

        Assert.Equal(
            "a created, a enabled, a first, a frame, a late, a disabled, a enabled, a frame, a late",
            game.Read()
        );
    }

    [Fact]
    public void An_exception_ends_only_its_hook_and_is_logged_with_its_object()
    {
        game.Watch(game.Scene.Create("crate"), "a").At["frame"] = () => throw new InvalidOperationException();
        game.Watch(game.Scene.Create("barrel"), "b");
        game.Step();

        // The witness notes the hook before it throws, so "a frame" is in the journal, and the
        // crate still gets its late hook.
        Assert.EndsWith("a frame, b frame, a late, b late", game.Read());
        Assert.Contains("crate", Assert.Single(game.Log, entry => entry.Severity == Severity.Fault).Text);
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_the_survivors_and_quitting_ends_those_too()
    {
        var doomed = game.Watch(game.Scene.Create("old"), "old");
        var survivor = game.Watch(game.Scene.Create("kept"), "kept");
        survivor.Entity.OutlivesScenes = true;
        Assert.Same(doomed, game.Scene.Find<Witness>());

        game.Host.LoadScene(new SceneRecipe("next", scene => scene.Create("new")));
        game.Step();

        Assert.False(doomed.Exists);
        Assert.Same(survivor, game.Scene.Find<Witness>());
        Assert.Equal(["kept", "new"], game.Scene.Roots.Select(root => root.Name));

        // This empties the journal, so that the next reading holds what quitting caused and
        // nothing earlier.
        game.Read();
        game.Host.Quit();
        Assert.Equal("kept quit, kept disabled, kept destroyed", game.Read());
    }

    [Fact]
    public void Deactivation_stops_routines_while_scheduled_calls_run_until_cancelled_or_destroyed()
    {
        var owner = game.Watch(game.Scene.Create("owner"), "a");
        var (laps, ticks) = (0, 0);
        owner.Run(Laps);
        owner.Repeat(Tick, 1, 1);
        // Run carries the routine to its first wait at once, so a lap is counted before any frame.
        Assert.Equal(1, laps);

        game.Step(100);
        Assert.Equal((3, 2), (laps, ticks));

        owner.Entity.Active = false;
        game.Step(50);
        owner.Entity.Active = true;
        game.Step(50);
        // The repeated call went on through the inactive half and has two more ticks. The routine
        // was ended, not paused, so its laps stay at 3 after reactivation.
        Assert.Equal((3, 4), (laps, ticks));

        owner.Run(Laps);
        owner.Stop(Laps);
        owner.Cancel(Tick);
        // The new call is scheduled after the cancel, so that just the removal of its component
        // can keep it from running. The fourth lap comes from Run itself, before Stop.
        owner.Schedule(Tick, 0.5f);
        owner.Remove();
        game.Step(100);
        Assert.Equal((4, 4), (laps, ticks));

        void Tick() => ticks++;

        IEnumerator<Wait> Laps()
        {
            while (true)
                yield return Wait.For(Lap());
        }

        IEnumerator<Wait> Lap()
        {
            laps++;
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void What_moves_in_fixed_steps_is_drawn_at_an_even_pace_at_any_frame_rate()
    {
        var body = game.Scene.Create("body");
        var eye = body.Create("eye", Vector3.Up);
        body.Interpolated = true;
        // The body moves one unit per second, in jumps at fixed steps. Drawn evenly, its child
        // must advance 1/144 of a unit in every frame, whether or not a fixed step fell into it.
        game.Watch(body, "a").At["fixed"] = () => body.Position += Vector3.Forward * Clock.FixedStep;
        game.Step(10, 1 / 144f);

        for (var i = 0; i < 50; i++)
        {
            var before = eye.DrawnMatrix.Translation.Z;
            game.Step(1, 1 / 144f);
            Assert.Equal(1 / 144f, eye.DrawnMatrix.Translation.Z - before, 1e-4f);
        }
    }

    [Fact]
    public void A_frame_of_an_idle_scene_with_2000_objects_allocates_nothing()
    {
        for (var i = 0; i < 2000; i++)
            game.Scene.Create("idler").Add(new Idler());
        // The first frames run one-time work such as the created and first-frame hooks, which may
        // allocate and must not be measured.
        game.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Hosts_share_nothing_and_the_same_seed_and_input_give_the_same_run()
    {
        var hosts = new[] { 7, 7, 8 }.Select(seed => new BareHost(new HostOptions { Seed = seed })).ToArray();
        var walkers = Array.ConvertAll(hosts, host => host.Scene.Create("walker").Add(new Drunkard()));
        // W stays held for the whole run, as no release follows. Without it the axis would read 0
        // and no walker would move.
        foreach (var host in hosts)
            host.Host.Input.Send(InputEvent.Press(Key.W));

        // One twin is stepped in turn with a stranger, the other alone afterwards.
        for (var i = 0; i < 100; i++)
        {
            hosts[0].Step();
            hosts[2].Step();
        }
        // The other two hosts have run 100 frames by now, so a count found here would have leaked
        // from them.
        Assert.False(hosts[1].Host.Prefs.Has("steps"));
        hosts[1].Step(100);

        Assert.Equal(walkers[0].Position, walkers[1].Position);
        Assert.NotEqual(walkers[0].Position, walkers[2].Position);
        Assert.All(hosts, host => Assert.Equal(100, host.Host.Prefs.GetInt("steps")));
    }

    /// <summary>
    /// Idle here still means work in each frame: a waiting routine, a repeating call and a change
    /// of position, none of which may allocate once running.
    /// </summary>
    private sealed class Idler : Component
    {
        protected override void OnCreated()
        {
            Run(Doze());
            Repeat(() => { }, 0.1f, 0.1f);
        }

        protected override void OnFrame() => Entity.LocalPosition = Position + Vector3.Up;

        private static IEnumerator<Wait> Doze()
        {
            while (true)
                yield return Wait.Seconds(0.1f);
        }
    }

    private sealed class Drunkard : Component
    {
        protected override void OnFrame()
        {
            // The host is looked up through GameHost.Current, so the walk comes out right only if
            // that names the host being stepped, even when hosts take turns.
            var host = GameHost.Current;
            Position += host.Dice.InSphere() * host.Input.Read(Axis.Vertical);
            host.Prefs.SetInt("steps", host.Prefs.GetInt("steps") + 1);
        }
    }
}
