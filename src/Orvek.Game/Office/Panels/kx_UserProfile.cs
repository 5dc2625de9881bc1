/*
 * Shows the signed-in account and sends its changes of nickname and password. ChangeName and
 * ChangePass check their fields through Accepts, then hand the posted call to Await, which waits
 * and runs the form's own follow-up if the reply opens with the expected token. While enabled, the
 * panel also refills itself from kx_DataBase.OnUpdateData. One isRequesting flag covers both
 * forms, so one change is under way at a time.
 */
namespace Orvek.Game;

/// <summary>The signed-in account's profile, with the windows that change its nickname and its password.</summary>
public sealed class kx_UserProfile : Component
{
    private const float LogSeconds = 5;

    /// <summary>
    /// Set and reset by Await, read by Accepts.
    /// </summary>
    private bool isRequesting;

    public static kx_UserProfile Instance => GameHost.Current.Scene.Get<kx_UserProfile>();

    public required Label NameText { get; init; }
    public required Label ProfileNameText { get; init; }
    public required Label ScoreText { get; init; }
    public required Label KillsText { get; init; }
    public required Label DeathsText { get; init; }
    public required Label PlayTimeText { get; init; }
    public required Label CoinsText { get; init; }
    public required Label BarCoinsText { get; init; }
    public required Label LogText { get; init; }
    public required Widget ProfileWindow { get; init; }
    public required Widget SettingsWindow { get; init; }
    public required Widget ChangeNameWindow { get; init; }
    public required Widget SuccessWindow { get; init; }
    public required Button ChangeNameButton { get; init; }
    public required TextField CurrentPassNick { get; init; }
    public required TextField NewNickInput { get; init; }
    public required TextField CurrentPassInput { get; init; }
    public required TextField NewPassInput { get; init; }
    public required TextField RePassInput { get; init; }

    private static kx_LoginProDataBase Data => kx_LoginProDataBase.Instance;
    private kx_DataBase DataBase => Scene.Get<kx_DataBase>();

    /// <summary>Fills the panel and shows it.</summary>
    public void OnLogin()
    {
        // Filled by hand, since a disabled panel isn't subscribed to OnUpdateData and may have
        // missed changes.
        if (DataBase.LocalUser is { } user)
            Fill(user);
        Entity.Active = true;
    }

    public void OnProfile() => ProfileWindow.Active = !ProfileWindow.Active;

    public void OnSettings() => SettingsWindow.Active = !SettingsWindow.Active;

    public void ChangeName()
    {
        // Kept in a local, so that the name stored after the reply is the one that was sent, even
        // if the field is edited during the wait.
        var nick = NewNickInput.Text;
        // The first failing test gives the message. An empty name would also be too short, so it
        // is tested first to get its own words.
        var complaint =
            nick == "" ? "Empty nick name"
            : nick.Length < OfficeRules.ShortestName ? "Nick name should have 3 or more characters"
            : kx_SignUp.NickComplaint(nick);
        if (!Accepts(complaint))
            return;

        Run(Await(DataBase.SendNickname(nick, CurrentPassNick.Text), "successcn", Changed));

        void Changed()
        {
            DataBase.Rename(nick);
            Log.Info("Change nick name!");
            (NewNickInput.Text, ChangeNameWindow.Active) = ("", false);
        }
    }

    public void ChangePass()
    {
        var wanted = NewPassInput.Text;
        // The match is tested before the length, so two different short entries are told of the
        // mismatch only.
        var complaint =
            wanted != RePassInput.Text ? "New password doesn't match!"
            : wanted.Length < Data.MinPasswordLenght
                ? $"Password should have {Data.MinPasswordLenght} or more character"
            : null;
        if (!Accepts(complaint))
            return;

        Run(Await(DataBase.SendPasswordChange(CurrentPassInput.Text, wanted), "success", Changed));

        void Changed()
        {
            Log.Info("Change password!");
            SettingsWindow.Active = false;
        }
    }

    /// <summary>Shows a message for a few seconds.</summary>
    public void SetLog(string text)
    {
        LogText.Text = Markup.Escape(text);
        // Without this, the timer of an earlier message would wipe the new one early: a message
        // set 4 seconds after another would last 1 second instead of 5.
        Cancel(CleanLog);
        Schedule(CleanLog, LogSeconds);
    }

    public void CleanLog() => LogText.Text = "";

    protected override void OnCreated() => ChangeNameButton.Active = Data.PlayerCanChangeNick;

    /// <summary>
    /// The event is static and can outlive this panel, so the handler must come off again in
    /// OnDisabled.
    /// </summary>
    protected override void OnEnabled() => kx_DataBase.OnUpdateData += Fill;

    protected override void OnDisabled() => kx_DataBase.OnUpdateData -= Fill;

    private void Fill(LoginUserInfo user)
    {
        ProfileNameText.Text = NameText.Text = user.NickName;
        ScoreText.Show(user.Score);
        KillsText.Show(user.Kills);
        DeathsText.Show(user.Deaths);
        CoinsText.Show(user.Coins);
        BarCoinsText.Show(user.Coins);
        PlayTimeText.Text = kx_DataBaseUtils.TimeFormat(user.PlayTime);
    }

    /// <summary>Shows what is wrong with a form, if anything is; true if it may be sent now.</summary>
    private bool Accepts(string? complaint)
    {
        // A valid form is still turned down, without a message, while an earlier request waits for
        // its answer.
        if (complaint is null)
            return !isRequesting;

        Log.Info(complaint);
        SetLog(complaint);
        return false;
    }

    /// <summary>
    /// The call has already been posted when it gets here. The token is matched against the start
    /// of the reply, and the follow-up runs only on a match, so a refused change leaves the form's
    /// window and text in place for another try.
    /// </summary>
    private IEnumerator<Wait> Await(WebCall call, string token, Action changed)
    {
        isRequesting = true;
        yield return call.Answer;
        isRequesting = false;
        if (call.Says(token))
        {
            changed();
            CleanLog();
            SuccessWindow.Active = true;
        }
        else if (call.Code == LoginErrorCode.PasswordIncorrect)
        {
            // Used only to log and show the words; the result is false for any complaint and isn't
            // needed.
            Accepts("Password doesn't match!");
        }
        else
        {
            // A failed call shows its error as it is, while a reply that did arrive goes through
            // Explain. Both are logged by Report.
            SetLog(call.Failed ? call.Report() : kx_LoginPro.Explain(call.Report()));
        }
    }
}
