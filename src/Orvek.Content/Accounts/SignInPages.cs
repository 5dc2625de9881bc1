/*
 * Builds the five sign-in forms on top of each other in one stack and shows one at a time. The
 * constructor makes the empty pages first, then the tabs and forms, whose buttons switch pages
 * through Show, and finally picks the page to start on. Each form's fields are exposed as a
 * property, from which SignInScene fills the LoginSystem. The work of signing in is left to that
 * LoginSystem, which the buttons look up only when pressed, because it is created after this
 * object.
 */
namespace Orvek.Content;

/// <summary>The sign-in screen's tabs and forms: guest, login, registration, recovery and change of password.</summary>
public sealed class SignInPages
{
    /// <summary>That of the tallest form, so that the title stays where it is.</summary>
    private const float Height = 352;

    /// <summary>
    /// Exactly one of these is active at a time, which Show sees to. The tabs read their chosen
    /// state from the same Active flags.
    /// </summary>
    private readonly Widget guestPage;
    private readonly Widget loginPage;
    private readonly Widget registerPage;
    private readonly Widget recoveryPage;
    private readonly Widget passwordPage;

    public SignInPages(Widget forms)
    {
        var tabs = forms.Tabs(row => row.Box(Theme.Line, radius: 0).Tall(1).Floating(Anchor.BottomEdge));
        var stack = forms.Stack().With(it => it.MinHeight = Height);
        (guestPage, loginPage, registerPage) = (Page("Guest"), Page("Login"), Page("Register"));
        (recoveryPage, passwordPage) = (Page("Recovery"), Page("Password"));
        Tab("signIn.guestTab", guestPage, () => guestPage.Active);
        // Recovery and change of password have no tabs of their own. They are reached from the
        // login form, so its tab stays chosen for them as well.
        Tab("account.signIn", loginPage, () => !guestPage.Active && !registerPage.Active);
        Tab("account.register", registerPage, () => registerPage.Active);

        GuestName = AddGuest(guestPage);
        Login = AddLogin(loginPage);
        Register = AddRegistration(registerPage);
        Recovery = AddRecovery(recoveryPage);
        Change = AddPasswordChange(passwordPage);
        // A player whose user name is stored starts at the login form, a new one at the guest
        // form. This comes last, when all pages are filled.
        Show(GameHost.Current.Prefs.Has(LoginSystem.UserNameKey) ? loginPage : guestPage);

        Widget Page(string name) => stack.Column(12).Called(name);

        void Tab(string title, Widget page, Func<bool> isChosen) =>
            tabs.Tab(title, () => Show(page)).Called($"tab {title}").Padded((4, 0)).Growing().ChosenWhile(isChosen);
    }

    public TextField GuestName { get; }
    public LoginForm Login { get; }
    public RegisterForm Register { get; }
    public RecoveryForm Recovery { get; }
    public PasswordForm Change { get; }

    /// <summary>
    /// Found anew on each use. Reading it while the forms are being built would be too early, as
    /// the LoginSystem is added to the scene afterwards.
    /// </summary>
    private static LoginSystem Screen => GameHost.Current.Scene.Get<LoginSystem>();

    private static TextField AddGuest(Widget page)
    {
        var name = page.LabelledField("name.field", "signIn.guestHint").Called("guest name").Tall(48);
        // Guests are held to the lobby's limit for player names, not to the account rules that the
        // other forms use.
        name.MaxLength = kx_Lobby.LongestPlayerName;
        Submit(page, "signIn.guest", () => Screen.GuestLogin(name), name);
        page.Note("signIn.guestNote").Centred();
        return name;
    }

    private static RegisterForm AddRegistration(Widget page)
    {
        var row = page.Row(12);
        var name = Field(row, "account.name", AccountRules.LongestName);
        // Sizes go on the field's parent, which holds the label too, so that both keep the same
        // width: the age takes 96 and the name the rest.
        name.Parent!.Growing();
        var age = Field(row, "account.age", longest: 3).With(it => it.DigitsOnly = true);
        age.Parent!.Wide(96);
        var email = Field(page, "account.email", AccountRules.LongestEmail);
        var password = Secret(page, "account.password");
        Submit(page, "account.create", () => Screen.TestKayit(), name, age, email, password);
        // The status line is created as the last argument, after the button, and so stands below
        // it. The login and password forms do the same.
        return new RegisterForm(name, password, email, age, Status(page));
    }

    private static TextField Field(Widget parent, string label, int longest) =>
        parent.LabelledField(label).With(it => it.MaxLength = longest);

    /// <summary>
    /// Every password field shares one length limit, so a password accepted at registration also
    /// fits the login and change forms.
    /// </summary>
    private static TextField Secret(Widget page, string label) =>
        Field(page, label, AccountRules.LongestPassword).Password();

    private static Label Status(Widget page) => page.Note().Centred().Font(14, Weight.Medium);

    /// <summary>The form's main button, which Enter in any of its fields presses too.</summary>
    private static void Submit(Widget page, string caption, Action submit, params TextField[] fields)
    {
        // The button and the fields run the same action, so a form has one path for submitting.
        // The fields' own text is ignored here; the LoginSystem reads it from the form objects.
        page.MainButton(caption, submit);
        foreach (var field in fields)
            field.Submitted += _ => submit();
    }

    private LoginForm AddLogin(Widget page)
    {
        var name = Field(page, "account.name", AccountRules.LongestName);
        var password = Secret(page, "account.password");
        // Login is still null while this method runs, since it is assigned from the result. The
        // handler reads it only when the player flips the switch.
        var remember = page.ToggleRow("account.remember", _ => Screen.RememberMe(Login.rememberMe)).Tall(32);
        Submit(page, "account.signIn", () => Screen.UserLogin(), name, password);
        var links = page.Row(0).Spaced((-Theme.Gap, 0));
        links.LinkButton("account.forgot", () => Show(recoveryPage));
        links.Spacer();
        links.LinkButton("account.change", OpenPasswordPage);
        return new LoginForm(name, password, remember, Status(page));
    }

    private RecoveryForm AddRecovery(Widget page)
    {
        page.Note("account.recoveryNote");
        var email = Field(page, "account.email", AccountRules.LongestEmail);
        Submit(page, "account.send", () => Screen.SendEmail(), email);
        AddWayBack(page);
        return new RecoveryForm(email, page.Note().Centred().With(it => it.Literal = true));
    }

    private PasswordForm AddPasswordChange(Widget page)
    {
        var name = Field(page, "account.name", AccountRules.LongestName);
        // The grid has two columns, which puts the current and the new password side by side.
        var row = page.Grid(2, 12);
        var (current, wanted) = (Secret(row, "account.password"), Secret(row, "account.newPassword"));
        Submit(page, "account.change", () => Screen.ChangePassword(), name, current, wanted);
        AddWayBack(page);
        return new PasswordForm(name, current, wanted, Status(page));
    }

    private void AddWayBack(Widget page) => page.LinkButton("kit.back", () => Show(loginPage)).OnKey(Key.Escape);

    /// <summary>
    /// Carries over the name typed at login, replacing whatever the change form held.
    /// </summary>
    private void OpenPasswordPage()
    {
        Change.Name.Text = Login.userName.Text;
        Show(passwordPage);
    }

    /// <summary>
    /// Pages are compared by reference, so the argument must be one of the five; any other widget
    /// would leave the stack blank.
    /// </summary>
    private void Show(Widget shown)
    {
        foreach (var page in new[] { guestPage, loginPage, registerPage, recoveryPage, passwordPage })
            page.Active = page == shown;
    }
}
