/*
 * Each frame picks one of three local poses (rest, sprint, or sprint while reloading) and eases
 * the object towards it from wherever it is now.
 */
namespace Orvek.Game;

/// <summary>Carries the weapon of the object above in a lowered pose while the player sprints.</summary>
public sealed class kx_WeaponMovements : kx_ManagedBehaviour
{
    private const float LeastSprintSpeed = 1;

    private Vector3 DefaultPos;
    private Quaternion DefaultRot;

    /// <summary>
    /// These poses replace the rest pose read in OnCreated; they are not offsets from it.
    /// </summary>
    public Vector3 moveTo { get; init; }
    public Vector3 rotateTo { get; init; }
    public Vector3 moveToReload { get; init; }
    public Vector3 rotateToReload { get; init; }
    public float InSpeed { get; init; } = 15;
    public float OutSpeed { get; init; } = 12;

    private kx_Gun Gun => field ??= Entity.GetAbove<kx_Gun>();

    private bool IsLowered =>
        Gun is { isFiring: false, HasJustFired: false, isAimed: false }
        && Gun.controller is { VelocityMagnitude: > LeastSprintSpeed, isGrounded: true, State: PlayerState.Running };

    public override void OnUpdate()
    {
        // Reloading matters only while lowered, so a player who stands still reloads in the rest
        // pose.
        var (position, rotation, speed) =
            !IsLowered ? (DefaultPos, DefaultRot, OutSpeed)
            : Gun.isReloading ? (moveToReload, Quaternion.FromAngles(rotateToReload), InSpeed)
            : (moveTo, Quaternion.FromAngles(rotateTo), InSpeed);
        // At speed 15, a 0.02 s frame covers 1 - e^-0.3, about 0.26 of the remaining way.
        var factor = Clock.Easing(speed);
        Entity.LocalPosition = Entity.LocalPosition.Blend(position, factor);
        Entity.LocalRotation = Entity.LocalRotation.Blend(rotation, factor);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (DefaultPos, DefaultRot) = (Entity.LocalPosition, Entity.LocalRotation);
    }
}
