namespace Orvek.Game;

/// <summary>The web sign-in screen: its panels, its status line, and the ways on from it.</summary>
public sealed partial class kx_LoginPro : Component
{
    public const string PanelChangeState = "change";

    private const float FadeSeconds = 0.5f;

    /// <summary>The places in <see cref="Panels"/>.</summary>
    public enum Page
    {
        SignIn,
        Register,
        NotActive,
        Welcome,
        Registered,
        ChangePassword,
        ResetRequest,
        ResetKey,
    }

    /// <summary>Raised after a sign-in, and when the screen opens with one still in force.</summary>
    public event Action? OnLogin;

    public static kx_LoginPro Instance => GameHost.Current.Scene.Get<kx_LoginPro>();

    public required IReadOnlyList<Widget> Panels { get; init; }
    public required Widget LoadingUI { get; init; }
    public required Template DataBaseTemplate { get; init; }
    public required Widget TermsAndConditions { get; init; }
    public required Button AdminPanelButon { get; init; }
    public required Button ClanButton { get; init; }
    public required ClipPlayer PanelAnim { get; init; }
    public required Label LogText { get; init; }
    public required Label LoginSuccessText { get; init; }

    /// <summary>Covers the screen before another scene is loaded.</summary>
    public required Widget FadeAlpha { get; init; }
    public required Button GuestButton { get; init; }

    public bool isLogin { get; private set; }

    /// <summary>The device's public address; empty until the back office has said it.</summary>
    public string CurrentIp { get; private set; } = "";

    private static kx_LoginProDataBase Data => kx_LoginProDataBase.Instance;
    private kx_DataBase DataBase => Scene.Get<kx_DataBase>();

    public void ChangePanel(Page id) => Run(SwitchPanel(id));

    public void ShowTerms(bool show) => TermsAndConditions.Active = show;

    /// <summary>Writes the status line, which reads markup.</summary>
    public void SetLogText(string text) => LogText.Text = text;

    /// <summary>Shows what is wrong with a form, if anything is; true if nothing is.</summary>
    public bool Accepts(string? complaint)
    {
        if (complaint is null)
            return true;

        Log.Info(complaint);
        SetLogText(complaint);
        return false;
    }

    /// <summary>Puts an error reply into words on the status line.</summary>
    public void ErrorType(string reply)
    {
        SetLogText(Markup.Escape(Explain(reply)));
        if (kx_DataBaseUtils.Parse(reply) == (int)LoginErrorCode.NotActive)
            ChangePanel(Page.NotActive);
    }

    public void PlayAsGuest()
    {
        if (isRequesting || DataBase.isLogged)
            return;

        (DataBase.isGuest, Host.Web.Token) = (true, "");
        Continue();
    }

    /// <summary>Goes on to the game, under the account's nickname or a guest's name.</summary>
    public void Continue()
    {
        kx_GameData.Instance.userName = DataBase.LocalUser?.NickName ?? kx_Lobby.NewGuestName();
        LoginSystem.AccountSignedIn = false;
        FadeTo(Data.OnLoginLoadLevel);
    }

    public void LoadAdminPanel() => FadeTo(SceneNames.AdminPanel);

    public void LoadClanMenu() => FadeTo(SceneNames.ClanMenu);

    /// <summary>Ends the session and opens a screen to sign in on: this one afresh, or the first one.</summary>
    public void SignOut(string scene)
    {
        // An answer still on its way must not sign anybody in behind the cover.
        StopAll();
        DataBase.SignOut();
        Run(Fade(scene));
    }

    internal static string Explain(string reply) =>
        (LoginErrorCode?)kx_DataBaseUtils.Parse(reply) switch
        {
            null => $"Unknown error: {reply}",
            LoginErrorCode.UserNotExist => "User with this name not exist",
            LoginErrorCode.PasswordIncorrect => "Password is incorrect!",
            LoginErrorCode.UserAlreadyRegister => "User with this name already exist",
            LoginErrorCode.InvalidEmail => "Invalid email address please type a valid email.",
            LoginErrorCode.EmailExist => "The email is already taken, please try new.",
            LoginErrorCode.EmailNotSend => "Email can't be send.",
            LoginErrorCode.NotActive => "Your account is not active yet, verify your email to active.",
            LoginErrorCode.UserNotFound => "User not found, have you sign out?",
            LoginErrorCode.UserAndEmailNotFound => "User or email is not found, or they are not of the same account.",
            _ => $"Error code not define: {reply}",
        };

    protected override void OnCreated()
    {
        kx_UtilityHelper.LockCursor(false);
        if (kx_DataBase.Instance is null)
            Scene.Spawn(DataBaseTemplate);
        GuestButton.Interactable = false;
        AdminPanelButon.Active = ClanButton.Active = LoadingUI.Active = FadeAlpha.Active = false;
        ShowPanel(Page.SignIn);
        Run(AskAddress);
        Run(Data.LoadSettings);
        Run(kx_GameData.Instance.LoadDeployment);
    }

    // Back from the main menu or the staff's screen, the account is still signed in.
    protected override void OnFirstFrame()
    {
        if (DataBase.LocalUser is not { } user)
            return;

        Admit();
        Greet(user);
        ShowPanel(Page.Welcome);
    }

    protected override void OnEnabled() => kx_DataBase.OnUpdateData += Greet;

    protected override void OnDisabled() => kx_DataBase.OnUpdateData -= Greet;

    private void Admit()
    {
        OnLogin?.Invoke();
        isLogin = true;
    }

    private void Greet(LoginUserInfo user)
    {
        Scene.Get<kx_SignIn>().OnLogin(user);
        LoginSuccessText.Text = $"Welcome <b>{Markup.Escape(user.NickName)}</b>";
        (AdminPanelButon.Active, ClanButton.Active) = (user.IsStaff, true);
    }

    private IEnumerator<Wait> AskAddress()
    {
        var call = Host.Web.Get(Data.GetUrl(kx_LoginProDataBase.URLType.GetIP));
        yield return call.Answer;
        if (call.Failed)
            call.Report();
        CurrentIp = call.Text;
    }

    private IEnumerator<Wait> SwitchPanel(Page id)
    {
        PanelAnim.Play(PanelChangeState);
        yield return Wait.Seconds(PanelAnim.Length() / 2);
        ShowPanel(id);
    }

    private void ShowPanel(Page id)
    {
        foreach (var (index, panel) in Panels.Index())
            panel.Active = index == (int)id;
    }

    private void FadeTo(string scene)
    {
        if (!FadeAlpha.Active)
            Run(Fade(scene));
    }

    private IEnumerator<Wait> Fade(string scene)
    {
        FadeAlpha.Active = true;
        for (FadeAlpha.Opacity = 0; FadeAlpha.Opacity < 1; FadeAlpha.Opacity += Clock.Delta / FadeSeconds)
            yield return Wait.NextFrame;
        kx_DataBaseUtils.LoadLevel(scene);
    }
}
