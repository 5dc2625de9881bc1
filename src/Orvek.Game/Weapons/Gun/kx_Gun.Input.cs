/*
 * Turns the fire button, the aim button and the B key into shots, aiming and mode changes. Clicks
 * arrive through OnFire, while InputUpdate polls the held button or automatic fire; both lead to
 * PullTrigger or straight to MachineGun_Fire. They share isFiring, which makes the spread grow,
 * and isAimed, which Aim reads through IsAtEye. FireMode, not the listed type, selects the kind of
 * shot.
 */
namespace Orvek.Game;

// The trigger, the aim button and the fire-mode switch.
public sealed partial class kx_Gun
{
    /// <summary>The modes that the switch goes round.</summary>
    private static readonly IReadOnlyList<GunType> FireModes = [GunType.Machinegun, GunType.Burst, GunType.Pistol];

    public bool CanAuto { get; init; } = true;

    /// <summary>It can fire bursts.</summary>
    public bool CanSemi { get; init; } = true;

    public bool CanSingle { get; init; } = true;

    /// <summary>How the weapon fires now. The catalogue keeps the type under which it is listed.</summary>
    public GunType FireMode { get; private set; }

    public bool FireWhileRun => kx_GameData.Instance.CanFireWhileRunning || !IsRunning;

    public bool m_CanFire => m_enable && bulletsLeft > 0 && CanFire && !isReloading && FireWhileRun;

    /// <summary>The fire button was clicked.</summary>
    public void OnFire()
    {
        if (!m_enable)
            return;

        if (bulletsLeft <= 0 && !isReloading && DryFireSound is not null)
            Source.Play(DryFireSound);
        // A click breaks off the reload of a sniper or shotgun that still has rounds. m_CanFire is
        // read afterwards, so this click fires only if isReloading has been cleared by then.
        if (isReloading && bulletsLeft > 0 && FireMode is (GunType.Sniper or GunType.Shotgun))
            weaponAnim.CancelReload();
        if (!m_CanFire)
            return;

        // An automatic weapon goes by the held button instead.
        if (FireMode != GunType.Machinegun)
            PullTrigger();
    }

    public void CancelFiring() => isFiring = false;

    private void InputUpdate()
    {
        if (kx_GameData.Instance.isChating)
        {
            // Chatting stops a firearm at once, but leaves the flag of other weapons as it was.
            isFiring &= !IsFirearm;
            return;
        }

        if (kx_GameData.Instance.AutoWeaponFire && Scene.Find<kx_AutoWeaponFire>() is { } autoFire)
            HandleAutoFire(autoFire);
        else if (IsFirearm)
            HandleHeldTrigger();

        // boltCycleEnd keeps a scoped weapon from the eye until its bolt animation ends, even with
        // the aim button held.
        if (IsFirearm)
            isAimed = TouchHelper is { isAim: true } && CanAim && !IsRunning && Clock.HasReached(boltCycleEnd);
        Crosshair?.OnAim(IsAtEye);

        if (Input.WasPressed(Key.B))
            ChangeTypeFire();
    }

    private void HandleHeldTrigger()
    {
        var held = TouchHelper is { FireDown: true };
        if (held && m_CanFire && FireMode == GunType.Machinegun)
            MachineGun_Fire();
        // Read again after the shot, so firing the last round clears it. It is also set for held
        // non-automatic modes, whose shots come from OnFire.
        isFiring = held && m_CanFire;
    }

    private void HandleAutoFire(kx_AutoWeaponFire autoFire)
    {
        // Called for grenades too, though its answer is then ignored.
        var onTarget = autoFire.Fire(this);
        if (Info.Type == GunType.Grenade)
            return;

        isFiring = onTarget && m_CanFire;
        // alreadyKnife holds back a new swing until KnifeSendFire has run its time.
        if (isFiring && !alreadyKnife)
            PullTrigger();
    }

    private void PullTrigger()
    {
        switch (FireMode)
        {
            // Both modes share one routine; they differ in that only Machinegun repeats while the
            // button is held.
            case GunType.Machinegun or GunType.Pistol:
                MachineGun_Fire();
                break;
            case GunType.Shotgun:
                ShotGun_Fire();
                break;
            case GunType.Sniper:
                Sniper_Fire();
                break;
            case GunType.Burst:
                // A burst spans several frames, so a second one must not start inside it.
                if (!isBursting)
                    Run(Burst_Fire());
                break;
            case GunType.Grenade:
                GrenadeFire(fastFire: false);
                break;
            case GunType.Knife:
                Knife_Fire(quickFire: false);
                break;
            default:
                Log.Warning("Unknown gun type");
                break;
        }
    }

    private void ChangeTypeFire()
    {
        if (!FireModes.Contains(FireMode))
            return;

        // The doubled list lets the search wrap round. From Burst it tries Pistol, then
        // Machinegun, then Burst again; if CanSingle is false, the result is Machinegun. If no
        // mode is allowed, the current one stays.
        FireMode = FireModes
            .Concat(FireModes)
            .SkipWhile(mode => mode != FireMode)
            .Skip(1)
            .FirstOrDefault(Allows, FireMode);
        SetFireTypeName();
        GManager.PlaySound(kx_GunManager.FireModeSound);
    }

    private bool Allows(GunType mode) =>
        mode switch
        {
            GunType.Machinegun => CanAuto,
            GunType.Burst => CanSemi,
            _ => CanSingle,
        };

    private void SetFireTypeName() =>
        kx_PlayerUIBank.instance.FireTypeText.Text = FireMode switch
        {
            GunType.Machinegun => kx_GameTexts.FireTypeAuto,
            GunType.Burst => kx_GameTexts.FireTypeSemi,
            GunType.Shotgun or GunType.Sniper or GunType.Pistol => kx_GameTexts.FireTypeSingle,
            _ => "--",
        };
}
