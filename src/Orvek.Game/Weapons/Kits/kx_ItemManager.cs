namespace Orvek.Game;

/// <summary>Takes the kits below its object away on every client, and brings those of the scene back.</summary>
public sealed class kx_ItemManager : kx_NetworkHelper
{
    /// <summary>The kits of the scene by their numbers: medical ones first.</summary>
    private SupplyKit[] store = [];

    public static kx_ItemManager? Instance => GameHost.Current.Scene.Find<kx_ItemManager>();

    public float TimeToRespawn { get; init; } = 15;
    public Sound? PickSound { get; init; }

    public void DisableNew(int t_id) => View.Call(To.All.Buffered, DisableGO, t_id);

    public void DestroyGO(string t_name) => View.Call(To.All, DestroyGOSync, t_name);

    protected override void OnCreated()
    {
        store = [.. Entity.AllBelow<kx_MedicalKit>(), .. Entity.AllBelow<kx_AmmoKit>()];
        foreach (var (id, kit) in store.Index())
            kit.m_id = id;
    }

    [Remote(From.Anyone)]
    private void DisableGO(int m_id)
    {
        if (store.ElementAtOrDefault(m_id) is not { } kit)
            return;

        PickSound?.PlayAt(kit.Position);
        kit.HideFor(TimeToRespawn);
    }

    [Remote(From.Anyone)]
    private void DestroyGOSync(string GOname)
    {
        Entity.AllBelow<SupplyKit>().Find(kit => kit.IsAirDropped && kit.Name == GOname)?.Entity.Destroy();

        // On a client that lags, the word can overtake the package.
        Scene.All<kx_DropDelivery>().FirstOrDefault(delivery => delivery.KitName == GOname)?.IsTaken = true;
    }
}
