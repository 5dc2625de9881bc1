namespace Orvek.Game;

/// <summary>
/// A kit that the local player takes by walking into its trigger. One that was placed under the item manager comes back;
/// any other was dropped from the air, and goes for good.
/// </summary>
public abstract class SupplyKit : Component
{
    private kx_ItemManager? m_manager;
    private bool isUsed;

    public Sound? PickSound { get; init; }

    /// <summary>The item manager's number for a kit of the scene.</summary>
    public int m_id { get; set; }

    public bool IsAirDropped { get; private set; }

    /// <summary>Takes it away for so many seconds from now, even if it was away already.</summary>
    public void HideFor(float seconds)
    {
        Entity.Active = false;
        CancelAll();
        Schedule(() => Entity.Active = true, seconds);
    }

    protected abstract bool IsWantedBy(Entity soldier);

    protected abstract void HandOut();

    protected override void OnCreated()
    {
        IsAirDropped = Entity.FindAbove<kx_ItemManager>() is null;
        m_manager = kx_ItemManager.Instance;
        if (m_manager is null)
        {
            Log.Error("need to have a ItemManager in the scene");
            Entity.Destroy();
        }
        else if (IsAirDropped)
        {
            Entity.MoveUnder(m_manager.Entity);
        }
    }

    protected override void OnEnabled() => isUsed = false;

    protected override void OnTouched(Collider other)
    {
        if (other.Tag != Tags.LocalPlayer || !IsWantedBy(other.Entity.Root))
            return;

        if (!isUsed)
        {
            isUsed = true;
            HandOut();
            PickSound?.PlayAt(Position);
        }
        if (IsAirDropped)
            m_manager?.DestroyGO(Name);
        else
            m_manager?.DisableNew(m_id);
    }
}
