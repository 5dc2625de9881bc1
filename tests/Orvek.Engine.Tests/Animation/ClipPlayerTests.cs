/*
 * Plays clips on a small rig, a root with an arm, a leg and a gauge, and checks the pose,
 * properties and events that come out. Each test builds a motion graph, gives it to a ClipPlayer
 * on the root, steps the bare host and reads the rig back. Clips address their targets by entity
 * name, or by Clip.Self for the player's own entity. The limb test needs no player and calls Ik on
 * the leg's children directly.
 */
using static Orvek.Engine.MotionGraphBuilder;

namespace Orvek.Engine.Tests;

public sealed class ClipPlayerTests
{
    private static readonly Dial Level = Dial.Number<Gauge>(
        gauge => gauge.Level,
        (gauge, value) => gauge.Level = value
    );

    private readonly BareHost game = new();
    private readonly Entity root;
    private readonly Entity arm;
    private readonly Entity leg;
    private readonly Gauge gauge;

    /// <summary>
    /// The arm is built one unit up, so a test can tell a movement added to the built pose from one
    /// that replaces it.
    /// </summary>
    public ClipPlayerTests()
    {
        root = game.Scene.Create("Root");
        arm = root.Create("Arm", Vector3.Up);
        leg = root.Create("Leg");
        gauge = root.Add(new Gauge());
    }

