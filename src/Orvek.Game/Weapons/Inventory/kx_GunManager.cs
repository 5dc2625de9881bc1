namespace Orvek.Game;

/// <summary>The local player's four weapons, and which of them is in hand.</summary>
public sealed partial class kx_GunManager : kx_ManagedBehaviour
{
    // The slots of PlayerEquip. The loadout screen numbers the last two the other way round.
    public const int PrimarySlot = 0;
    public const int SecondarySlot = 1;
    public const int GrenadeSlot = 2;
    public const int KnifeSlot = 3;
    public const int SlotCount = 4;

    public const int FireModeSound = 0;

    private const float InsertFade = 0.2f;

    public required WeaponRack<kx_Gun> AllGuns { get; init; }
    public required Camera PlayerCamera { get; init; }

    /// <summary>Draws the arms and the weapon over the world, so that they never poke through a wall.</summary>
    public required Camera WeaponCamera { get; init; }

    public required kx_GunBob GunBob { get; init; }
    public required kx_Recoil RecoilManager { get; init; }

    /// <summary>Moves the head with the weapon, by the states of <see cref="HeadMotion"/>.</summary>
    public ClipPlayer? HeadAnimator { get; init; }

    public Speaker? ASource { get; init; }
    public Sound? SwitchFireAudioClip { get; init; }

    public kx_Gun?[] PlayerEquip { get; } = new kx_Gun?[SlotCount];

    /// <summary>The slot of the weapon in hand, or of the one on its way there.</summary>
    public int m_Current { get; private set; }

    public kx_Gun? CurrentGun => PlayerEquip[m_Current];

    public int GetCurrentGunID => CurrentGun?.GunID ?? -1;

    /// <summary>The player camera's field of view when nothing is aimed.</summary>
    public float DefaultFog { get; private set; }

    public bool HasRoundEnded { get; private set; }

    private static kx_UCrosshair? Crosshair => kx_UCrosshair.Instance;

    private static kx_WeaponLoadoutUI? Strip => kx_PlayerUIBank.instance.LoadoutUI;

    public kx_Gun? GetCurrentWeapon() => CurrentGun;

    public kx_Gun? GetGunOnListById(int id)
    {
        var gun = AllGuns.Find(id);
        if (gun is null)
            Log.Error($"Gun: {id} has not been added on this player list.");
        return gun;
    }

    /// <summary>Draws a weapon, and puts any other out of sight.</summary>
    public void TakeWeapon(kx_Gun? gun)
    {
        AllGuns.ShowOnly(gun?.GunID ?? -1);
        CanSwich = true;
    }

    /// <summary>Empties the player's hands until <see cref="ReleaseWeapons"/>.</summary>
    public void BlockAllWeapons()
    {
        StopAll();
        if (isFastFire)
            (m_Current, isFastFire) = (PreviousGun, false);
        AllGuns.HideAll();
        CanSwich = false;
        Crosshair?.Show(false);
        Crosshair?.Block = true;
        Root.FindBelow<kx_SyncWeapon>()?.SetBlockWeapon(true);
    }

    /// <summary>Gives the player a weapon again: the first, or else the one held before.</summary>
    public void ReleaseWeapons(bool takeFirst)
    {
        if (takeFirst)
            m_Current = PrimarySlot;
        Crosshair?.Block = false;
        Crosshair?.Show(true);
        DrawCurrent();
        Root.FindBelow<kx_SyncWeapon>()?.SetBlockWeapon(false);
    }

    public void PlaySound(int id)
    {
        if (id == FireModeSound)
            ASource?.Play(SwitchFireAudioClip);
    }

    /// <summary>Tells the head which of the reload's stages in <see cref="HeadMotion"/> has come.</summary>
    public void HeadAnimation(int state)
    {
        if (state == HeadMotion.Inserting)
            HeadAnimator?.FadeTo(HeadMotion.Insert, InsertFade);
        else if (state is HeadMotion.Still or HeadMotion.ReloadStarted or HeadMotion.ReloadEnding)
            HeadAnimator?.Set(HeadMotion.Reload, state);
    }

    /// <summary>Plays one of the states of <see cref="HeadMotion"/>.</summary>
    public void PlayHead(string state) => HeadAnimator?.Play(state);

    public override void OnUpdate()
    {
        WeaponCamera.FieldOfView = kx_RoomMenu.Instance.WeaponCameraFog;
        if (CanSwich && !kx_GameData.Instance.isChating)
            InputControl();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!isMine)
        {
            Enabled = false;
            return;
        }

        DefaultFog = PlayerCamera.FieldOfView;
        kx_ClassManager.Instance.SetUpClasses(this);
    }

    protected override void OnFirstFrame()
    {
        Crosshair?.Block = false;
        Crosshair?.Show(true);
        Strip?.SetInitLoadout(PlayerEquip);
        if (CurrentGun is null)
            m_Current = NearestFilledSlot(step: 1);
        DrawCurrent();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kx_EventHandler.OnPickUpGun += PickUpGun;
        kx_EventHandler.OnRoundEnd += OnRoundEnd;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_EventHandler.OnPickUpGun -= PickUpGun;
        kx_EventHandler.OnRoundEnd -= OnRoundEnd;
    }

    private void DrawCurrent()
    {
        TakeWeapon(CurrentGun);
        if (CurrentGun is { } gun)
            kx_EventHandler.ChangeWeaponEvent(gun.GunID);
    }

    private void OnRoundEnd() => HasRoundEnded = true;
}
