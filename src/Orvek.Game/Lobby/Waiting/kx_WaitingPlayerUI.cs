namespace Orvek.Game;

/// <summary>One player's row in a waiting room.</summary>
public sealed class kx_WaitingPlayerUI : kx_NetworkHelper
{
    private Peer? ThisPlayer;

    public required Label NameText { get; init; }
    public required Panel TeamColorImg { get; init; }
    public required Widget ReadyUI { get; init; }
    public required Widget MasterClientUI { get; init; }
    public required Widget LocalPlayerUI { get; init; }
    public required Widget KickButton { get; init; }

    public void SetInfo(Peer player, int side, bool isReady)
    {
        // No one has a match team yet, so the colour is that of the team their side will be.
        var team = side switch
        {
            kx_WaitingRoom.Alfa => Team.Delta,
            kx_WaitingRoom.Bravo => Team.Recon,
            _ => player.GetPlayerTeam(),
        };
        (ThisPlayer, NameText.Text, TeamColorImg.Fill) = (player, player.NickName, team.GetTeamColor());
        (ReadyUI.Active, MasterClientUI.Active, LocalPlayerUI.Active) = (isReady, player.IsMaster, player.IsLocal);
        KickButton.Active = kx_GameData.Instance.MasterCanKickPlayers && Network.IsMaster && !player.IsLocal;
        KickButton.Entity.Name = $"kick {player.NickName}";
    }

    public void Kick()
    {
        if (ThisPlayer is not null)
            kx_NetworkGame.Instance?.KickPlayer(ThisPlayer);
    }
}
