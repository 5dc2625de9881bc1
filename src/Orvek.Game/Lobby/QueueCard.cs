/*
 * Redraws the queue's card from the current room whenever the local player joins or leaves it or
 * another player comes or goes. The network callbacks all end in Refresh, which reads everything
 * anew, so no count is kept here that could drift.
 */
namespace Orvek.Game;

/// <summary>Says who else is in the queue, and when the match will start.</summary>
public sealed class QueueCard : NetworkComponent, INetworkListener
{
    private const int MostNames = 6;

    /// <summary>Shown only in a room.</summary>
    public required Widget Details { get; init; }
    public required Label CountText { get; init; }
    public required Label NamesText { get; init; }
    public required Label NextText { get; init; }

    public void OnJoinedRoom() => Refresh();

    public void OnLeftRoom() => Refresh();

    public void OnPlayerEnteredRoom(Peer player) => Refresh();

    public void OnPlayerLeftRoom(Peer player) => Refresh();

    protected override void OnCreated()
    {
        Network.Listen(this);
        Refresh();
    }

    private void Refresh()
    {
        Details.Active = Network.InRoom;
        // Out of a room the labels keep their old text and only Details is hidden.
        if (Network.Room is not { } room)
            return;

        var names = string.Join(", ", room.Peers.Take(MostNames).Select(player => player.NickName));
        // With 8 players the text is six names and an ellipsis; with exactly 6 there is no
        // ellipsis.
        NamesText.Text = room.PlayerCount > MostNames ? $"{names}…" : names;
        CountText.Show($"{room.PlayerCount}/{room.Capacity}");
        NextText.Text = kx_Lobby.Instance.StartRuleText;
    }
}
