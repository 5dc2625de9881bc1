using Orvek.Content;
using Orvek.Game;
using Orvek.Online;

namespace Orvek.Drive;

// The roads through the menus that most runs begin with.
public sealed partial class Device
{
    /// <summary>Signs in as a guest named after the device, and waits until Play can be pressed.</summary>
    public Device Guest()
    {
        BeginAsGuest();
        UntilInLobby();
        return this;
    }

    /// <summary>Asks to play as a guest and does not wait, so that many devices can be on their way at once.</summary>
    public void BeginAsGuest(string? name = null)
    {
        if (Screen.Find("guest name") is null)
            Click("tab signIn.guestTab");
        Fill("guest name", name ?? Name);
        Click("signIn.guest");
    }

    /// <summary>Waits until the main menu is open, connected, and has its list of rooms.</summary>
    public void UntilInLobby(float seconds = Playground.Patience) =>
        Until(() => Host.Scene.Find<kx_Lobby>() is { CanAskForRoom: true }, seconds, "the connected main menu");

    /// <summary>Chooses a scene's mode, presses Play, and waits until in a room that the other devices can see.</summary>
    public void Queue(string scene)
    {
        UntilInLobby();
        Click("tab menu.play");
        Click(PlayPage.CardOf(scene));
        Click("menu.play");
        Until(() => Host.Network.InRoom, what: "a room");
        UntilRoomIsListed();
    }

    /// <summary>Gives the lobby the time to tell the other devices of this one's room, if it is to be listed at all.</summary>
    public void UntilRoomIsListed()
    {
        const float ListDelay = 3;
        var room = Host.Network.Room!.Name;
        Playground.TryUntil(() => Playground.Devices.All(other => other.Lists(room) != false), ListDelay);
    }

    /// <summary>Clicks a field and types over whatever it holds.</summary>
    public void Fill(string field, string text)
    {
        Click(field);
        if (Host.Widgets.Focused is TextField { Text: not "" })
        {
            Keys([Engine.Key.LeftControl, Engine.Key.A]);
            Key(Engine.Key.Backspace);
        }
        Type(text);
    }

    /// <summary>Null for a device that is not in the lobby.</summary>
    private bool? Lists(string room) =>
        host is { Network.InLobby: true }
            ? host.Scene.Find<kx_Lobby>()?.ListedRooms.Any(listed => listed.Name == room)
            : null;
}
