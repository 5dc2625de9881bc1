/*
 * Recovers an account in two steps that share the login name in the field user: SendEmail records
 * it and asks for a key, and ChangePassword sends it back with the key and the new password. The
 * sign-in screen makes both requests and changes the page.
 */
namespace Orvek.Game;

/// <summary>The two forms that recover a forgotten password: asking for a key by mail, and using it.</summary>
public sealed class kx_ResetPassword : Component
{
    /// <summary>The login name of the first step, kept for the second.</summary>
    private string user = "";

    public required TextField UsernameInput { get; init; }
    public required TextField EmailInput { get; init; }
    public required TextField KeyInput { get; init; }
    public required TextField NewPassInput { get; init; }
    public required TextField ReNewPassInput { get; init; }

    private static kx_LoginPro Login => kx_LoginPro.Instance;

    public void SendEmail()
    {
        // Kept even if the form is then refused, so the second step uses the name of the latest
        // press.
        user = UsernameInput.Text;
        var complaint =
            EmailInput.Text == "" ? "Email can't be empty."
            : user == "" ? "Username can't be empty."
            : null;
        if (Login.Accepts(complaint))
            Login.RequestNewPassword(user, EmailInput.Text);
    }

    public void ChangePassword()
    {
        var missing =
            NewPassInput.Text == "" ? "New Password is empty"
            : ReNewPassInput.Text == "" ? "Confirm password is empty"
            : KeyInput.Text == "" ? "Key can't be empty"
            : null;
        if (!Login.Accepts(missing))
            return;

        // Without a name from the first step there is no account to reset, so the player is sent
        // back to ask for a key.
        if (user == "")
        {
            Login.SetLogText("Has logged out, please try again");
            Login.ChangePanel(kx_LoginPro.Page.ResetRequest);
        }
        else if (Login.Accepts(NewPassInput.Text == ReNewPassInput.Text ? null : "New Passwords do not match."))
        {
            Login.ResetPassword(user, KeyInput.Text, NewPassInput.Text);
        }
    }
}
