namespace Orvek.Game;

// The fire-rate gate, each kind of firearm's shot, and the bullet that a shot sends off.
public sealed partial class kx_Gun
{
    /// <summary>How far ahead a shot at nothing is said to have gone.</summary>
    private const float FarPoint = 100;

    /// <summary>A bullet for anything nearer the muzzle leaves from the eye, since the muzzle may be in a wall.</summary>
    private const float PointBlank = 5;

    private const float ShotgunReloadLag = 0.3f;

    private readonly BulletData BulletSettings = new();
    private double nextFireTime = double.NegativeInfinity;
    private bool isBursting;

    /// <summary>The name of the pool that its bullets come from.</summary>
    public string BulletName { get; init; } = PoolNames.Bullet;

    public required Entity muzzlePoint { get; init; }
    public int impactForce { get; init; } = 50;
    public float bulletSpeed { get; init; } = 200;
    public int pelletsPerShot { get; init; } = 10;
    public int roundsPerBurst { get; init; } = 3;

    /// <summary>Seconds between the shots of a burst.</summary>
    public float lagBetweenShots { get; init; } = 0.5f;

    /// <summary>Whether a whole period has passed since the weapon could next have fired.</summary>
    public bool FireRatePassed => Info.FireRate < Clock.Elapsed - nextFireTime;

    private bool IsShotDue => nextFireTime < Clock.Elapsed;

    /// <summary>Which way the arms point: the view, with the weapon's bob and tilt.</summary>
    private Quaternion HolderRotation => (Parent ?? Entity).Rotation;

    /// <summary>An idle weapon owes only the shots of this frame, not those of all the time it rested.</summary>
    private void OpenGate()
    {
        if (FireRatePassed)
            nextFireTime = Math.Max(nextFireTime, Clock.Elapsed - Clock.Delta);
    }

    private void MachineGun_Fire()
    {
        for (OpenGate(); IsShotDue && bulletsLeft > 0; nextFireTime += Info.FireRate)
        {
            FireOneShot();
            _ = isAimed ? weaponAnim.AimFire() : weaponAnim.Fire();
            PlayFireAudio();
            SpendRound(flash: !isAimed);
            ReloadIfEmpty(ReloadDelay);
        }
    }

    private void ShotGun_Fire()
    {
        for (OpenGate(); IsShotDue && bulletsLeft > 0; nextFireTime += Info.FireRate)
        {
            for (var pellet = 0; pellet < pelletsPerShot; pellet++)
                FireOneShot();
            Run(DelayFireSound());
            weaponAnim.Fire();
            SpendRound(flash: !isAimed);
            ReloadIfEmpty(delayForSecondFireSound + ShotgunReloadLag);
        }
    }

    private void Sniper_Fire()
    {
        for (OpenGate(); IsShotDue && bulletsLeft > 0; nextFireTime += Info.FireRate)
        {
            FireOneShot();
            weaponAnim.Fire();
            Run(DelayFireSound());
            GManager.PlayHead(HeadMotion.Sniper);
            SpendRound(flash: !isAimed);
            ReloadIfEmpty(delayForSecondFireSound + ReloadDelay);
        }
    }

    private IEnumerator<Wait> Burst_Fire()
    {
        OpenGate();
        if (!IsShotDue)
            yield break;

        isBursting = true;
        var start = Clock.Elapsed;
        for (var shot = 1; shot <= roundsPerBurst && m_CanFire; shot++)
        {
            FireOneShot();
            SpendRound(flash: true);
            weaponAnim.Fire();
            PlayFireAudio();

            // Counted from the first shot, so that long frames do not stretch the burst.
            yield return Wait.Seconds((float)(start + shot * lagBetweenShots - Clock.Elapsed));
        }

        do nextFireTime += Info.FireRate;
        while (IsShotDue);
        ReloadIfEmpty(ReloadDelay);
        isBursting = false;
    }

    private void SpendRound(bool flash)
    {
        bulletsLeft--;
        UpdateUI();
        shell?.Play();
        Kick();
        Shake();
        if (flash)
            ShowMuzzleEffects();
    }

    private void FireOneShot()
    {
        var (start, heading, farPoint) = GetBulletPosition();
        if (kx_ObjectPooling.Instance?.Instantiate(BulletName, start, heading)?.Get<kx_Bullet>() is { } bullet)
        {
            bullet.SetUp(DescribeShot());
            bullet.StartTracerAt(muzzlePoint.Position);
        }

        Crosshair?.OnFire();
        Sync?.Firing(FireMode, farPoint);
        Source.Play(FireSound);
    }

    private (Vector3 Start, Quaternion Heading, Vector3 FarPoint) GetBulletPosition()
    {
        var (eye, muzzle) = (PlayerCamera.Entity, muzzlePoint.Position);
        return LookAhead(PlayerCamera.Far) is { Point: var point } && Vector3.Distance(point, muzzle) > PointBlank
            ? (muzzle, Quaternion.Facing(point - muzzle), point)
            : (eye.Position, HolderRotation, eye.Position + eye.Forward * FarPoint);
    }

    /// <summary>What a shot along the middle of the view would meet first.</summary>
    public Hit? LookAhead(float range) =>
        Host.Physics.Ray(PlayerCamera.Position, PlayerCamera.Entity.Forward, range, Layers.Shootable, except: Root);

    private BulletData DescribeShot()
    {
        var shot = BulletSettings;
        (shot.WeaponID, shot.WeaponName, shot.Damage) = (GunID, Info.Name, Info.Damage);
        (shot.Spread, shot.MaxSpread) = (spread, maxSpread);
        (shot.Speed, shot.ImpactForce) = (bulletSpeed, impactForce);
        (shot.Shooter, shot.Position) = (Root, Root.Position);
        return shot;
    }
}
