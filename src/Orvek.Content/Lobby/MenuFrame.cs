namespace Orvek.Content;

/// <summary>The main menu's top bar, and the layers that its pages and windows go in.</summary>
public sealed class MenuFrame
{
    private const float WidestName = 150;

    private readonly Widget tabs;

    public MenuFrame(Scene scene)
    {
        var screen = scene.Screen("Menu");
        Pages = screen.Stack().Called("Pages").Floating(Anchor.Fill);
        var bar = screen.TopBar(_ => { });
        Manager = scene.Create("Menu manager").Add(new MenuManager { altPanelImage = bar });
        Windows = scene.Screen("Windows", order: 10);
        Waiting = scene.Screen("Waiting room", order: 20);
        Alerts = scene.Screen("Alerts", order: 30);

        tabs = bar.Tabs(_ => { }).Growing();
        NCoins = bar.Chip(Theme.Silver, Icons.Coin).Called("D-Orod");
        OCoins = bar.Chip(Theme.Accent, Icons.Coin).Called("O-Coin");
        Profile = bar.Row(Theme.Gap).Called("Profile").Spaced(new Edges(Left: Theme.Gap));
        PlayerName = Profile.Text().Font(16, Weight.Bold).PlayerWritten().With(it => it.MaxWidth = WidestName);
        var quit = LobbyWindows.Quit(Windows);
        bar.IconButton("menu.quit", Icons.Leave, () => quit.Active = true).Small().Ghost();
    }

    public MenuManager Manager { get; }

    /// <summary>The whole screen behind the top bar.</summary>
    public Widget Pages { get; }

    /// <summary>For windows and toasts over any page.</summary>
    public Canvas Windows { get; }

    /// <summary>Covers the menu while the player waits in a room.</summary>
    public Canvas Waiting { get; }

    /// <summary>For what must be answered before anything else.</summary>
    public Canvas Alerts { get; }

    /// <summary>The row of the top bar that holds the player's name.</summary>
    public Widget Profile { get; }
    public Label PlayerName { get; }
    public Label NCoins { get; }
    public Label OCoins { get; }

    /// <summary>Adds a tab named "tab" and its title's key, and returns its page, whose parent is the window.</summary>
    public Widget AddPage(string title, bool showsSoldier = false)
    {
        var index = Manager.menuObjects.Count;
        var window = Pages.Stack().Called($"{title} window").Floating(Anchor.Fill).Hidden();
        Manager.menuObjects.Add(window);
        var tab = tabs.Tab(title, () => Manager.MenuSelect(index))
            .Called($"tab {title}")
            .ChosenWhile(() => window.Active);
        if (index == MenuManager.PlayWindow)
            tab.Entity.Add(new EscapeHome(tab));
        if (!showsSoldier)
            window.Backdrop();
        return window.Page(_ => { }).Entering(WidgetClips.FadeIn);
    }

    /// <summary>Lets Escape press the first tab from any other page, unless a window or a field takes the key.</summary>
    private sealed class EscapeHome(Button tab) : Component
    {
        protected override void OnFrame()
        {
            if (Input.WasPressed(Key.Escape) && !tab.Chosen && !Host.Network.InRoom)
                tab.Press();
        }
    }
}
