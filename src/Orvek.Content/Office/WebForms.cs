/*
 * Builds the panels of the web sign-in screen, one for each Page value, and the components that
 * read their fields. The constructor makes the empty panels, then hands them to the Add methods,
 * which fill them from top to bottom in the order of the calls. Buttons either call a form's
 * component or go to kx_LoginPro, which swaps panels through ChangePanel. That login component is
 * created after this object, from the widgets it exposes, so buttons look it up only when pressed.
 */
using static Orvek.Game.kx_LoginPro;

namespace Orvek.Content;

/// <summary>The panels of the web sign-in screen, of which one shows at a time.</summary>
internal sealed class WebForms
{
    public WebForms(Entity office, Widget parent)
    {
        // Enum.GetNames lists names in order of their values, and Panel uses the value as an
        // index. Page must therefore run from 0 upward without gaps or duplicates, or a form lands
        // on the wrong panel.
        Panels = [.. Enum.GetNames<Page>().Select(name => parent.Column(12).Called($"{name} panel"))];

        var welcome = Panel(Page.Welcome);
        Welcome = welcome.Text().Font(28).Spaced(new Edges(Bottom: Theme.Gap));
        // Takes the welcome panel too, since kx_SignIn is also given the figures there. The call
        // sits between the greeting and the Continue button because that is where the figures
        // belong in the column.
        AddSignIn(Panel(Page.SignIn), welcome);
        Guest = AddOtherWaysIn(Panel(Page.SignIn));
        AddRegister(Panel(Page.Register));
        AddReset(office, Panel(Page.ResetRequest), Panel(Page.ResetKey));
        AddNotices(Panel(Page.NotActive), Panel(Page.Registered));
        var change = AddChange(Panel(Page.ChangePassword));

        welcome
            .MainButton("web.continue", () => Login.Continue(), Icons.Play)
            .OnKey(Key.Enter)
            .Spaced(new Edges(Top: 12));
        var more = welcome.Row(Theme.Gap);
        Clans = more.Button("web.clans", () => Login.LoadClanMenu(), Icons.Flag).Growing();
        AdminPanel = more.Button("web.admin", () => Login.LoadAdminPanel(), Icons.Shield).Growing();
        var links = welcome.Row(Theme.Gap).Justified(Align.Centre);
        links.LinkButton("account.change", change.Open);
        links.LinkButton("web.signOut", () => Login.SignOut(SceneNames.WebSignIn));
    }

    public IReadOnlyList<Widget> Panels { get; }
    public Label Welcome { get; }
    public Button Guest { get; }
    public Button Clans { get; }
    public Button AdminPanel { get; }

    /// <summary>
    /// Read afresh on each use. Passing Login.Continue without a lambda would fetch Instance while
    /// the panels are being built, before the scene has added its kx_LoginPro.
    /// </summary>
    private static kx_LoginPro Login => Instance;
    private static kx_LoginProDataBase Settings => kx_LoginProDataBase.Instance;

    private Widget Panel(Page page) => Panels[(int)page];

    private static Action GoTo(Page page) =>
        () =>
        {
            // Clears the status line first, so that a message about the panel being left does not
            // stay beside the next one.
            Login.SetLogText("");
            Login.ChangePanel(page);
        };

    private static void AddHead(Widget form, string title, Page back)
    {
        var head = form.Row(12).Spaced(new Edges(Bottom: Theme.Gap));
        head.IconButton("form back", Icons.Back, GoTo(back)).Small().OnKey(Key.Escape);
        head.Title(title).Called("Title").Growing();
    }

    /// <summary>Says where mail lands when the server is on this machine and has nobody to send it through.</summary>
    private static void AddOutboxNote(Widget form)
    {
        var note = form.Note().Centred();
        note.Entity.Add(new OutboxNote(note));
        note.ShownWhile(() => !note.IsEmpty);
    }

    private static void AddSignIn(Widget form, Widget welcome)
    {
        form.Title("web.title");
        form.Note("web.title.hint").Spaced(new Edges(Top: -Theme.Gap, Bottom: Theme.Gap));
        var (name, password) = (form.NameField("web.loginName"), form.PasswordField("account.password"));
        var figures = welcome.Figures();
        // Object initialisers run in written order, so the toggle row lands below the two fields,
        // and the button added afterwards lands last.
        var signIn = form.Entity.Add(
            new kx_SignIn
            {
                UserNameInput = name,
                PasswordInput = password,
                RememberToggle = form.ToggleRow("account.remember"),
                KillStatic = figures.Kills,
                Deathstatic = figures.Deaths,
                ScoreStatic = figures.Score,
                PlayTimeStatic = figures.PlayTime,
                CoinsText = figures.Coins,
            }
        );
        form.MainButton("account.signIn", signIn.SignIn).OnKey(Key.Enter);
    }

