namespace Orvek.Game;

/// <summary>A pooled bullet. Each frame it tests the stretch it covered, and the first thing it meets ends it.</summary>
public sealed partial class kx_Bullet : kx_ManagedBehaviour
{
    private const float LongestFlight = 5;

    /// <summary>The player's own tracer begins this far beyond the muzzle, or it would fill their view.</summary>
    private const float TracerGap = 1.5f;

    private Vector3 velocity;
    private Vector3 oldPos;
    private bool hasHit;
    private double endTime;
    private Entity? shooter;

    public LayerSet HittableLayers { get; init; } = Layers.Shootable;

    /// <summary>The tracer.</summary>
    public Trail? Trail { get; init; }

    /// <summary>Arms a bullet that has just been taken from its pool.</summary>
    public void SetUp(BulletData data)
    {
        (damage, impactForce, GunName, OwnGunID) = (data.Damage, data.ImpactForce, data.WeaponName, data.WeaponID);
        (shooter, DirectionFrom, isNetwork) = (data.Shooter, data.Position, data.isNetwork);
        AISetUp("", BotBlow.LocalViewID, Team.All);

        // The deviation is metres a second, so a faster bullet strays by a smaller angle.
        var deviation = new Vector3(Stray(), Stray(), 1);
        velocity = Entity.Forward * data.Speed + Rotation.Turn(deviation);
        (oldPos, hasHit, endTime) = (Position, false, Clock.Elapsed + LongestFlight);

        Trail?.Enabled = kx_GameData.Instance.BulletTracer;
        Trail?.StartAt(Position, Clock.Delta);

        float Stray() => Dice.Between(-data.MaxSpread, data.MaxSpread) * data.Spread;
    }

    /// <summary>Makes the tracer come from the player's own muzzle, wherever the bullet itself started.</summary>
    public void StartTracerAt(Vector3 muzzle) => Trail?.StartAt(muzzle + velocity.Unit * TracerGap, Clock.Delta);

    public override void OnUpdate()
    {
        if (Clock.HasReached(endTime))
            Disable();
        else if (!hasHit)
            Travel();
    }

    public void Disable() => Entity.Active = false;

    private void Travel()
    {
        // The ray reaches one move further back than this one, so it also finds what stepped in behind the bullet.
        var (from, newPos) = (oldPos, Position + velocity * Clock.Delta);
        var way = newPos - from;
        oldPos = Position;
        if (Host.Physics.Ray(from, way.Unit, way.Length(), HittableLayers, except: shooter) is not { } hit)
        {
            Position = newPos;
            return;
        }

        (Position, hasHit) = (hit.Point, true);

        // The tracer of a shot that arrives within one frame would otherwise never be seen.
        if (Trail is { Enabled: true } && hit.Distance > 2 * TracerGap)
            endTime = Clock.Elapsed + Trail.Duration;
        else
            Disable();
        OnHit(hit);
    }
}