    [Fact]
    public void A_clip_moves_from_the_built_pose_holds_its_end_and_gives_back_what_the_next_leaves_alone()
    {
        // No entity is called "Absent". Its track must be passed over without a word, which the
        // empty log at the end confirms.
        var slide = new Clip("Slide", 1).Move("Arm", (0, default), (1, new(2, 0, 0))).Move("Absent", (0, Vector3.One));
        var dim = new Clip("Dim", 1)
            .Vary(Clip.Self, Level, (0, 1), (1, 0))
            .Switch("Leg", Dial.Active, (0, true), (0.5f, false));
        var player = root.Add(new ClipPlayer(MotionGraph.Of(slide, dim)) { Speed = 2 });

        player.Play("Slide");
        // At speed 2, a quarter second plays half of the one-second clip: halfway to (2, 0, 0) is
        // (1, 0, 0), and on the built pose (0, 1, 0) that gives (1, 1, 0).
        game.Step(1, 0.25f);
        Assert.Equal(new(1, 1, 0), arm.LocalPosition);
        game.Step(50);
        Assert.Equal(new(2, 1, 0), arm.LocalPosition);

        player.Play("Dim");
        game.Step(50);
        // "Dim" does not move the arm, so the arm is back at its built place, while the gauge and
        // the leg hold the end of "Dim".
        Assert.Equal((Vector3.Up, 0f, false), (arm.LocalPosition, gauge.Level, leg.Active));
        Assert.Empty(game.Log);
    }

    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 0.5f, 1)]
    [InlineData(true, 0f, 6)]
    [InlineData(true, 0.2f, 5)]
    [InlineData(true, 0.5f, 5)]
    public void An_event_is_raised_once_a_lap(bool loops, float time, int calls)
    {
        var clip = new Clip("Tick", 0.5f, loops).Call<Gauge>(time, gauge => gauge.Calls++);
        root.Add(new ClipPlayer(MotionGraph.Of(clip))).Play("Tick");

        // 87 frames of 0.03 s make 2.61 s, five laps of 0.5 s and a part of the sixth. An event at
        // 0 is raised at 0, 0.5 and so on to 2.5, six times; one at 0.2 would next come at 2.7, so
        // it stays at five. Without looping there is one lap.
        game.Step(87, 0.03f);

        Assert.Equal(calls, gauge.Calls);
    }

    [Fact]
    public void Rules_follow_parameters_triggers_and_ends_and_deactivation_starts_afresh()
    {
        var player = root.Add(
            new ClipPlayer(
                new MotionGraphBuilder()
                    .State(At("Shut", 0))
                    .State(At("Open", 1))
                    .State(At("Knock", 5))
                    .OnTrigger(Any, "Knock", "knock")
                    .When("Shut", "Open", inputs => inputs.IsOn("open"))
                    .Then("Knock", "Open")
                    .Build()
            )
        );
        var seen = new List<string>();

        // Each act is followed by one frame and a look at the state. The empty act samples the
        // starting state, and the 60 frames let "Knock" run out so that its Then rule leads to
        // "Open".
        foreach (
            var act in (Action[])
                [() => { }, () => player.Set("open", true), () => player.Trigger("knock"), () => game.Step(60)]
        )
        {
            act();
            game.Step();
            seen.Add(player.State());
        }
        root.Active = false;
        root.Active = true;

        Assert.Equal(["Shut", "Open", "Knock", "Open"], seen);
        Assert.Equal((0, false), (arm.LocalPosition.X, player.Inputs.IsOn("open")));
    }

    [Fact]
    public void Fades_that_interrupt_each_other_never_jump()
    {
        var player = root.Add(new ClipPlayer(MotionGraph.Of(At("Left", -1), At("Right", 1))));
        for (var frame = 0; frame < 100; frame++)
        {
            // A fade of 0.5 s starts at frames 0, 7, 14 and so on to 56, before the one ahead of
            // it is done. Frame 56 is even, so the last goes to "Right", and the remaining frames
            // let it finish at 1.
            if (frame is < 60 and var early && early % 7 == 0)
                player.FadeTo(frame % 2 == 0 ? "Right" : "Left", 0.5f);
            var before = arm.LocalPosition.X;
            game.Step();
            // The two poses are 2 apart, so a fade that restarted from a full pose would show as a
            // step far above 0.25.
            Assert.InRange(arm.LocalPosition.X - before, -0.25f, 0.25f);
        }

        Assert.Equal((1, false), (arm.LocalPosition.X, player.IsFading()));
    }

    [Fact]
    public void Layers_replace_within_their_mask_or_add()
    {
        root.Add(
            new ClipPlayer(
                new MotionGraphBuilder()
                    .Default("share", 0.25f)
                    .State("Base", Motion.Along("share", (0, At("Low", 0)), (1, At("High", 4))))
                    .Layer(mask: ["Arm"])
                    .State(At("Over", 7))
                    .Layer(additive: true)
                    .State(At("More", 0.5f))
                    .Build()
            )
        );

        game.Step();

        // The base blends 0 and 4 at a share of 0.25, giving 1 for both limbs. The masked layer
        // sets the arm alone to 7, and the additive one puts 0.5 on both: 7.5 and 1.5.
        Assert.Equal((7.5f, 1.5f), (arm.LocalPosition.X, leg.LocalPosition.X));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.9f)]
    [InlineData(0, -1.2f, 0)]
    [InlineData(9, 0, 0)]
    public void A_limb_reaches_its_goal_or_points_at_it(float x, float y, float z)
    {
        // Each of the two bones is √(0.7² + 0.1²) = √0.5 long, so the limb reaches at most √2. The
        // goal at distance 9 is out of reach, and the hand must end √2 along its direction.
        var hand = leg.Create("Lower", new(0, -0.7f, 0.1f)).Create("End", new(0, -0.7f, -0.1f));
        var goal = new Vector3(x, y, z);

        Ik.Reach(hand, goal);

        Assert.InRange(Vector3.Distance(hand.Position, goal.AtMost(MathF.Sqrt(2))), 0, 0.005f);
        Assert.InRange(hand.Rotation.AngleTo(Quaternion.Identity), 0, 0.01f);
    }

    /// <summary>
    /// A single key at time 0 makes a clip that holds one pose, so a blend can be read straight off
    /// the X of arm and leg.
    /// </summary>
    private static Clip At(string name, float x) =>
        new Clip(name, 1).Move("Arm", (0, new Vector3(x, 0, 0))).Move("Leg", (0, new Vector3(x, 0, 0)));

    private sealed class Gauge : Component
    {
        public float Level { get; set; } = 1;
        public int Calls { get; set; }
    }
}
