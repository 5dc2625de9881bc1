/*
 * Checks a registration on the device before the sign-in screen sends it. SignUp reads the fields
 * once and has Complaint name the first rule broken; with none broken, the values go on to SinUp.
 * Which rules apply depends on the settings, such as email verification, the shortest password and
 * the name filter, so they are read at each check.
 */
namespace Orvek.Game;

/// <summary>The registration form.</summary>
public sealed class kx_SignUp : Component
{
    public int MaxNameLenght { get; init; } = 15;
    public required TextField UserNameInput { get; init; }
    public required TextField NickNameInput { get; init; }
    public required TextField EmailInput { get; init; }
    public required TextField PasswordInput { get; init; }
    public required TextField RePasswordInput { get; init; }

    private static kx_LoginPro Login => kx_LoginPro.Instance;
    private static kx_LoginProDataBase Data => kx_LoginProDataBase.Instance;

    public void SignUp()
    {
        var (user, nick, pass, email) = (UserNameInput.Text, NickNameInput.Text, PasswordInput.Text, EmailInput.Text);
        if (Login.Accepts(Complaint(user, nick, pass, RePasswordInput.Text, email)))
            Login.SinUp(user, nick, pass, email);
    }

    protected override void OnCreated()
    {
        UserNameInput.MaxLength = MaxNameLenght;
        // Typed text is reduced to ASCII letters, digits and spaces, so "Zoë 7" becomes "Zo 7";
        // filtering the result again changes nothing.
        UserNameInput.Changed += typed =>
            UserNameInput.Text = string.Concat(
                typed.Where(letter => char.IsAsciiLetterOrDigit(letter) || letter == ' ')
            );
    }

    // The server's rules may arrive while the form is open.
    protected override void OnFrame() => EmailInput.Parent?.Active = Data.RequiredEmailVerification;

    /// <summary>
    /// The order of the tests decides which message is seen; the nickname's own rules are judged
    /// last, and null means that the form is acceptable. While verification is off, the email is
    /// not looked at.
    /// </summary>
    private static string? Complaint(string user, string nick, string pass, string repeated, string email) =>
        user == "" ? "Login name is empty"
        : nick == "" ? "Nick name is empty"
        : pass == "" ? "Password is empty"
        : repeated == "" ? "Re-password is empty"
        : Data.RequiredEmailVerification && email == "" ? "Email is empty"
        : Data.RequiredEmailVerification && !OfficeRules.IsEmail(email) ? "The given email is not a email format."
        : pass.Length < Data.MinPasswordLenght
            ? $"your password must be at least <b>{Data.MinPasswordLenght}</b> characters"
        : repeated != pass ? "Passwords doesn't match."
        : user.Length < OfficeRules.ShortestName ? "Login name need have at least 3 or more characters length."
        : !OfficeRules.IsName(user) ? "Login Name contain not allowed characters."
        : NickComplaint(nick) ?? (nick == user ? "Nick name can't be same as Login Name." : null);

    /// <summary>
    /// The word filter is consulted while FilterUserNames is on; null means that the nickname is
    /// acceptable.
    /// </summary>
    internal static string? NickComplaint(string nick) =>
        !OfficeRules.IsName(nick) ? "Nick Name contain not allowed characters."
        : Data.FilterUserNames && Data.FilterName(nick) ? "Your nick name is or contain an word that is not allowed."
        : null;
}
