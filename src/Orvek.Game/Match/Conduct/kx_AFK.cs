namespace Orvek.Game;

/// <summary>Takes a player who touches nothing for too long out of the match, after a warning.</summary>
public sealed class kx_AFK : kx_ManagedBehaviour
{
    private const float WarningSeconds = 10;

    private float lastInput;

    public override void OnUpdate()
    {
        // Only a soldier in the match idles. Choosing a side, waiting to respawn, watching and the results pause the
        // count, which goes on over deaths: a player who has walked away is taken out even while others kill them.
        var manager = kx_GameManager.Instance;
        if (Input.IsInUse)
            lastInput = Clock.Now;
        else if (manager.OurPlayer is null || manager.GameFinish)
            lastInput = Math.Min(lastInput + Clock.Delta, Clock.Now);

        var hub = kx_UIReferences.Instance;
        var left = lastInput + kx_GameData.Instance.AFKTimeLimit - Clock.Now;
        if (left > WarningSeconds)
            hub.AFKText.Active = false;
        else if (left >= 0)
            hub.SetAFKCount(left);
        else
            Leave();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        lastInput = Clock.Now;
        Enabled = kx_GameData.Instance.DetectAFK;
    }

    private void Leave()
    {
        Enabled = false;
        kx_UtilityHelper.LockCursor(false);
        kx_NetworkGame.Instance?.hasAFKKick = true;
        kx_RoomMenu.Instance.LeftOfRoom();
    }
}
