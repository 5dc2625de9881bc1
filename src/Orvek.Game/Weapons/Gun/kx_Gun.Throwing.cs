namespace Orvek.Game;

// Grenades: the throw, the quick throw, and the model in the hand.
public sealed partial class kx_Gun
{
    /// <summary>Radians a second.</summary>
    private const float ThrowSpin = 10;

    private const float EmptyHandReloadDelay = 1;

    private bool grenadeFired;
    private bool activeGrenade = true;

    /// <summary>What flies when it is thrown.</summary>
    public Template? grenade { get; init; }

    /// <summary>Seconds from the start of a throw until the hand lets go.</summary>
    public float DelayFire { get; init; } = 0.85f;

    /// <summary>The clip says when the hand lets go, instead of <see cref="DelayFire"/>.</summary>
    public bool ThrowByAnimation { get; init; }

    /// <summary>The models that are hidden while the hand is empty.</summary>
    public IReadOnlyList<Entity> OnAmmoLauncher { get; init; } = [];

    public void GrenadeFire(bool fastFire)
    {
        if (grenadeFired || !FireRatePassed)
            return;

        if (!fastFire && bulletsLeft <= 0)
        {
            if (numberOfClips > 0)
                Reload(EmptyHandReloadDelay);
            return;
        }

        isFiring = grenadeFired = true;
        if (ThrowByAnimation)
            WindUp(fastFire);
        else
            Run(ThrowGrenade(fastFire, useDelay: true));
    }

    public IEnumerator<Wait> ThrowGrenade(bool fastFire, bool useDelay)
    {
        var followThrough = 0f;
        if (useDelay)
        {
            followThrough = WindUp(fastFire) - DelayFire;
            yield return Wait.Seconds(DelayFire + (fastFire ? weaponAnim.GetDrawLenght : 0));
        }

        var spin = Dice.InSphere().Unit * ThrowSpin;
        FireOneProjectile(spin);
        bulletsLeft--;
        UpdateUI();
        Kick();
        Sync?.FiringGrenade(spread, muzzlePoint.Position, HolderRotation, spin);
        OnLauncherNotAmmo();
        PlayFireAudio();
        isFiring = false;
        if (fastFire)
            yield break;

        if (useDelay)
            yield return Wait.Seconds(followThrough);
        ReloadIfEmpty(delay: 0);
    }

    public void FireOneProjectile(Vector3 angular)
    {
        grenadeFired = false;
        if (grenade is not null)
            kx_Projectile.Launch(grenade, muzzlePoint.Position, HolderRotation, angular, DescribeShot());
    }

    /// <summary>Draws, throws and takes the next grenade from the reserve. The weapon manager runs it.</summary>
    public IEnumerator<Wait> FastGrenadeFire(Action callBack)
    {
        GrenadeFire(fastFire: true);
        yield return Wait.Seconds(weaponAnim.GetFirePlusDrawLenght);
        if (numberOfClips > 0 && bulletsLeft < bulletsPerClip)
        {
            (numberOfClips, bulletsLeft) = (numberOfClips - 1, bulletsLeft + 1);
            UpdateUI();
        }

        callBack();
        Entity.Active = false;
    }

    private float WindUp(bool fastFire)
    {
        nextFireTime = Clock.Elapsed + Info.FireRate;
        return weaponAnim.FireGrenade(fastFire);
    }

    private void OnLauncherNotAmmo()
    {
        var inHand = bulletsLeft > 0 || isReloading;
        if (inHand == activeGrenade)
            return;

        ShowGrenade(inHand);
        Sync?.SyncOffAmmoGrenade(inHand);
    }

    private void ShowGrenade(bool inHand)
    {
        activeGrenade = inHand;
        foreach (var model in OnAmmoLauncher)
            model.Active = inHand;
    }
}
