/*
 * Shows one listed room and lets the player ask to join it. GetInfo fills the row and keeps the
 * listing; JoinRoom later hands that same listing to kx_Lobby, which does the joining.
 */
namespace Orvek.Game;

/// <summary>One row of the list of rooms.</summary>
public sealed class kx_RoomInfo : Component
{
    private RoomListing? cacheInfo;

    public required Label RoomNameText { get; init; }
    public required Label MapNameText { get; init; }
    public required Label PlayersText { get; init; }
    public required Label GameModeText { get; init; }
    public required Widget JoinButton { get; init; }
    public required Widget FullText { get; init; }
    public required Widget PrivateUI { get; init; }

    public void GetInfo(RoomListing room)
    {
        cacheInfo = room;
        RoomNameText.Text = room.Name;
        MapNameText.Text = room.Properties.Get(PropertiesKeys.CustomSceneName, "");
        GameModeText.Text = room.Properties.Get(PropertiesKeys.GameModeKey, "");
        PlayersText.Show($"{room.PlayerCount}/{room.Capacity}");
        (PrivateUI.Active, JoinButton.Active, FullText.Active) = (room.HasPassword, !room.IsFull, room.IsFull);
        // Gives the button's entity a name of its own, such as "join Arena" for a room called
        // Arena.
        JoinButton.Entity.Name = $"join {room.Name}";
    }

    public void JoinRoom()
    {
        // Before the first GetInfo there is no room to join, so the call does nothing.
        if (cacheInfo is not null)
            kx_Lobby.Instance.JoinListedRoom(cacheInfo);
    }
}
