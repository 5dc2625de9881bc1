/*
 * Maps the paths of the web account scripts to their handlers and holds the checks that these
 * handlers use. Asker turns the web sign-in of a request into an account row, Owner compares a
 * field with that row, and CheckHash compares the request's hash with one computed here. A failed
 * check throws a Refusal, so a handler that goes on has passed it. Expected outcomes, such as a
 * wrong password, are returned as replies instead.
 */
using System.Globalization;
using System.Net;

namespace Orvek.Server;

/// <summary>The form scripts behind the web accounts, and the checks that they share. docs/back-office.md lists them.</summary>
public sealed partial class BackOffice
{
    private const string Success = "success";
    private const int LongestName = AccountRules.LongestName;
    private const int HashLength = 32;

    private readonly Backend backend;
    private readonly Guesses guesses;
    private readonly AccountLimits limits;

    /// <summary>
    /// The fields are set before the first path is mapped, because the handlers depend on them.
    /// </summary>
    internal BackOffice(Backend backend)
    {
        (this.backend, guesses, limits) = (backend, new Guesses(backend), new AccountLimits(backend));

        backend.Map(OfficeSettings.Path, Describe);
        backend.Map(PathOf("kx_GetIP"), inquiry => inquiry.From.ToString());
        backend.Map(PathOf("kx_Register"), Register);
        backend.Map(ActivationPath, Activate);
        backend.Map(PathOf("kx_Login"), Login);
        backend.Map(PathOf("kx_ResetPassword"), ResetPassword);
        backend.Map(PathOf("kx_ChangePassword"), ChangePassword);
        backend.Map(PathOf("kx_DataBase"), Store);
        backend.Map(PathOf("kx_Ranking"), Ranking);
        backend.Map(PathOf("kx_RequestUser"), RequestUser);
        backend.Map(PathOf("kx_BanList"), BanList);
        backend.Map(PathOf("kx_Ban"), Ban);
        backend.Map(PathOf("kx_Support"), Support);
    }

    private Database Database => backend.Database;
    /// <summary>
    /// Describe sends this key to clients, and CheckHash computes with it, so both must read the
    /// same secret or no hash will match.
    /// </summary>
    private string SharedKey => backend.Secrets["back office"];

    /// <summary>
    /// For example, "kx_Login" becomes the folder followed by "kx_Login.php".
    /// </summary>
    public static string PathOf(string script) => $"{OfficeRules.Folder}{script}.php";

    /// <summary>
    /// The code travels as its number in plain digits, not as the name of the enum member.
    /// </summary>
    private static WebReply Code(LoginErrorCode code) => ((int)code).ToString(CultureInfo.InvariantCulture);

    /// <summary>The form in which login names, nicknames and addresses are unique.</summary>
    private static string KeyOf(string name) => Database.Fold(name.Trim());

    private static Refusal Conflict(string why) => new(HttpStatusCode.Conflict, why);

    private WebReply Describe(Inquiry inquiry) =>
        WebReply.Json(
            new OfficeSettings
            {
                SecretKey = SharedKey,
                RequiredEmailVerification = backend.Settings.RequiredEmailVerification,
                CanRegisterSameEmail = backend.Settings.CanRegisterSameEmail,
            }
        );

    /// <summary>
    /// Callers pass a value from the account row, or the fixed staff text, so the account has to be
    /// found first. The comparison is exact, including the case of letters.
    /// </summary>
    private void CheckHash(Inquiry inquiry, string signed)
    {
        if (inquiry.Text("hash", HashLength) != RequestHash.Of(signed, SharedKey))
            throw Refusal.BadField("hash");
    }

    /// <summary>
    /// Looks up the folded and trimmed form, so outer spaces make no difference. The result is null
    /// when no account has the name.
    /// </summary>
    private WebAccount? WithName(string name) =>
        Database.First<WebAccount>("SELECT * FROM web_accounts WHERE name_key = @key", new { key = KeyOf(name) });

    /// <summary>
    /// The row is read again for each call, so a sign-in whose account no longer exists is answered
    /// as not signed in.
    /// </summary>
    private WebAccount Asker(Inquiry inquiry) =>
        Database.First<WebAccount>(
            "SELECT * FROM web_accounts WHERE id = @id",
            new { id = inquiry.SignedIn(Realm.Web) }
        ) ?? throw Refusal.NotSignedIn();

    /// <summary>The account that asks, provided that it is the one which a field names.</summary>
    private WebAccount Owner(Inquiry inquiry, string field, Func<WebAccount, object> identity) =>
        Asker(inquiry) is var asker
        && inquiry.Line(field, LongestName) == Convert.ToString(identity(asker), CultureInfo.InvariantCulture)
            ? asker
            : throw Refusal.NotAllowed();

    /// <summary>The role is read anew for each request, so a dismissal holds at once.</summary>
    private void RequireStaff(Inquiry inquiry)
    {
        if (Asker(inquiry).Status is not (WebAccount.Admin or WebAccount.Moderator))
            throw Refusal.NotAllowed();
    }

    private bool KnowsPassword(Inquiry inquiry, WebAccount account)
    {
        var password = inquiry.Text("password", Passwords.Longest);
        // The comparison is handed over as a function, which leaves it to the guess counter
        // whether to run it. A false result need not mean that the password was compared.
        return guesses.Check(inquiry, account.Name, () => backend.Passwords.Matches(password, account.Password));
    }
}
