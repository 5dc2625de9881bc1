namespace Orvek.Game;

/// <summary>A kit that heals. One who is not hurt leaves it where it is.</summary>
public sealed class kx_MedicalKit : SupplyKit
{
    public int m_amount { get; init; } = 25;

    protected override bool IsWantedBy(Entity soldier)
    {
        if (soldier.Find<kx_PlayerDamageManager>() is { } vitals)
            return vitals.health < vitals.maxHealth;

        Log.Info("can't get damage");
        return false;
    }

    protected override void HandOut() => kx_EventHandler.PickUpEvent(m_amount);
}
