namespace Orvek.Game;

/// <summary>Numbers a scene's weapon pick-ups, and so says which weapon each is. It can also withdraw them.</summary>
public sealed class GunRespawn : kx_NetworkHelper
{
    public static GunRespawn? Instance => GameHost.Current.Scene.Find<GunRespawn>();

    public required IReadOnlyList<kx_GunPickUp> gunPickup { get; init; }

    /// <summary>The weapon of the first pick-up; the others follow it in the catalogue.</summary>
    public int each_id { get; init; } = 1;

    public float TimeToRespawn { get; init; } = 15;
    public Sound? PickSound { get; init; }

    /// <summary>Hides the pick-up of a weapon on every client.</summary>
    public void DisableNew(int gunId) => View.Call(To.All.Buffered, DisableGO, gunId);

    /// <summary>Removes a pick-up for good on every client.</summary>
    public void DestroyGO(string name) => View.Call(To.All, DestroyGOSync, name);

    public void EnableAgain(kx_GunPickUp pickUp)
    {
        Log.Info("Yeniden çalıştı");
        Schedule(() => pickUp.Entity.Active = true, TimeToRespawn);
    }

    protected override void OnCreated()
    {
        foreach (var (index, pickUp) in gunPickup.Index())
            pickUp.GunID = each_id + index;
    }

    [Remote(From.Anyone)]
    private void DisableGO(int m_id)
    {
        if (gunPickup.FirstOrDefault(pickUp => pickUp.Exists && pickUp.GunID == m_id) is not { } taken)
            return;

        PickSound?.PlayAt(taken.Position);
        taken.Entity.Active = false;
        EnableAgain(taken);
    }

    [Remote(From.Anyone)]
    private void DestroyGOSync(string GOname) =>
        gunPickup.FirstOrDefault(pickUp => pickUp.Name == GOname)?.Entity.Destroy();
}