    private static Button AddOtherWaysIn(Widget form)
    {
        var others = form.Grid(2, Theme.Gap);
        others.Button("account.register", GoTo(Page.Register));
        form.LinkButton("account.forgot", GoTo(Page.ResetRequest)).Aligned(Align.Centre);
        // Made last, yet it lies beside the register button and above the forgotten-password link,
        // because it goes into the two-column grid.
        return others.Button("signIn.guest", () => Login.PlayAsGuest());
    }

    private static void AddRegister(Widget form)
    {
        AddHead(form, "web.newAccount", Page.SignIn);
        var (name, nick, email) = (form.NameField("web.loginName"), form.NameField("web.nick"), form.EmailField());
        var passwords = form.Grid(2, Theme.Gap);
        var signUp = form.Entity.Add(
            new kx_SignUp
            {
                UserNameInput = name,
                NickNameInput = nick,
                EmailInput = email,
                PasswordInput = passwords.PasswordField("account.password"),
                RePasswordInput = passwords.PasswordField("web.repeat"),
            }
        );
        form.MainButton("account.register", signUp.SignUp).OnKey(Key.Enter);
        form.LinkButton("web.terms", () => Login.ShowTerms(true)).Aligned(Align.Centre);
    }

    private static void AddNotices(Widget notActive, Widget registered)
    {
        notActive.Message(Icons.Mail, Theme.Accent, "web.notActive", "web.openLink");
        AddOutboxNote(notActive);

        registered.Message(Icons.Check, Theme.Good, "web.registered");
        // The condition reads the setting itself, so the mail advice, outbox note included,
        // appears only when verification is required.
        var mailed = registered.Column(12).ShownWhile(() => Settings.RequiredEmailVerification);
        mailed.Note("web.openLink").Centred();
        AddOutboxNote(mailed);

        foreach (var panel in new[] { notActive, registered })
            panel.MainButton("web.toSignIn", GoTo(Page.SignIn)).OnKey(Key.Enter);
    }

    private static kx_ChangePassword AddChange(Widget form)
    {
        AddHead(form, "account.change", Page.Welcome);
        var change = form.Entity.Add(
            new kx_ChangePassword
            {
                CurrentPassInput = form.PasswordField("web.current"),
                NewPassInput = form.PasswordField("account.newPassword"),
                ReNewPassInput = form.PasswordField("web.repeat"),
            }
        );
        form.MainButton("web.save", change.ResetPassword).OnKey(Key.Enter);
        return change;
    }

    private static void AddReset(Entity office, Widget request, Widget key)
    {
        AddHead(request, "web.reset", Page.SignIn);
        request.Note("web.reset.hint");
        AddHead(key, "web.reset", Page.ResetRequest);
        AddOutboxNote(key);
        // Resetting takes two panels, a request for a key and then its use, so one component holds
        // the fields of both and sits on the office entity rather than on either form.
        var reset = office.Add(
            new kx_ResetPassword
            {
                UsernameInput = request.NameField("web.loginName"),
                EmailInput = request.EmailField(),
                KeyInput = key.NameField("web.key"),
                NewPassInput = key.PasswordField("account.newPassword"),
                ReNewPassInput = key.PasswordField("web.repeat"),
            }
        );
        request.MainButton("web.sendKey", reset.SendEmail).OnKey(Key.Enter);
        key.MainButton("web.save", reset.ChangePassword).OnKey(Key.Enter);
    }

    /// <summary>Fills its label each time it is shown.</summary>
    private sealed class OutboxNote(Label label) : Component
    {
        /// <summary>
        /// Reads the folder at each enabling. A null or empty folder gives empty text, which
        /// AddOutboxNote uses to hide the note; a folder name is escaped so that its characters do
        /// not act as markup.
        /// </summary>
        protected override void OnEnabled() =>
            label.Text = kx_GameData.Instance.Deployment.MailOutbox is { Length: > 0 } folder
                ? kx_Localization.Instance.Format("account.outbox", Markup.Escape(folder))
                : "";
    }
}
