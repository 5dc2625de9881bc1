namespace Orvek.Game;

/// <summary>Tells everybody of the weapons that are picked up, and brings each back after a while.</summary>
public sealed class kx_PickGunManager : kx_NetworkHelper
{
    private const float HiddenSeconds = 5;

    /// <summary>Of the pick-ups that the local player stands in, the one touched last.</summary>
    public kx_GunPickUp? LastTrigger { get; set; }

    public void SendPickUp(string mName, int id, kx_GunPickUp.m_Info info) =>
        View.Call(To.All, PickUp, mName, id, new[] { info.Clips, info.Bullets });

    [Remote(From.Anyone)]
    private void PickUp(string mName, int id, int[] info)
    {
        if (Scene.All<kx_GunPickUp>().FirstOrDefault(pickUp => pickUp.Name == mName)?.Entity is not { } taken)
        {
            Log.Warning("This Gun does not exist in this scene");
            return;
        }

        if (Network.Caller.Sender.IsLocal)
            kx_EventHandler.ePickUpGun(new kx_OnPickUpInfo(id, taken, Clips: info[0], Bullets: info[1]));
        taken.Active = false;
        Schedule(() => taken.Active = true, HiddenSeconds);
    }
}
