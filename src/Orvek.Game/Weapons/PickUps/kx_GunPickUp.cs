namespace Orvek.Game;

/// <summary>How a pick-up notices that the player wants it: by being looked at from inside its trigger, or by that alone.</summary>
public enum DetectMode
{
    Raycast,
    Trigger,
}

/// <summary>A weapon that lies in the map. Its object has a trigger and a <see cref="SoldierSensor"/>.</summary>
public sealed class kx_GunPickUp : kx_ManagedBehaviour
{
    private const float ArmingSeconds = 2;

    private bool PickupOnCollide;
    private bool Equiped;
    private bool isOffered;

    /// <summary>The local player's soldier, while it stands inside.</summary>
    private Entity? localPlayerIn;

    public int GunID { get; set; }
    public DetectMode m_DetectMode { get; init; }
    public bool AutoDestroy { get; init; } = true;
    public float DestroyIn { get; init; } = 15;
    public m_Info Info { get; init; } = new(0, 0);
    public bool IsFocus { get; private set; }
    public bool Into => localPlayerIn is not null;

    private kx_PickGunManager? PUM => field ??= Scene.Find<kx_PickGunManager>();
    private SoldierSensor Sensor => field ??= Get<SoldierSensor>();

    public void Pickup()
    {
        if (isOffered && !Equiped)
            PUM?.SendPickUp(Name, GunID, Info);
    }

    public void FocusThis(bool focus) => IsFocus = focus;

    public override void OnUpdate()
    {
        var detects = PickupOnCollide && !kx_GameManager.Instance.IsWaiting;
        var soldier = detects ? Sensor.Soldier?.Entity : null;
        if (soldier != localPlayerIn)
        {
            Leave();
            if (soldier is not null)
                Enter(soldier);
        }
        if (!Into || PUM is not { } manager)
            return;

        // It takes over from a neighbour that was touched later and has been left again.
        manager.LastTrigger ??= this;
        Offer(manager.LastTrigger == this && (IsFocus || m_DetectMode == DetectMode.Trigger));
        if (Input.WasPressed(Key.E) && !kx_GameData.Instance.isChating)
            Pickup();
    }

    protected override void OnFirstFrame()
    {
        if (AutoDestroy)
            Entity.Destroy(DestroyIn);
        Schedule(() => PickupOnCollide = true, ArmingSeconds);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Leave();
    }

    private void Enter(Entity soldier)
    {
        localPlayerIn = soldier;
        PUM?.LastTrigger?.Offer(false);
        PUM?.LastTrigger = this;
        Equiped =
            kx_GameData.Instance.GetWeapon(GunID).Type == GunType.Knife
            && soldier.GetBelow<kx_GunManager>().PlayerEquip.Any(gun => gun?.GunID == GunID);
        if (m_DetectMode == DetectMode.Raycast)
            soldier.FindBelow<kx_CameraRay>()?.SetActiver(add: true, this);
    }

    private void Leave()
    {
        if (localPlayerIn is not { } soldier)
            return;

        localPlayerIn = null;
        Offer(false);
        if (PUM?.LastTrigger == this)
            PUM.LastTrigger = null;
        soldier.FindBelow<kx_CameraRay>()?.SetActiver(add: false, this);
    }

    private void Offer(bool offered)
    {
        if (offered != isOffered)
            Scene.Find<kx_UIReferences>()?.SetPickUp(isOffered = offered, GunID, Pickup, Equiped);
    }

    /// <summary>The ammunition that the weapon comes with: spare magazines, and loose rounds for one who carries it already.</summary>
    public sealed record m_Info(int Clips, int Bullets);
}
