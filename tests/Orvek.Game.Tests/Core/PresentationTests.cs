/*
 * Checks small effects of sound, particles, animation and scene flow on one host without a
 * network. The constructor gives each test an entity, thing, on which it puts the components under
 * test. Wait then drives the host in fixed steps of simulated time, so fades and delays can be
 * measured exactly and without real waiting. The host's log is wired to Assert.Fail, which makes
 * any log entry fail the running test.
 */
namespace Orvek.Game.Tests;

public sealed class PresentationTests
{
    /// <summary>
    /// Thirty seconds outlast the fader test, so the sound cannot end before its volume is checked.
    /// </summary>
    private static readonly Sound Tune = new("tune", 30, _ => { });
    private static readonly Mesh Cube = Content.MeshBuilder.Lazy(builder => builder.Box(default, Vector3.One));

    /// <summary>
    /// The menu scene has a Sahne of its own, so the test of a stray start also covers what that
    /// component does once the menu is open.
    /// </summary>
    private readonly GameHost host = new(
        new HostOptions
        {
            Content = new()
            {
                Scenes = [new SceneRecipe(SceneNames.MainMenu, scene => scene.Create("Guard").Add(new Sahne()))],
            },
            Log = entry => Assert.Fail($"{entry}"),
        }
    );

    private readonly Entity thing;

    public PresentationTests() => thing = host.Scene.Create("Thing");

    /// <summary>
    /// At 2.5 seconds the fader has been rising for half a second and stands near 0.5, so it gains
    /// about 1 per second. It then stops at exactly 0.6 and does not run on to full volume.
    /// </summary>
    [Fact]
    public void A_fader_waits_in_silence_and_then_rises_to_its_target()
    {
        var speaker = thing.Add(new Speaker { Sound = Tune });
        thing.Add(new kx_AudioFader { Delay = 2, TargetVolume = 0.6f });

        Wait(1.9f);
        Assert.Equal((false, 0), (speaker.IsPlaying, speaker.Volume));
        Wait(0.6f);
        Assert.Equal(0.5f, speaker.Volume, tolerance: 0.05);
        Wait(2);
        Assert.Equal((true, 0.6f), (speaker.IsPlaying, speaker.Volume));
    }

    /// <summary>
    /// The rate climbs by 7 a second from nothing, whatever the style's own 99 says, and is capped
    /// at 12: one second reaches 7, and seven seconds reach the cap rather than 49.
    /// </summary>
    [Theory]
    [InlineData(7, 12)]
    [InlineData(1, 7)]
    public void Particles_ramp_up_die_down_and_take_their_object_along(float destroyTime, float peak)
    {
        var emitter = thing.Add(
            new Emitter
            {
                Style = new()
                {
                    Stamp = new(new Material()),
                    Rate = 99,
                    Lifetime = 2,
                },
            }
        );
        thing.Add(
            new kx_ParticleFader
            {
                StartFadeEmit = true,
                DestroyAfterTime = true,
                DestroyTime = destroyTime,
            }
        );

        Wait(destroyTime);
        Assert.Equal(peak, emitter.Rate, tolerance: 0.3);
        // Fading out also goes at 7 a second, so it takes peak / 7 seconds, about 1.7 from the
        // cap. The object must still exist 1.8 seconds after that and be gone at 2.2, which leaves
        // the last particles their lifetime of 2.
        Wait(peak / 7 + 1.8f);
        Assert.Equal((0, true), (emitter.Rate, thing.Exists));
        Wait(0.4f);
        Assert.False(thing.Exists);
    }

    [Fact]
    public void A_texture_scrolls_by_its_speed()
    {
        using var scope = host.Enter();
        var model = thing.Add(new Model { Mesh = Cube, Material = new() });
        thing.Add(new kx_UpdateManager());
        thing.Add(new kx_MaterialOffset { XOffset = 0.5f });

        Wait(2);

        Assert.Equal(1, model.TextureOffset.X, tolerance: 0.02);
    }

