/*
 * Checks the three password fields on the device and hands an acceptable pair to the sign-in
 * screen, which sends it; Open clears the status line and brings up the form.
 */
namespace Orvek.Game;

/// <summary>The form that changes the signed-in account's password.</summary>
public sealed class kx_ChangePassword : Component
{
    public required TextField CurrentPassInput { get; init; }
    public required TextField NewPassInput { get; init; }
    public required TextField ReNewPassInput { get; init; }

    private static kx_LoginPro Login => kx_LoginPro.Instance;

    public void Open()
    {
        Login.SetLogText("");
        Login.ChangePanel(kx_LoginPro.Page.ChangePassword);
    }

    public void ResetPassword()
    {
        var (current, wanted, repeated) = (CurrentPassInput.Text, NewPassInput.Text, ReNewPassInput.Text);
        // The first failing check gives the message, so emptiness is tested before equality: "a",
        // "b" and "" complain of the confirmation, not of a mismatch.
        var complaint =
            current == "" ? "Password is empty"
            : wanted == "" ? "New Password is empty"
            : repeated == "" ? "Confirm password is empty"
            : repeated != wanted ? "New Passwords do not match."
            : wanted == current ? "New password can't be the same as the current."
            : null;
        if (Login.Accepts(complaint))
            Login.ChangePassword(current, wanted);
    }
}
