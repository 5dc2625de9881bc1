namespace Orvek.Game;

/// <summary>
/// Corrects another player's pose after the clips: trunk, head and weapon follow their aim, the left hand holds the
/// weapon and standing feet meet the ground. It goes on the object of the body's clip player.
/// </summary>
public sealed class kx_PlayerIK : Component, IPoseAdjuster
{
    private const float StandingSpeed = 0.1f;
    private const float FootRelease = 4;
    private const float HandRate = 5;
    private const float SightRate = 7;
    private const float SightShare = 0.5f;
    private const float FurthestWristTurn = 25;

    private Vector3? target;
    private float RighHand = 1;
    private float LeftHand = 1;
    private float RightHandPos;
    private Foothold left;
    private Foothold right;

    public required SoldierBones Bones { get; init; }
    public required kx_PlayerAnimations PlayerAnimation { get; init; }

    /// <summary>The synchronised point that the player looks at.</summary>
    public Entity? Target { get; set; }

    /// <summary>Gives the left-hand target of the weapon now shown, if it has one.</summary>
    public Func<Entity?>? LeftHandTarget { get; set; }

    public float Weight { get; init; } = 1;
    public float Body { get; init; } = 0.85f;
    public float Head { get; init; } = 1;
    public float Clamp { get; init; } = 0.5f;
    public float Lerp { get; init; } = 8;

    /// <summary>Degrees by which the weapon points off the aim.</summary>
    public Vector3 HandOffset { get; init; }

    /// <summary>Where, in the head's frame, aiming draws the right fist towards.</summary>
    public Vector3 AimSightPosition { get; init; } = new(-0.02f, 0.02f, 0.3f);

    public bool useFootPlacement { get; init; } = true;
    public LayerSet FootLayers { get; init; } = LayerSet.Of(Layers.World);
    public float FootDownOffset { get; init; } = 1.25f;
    public float FootHeight { get; init; } = 0.43f;
    public float PositionWeight { get; init; } = 1;
    public float RotationWeight { get; init; } = 1;
    public float Radious { get; init; } = 0.125f;

    public void AdjustPose()
    {
        if (Target is not { Exists: true, Position: { AllFinite: true } wanted })
            return;

        var point = (target ?? wanted).Blend(wanted, Clock.Delta * Lerp);
        target = point;
        var climbing = PlayerAnimation.state == PlayerState.Climbing;
        var aim = Bones.LookAt(point, Weight, climbing ? 0 : Body, Head, Clamp);

        var standing = useFootPlacement && !climbing && PlayerAnimation.localVelocity.Length() <= StandingSpeed;
        PlaceFoot(Bones.LeftFoot, ref left, standing);
        PlaceFoot(Bones.RightFoot, ref right, standing);

        if (!PlayerAnimation.isWeaponsBlocked && LeftHandTarget?.Invoke() is { Exists: true } foreGrip)
            PlaceHands(foreGrip, aim, point, climbing);
    }

    private void PlaceHands(Entity foreGrip, Vector3 aim, Vector3 point, bool climbing)
    {
        var state = PlayerAnimation.FPState;
        var lowered = state == PlayerFPState.Running || climbing;
        var aiming = state is PlayerFPState.Aiming or PlayerFPState.FireAiming;
        RighHand = Maths.Lerp(RighHand, lowered ? 0 : 1, Clock.Delta * HandRate);
        LeftHand = Maths.Lerp(LeftHand, lowered || state == PlayerFPState.Reloading ? 0 : 1, Clock.Delta * HandRate);
        RightHandPos = Maths.Lerp(RightHandPos, aiming ? SightShare : 0, Clock.Delta * SightRate);

        var palm = Bones.RightPalm;
        var sight = Bones.Head.ToWorld(AimSightPosition);
        // A weapon already held out beyond the sight, as a pistol is, is raised but not pulled in.
        sight += aim * Math.Max(0, Vector3.Dot(palm.Position - sight, aim));
        SoldierBones.Place(palm, sight, palm.Rotation, RightHandPos);

        // Only what the trunk left undone is made up, so that recoil and reloading still show.
        var line = Quaternion.Facing(point - palm.Position) * Quaternion.FromAngles(HandOffset);
        Ik.Swing(Bones.RightHand, aim, line.Turn(Vector3.Forward), RighHand, FurthestWristTurn);
        Bones.Support(foreGrip, LeftHand);
    }

    /// <summary>Raises or lowers a foot by as much as the ground under it differs from the floor that the clips assume.</summary>
    private void PlaceFoot(Entity foot, ref Foothold hold, bool standing)
    {
        if (!standing)
        {
            hold = default;
            return;
        }

        var above = foot.Position with { Y = Bones.Body.Position.Y + FootHeight };
        hold = Host.Physics.SweepBall(above, Radious, Vector3.Down, FootDownOffset * FootHeight, FootLayers) is { } hit
            ? new Foothold(1, FootHeight - hit.Distance - Radious, hit.Normal)
            : hold with
            {
                Weight = Maths.Lerp(hold.Weight, 0, Clock.Delta * FootRelease),
            };

        Ik.Reach(foot, foot.Position + Vector3.Up * hold.Rise, hold.Weight * PositionWeight);
        Ik.Swing(foot, Vector3.Up, hold.Normal, hold.Weight * RotationWeight);
    }

    private readonly record struct Foothold(float Weight, float Rise, Vector3 Normal);
}
