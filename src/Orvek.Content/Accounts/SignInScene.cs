/*
 * Assembles the sign-in scene: the title picture over the whole screen, a panel along the left
 * edge with title, forms and foot, and a row of links at the bottom right. Build runs through the
 * scene's recipe. It creates the SignInPages first and then the LoginSystem, which receives their
 * form objects; the buttons reach that system through Login, looked up at the time of the click.
 */
namespace Orvek.Content;

/// <summary>The recipe of the scene that the game opens in.</summary>
public static class SignInScene
{
    private const float PanelWidth = 464;
    private const float PanelPadding = 48;

    /// <summary>
    /// Names the title picture as a portrait of the scene; Build puts the same one on the screen.
    /// </summary>
    public static SceneRecipe Recipe { get; } = new(SceneNames.SignIn, Build) { Portraits = [TitlePicture.Picture] };

    private static LoginSystem Login => GameHost.Current.Scene.Get<LoginSystem>();

    private static void Build(Scene scene)
    {
        var screen = scene.Screen("Sign-in");
        screen.Backdrop();
        screen.Picture(TitlePicture.Picture).Floating(Anchor.Fill).Fit = PictureFit.Cover;
        WebSignInScene.AddWayIn(scene, screen);
        // Not quite opaque, at 0.94, so a trace of the picture shows through.
        var panel = screen.Box(Theme.Background with { A = 0.94f }, radius: 0).Called("Panel");
        panel
            .AsColumn(Theme.Padding)
            .Yielding(Theme.Gap)
            .Wide(PanelWidth)
            .Padded((PanelPadding, Theme.Margin))
            .Floating(Anchor.LeftEdge);
        panel.Box(Theme.Accent, radius: 0).Wide(3).Floating(Anchor.RightEdge);

        // This spacer and the one after the status row share the spare height, which centres the
        // title and forms and pushes the foot to the bottom.
        panel.Spacer();
        AddTitle(panel.Column(4).Spaced(new Edges(Bottom: Theme.Padding)));
        var forms = panel.Column(Theme.Padding).Called("Forms");
        var pages = new SignInPages(forms);
        // The minimum height keeps the row's place while it is empty, so the forms above do not
        // jump when a message or the spinner appears.
        var status = panel.Row(12).Justified(Align.Centre).With(it => it.MinHeight = Theme.SmallControlHeight);
        panel.Spacer();
        // The spinner and the status text are made inside the initializer, in that order, so the
        // spinner stands to the left of the text.
        scene
            .Create("Login system")
            .Add(
                new LoginSystem
                {
                    Forms = forms,
                    guestName = pages.GuestName,
                    Login = pages.Login,
                    Register = pages.Register,
                    Recovery = pages.Recovery,
                    Change = pages.Change,
                    loadingObject = status.Spinner(22).Hidden(),
                    statusText = status.Note().Centred().Font(14, Weight.Medium),
                }
            );
        AddFoot(panel.Row(Theme.Gap));
        var links = screen.Row(Theme.Gap).Called("Links").At(Anchor.BottomRight, Theme.Margin, Theme.Margin);
        AddLinks(links);
    }

    private static void AddTitle(Widget column)
    {
        column.Logo(56);
        column.Text("signIn.motto").Font(17, Weight.Medium).Tinted(Theme.Quiet);
    }

    private static void AddLinks(Widget row)
    {
        Link("Facebook", () => Login.OpenFacebook(), told => told.FacebookPage);
        Link("YouTube", () => Login.OpenYouTube(), told => told.YouTubePage);
        Link("Steam", () => Login.OpenSteam(), told => told.SteamPage);

        // The address is asked for each time the condition is checked, and a link without one
        // stays hidden. The caption is a proper name, so it is passed as literal text instead of a
        // text key.
        void Link(string name, Action open, Func<Deployment, string> page) =>
            row.Button(Words.Literal(name), open).ShownWhile(() => page(kx_GameData.Instance.Deployment) != "");
    }

    private static void AddFoot(Widget row)
    {
        row.Icon(Icons.Globe, 18).Tinted(Theme.Quiet);
        var languages = row.DropDown().Called("kit.language").Wide(168);
        // The selector sits on the drop-down's own entity and is given the drop-down to work with.
        languages.Entity.Add(new kx_LanguageSelector { m_Dropdown = languages });
        row.Spacer();
        row.Button("menu.quit", () => Login.Cikis(), Icons.Leave).Ghost();
    }
}
