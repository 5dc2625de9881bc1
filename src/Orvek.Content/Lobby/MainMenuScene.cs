/*
 * Puts the main menu scene together in a fixed order. Build makes the frame and the Play page,
 * then the lobby with the Rooms page, then the stage, and gathers them in a MenuParts to which the
 * other tabs, screens and cards add themselves. MenuFrame.AddPage numbers a page by how many are
 * there already, so the order of calls decides the order of the tabs.
 */
namespace Orvek.Content;

/// <summary>The recipe of the main menu.</summary>
public static class MainMenuScene
{
    /// <summary>The tabs that follow Play and Rooms.</summary>
    // csharpier-ignore
    private static readonly MenuTab[] Tabs =
    [
        new("menu.loadout", LoadoutPage.Build, ShowsSoldier: true),
        new("menu.inventory", InventoryPage.Build, ShowsSoldier: true),
        new("menu.shop", ShopPage.Build),
        new("menu.missions", MissionsPage.Build),
        new("menu.settings", SettingsScreens.BuildTab),
    ];

    private static readonly Template NetworkGame = new("Network game", root => root.Add(new kx_NetworkGame()));

    public static SceneRecipe Recipe { get; } =
        new(SceneNames.MainMenu, Build) { Portraits = Maps.All.Select(map => map.Portrait) };

    private static void Build(Scene scene)
    {
        var frame = new MenuFrame(scene);
        var play = new PlayPage(frame);
        // AddLobby adds the Rooms page while this argument is worked out, which puts Rooms ahead
        // of the pages added by the loop below.
        var menu = new MenuParts(scene, frame, play, AddLobby(scene, frame, play), MenuStage.Build(scene));
        foreach (var tab in Tabs)
            tab.Build(menu, frame.AddPage(tab.Title, tab.ShowsSoldier));
        WebSignInScene.AddWayBack(menu);
        WaitingScreen.Build(menu);
        TrafficOverlay.Build(scene);
        ServiceScreens.AddTo(menu);
        LobbyChatCard.AddTo(menu);
        FriendsCard.AddTo(menu);
    }

    private static kx_Lobby AddLobby(Scene scene, MenuFrame frame, PlayPage play)
    {
        var lobby = scene.Create("Lobby");
        lobby.Add(new NetworkView(SceneViews.Lobby));
        lobby.Add(new Safekeeping());
        // The properties are set before Add receives the lobby, so its widgets and dialogs are in
        // place when it joins the entity.
        return lobby.Add(
            new kx_Lobby
            {
                Menu = frame.Manager,
                NetworkGameTemplate = NetworkGame,
                BackgroundSound = Music.Menu,
                PlayerNameText = frame.PlayerName,
                NCoinsText = frame.NCoins,
                OCoinsText = frame.OCoins,
                Play = play.Controls,
                Rooms = RoomsPage.Build(frame.AddPage("menu.rooms")),
                Dialogs = LobbyWindows.Build(frame.Alerts),
            }
        );
    }
}
