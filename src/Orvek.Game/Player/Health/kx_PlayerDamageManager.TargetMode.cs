namespace Orvek.Game;

public sealed partial class kx_PlayerDamageManager
{
    /// <summary>In the target scenes a death ends the match for the dead player, and may decide it for the others.</summary>
    private void LeaveTargetMatch()
    {
        var inPairs = Scene.Name == SceneNames.Duo;
        var wasMaster = Network.IsMaster;
        if (wasMaster && Network.Me.Next is { } heir)
            Network.HandOverMaster(heir);

        // In pairs the others watch until their respawn countdown runs out.
        if (!inPairs || wasMaster)
            PlayerFinish.instance.GameFinish();
    }
}
