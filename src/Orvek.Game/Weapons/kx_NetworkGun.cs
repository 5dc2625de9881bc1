namespace Orvek.Game;

/// <summary>A weapon in another player's hands. It replays their shots, which show and sound but harm nothing.</summary>
public sealed class kx_NetworkGun : Component
{
    private readonly BulletData m_BulletData = new() { isNetwork = true };
    private long lastFlashFrame;

    /// <summary>What it shares with the weapon in its owner's own hands.</summary>
    public required Original LocalGun { get; init; }

    public required Speaker Source { get; init; }

    /// <summary>Where replayed bullets start.</summary>
    public required Entity Muzzle { get; init; }

    public IReadOnlyList<Emitter> MuzzleFlash { get; init; } = [];

    /// <summary>Switched on by each shot; it puts itself out.</summary>
    public Entity? MuzzleLight { get; init; }

    /// <summary>What flies when it is thrown.</summary>
    public Template? Bullet { get; init; }

    /// <summary>The model that is hidden while the owner's hand is empty.</summary>
    public Entity? DesactiveOnOffAmmo { get; init; }

    public Entity? LeftHandPosition { get; init; }

    /// <summary>The swing of a quick knife, which arrives while this weapon is still the one shown.</summary>
    public Sound? QuickKnifeSound { get; init; }

    public int GetWeaponID => LocalGun.GunID;

    public kx_GunInfo Info => kx_GameData.Instance.GetWeapon(GetWeaponID);

    private kx_PlayerAnimations? Body => field ??= Entity.Root.FindBelow<kx_PlayerAnimations>();

    /// <summary>Replays one bullet, straight at the point that the shooter sent.</summary>
    public void Fire(Vector3 hitPoint)
    {
        Flash();
        var start = Muzzle.Position;
        kx_ObjectPooling
            .Instance?.Instantiate(LocalGun.BulletName, start, Quaternion.Facing(hitPoint - start))
            ?.Get<kx_Bullet>()
            .SetUp(DescribeShot());
        Source.Play(LocalGun.FireSound);
    }

    public void KnifeFire() => Source.Play(Info.Type == GunType.Knife ? LocalGun.FireSound : QuickKnifeSound);

    public void GrenadeFire(float s, Vector3 position, Quaternion rotation, Vector3 angular)
    {
        if (Bullet is null)
            return;

        kx_Projectile.Launch(Bullet, position, rotation, angular, DescribeShot(s));
        Source.Play(LocalGun.FireSound);
    }

    public void DesactiveGrenade(bool active)
    {
        if (Info.Type == GunType.Grenade)
            DesactiveOnOffAmmo?.Active = active;
        else
            Log.Error($"Gun type is not grenade, can't desactive it: {Info.Type}");
    }

    /// <summary>Tells the body what kind of weapon it holds.</summary>
    public void SetUpType() => Body?.SetNetworkWeapon(Info.Type);

    protected override void OnEnabled() => DesactiveOnOffAmmo?.Active = true;

    // The pellets of one shot arrive together, and flash once.
    private void Flash()
    {
        if (lastFlashFrame == Clock.Frame)
            return;

        lastFlashFrame = Clock.Frame;
        for (var i = 0; i < MuzzleFlash.Count; i++)
            MuzzleFlash[i].Play();
        MuzzleLight?.Active = true;
    }

    private BulletData DescribeShot(float spread = 0)
    {
        var shot = m_BulletData;
        (shot.WeaponID, shot.Speed, shot.Spread) = (GetWeaponID, LocalGun.bulletSpeed, spread);
        (shot.Shooter, shot.Position) = (Entity.Root, Entity.Root.Position);
        return shot;
    }

    /// <summary>The settings of a first-person weapon that its replay needs; no other client builds the weapon itself.</summary>
    public sealed record Original(int GunID, float bulletSpeed, string BulletName = PoolNames.Bullet)
    {
        public required Sound FireSound { get; set; }
    }
}
