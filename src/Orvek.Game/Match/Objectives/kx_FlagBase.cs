/*
 * The local soldier's touch only sends a buffered request, and the pickup happens when that call
 * arrives and passes the checks again.
 */
namespace Orvek.Game;

/// <summary>Something that a soldier picks up by touching it, on every player's game in the same order.</summary>
public abstract class kx_FlagBase : kx_NetworkHelper
{
    public abstract bool CanBePickedUpBy(kx_PlayerSettings soldier);

    protected abstract void OnPickup(kx_PlayerSettings soldier);

    protected override void OnTouched(Collider other)
    {
        if (other.Tag == Tags.LocalPlayer && other.Get<kx_PlayerSettings>() is var soldier && CanBePickedUpBy(soldier))
            View.Call<Peer, int>(To.AllInServerOrder.Buffered, OnPickup, Network.Me, soldier.View.Id);
    }

    [Remote(From.Anyone)]
    protected void OnPickup(Peer sender, int viewId)
    {
        // The named soldier must be found here and belong to the caller.
        if (FindPlayerView(viewId) is not { } view || view.Owner != sender || sender != Network.Caller.Sender)
            return;
        // When two opponents touch a flag together, the first call sets its carrier, so the second
        // fails here.
        if (view.Find<kx_PlayerSettings>() is { } soldier && CanBePickedUpBy(soldier))
            OnPickup(soldier);
    }
}
