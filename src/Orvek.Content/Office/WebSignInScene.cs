/*
 * Assembles the web sign-in scene and adds ways to it from two others. Build lays out the screens,
 * puts the shared components on the Back office entity, and links login to the profile and support
 * windows through OnLogin. AddLogin builds the left-hand forms and the kx_LoginPro that works
 * them. AddWayIn puts a button and the ban and lapse notices on the first screen, and AddWayBack
 * puts a return button on the main menu.
 */
namespace Orvek.Content;

/// <summary>The recipe of the web accounts' home: signing in, the profile, the ranking and support.</summary>
public static class WebSignInScene
{
    private const float PanelWidth = 464;

    /// <summary>
    /// Handed to kx_LoginPro as DataBaseTemplate. AddWayBack looks for a kx_DataBase from the main
    /// menu to tell whether the player has a web session.
    /// </summary>
    private static readonly Template Session = new("Web session", root => root.Add(new kx_DataBase()));

    /// <summary>Dips out and in again; the panels are swapped at its middle.</summary>
    private static readonly Clip PanelChange = new Clip(kx_LoginPro.PanelChangeState, 0.24f).Vary(
        Clip.Self,
        WidgetClips.Opacity,
        (0, 1),
        (0.12f, 0.05f),
        (0.24f, 1)
    );

    public static SceneRecipe Recipe { get; } = new(SceneNames.WebSignIn, Build) { Portraits = [TitlePicture.Picture] };

    private static kx_LoginPro Login => kx_LoginPro.Instance;

    private static void Build(Scene scene)
    {
        var screen = scene.Screen("Web sign-in");
        screen.Backdrop();
        var home = screen.Stack().Called("Home").Floating(Anchor.Fill);
        var ranking = screen.Page(_ => { }).Entering(WidgetClips.FadeIn);
        var bar = screen.TopBar(_ => { });
        var windows = scene.Screen("Windows", order: 10);
        // Holds the ban window and the cover, with a higher order than the ordinary windows' 10 so
        // that neither ends up beneath them.
        var alerts = scene.Screen("Alerts", order: 20);

        // On an object of their own, since a request must run on when its page is hidden.
        var office = scene.Create("Back office");
        var login = AddLogin(office, home, windows, alerts);
        var refreshRanking = RankingPage.Build(office, ranking);
        var support = SupportWindow.Build(office, screen);

        var tabs = bar.Tabs(_ => { }).Growing();
        var homeTab = tabs.Tab("web.account");
        Kit.Pages((homeTab, home), (tabs.Tab("web.ranking", refreshRanking), ranking));
        var profile = ProfileWindows.Build(bar, windows);

        // Support speaks through the status line, which is on the first page.
        var supportButton = bar.Button("web.support", support.Show, Icons.Mail).Small();
        supportButton.ChosenWhile(() => support.ShowWindow).Clicked += homeTab.Press;

        // The other panels have ways back of their own.
        var first = login.Panels[(int)kx_LoginPro.Page.SignIn];
        // Shown with the sign-in panel only, so its Escape leaves the scene from there and not
        // from a panel where the key means one step back.
        bar.Button("kit.back", Leave, Icons.Back).Small().Ghost().OnKey(Key.Escape).ShownWhile(() => first.Active);

        // Subscribed last because both listeners are built after login; the profile is added ahead
        // of support.
        login.OnLogin += profile.OnLogin;
        login.OnLogin += support.OnLogin;
    }

