namespace Orvek.Game;

/// <summary>A kit that refills the weapon in hand.</summary>
public sealed class kx_AmmoKit : SupplyKit
{
    public int Bullets { get; init; } = 30;
    public int Clips { get; init; } = 3;
    public int Projectiles { get; init; } = 2;

    protected override bool IsWantedBy(Entity soldier) => true;

    protected override void HandOut() => kx_EventHandler.OnAmmo(Bullets, Clips, Projectiles);
}
