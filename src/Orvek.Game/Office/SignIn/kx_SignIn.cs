/*
 * Passes a filled-in name and password to the sign-in screen, which sends them, and shows the
 * account's statistics when that screen calls OnLogin. The login name can be remembered between
 * runs through Prefs; the password is not stored here.
 */
namespace Orvek.Game;

/// <summary>The sign-in form, and the figures of whoever has signed in.</summary>
public sealed class kx_SignIn : Component
{
    /// <summary>Holds the remembered login name, despite what it is called.</summary>
    private const string RememberKey = "login.remember.bool";

    public required TextField UserNameInput { get; init; }
    public required TextField PasswordInput { get; init; }
    public required Toggle RememberToggle { get; init; }
    public required Label KillStatic { get; init; }
    public required Label Deathstatic { get; init; }
    public required Label ScoreStatic { get; init; }
    public required Label PlayTimeStatic { get; init; }
    public required Label CoinsText { get; init; }

    private static kx_LoginPro Login => kx_LoginPro.Instance;

    public void SignIn()
    {
        var (user, pass) = (UserNameInput.Text, PasswordInput.Text);
        var complaint =
            user == "" ? "User name can't be empty, please write your user name"
            : pass == "" ? "Password can't be empty, please write your password"
            : null;
        if (!Login.Accepts(complaint))
            return;

        Login.Login(user, pass);
        // The name is stored without waiting for the reply, so it is kept even if the sign-in
        // fails; with the toggle off, empty text replaces it.
        Prefs.SetText(RememberKey, RememberToggle.IsOn ? user : "");
    }

    public void OnLogin(LoginUserInfo info)
    {
        KillStatic.Show(info.Kills);
        Deathstatic.Show(info.Deaths);
        ScoreStatic.Show(info.Score);
        CoinsText.Show(info.Coins);
        PlayTimeStatic.Text = kx_DataBaseUtils.TimeFormat(info.PlayTime);
    }

    protected override void OnCreated()
    {
        UserNameInput.Text = Prefs.GetText(RememberKey);
        // The toggle has no stored value of its own: a remembered name means it was on.
        RememberToggle.IsOn = UserNameInput.Text != "";
    }
}
