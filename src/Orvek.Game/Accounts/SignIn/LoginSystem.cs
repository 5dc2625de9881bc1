namespace Orvek.Game;

/// <summary>The sign-in screen. What it leaves for the rest of the game is a name, and whether a password proved it.</summary>
public sealed partial class LoginSystem : Component
{
    private const float SecondsBeforeMenu = 3;
    private const float SecondsBeforeServerCheck = 5;
    private const float StatusSeconds = 3;

    /// <summary>The start-up's wait shows until it ends, or until the player asks for something.</summary>
    private bool isStarting = true;
    private Routine? attempt;

    /// <summary>Whether <see cref="kx_GameData.userName"/> was proven by a password. It outlives scenes.</summary>
    public static bool AccountSignedIn
    {
        get => GameHost.Current.Get<AccountMark>().IsSet;
        set => GameHost.Current.Get<AccountMark>().IsSet = value;
    }

    public required TextField guestName { get; init; }
    public required Label statusText { get; init; }
    public required Widget loadingObject { get; init; }

    /// <summary>Every form of the screen; they take no more input once the player is on the way in.</summary>
    public required Widget Forms { get; init; }

    private static kx_GameData Data => kx_GameData.Instance;
    private bool IsEntering => IsScheduled(LoadMainMenu);

    /// <summary>Goes on under the typed name; the lobby is what checks it.</summary>
    public void GuestLogin(TextField field)
    {
        if (IsEntering)
            return;

        attempt?.Stop();
        Enter(field.Text, provenByPassword: false);
    }

    public void Cikis() => Host.RequestQuit();

    public void OpenFacebook() => OpenPage(Data.Deployment.FacebookPage);

    public void OpenYouTube() => OpenPage(Data.Deployment.YouTubePage);

    public void OpenSteam() => OpenPage(Data.Deployment.SteamPage);

    protected override void OnCreated()
    {
        kx_UtilityHelper.LockCursor(false);
        kx_Localization.Instance.ApplyStartUpLanguage();
        ClientSettings.ApplyStored(Host);
        if (Data.RememberPlayerName)
            guestName.Text = Prefs.GetText(PropertiesKeys.PlayerName);
        Login.rememberMe.IsOn = Prefs.Has(RememberKey);
        Login.userName.Text = Prefs.GetText(UserNameKey);

        // Whoever comes back to this screen has left their account, of either system.
        MarkOffline();
        kx_DataBase.Instance?.SignOut();
        (AccountSignedIn, Data.userId, Host.Web.Token) = (false, 0, "");

        (statusText.Text, loadingObject.Active) = ("Please wait...", true);
        Run(Data.LoadDeployment());
        Run(CheckServer);
    }

    private IEnumerator<Wait> CheckServer()
    {
        yield return Wait.Seconds(SecondsBeforeServerCheck);
        yield return Wait.For(Data.LoadDeployment());
        if (!Data.HasDeployment)
        {
            Log.Warning(AccountTexts.DatabaseLogLine);
            Register.registerStatusText.Complain(AccountTexts.DatabaseError);
            Login.loginStatusText.Complain(AccountTexts.DatabaseError);
        }
        if (isStarting)
            (statusText.Text, loadingObject.Active) = ("", false);
    }

    /// <summary>Runs one request at a time, under the loading indicator.</summary>
    private void Attempt(Func<IEnumerator<Wait>> steps, Label line)
    {
        if (attempt is { IsRunning: true } || IsEntering)
            return;

        BeginWaiting();
        line.Text = "";
        attempt = Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.For(steps());
            loadingObject.Active = IsEntering;
        }
    }

    private void BeginWaiting()
    {
        Cancel(ClearStatus);
        (isStarting, statusText.Text, loadingObject.Active) = (false, "", true);
    }

    private void ClearStatus() => statusText.Text = "";

    private void Enter(string name, bool provenByPassword)
    {
        (Data.userName, AccountSignedIn, Forms.Interactable) = (name, provenByPassword, false);
        BeginWaiting();
        Schedule(LoadMainMenu, SecondsBeforeMenu);
    }

    private void LoadMainMenu() => kx_UtilityHelper.LoadLevel(SceneNames.MainMenu);

    // The address is the server's word, so it may open a web page and nothing else.
    private void OpenPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "https" or "http")
            Host.Find<IBrowser>()?.Open(page);
    }

    private sealed class AccountMark
    {
        public bool IsSet { get; set; }
    }
}