    private static kx_LoginPro AddLogin(Entity office, Widget home, Widget windows, Widget alerts)
    {
        home.Picture(TitlePicture.Picture).Floating(Anchor.Fill).Fit = PictureFit.Cover;
        var side = home.Box(Theme.Background with { A = 0.94f }, radius: 0).Called("Panel");
        side.AsColumn(12).Wide(PanelWidth).Floating(Anchor.LeftEdge);
        // The panel reaches up behind the top bar, so the bar's height is added to the padding to
        // keep the forms clear of it.
        side.Padding = new Edges(40, Theme.TopBarHeight + Theme.Padding, 40, Theme.Padding);
        side.Box(Theme.Accent, radius: 0).Wide(3).Floating(Anchor.RightEdge);

        // This spacer and the one after the status line share the free height, which keeps the
        // forms and status in the middle whichever panel is up.
        side.Spacer();
        var stack = side.Column(0).Called("Forms");
        var forms = new WebForms(office, stack);
        // A fixed height of 64 keeps the forms from shifting when the message or the spinner comes
        // and goes.
        var status = side.Column(4).Tall(64);
        var message = status.Paragraph().Called("Status").Font(14, Weight.Medium).Tinted(Theme.Accent).Centred();
        side.Spacer();

        var terms = windows.Window(
            "web.terms",
            560,
            body => body.Paragraph("web.terms.text"),
            () => Login.ShowTerms(false)
        );
        // Here the button of the ban window signs out and leaves the scene; on the first screen
        // the same window merely closes.
        var (banned, notice) = BanWindow(alerts, "kit.back", Leave);
        var login = office.Add(
            new kx_LoginPro
            {
                Panels = forms.Panels,
                LoadingUI = status.Waiting("kit.loading"),
                DataBaseTemplate = Session,
                TermsAndConditions = terms.Hidden(),
                AdminPanelButon = forms.AdminPanel,
                ClanButton = forms.Clans,
                PanelAnim = stack.Entity.Add(new ClipPlayer(MotionGraph.Of(PanelChange))),
                LogText = message,
                LoginSuccessText = forms.Welcome,
                FadeAlpha = alerts.Box(Theme.Background, radius: 0).Called("Cover").Floating(Anchor.Fill),
                GuestButton = forms.Guest,
            }
        );
        login.FadeAlpha.BlocksPointer = true;
        office.Add(
            new kx_BanSystem
            {
                CheckingBanUI = side.Waiting("web.checking").At(Anchor.Bottom).Hidden(),
                BannedUI = banned,
                BannedText = notice,
            }
        );
        return login;
    }

    /// <summary>On the first screen: the way here, and the windows that tell a player why they have been put out.</summary>
    public static void AddWayIn(Scene scene, Widget screen)
    {
        screen
            .Button("web.title", () => kx_UtilityHelper.LoadLevel(SceneNames.WebSignIn), Icons.Trophy)
            .At(Anchor.TopRight, Theme.Margin, Theme.Margin)
            .UsableWhile(() => scene.Get<LoginSystem>().Forms.Interactable);

        var canvas = scene.Screen("Put out", order: 20);
        // Notice is looked up at the click, since the PutOutNotice that holds the windows can only
        // be added once both are built.
        var (banned, message) = BanWindow(canvas, "kit.ok", () => Notice().BanWindow.Active = false);
        var lapsed = canvas.Window(
            default,
            480,
            body =>
            {
                body.Message(Icons.Leave, Theme.Accent, "web.lapsed", "web.lapsed.why");
                body.Actions(row => row.Button("kit.ok", () => Notice().LapseWindow.Active = false).OnKey(Key.Enter));
            }
        );
        canvas.Entity.Add(
            new PutOutNotice
            {
                BanWindow = banned,
                BanMessage = message,
                LapseWindow = lapsed.Hidden(),
            }
        );

        PutOutNotice Notice() => canvas.Entity.Get<PutOutNotice>();
    }

    /// <summary>On the main menu: the way back to the profile and the ranking, for those who came from there.</summary>
    public static void AddWayBack(MenuParts menu)
    {
        // Decided once, while the menu is being put together. A null from Find matches neither
        // pattern, so a player without a web session gets no button; being logged in or being a
        // guest is enough for one.
        if (menu.Scene.Find<kx_DataBase>() is { isLogged: true } or { isGuest: true })
        {
            menu.Frame.Profile.IconButton(
                    "web.account",
                    Icons.Trophy,
                    () => menu.Lobby.LoadLocalLevel(SceneNames.WebSignIn)
                )
                .Small()
                .Ghost();
        }
    }

    private static (Panel Window, Label Message) BanWindow(Widget canvas, Words way, Action leave)
    {
        // Filled in by the body callback. The return relies on Window running that callback before
        // it returns, or Message would be null in spite of its type.
        Label? message = null;
        var window = canvas.Window(
            default,
            480,
            body =>
            {
                body.Icon(Icons.Ban, 56).Tinted(Theme.Danger).Aligned(Align.Centre);
                body.Title("web.banned").Centred();
                message = body.Paragraph().Centred();
                body.Actions(row => row.Button(way, leave).Called("leave ban").OnKey(Key.Enter));
            }
        );
        return (window.Hidden(), message!);
    }

    private static void Leave() => Login.SignOut(SceneNames.SignIn);
}
