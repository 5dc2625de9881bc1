namespace Orvek.Game;

/// <summary>
/// Carries a soldier's state from its owner to the other games, after the <see cref="PoseSync"/> beside it, and makes
/// each copy there look and behave as a team mate or an enemy.
/// </summary>
public sealed partial class kx_PlayerSync : kx_ManagedBehaviour, IStreamed
{
    /// <summary>Metres, and metres a second: ample for a far point of aim and for a velocity, and cheap to send.</summary>
    private const float Coarse = 1 / 16f;

    private const float SlowLoopSeconds = 1;

    private bool m_ReceivedNetworkUpdate;
    private Vector3 HeadPos;
    private Vector3 shownHeadPos;
    private Quaternion HeadRot = Quaternion.Identity;
    private PlayerState m_state;
    private bool m_grounded = true;
    private int CurNetGun = -1;
    private Vector3 velocity;
    private bool FrienlyFire;

    /// <summary>The local soldier for which <see cref="TakeSides"/> last ran.</summary>
    private Entity? localSoldier;

    /// <summary>The far point that the soldier looks at.</summary>
    public required Entity HeatTarget { get; init; }

    public float SmoothingDelay { get; init; } = 8;
    public required kx_GunManager GManager { get; init; }
    public required kx_PlayerAnimations m_PlayerAnimation { get; init; }

    /// <summary>The weapons of the third-person body.</summary>
    public required WeaponRack<kx_NetworkGun> NetworkGuns { get; init; }

    /// <summary>Written by the owner's gun; on a copy, the last received.</summary>
    public PlayerFPState FPState { get; set; }

    public Team RemoteTeam { get; private set; }

    /// <summary>The owner is on the local player's side. In free-for-all nobody is.</summary>
    public bool isFriend { get; private set; }

    public kx_NetworkGun? CurrenGun { get; private set; }
    public bool isWeaponBlocked { get; private set; }

    private kx_FirstPersonController Controller => field ??= Get<kx_FirstPersonController>();
    private kx_PlayerDamageManager PDM => field ??= Get<kx_PlayerDamageManager>();

    public void Write(StateWriter writer)
    {
        writer.Write(HeatTarget.Position, Coarse);
        writer.Write(HeatTarget.Rotation);
        writer.Write(Controller.State);
        writer.Write(Controller.isGrounded);
        writer.Write(GManager.GetCurrentGunID);
        writer.Write(FPState);
        writer.Write(Controller.Velocity, Coarse);
    }

    public void Read(StateReader reader)
    {
        var state = (
            reader.ReadVector(Coarse),
            reader.ReadRotation(),
            reader.ReadEnum<PlayerState>(),
            reader.ReadBool(),
            reader.ReadInt(),
            reader.ReadEnum<PlayerFPState>(),
            reader.ReadVector(Coarse)
        );
        if (reader.IsDamaged)
            return;

        (HeadPos, HeadRot, m_state, m_grounded, CurNetGun, FPState, velocity) = state;
        if (!m_ReceivedNetworkUpdate)
            (shownHeadPos, m_ReceivedNetworkUpdate) = (HeadPos, true);
    }

    /// <summary>Leaves the body with or without its weapon, as the settings have it.</summary>
    public void OnDeath()
    {
        if (kx_GameData.Instance.DropGunOnDeath)
            NetworkGuns.HideAll();
        else if (isMine)
            NetworkGuns.ShowOnly(GManager.GetCurrentGunID);
    }

    public override void OnUpdate()
    {
        if (isMine || PDM.dead)
            return;

        TakeSides();
        if (!m_ReceivedNetworkUpdate)
            return;

        shownHeadPos = shownHeadPos.Blend(HeadPos, Clock.Delta * SmoothingDelay);
        HeatTarget.Place(shownHeadPos, HeadRot);

        var body = m_PlayerAnimation;
        (body.state, body.grounded, body.velocity, body.FPState) = (m_state, m_grounded, velocity, FPState);
        if (!isWeaponBlocked && NetworkGuns.ShowOnly(CurNetGun) is { } gun && gun != CurrenGun)
            (CurrenGun = gun).SetUpType();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FrienlyFire = Network.Room?.Properties.Get(PropertiesKeys.RoomFriendlyFire, false) ?? false;
        SlowLoop();
        Repeat(SlowLoop, SlowLoopSeconds, SlowLoopSeconds);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (isMine)
            kx_NetworkCallbacks.PlayerEnteredRoom += OnPlayerEnteredRoom;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kx_NetworkCallbacks.PlayerEnteredRoom -= OnPlayerEnteredRoom;
    }

    private void SlowLoop()
    {
        (Entity.Name, RemoteTeam) = (View.Owner.NickName, View.Owner.GetPlayerTeam());
        isFriend = !isOneTeamMode && RemoteTeam == Network.Me.GetPlayerTeam();
    }

    /// <summary>A team mate is in nobody's way, and can be hurt only with friendly fire.</summary>
    private void TakeSides()
    {
        // A new local soldier may be on another side, and has a capsule of its own.
        if (kx_GameManager.Instance.OurPlayer is { } local && local != localSoldier)
        {
            localSoldier = local;
            SlowLoop();
            if (isFriend)
                PDM.BodyManager.IgnorePlayerCollider(local.Get<CharacterMover>());
        }

        PDM.DamageEnabled = !isFriend || FrienlyFire;
        Get<CharacterMover>().Enabled = !isFriend;
    }
}
