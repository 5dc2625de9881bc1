/*
 * Lets a bot lob a grenade in place of a shot. Once its own checks pass, Fire asks TryGrenade,
 * which on a lucky roll works out the launch velocity and sends it to all clients. There
 * FireGrenadeRPC runs ThrowGrenade, which plays the motion, waits, takes one from Grenades and
 * launches the projectile; it carries damage only on the client that sent the call.
 */
namespace Orvek.Game;

public sealed partial class kx_AIShooterWeapon
{
    private const float NearestThrow = 12;
    private const float ThrowChance = 14 / 200f;
    /// <summary>
    /// Must stay longer than WindUp, because Grenades drops only after the wind-up and the next
    /// throw has to see the new count.
    /// </summary>
    private const float PauseAfterThrow = 3.3f;
    private const float WindUp = 0.7f;
    private const float FollowThrough = 0.5f;
    private const float GrenadeDamage = 100;
    private const float LaunchSpeed = 15;
    private const float Gravity = 9.81f;

    /// <summary>How steeply it throws at a target out of reach.</summary>
    private const float FarLift = 0.7f;

    /// <summary>Radians a second.</summary>
    private const float Tumble = 10;

    /// <summary>The grenades left.</summary>
    public int Grenades { get; set; } = 3;

    /// <summary>The projectile, and the weapon of the catalogue that a kill by it is credited to.</summary>
    public required Template? Grenade { get; init; }
    public required int GrenadeID { get; init; }
    public required Entity GrenadeFirePoint { get; init; }

    /// <summary>The velocity that lobs a grenade over a distance by the higher of its two arcs, or as far as it can.</summary>
    public static Vector3 LaunchVelocity(Vector3 way)
    {
        var gravity = Vector3.Down * Gravity;
        var reach = Vector3.Dot(way, gravity) + LaunchSpeed * LaunchSpeed;
        var discriminant = reach * reach - Gravity * Gravity * way.LengthSquared();
        // Negative when no arc at LaunchSpeed gets there: on level ground, beyond about 22.9 (225
        // / 9.81).
        if (discriminant < 0)
            return (way.Unit with { Y = FarLift }) * LaunchSpeed;

        // Solves way = v * t + gravity * t * t / 2 for a v of length LaunchSpeed; adding the inner
        // root picks the longer flight, hence the higher arc. A level 20 gives a reach of 225, a
        // discriminant of about 12131 and 2.64 seconds, so about 7.6 along and 12.9 up.
        var seconds = MathF.Sqrt(2 * (reach + MathF.Sqrt(discriminant))) / Gravity;
        return way / seconds - gravity * seconds / 2;
    }

    private bool TryGrenade()
    {
        if (Grenades < 1 || FollowingShoots < Burst || AI.TargetDistance < NearestThrow || !Dice.Chance(ThrowChance))
            return false;

        attackTime = Clock.Now + PauseAfterThrow;
        var way = AI.TargetPosition - Position;
        View.Call(To.All, FireGrenadeRPC, LaunchVelocity(way), way);
        return true;
    }

    private IEnumerator<Wait> ThrowGrenade(Vector3 velocity, Vector3 forward, bool isReplay)
    {
        Anim.UpperState = PlayerFPState.Reloading;
        Anim.m_animator.Trigger(BodyMotion.Grenade);
        yield return Wait.Seconds(WindUp);

        // Counted on each client that plays the throw, so a new master knows what is left.
        Grenades--;
        if (Grenade is not null)
        {
            var shot = Describe(GrenadeID, GrenadeDamage, LaunchSpeed, isReplay);
            var (from, facing) = (GrenadeFirePoint.Position, Quaternion.Facing(forward));
            var grenade = kx_Projectile.Launch(Grenade, from, facing, -Entity.Right * Tumble, shot);
            grenade.AISetUp(View.Id, AI.AITeam, AI.AIName);
            grenade.Find<Body>()?.Velocity = velocity;
        }

        yield return Wait.Seconds(FollowThrough);
        Anim.UpperState = PlayerFPState.Idle;
    }

    [Remote(From.Master)]
    private void FireGrenadeRPC(Vector3 velocity, Vector3 forward)
    {
        if (!AI.death)
            Run(ThrowGrenade(velocity, forward, isReplay: !Network.Caller.Sender.IsLocal));
    }
}
