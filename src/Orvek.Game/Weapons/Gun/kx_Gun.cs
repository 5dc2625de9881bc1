namespace Orvek.Game;

/// <summary>One of the local player's weapons. Only the one in hand is active.</summary>
public sealed partial class kx_Gun : kx_GunBase
{
    private bool isInitialized;

    /// <summary>Cleared for good when the round ends.</summary>
    private bool m_enable = true;

    /// <summary>The weapon is drawn, and no reload has been asked for.</summary>
    private bool CanFire;

    public required kx_GunManager GManager { get; init; }
    public required kx_WeaponAnimation weaponAnim { get; init; }

    public Camera PlayerCamera => GManager.PlayerCamera;
    public Camera WeaponCamera => GManager.WeaponCamera;

    public PlayerFPState FPState { get; private set; }

    /// <summary>The weapons that come with a telescope have no crosshair.</summary>
    public bool HasCrosshair => GunID is not (4 or 12 or 28);

    public kx_FirstPersonController controller => field ??= Root.Get<kx_FirstPersonController>();

    private kx_PlayerSync? PlayerSync => field ??= Root.Find<kx_PlayerSync>();

    private kx_SyncWeapon? Sync => field ??= Root.FindBelow<kx_SyncWeapon>();

    private bool IsRunning => controller.State == PlayerState.Running;

    private bool IsFirearm => Info.Type is not (GunType.Knife or GunType.Grenade);

    private static kx_UCrosshair? Crosshair => kx_UCrosshair.Instance;

    private static kx_TouchHelper? TouchHelper => kx_TouchHelper.Instance;

    /// <summary>Takes the weapon's rest values and hands it its first ammunition. Only the first call counts.</summary>
    public void Initialized()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        FireMode = Info.Type;
        (DefaultSpreat, DefaultMaxSpread) = (baseSpread, maxSpread);
        DefaultPos = Entity.LocalPosition;
        AmmoType = kx_GameData.Instance.AmmoType;
        Setup(numberOfClips);
    }

    /// <summary>Puts the weapon away before a switch.</summary>
    public void DisableWeapon(bool isFastKill = false)
    {
        Interrupt(stopRoutines: !isFastKill);
        weaponAnim.HideWeapon();
    }

    public void OnRoundEnd()
    {
        m_enable = isFiring = false;
        StopAll();
    }

    public override void OnUpdate()
    {
        if (!m_enable)
            return;

        InputUpdate();
        Aim();
        SyncState();
        UpdateSpread();
        if (Info.Type == GunType.Grenade)
            OnLauncherNotAmmo();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialized();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_EventHandler.OnKitAmmo += OnPickUpAmmo;
        kx_EventHandler.OnRoundEnd += OnRoundEnd;
        kx_TouchHelper.OnFireClick += OnFire;
        kx_TouchHelper.OnReload += OnReload;

        // A weapon that was out of hand when the round ended did not hear of it.
        m_enable &= !GManager.HasRoundEnded;
        CanFire = false;
        Entity.LocalPosition = DefaultPos;

        // Other players' copies do the same at a draw, so nothing need be sent that could arrive before the switch.
        ShowGrenade(inHand: true);
        Source.Play(TakeSound);
        UpdateUI();
        SetFireTypeName();
        ShowOwnCrosshair();

        if (weaponAnim.DrawWeapon() is > 0 and var seconds)
            Schedule(DrawComplete, seconds);
        else
            DrawComplete();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnKitAmmo -= OnPickUpAmmo;
        kx_EventHandler.OnRoundEnd -= OnRoundEnd;
        kx_TouchHelper.OnFireClick -= OnFire;
        kx_TouchHelper.OnReload -= OnReload;
        Interrupt(stopRoutines: true);
        PlayerCamera.FieldOfView = GManager.DefaultFog;
    }

    private void DrawComplete()
    {
        CanAim = true;
        CanFire = reloading is not { IsRunning: true };
        if (inReloadMode)
            Reload(ReloadDelay);
        else
            ReloadIfEmpty(ReloadDelay);
    }

    /// <summary>Ends whatever the weapon was doing. A reload is taken up again at the next draw.</summary>
    private void Interrupt(bool stopRoutines)
    {
        CancelAll();
        inReloadMode |= isReloading;
        CanFire = CanAim = isAimed = isFiring = isReloading = false;
        GManager.HeadAnimation(HeadMotion.Still);
        if (!stopRoutines)
            return;

        StopAll();
        isBursting = alreadyKnife = grenadeFired = false;
    }

    private void ShowOwnCrosshair()
    {
        if (Crosshair is not { } crosshair)
            return;

        crosshair.WeaponHasOne = HasCrosshair;
        crosshair.Change(
            Info.Type switch
            {
                GunType.Knife => kx_UCrosshair.KnifeStyle,
                GunType.Shotgun => kx_UCrosshair.ShotgunStyle,
                GunType.Grenade => kx_UCrosshair.GrenadeStyle,
                _ => kx_UCrosshair.UsualStyle,
            }
        );
    }

    private void SyncState()
    {
        FPState =
            isReloading ? PlayerFPState.Reloading
            : isFiring ? (isAimed ? PlayerFPState.FireAiming : PlayerFPState.Firing)
            : isAimed ? PlayerFPState.Aiming
            : IsRunning ? PlayerFPState.Running
            : PlayerFPState.Idle;
        PlayerSync?.FPState = FPState;
    }
}
