namespace Orvek.Game;

public sealed partial class kx_PlayerDamageManager
{
    /// <summary>In the target scenes a bot's role decides whether it can harm this player.</summary>
    private bool IsFairGameFor(string bot) =>
        kx_GameManager.Instance.MayHarm(kx_AIMananger.Instance.FindRow(bot)?.ViewID ?? 0, Get<PlayerTeam>());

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

        View.Call(To.AllInServerOrder.Buffered, Kazanan);
        if (inPairs)
            View.Call(To.AllInServerOrder.Buffered, MinimapDuzelt);
        else if (setHedef)
            View.Call(To.AllInServerOrder.Buffered, SonDurum);
    }

    [Remote(From.Owner)]
    private void Kazanan() => Scene.Get<kx_GameManager>().KazananKisi();

    [Remote(From.Owner)]
    private void SonDurum() => Scene.Get<kx_GameManager>().PlayerSonDurum();

    [Remote(From.Owner)]
    private void MinimapDuzelt() => kx_GameManager.Instance.SecondTargetPlayer(View.GetDuo());
}
