namespace Orvek.Content;

/// <summary>How a weapon feels in the hands: the settings of its <c>kx_Gun</c>, which follow from its figures.</summary>
public sealed class WeaponHandling(WeaponDesign weapon, bool selective)
{
    private const float UsualFieldOfView = 60;

    private WeaponFigures Figures => weapon.Figures;
    private bool IsRifle => weapon.Type is GunType.Machinegun or GunType.Burst;

    // A bullet strays by up to spread × MaxSpread ÷ BulletSpeed radians on each axis.
    public float BulletSpeed =>
        weapon.Type switch
        {
            GunType.Grenade => 17,
            GunType.Shotgun => 200,
            GunType.Sniper => 600,
            _ => 320,
        };

    public float MaxSpread =>
        weapon.Type switch
        {
            GunType.Shotgun => 4.8f - 0.5f * Figures.Accuracy,
            GunType.Sniper => 3.5f + 0.8f * Figures.Weight,
            _ => 4.6f - 0.4f * Figures.Accuracy,
        };

    public float BaseSpread => MaxSpread * (weapon.Type is GunType.Shotgun or GunType.Sniper ? 0.9f : 0.33f);

    /// <summary>Spread gained in each frame of firing.</summary>
    public float SpreadRise => 0.015f + 0.012f * Figures.Recoil;

    /// <summary>Spread lost in each other frame.</summary>
    public float SpreadFall => 0.1f;

    public float RecoilAmount => Figures.Recoil;
    public float RecoilSpeed => weapon.Type == GunType.Machinegun ? 2.5f : 7;
    public float ShakeIntense => 0.006f * Figures.Recoil;
    public int ImpactForce => 20 + Figures.Damage;

    public bool CanAuto => weapon.Type == GunType.Machinegun || selective;
    public bool CanSemi => weapon.Type == GunType.Burst;
    public bool CanSingle => IsRifle || weapon.Type == GunType.Pistol;
    public int RoundsPerBurst => 3;
    public float LagBetweenShots => Figures.FireRate / 5;
    public int PelletsPerShot => 9;

    /// <summary>It comes with a telescope, and shows no crosshair.</summary>
    public bool IsScoped => weapon.Options(AttachmentSlot.Sight) is [{ Magnification: > 1 }, ..];

    /// <summary>Its telescope's picture fills the screen. Every other telescope shows its picture in its lens.</summary>
    public bool ScopeCoversScreen => IsScoped && weapon.Id != Arsenal.Monolith;

    /// <summary>The field of view while aiming with the sight it comes with.</summary>
    public float AimFieldOfView =>
        IsScoped ? FieldOfViewAt(weapon.Options(AttachmentSlot.Sight)[0].Magnification)
        : weapon.Type == GunType.Sniper ? 38
        : IsRifle ? 46
        : 52;

    public float AimSmooth => 15 - 2 * Figures.Weight;

    /// <summary>It is loaded round by round.</summary>
    public bool SplitReload => weapon.Type == GunType.Shotgun || weapon.Mechanism == Mechanism.Lever;

    /// <summary>Seconds for each round of such a reload.</summary>
    public float InsertSeconds =>
        (Figures.ReloadTime - ShellReloads.OpenSeconds - ShellReloads.CloseSeconds) / Figures.Rounds;

    /// <summary>The reload clip calls for its sounds itself.</summary>
    public bool SoundReloadByAnim => !SplitReload;

    /// <summary>Seconds from a shot to the working of its bolt, pump or lever.</summary>
    public float CycleDelay => Figures.FireRate * FiringClips.CycleStart;

    /// <summary>Seconds from the start of a throw until the hand lets go.</summary>
    public float ThrowDelay => HandWeaponClips.ReleaseSeconds;

    /// <summary>The field of view that makes things look this many times larger.</summary>
    public static float FieldOfViewAt(int magnification) =>
        2 * Maths.Degrees(MathF.Atan(MathF.Tan(Maths.Radians(UsualFieldOfView / 2)) / magnification));
}