    [Fact]
    public void A_panel_shows_itself_from_its_first_enabling_and_its_button_swaps_the_arrows()
    {
        var anim = thing.Add(new ClipPlayer(MotionGraph.Of(new Clip(testAmin.Show, 1))));
        var label = thing.Add(new Label { Text = "<<" });
        thing.Add(new testAmin());
        // No step has run yet, so the panel must start its Show clip on being added and not in a
        // later update.
        Assert.Equal(testAmin.Show, anim.State());
        var toggle = thing.Add(
            new kx_WindowAnimator
            {
                Anim = anim,
                Parameter = "open",
                m_Text = label,
            }
        );

        // The panel counts as open at first, so the first press closes it and turns the arrow to
        // ">>", and the second restores both.
        toggle.Do();
        Assert.Equal((">>", false), (label.Text, anim.Inputs.IsOn("open")));
        toggle.Do();
        Assert.Equal(("<<", true), (label.Text, anim.Inputs.IsOn("open")));
    }

    [Fact]
    public void A_stray_start_goes_to_the_menu_once()
    {
        using var scope = host.Enter();
        var opened = 0;
        host.Scene.Opened += () => opened++;
        thing.Add(new Sahne());

        Wait(1);

        // One opening shows that the Sahne in the menu scene does not load the menu again, which
        // would otherwise go on without end.
        Assert.Equal((SceneNames.MainMenu, 1), (host.Scene.Name, opened));
    }

    [Fact]
    public void A_one_shot_sound_takes_the_range_of_its_template_and_removes_itself()
    {
        using var scope = host.Enter();
        kx_UtilityHelper.PlayClipAtPoint(Tune, Vector3.Up, 0.5f, new Speaker { Blend = 0.7f, Range = new(1, 9) });
        // The speaker passed above is a template for blend and range; the one found here was made
        // for this sound and is held so that its removal can be seen.
        var speaker = host.Scene.Get<Speaker>();

        Wait(Tune.Length - 0.1f);
        Assert.Equal((true, 0.7f, new SoundRange(1, 9)), (speaker.IsPlaying, speaker.Blend, speaker.Range));
        Wait(0.2f);
        Assert.False(speaker.Exists);
    }

    [Fact]
    public void The_centre_spans_models_and_colliders_and_skips_what_has_no_size()
    {
        Assert.Equal(Vector3.Zero, kx_UtilityHelper.CalculateCenter(thing));

        thing.Create("Model", new(10, 0, 0)).Add(new Model { Mesh = Cube, Material = new() });
        thing.Create("Collider", new(20, 0, 0)).Add(new Collider { Shape = Shape.Box(new(3, 1, 1)) });
        thing.Create("Empty").Add(new Model { Mesh = new(() => new([], [])), Material = new() });

        // The cube reaches from 9.5 to 10.5 and the collider from 18.5 to 21.5, so the middle of
        // the whole span is (9.5 + 21.5) / 2 = 15.5. The mesh without vertices sits at 0 and would
        // pull the result to 10.75 if it were counted.
        Assert.Equal(15.5f, kx_UtilityHelper.CalculateCenter(thing).X, tolerance: 0.01);
    }

    [Fact]
    public void A_bouncing_thing_with_two_knocks_takes_them_in_turn()
    {
        Sound[] knocks = [new("a", 0.05f, _ => { }), new("b", 0.05f, _ => { })];
        var heard = "";
        host.Audio.Played += sound => heard += sound.Name;
        host.Scene.Create("Floor", Vector3.Down * 8).Add(new Collider { Shape = Shape.Box(new(20, 1, 20)) });
        thing.Add(new Collider { Shape = Shape.Sphere(0.2f) });
        thing.Add(new Body { Bounce = 0.7f });
        thing.Add(new Speaker());
        thing.Add(new ImpactAudio { impactSounds = knocks });

        Wait(8);

        // The second knock comes first and the two then alternate. Just the first three are
        // checked, since the number of bounces depends on the physics.
        Assert.StartsWith("bab", heard);
    }

    private void Wait(float seconds)
    {
        // The end is fixed before the loop, so the wait covers whole steps and may run past the
        // requested time by part of one.
        for (var end = host.Clock.Elapsed + seconds; !host.Clock.HasReached(end); )
            host.Step(Clock.FixedStep);
    }
}
