/*
 * Assembles two motion graphs, each built when first read and then shared. The match graph stacks
 * legs, arms, hits and breath in that order; each Layer call opens the layer that the following
 * states and transitions belong to, so Legs, which opens none, must come first. LegsWanted and
 * ArmsWanted reduce the inputs to one state name, and a transition fires when that name is its
 * target. The menu graph has no transitions.
 */
using static Orvek.Engine.MotionGraphBuilder;

namespace Orvek.Content;

/// <summary>The motion graphs of the soldier, answering the names of <see cref="BodyMotion"/>.</summary>
public static class SoldierMotions
{
    /// <summary>
    /// LegsWanted and ArmsWanted return these names and the transitions compare them as strings.
    /// Climb names a state in both the leg and the arm layer.
    /// </summary>
    private const string Upright = "Upright";
    private const string Crouched = "Crouched";
    private const string Jump = "Jump";
    private const string Climb = "Climb";
    private const string Ready = "Ready";
    private const string Run = "Run";
    private const string Reload = "Reload";
    private const string Lob = "Lob";
    private const string Thrown = "Thrown";
    private const string Unhurt = "Unhurt";
    private const float Quick = 0.1f;
    private const float Gentle = 0.2f;
    private const float MenuCycle = 9;

    /// <summary>
    /// IsGround starts true because LegsWanted would otherwise answer Jump until the input is first
    /// set.
    /// </summary>
    private static readonly Lazy<MotionGraph> InMatch = new(() =>
        new MotionGraphBuilder()
            .Default(BodyMotion.IsGround, true)
            .Default(BodyMotion.GunType, (int)GunType.Machinegun)
            .Legs()
            .Arms()
            .Hits()
            .Breath()
            .Build()
    );

    private static readonly Lazy<MotionGraph> InMenu = new(() =>
        new MotionGraphBuilder()
            .Default(BodyMotion.GunType, (int)GunType.Machinegun)
            .State(LegClips.AtEase(MenuCycle))
            .Layer()
            .State(Ready, ArmClips.AtEase(MenuCycle))
            .Breath()
            .Build()
    );

    /// <summary>For players and bots.</summary>
    public static MotionGraph Match => InMatch.Value;

    /// <summary>Standing at ease and breathing. It heeds only the gun type.</summary>
    public static MotionGraph Menu => InMenu.Value;

    extension(MotionGraphBuilder graph)
    {
        private MotionGraphBuilder Legs()
        {
            graph
                .State(Upright, LegClips.Upright())
                .State(Crouched, LegClips.Crouched())
                .State(Jump, LegClips.Airborne())
                .State(Climb, LegClips.Climbing(), speedParameter: BodyMotion.Speed);
            // LegsWanted gives one name at a time, so at most one of these four conditions holds
            // for any set of inputs.
            foreach (var state in (string[])[Upright, Crouched, Jump, Climb])
                graph.When(Any, state, inputs => LegsWanted(inputs) == state, Gentle);
            return graph;
        }

        private MotionGraphBuilder Arms()
        {
            // Ready and Thrown share this motion and look alike; they differ only in the
            // transitions that lead out of them.
            var ready = ArmClips.Ready();
            graph
                .Layer([.. Hold.Bones.Select(bone => bone.ToString())])
                .State(Ready, ready)
                .State(Run, ArmClips.Running())
                .State(Reload, ArmClips.Reloading())
                .State(Climb, ArmClips.Climbing(), speedParameter: BodyMotion.Speed)
                .State(Lob, ArmClips.Lob())
                .State(Thrown, ready)
                .State(ArmClips.Throw())
                .State(ArmClips.RifleFire())
                .State(ArmClips.PistolFire())
                .State(ArmClips.Slash())
                .OnTrigger(Any, BodyMotion.Throw, BodyMotion.Grenade, Quick);

            string[] lasting = [Ready, Run, Reload, Climb];
            // Makes 16 transitions: four sources, each with the three other lasting states and Lob
            // as targets. Lob is no source here, so a change in ArmsWanted doesn't cut a lob
            // short; it leaves through Thrown.
            foreach (var from in lasting)
            foreach (var to in lasting.Append(Lob).Where(to => to != from))
                graph.When(from, to, inputs => ArmsWanted(inputs) == to, Gentle);
            // Each blow ends in Ready, from where the transitions above lead on to Run, Reload or
            // Climb if that is wanted.
            foreach (var blow in (string[])[BodyMotion.RifleFire, BodyMotion.PistolFire, BodyMotion.FireKnife])
                graph.Then(blow, Ready, Quick);

            // A thrower goes on reporting "firing", or a bot "reloading", for a while: neither may start the arms again.
            return graph
                .Then(Lob, Thrown, Quick)
                .Then(BodyMotion.Throw, Thrown, Gentle)
                .When(Thrown, Ready, inputs => ArmsWanted(inputs) is not (Lob or Reload));
        }

        // The left flinch needs HitType to be on and is listed before the right one, which has no
        // condition and takes the remaining hits. Swapping them would let the right one claim
        // every hit.
        private MotionGraphBuilder Hits() =>
            graph
                .Layer(additive: true)
                .State(Unhurt)
                .State(ArmClips.Flinch(BodyMotion.RightHit, Side.Right))
                .State(ArmClips.Flinch(BodyMotion.LeftHit, Side.Left))
                .OnTrigger(
                    Any,
                    BodyMotion.LeftHit,
                    BodyMotion.Hit,
                    condition: inputs => inputs.IsOn(BodyMotion.HitType)
                )
                .OnTrigger(Any, BodyMotion.RightHit, BodyMotion.Hit)
                .Then(BodyMotion.RightHit, Unhurt)
                .Then(BodyMotion.LeftHit, Unhurt);

        private MotionGraphBuilder Breath() => graph.Layer(additive: true).State(ArmClips.Breathing());
    }

    /// <summary>
    /// The order decides when several inputs hold: a climber off the ground gets Climb, not Jump,
    /// and a crouch in mid-air still gives Jump.
    /// </summary>
    private static string LegsWanted(MotionInputs inputs) =>
        inputs.IsOn(BodyMotion.IsClimbing) ? Climb
        : !inputs.IsOn(BodyMotion.IsGround) ? Jump
        : inputs.IsOn(BodyMotion.Crouch) ? Crouched
        : Upright;

    /// <summary>
    /// Firing outranks climbing, and climbing outranks reloading and running. Reloading on a ladder
    /// therefore gives Climb, while firing there gives Lob with a grenade and Ready with any other
    /// gun. An upper state without its own arm gives Ready.
    /// </summary>
    private static string ArmsWanted(MotionInputs inputs) =>
        (PlayerFPState)inputs.Whole(BodyMotion.UpperState) switch
        {
            PlayerFPState.Firing when inputs.Whole(BodyMotion.GunType) == (int)GunType.Grenade => Lob,
            PlayerFPState.Firing => Ready,
            _ when inputs.IsOn(BodyMotion.IsClimbing) => Climb,
            PlayerFPState.Reloading => Reload,
            PlayerFPState.Running => Run,
            _ => Ready,
        };
}
