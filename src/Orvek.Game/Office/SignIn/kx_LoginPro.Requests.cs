/*
 * Sends the sign-in screen's requests to the back office, one at a time, and moves the screen on
 * according to the reply. Each public method passes Request a delegate that posts the form and
 * another for success; Exchange loads the settings, sends, waits and sorts the reply. A sign-in
 * takes a longer path: OnSignedIn stores the token, starts the session, checks for bans and lets
 * Welcome open the welcome page or the next scene. The busy flag and the loading indicator change
 * together in SetBusy, and Request drops a call while the flag is set.
 */
using static Orvek.Game.kx_LoginProDataBase;

namespace Orvek.Game;

public sealed partial class kx_LoginPro
{
    private const float SecondsBeforeWelcome = 1;

    /// <summary>One request at a time. A ban leaves it set.</summary>
    private bool isRequesting;

    public void Login(string user, string pass) =>
        Request(() => Data.Post(URLType.Login, new Form { { "name", user }, { "password", pass } }), OnSignedIn);

    /// <summary>
    /// The email goes out as "none" unless verification is required and one was typed. The
    /// signature is made over the login name followed directly by the password: "ann" and "pw1" are
    /// signed as "annpw1".
    /// </summary>
    public void SinUp(string user, string nick, string pass, string email) =>
        Request(
            () =>
                Data.Post(
                    URLType.Register,
                    new Form
                    {
                        { "name", user },
                        { "nick", nick },
                        { "password", pass },
                        { "kills", 0 },
                        { "deaths", 0 },
                        { "score", 0 },
                        { "coins", kx_GameData.Instance.VirtualCoins.InitialCoins },
                        { "email", Data.RequiredEmailVerification && email != "" ? email : "none" },
                        { "multiemail", Data.CanRegisterSameEmailInt() },
                        { "emailVerification", Data.RequiereVerification() },
                        { "uIP", CurrentIp },
                        { "hash", Data.Sign(user + pass) },
                    }
                ),
            _ => Conclude("Register success!", Page.Registered)
        );

    public void RequestNewPassword(string user, string email) =>
        Request(
            () =>
                Data.Post(
                    URLType.ResetPassword,
                    new Form
                    {
                        { "name", user },
                        { "email", email },
                        { "step", 1 },
                        { "hash", Data.Sign(email) },
                    }
                ),
            _ => Conclude("An email with your reset key has ben send to your email-address", Page.ResetKey)
        );

    /// <summary>
    /// Step 2 of the recovery signs the login name, whereas step 1 signs the email address.
    /// </summary>
    public void ResetPassword(string user, string key, string pass) =>
        Request(
            () =>
                Data.Post(
                    URLType.ResetPassword,
                    new Form
                    {
                        { "name", user },
                        { "key", key },
                        { "password", pass },
                        { "step", 2 },
                        { "hash", Data.Sign(user) },
                    }
                ),
            _ => Conclude("your password has been reset successfully,you can sign in now.", Page.SignIn)
        );

    public void ChangePassword(string pass, string newpass)
    {
        if (Accepts(isLogin ? null : "Need login to request a password change."))
        {
            Request(
                () => DataBase.SendPasswordChange(pass, newpass),
                _ => Conclude("your password has been changed successfully.", Page.Welcome)
            );
        }
    }

    /// <param name="send">Called once the key that signs requests is here.</param>
    /// <param name="succeeded">Hears a reply of success; any other is put on the status line.</param>
    private void Request(Func<WebCall> send, Action<WebCall> succeeded)
    {
        // A call made during a request or a fade is dropped without a message, not queued.
        if (!isRequesting && !FadeAlpha.Active)
            Run(Exchange(send, succeeded));
    }

    private IEnumerator<Wait> Exchange(Func<WebCall> send, Action<WebCall> succeeded)
    {
        SetBusy(true);
        SetLogText("");
        yield return Wait.For(Data.LoadSettings());
        if (Data.SettingsError is { } error)
        {
            SetBusy(false);
            Accepts($"Error: {Markup.Escape(error)}");
            yield break;
        }

        var call = send();
        yield return call.Answer;
        // The flag is cleared before the handler runs, because OnSignedIn sets it again and that
        // must last.
        SetBusy(false);
        // Success is tested first; a reply that matches none of the three tests goes to ErrorType,
        // which reads it as an error code.
        if (call.Says("success"))
            succeeded(call);
        else if (call.Failed)
            SetLogText($"Error: {Markup.Escape(call.Report())}");
        else if (call.Says(OfficeRules.WrongKey))
            SetLogText("Wrong Reset Key.");
        else
            ErrorType(call.Report());
    }

    private void SetBusy(bool busy) => isRequesting = LoadingUI.Active = busy;

    private void Conclude(string message, Page next)
    {
        SetLogText(message);
        ChangePanel(next);
    }

    /// <summary>The reply holds the session's token, so it is never logged or shown.</summary>
    private void OnSignedIn(WebCall call)
    {
        var record = call.Fields;
        if (LoginUserInfo.FromSignIn(record, CurrentIp) is not { } user)
        {
            Accepts("Error: the server's answer could not be read.");
            return;
        }

        // The token is whatever follows the first mark in the first field, up to any second mark;
        // without a mark it becomes empty. It is set before OnLogin, which ends the previous
        // session but keeps the token.
        Host.Web.Token = record[0].Split(OfficeRules.TokenMark).ElementAtOrDefault(1) ?? "";
        DataBase.OnLogin(user);
        Scene.Get<kx_SignIn>().OnLogin(user);
        SetLogText("Sign In success!");
        // Blocks further requests until Welcome has finished its wait.
        SetBusy(true);
        if (Data.DetectBan && Scene.Get<kx_BanSystem>().CheckBanAccount(user.LoginName))
            return;

        // A ban made under another address is not in this device's list.
        if (Data.DetectBan && user.UserStatus == LoginUserInfo.Status.Banned)
            DataBase.BanComprobation();
        Admit();
        Run(Welcome(user));
    }

    private IEnumerator<Wait> Welcome(LoginUserInfo user)
    {
        yield return Wait.Seconds(SecondsBeforeWelcome);
        SetBusy(false);
        // The session may have ended during the wait, in which case no welcome is shown and the
        // form can be used again.
        if (!DataBase.isLogged)
            yield break;

        if (Data.AutomaticallyLoadScene)
        {
            Continue();
            yield break;
        }

        Greet(user);
        ChangePanel(Page.Welcome);
    }
}
