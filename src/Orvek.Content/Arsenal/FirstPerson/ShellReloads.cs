/*
 * Makes three clips for guns loaded one round at a time: an opening, a loop that inserts a round,
 * and a closing. They join without a jump because each starts in the pose where the one before
 * ends, with the left hand at the pouch. AddRound must have put the round in that hand, as the
 * loop finds it by name to show and hide it.
 */
namespace Orvek.Content;

/// <summary>Reloads round by round: the weapon is turned over, fed by the left hand, and made ready.</summary>
internal static class ShellReloads
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.5f;

    private const string Round = "Round";
    private const float HingeAngle = 32;

    /// <summary>Where the left hand holds a round, in millimetres.</summary>
    private static readonly Vector3 InFingers = new(-8, 24, 30);

    private static readonly Dial Shown = Dial.Switch<Model>(model => model.Enabled, (model, on) => model.Enabled = on);

    private static readonly Mesh Shell = RoundMesh(
        new Pieces().In(Finish.Red).Rod(-18, 36, 9.5f).In(Finish.Brass).Rod(-30, -16, 10)
    );
    private static readonly Mesh Cartridge = RoundMesh(
        new Pieces()
            .In(Finish.Brass)
            .Turned(0, (-26, 6.5f), (14, 6))
            .In(Finish.Steel)
            .Turned(0, (14, 5.5f), (24, 4.5f), (30, 1.5f))
    );

    /// <summary>Puts a round in the left hand, which only the loading clip shows.</summary>
    public static void AddRound(Entity hand, WeaponDesign design) =>
        hand.Create(Round, InFingers * Pieces.Millimetre)
            .Add(
                new Model
                {
                    Mesh = design.Type == GunType.Shotgun ? Shell : Cartridge,
                    Material = Coats.Bare,
                    Enabled = false,
                }
            );

    public static (Clip Open, Clip Insert, Clip Close) For(WeaponDesign design)
    {
        var parts = design.Shape.Parts;
        var hinged = design.Mechanism == Mechanism.Hinge;
        // A hinged gun breaks open and is fed from above; any other is rolled over further and fed
        // from below.
        var (shown, tipped) = hinged
            ? (new Vector3(-35, 35, 20), new Vector3(-10, -16, 10))
            : (new Vector3(-25, 65, 0), new Vector3(-13, -18, -52));
        var broken = new Vector3(hinged ? HingeAngle : 0, 0, 0);
        // The round sits at InFingers from the hand, so taking that off as well brings the round,
        // not the hand, to the mount.
        var gate = parts.Mounts[(int)AttachmentSlot.Magazine] - parts.Support - InFingers;
        var offered = gate + (hinged ? new Vector3(-14, 34, -40) : new Vector3(0, -26, -36));
        var pouch = gate + (hinged ? new Vector3(-190, -170, -90) : new Vector3(60, -220, -120));

        var open = new Take("StartReload", OpenSeconds)
            .Pose(Take.Carriage, (1, shown, tipped))
            .Move(Take.LeftHand, (1, pouch))
            .Turn(Take.Action, (1, broken));

        var seconds = design.Handling.InsertSeconds;
        // The first and last keys are equal, so the loop can repeat for any number of rounds. At
        // 0.62 the hand pushes 20 past the gate and the weapon gives a little with it.
        var insert = new Take("Insert", seconds, loops: true)
            .Pose(
                Take.Carriage,
                (0, shown, tipped),
                (0.45f, shown, tipped),
                (0.62f, shown + new Vector3(0, 3, 9), tipped + new Vector3(-1.5f, 0, 0)),
                (1, shown, tipped)
            )
            .Move(Take.LeftHand, (0, pouch), (0.4f, offered), (0.62f, gate + new Vector3(0, 4, 20)), (1, pouch))
            .Turn(Take.Action, (0, broken), (1, broken));
        // These times are in seconds, unlike the shares above. With an insert of 0.5 s the round
        // vanishes at 0.31 s, when it is pushed home, so the hand returns empty and shows a new
        // one as the loop restarts at the pouch.
        insert.With(insert.Clip.Switch(Round, Shown, (0, true), (seconds * 0.62f, false)));

        var close = new Take("EndReload", CloseSeconds).Pose(
            Take.Carriage,
            (0, shown, tipped),
            (0.5f, new(0, 4, -10), new(-4, 0, 3))
        );
        if (design.Mechanism == Mechanism.Pump)
        {
            var back = Vector3.Back * parts.Travel;
            // The hand reaches the fore-end at 0.3, and from there both tracks need the same keys
            // to stay together.
            close
                .Move(Take.LeftHand, (0, pouch), (0.3f, default), (0.55f, back), (0.85f, default))
                .Move(Take.Action, (0.3f, default), (0.55f, back), (0.85f, default));
        }
        else
            close.Move(Take.LeftHand, (0, pouch), (0.5f, default)).Turn(Take.Action, (0, broken), (0.4f, default));
        // For a gun without a hinge broken is zero, so turning the action in these clips leaves it
        // at rest.
        return (open.Clip, insert.Clip, close.Clip);
    }

    private static Mesh RoundMesh(Pieces pieces) => MeshBuilder.Lazy(mesh => pieces.Model(mesh, ModelDetail.Close));
}
