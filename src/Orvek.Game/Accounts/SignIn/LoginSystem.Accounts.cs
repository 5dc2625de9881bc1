/*
 * Carries out the sign-in screen's account requests: login, registration, password recovery and
 * password change. Each is a routine handed to Attempt, which ignores it while another runs or the
 * player is already entering. A routine runs a Statement, waits for its Answer, and tells an error
 * from a refusal by Failed and HasRow. Login and password change share Prove, which passes on a
 * session token through a callback; only login stores it and goes on to Enter.
 */
using static Orvek.Game.AccountTexts;

namespace Orvek.Game;

// Login, registration and passwords. Every password is checked by the server, and kept nowhere here.
public sealed partial class LoginSystem
{
    public const string RememberKey = "remember";
    public const string UserNameKey = "username";

    private const string EmptyLogin = "Username or password can not be null or empty";
    private const string WrongLogin = "Error: Check your username or password";
    private const string AlreadyRegistered = "Aynı kullanıcı adı veya e-mail adresi ile daha önce kayıt yapılmış";
    private const float SecondsBeforeMailNotice = 2;

    public required LoginForm Login { get; init; }
    public required RegisterForm Register { get; init; }
    public required RecoveryForm Recovery { get; init; }
    public required PasswordForm Change { get; init; }

    /// <summary>Tells the server, if an account is signed in, that its player has gone.</summary>
    public static void MarkOffline()
    {
        // The answer is not waited for. OnCreated has to call this before it resets
        // AccountSignedIn, or nothing would be sent.
        if (AccountSignedIn)
            AccountDatabase.Run(Statement.MarkOffline);
    }

    public void UserLogin() => Attempt(LoggingIn, Login.loginStatusText);

    /// <summary>Registers. It does not sign in.</summary>
    public void TestKayit() => Attempt(Registering, Register.registerStatusText);

    public void SendEmail() => Attempt(Recovering, statusText);

    public void ChangePassword() => Attempt(ChangingPassword, Change.StatusText);

    public void RememberMe(Toggle toggle)
    {
        if (toggle.IsOn)
        {
            Prefs.SetText(RememberKey, "rememberMe");
            return;
        }

        Prefs.Delete(RememberKey);
        Prefs.Delete(UserNameKey);
    }

    /// <summary>Asks for a session, and says on <paramref name="line"/> why there is none.</summary>
    private static IEnumerator<Wait> Prove(string name, TextField password, Label line, Action<string> proven)
    {
        if (name == "" || password.Text == "")
        {
            line.Complain(EmptyLogin);
            yield break;
        }

        var login = AccountDatabase.Run(
            Statement.QueryLogin,
            new Form { { "name", name }, { "password", password.Text } }
        );
        yield return login.Answer;
        // No row means an unknown name, a row with an empty second column a wrong password, and a
        // filled one is the session token. The callback runs only in the last case; otherwise the
        // reason is already on the line, and the caller just finds that it was not called.
        if (login.Failed)
            line.Complain(Explain(login));
        else if (!login.HasRow)
            line.Complain("Wrong User name");
        else if (login.Text(1) is { Length: > 0 } token)
            proven(token);
        else
            line.Complain(WrongLogin);
    }

    private IEnumerator<Wait> LoggingIn()
    {
        var name = Login.userName.Text.Trim();
        yield return Wait.For(
            Prove(
                name,
                Login.password,
                Login.loginStatusText,
                token =>
                {
                    Login.loginStatusText.Confirm("Logged Please Wait");
                    // The token is in place before Enter marks the account as signed in and
                    // schedules the menu. Enter clears statusText, not this form's line, so the
                    // message above stays up meanwhile.
                    Host.Web.Token = token;
                    Prefs.SetText(UserNameKey, name);
                    Enter(name, provenByPassword: true);
                }
            )
        );
        Login.password.Text = "";
    }

    private IEnumerator<Wait> Registering()
    {
        var (name, email, line) = (
            Register.registerName.Text.Trim(),
            Register.registerEmail.Text.Trim(),
            Register.registerStatusText
        );
        var form = new Form { { "name", name }, { "email", email } };
        var taken = AccountDatabase.Run(Statement.QueryNameOrEmail, form);
        yield return taken.Answer;
        // The first match wins, so a taken name is reported ahead of a blank password. The
        // password joins the form only after these checks, and so is not sent with the lookup.
        var problem =
            taken.Failed ? Explain(taken)
            : taken.HasRow ? AlreadyRegistered
            : name == "" || email == "" || Register.registerpassword.Text == ""
                ? "Error : Name,password and e-mail can not be null or empty"
            : !AccountRules.IsUsableName(name) ? Translated("name.refused")
            : null;
        if (problem is not null)
        {
            line.Complain(problem);
            yield break;
        }

        form.Add("password", Register.registerpassword.Text);
        form.Add("age", Register.registerAge.Text);
        var insert = AccountDatabase.Run(Statement.InsertAccount, form);
        yield return insert.Answer;
        // The lookup found no such account, but another registration may have come in since; an
        // insert that returns no row is reported as that.
        if (!insert.HasRow)
        {
            line.Complain(insert.Failed ? Explain(insert) : AlreadyRegistered);
            yield break;
        }

        line.Confirm("Success");
        (Login.userName.Text, Register.registerpassword.Text) = (name, "");
    }

    private IEnumerator<Wait> Recovering()
    {
        Recovery.OutboxText.Text = "";
        var mail = AccountDatabase.Run(
            Statement.QueryByEmail,
            new Form { { "email", Recovery.emailAddress.Text.Trim() } }
        );
        yield return mail.Answer;
        if (mail.HasRow)
        {
            yield return Wait.Seconds(SecondsBeforeMailNotice);
            statusText.Confirm("Success: check your e-mail address");
            if (kx_GameData.Instance.Deployment.MailOutbox is { Length: > 0 } folder)
                Recovery.OutboxText.Text = kx_Localization.Instance.Format("account.outbox", folder);
        }
        else
        {
            statusText.Complain(mail.Failed ? Explain(mail) : "Wrong Mail Adress.");
        }
        // Either outcome is cleared after three seconds. A new request cancels this through
        // BeginWaiting, or a late clear would wipe its message.
        Schedule(ClearStatus, StatusSeconds);
    }

    private IEnumerator<Wait> ChangingPassword()
    {
        var (line, token) = (Change.StatusText, "");
        if (Change.Wanted.Text == "")
            line.Complain(EmptyLogin);
        else
            yield return Wait.For(Prove(Change.Name.Text.Trim(), Change.Current, line, proven => token = proven));
        // The token keeps its first value unless Prove calls back, so this one exit covers a blank
        // new password and a failed check, both already explained on the line.
        if (token == "")
            yield break;

        var form = new Form { { "password", Change.Current.Text }, { "newpassword", Change.Wanted.Text } };
        var change = AccountDatabase.Run(Statement.ReplacePassword, form, token);
        // The form has taken both texts by now, so the fields can be emptied before the answer;
        // they stay empty if the change is refused.
        Change.Current.Text = Change.Wanted.Text = "";
        yield return change.Answer;
        if (change.HasRow)
            line.Confirm(Translated("account.passwordChanged"));
        else
            line.Complain(change.Failed ? Explain(change) : WrongLogin);
    }
}
