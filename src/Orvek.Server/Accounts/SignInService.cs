/*
 * Registers accounts, signs them in, mails temporary passwords and changes passwords, all on the
 * users table. The endpoints reply with rows of text cells, or with no row when there is no
 * result. Registration, lookup and mail spend from their own limits, while the two endpoints that
 * check a password go through one Guesses. A new password takes effect in SetPassword, reached
 * from ReplacePassword and from a login with the temporary password that QueryByEmail stored.
 */
using System.Globalization;
using System.Net;

namespace Orvek.Server;

/// <summary>The statements of the sign-in screen: registration, login, recovery and a change of password.</summary>
internal sealed class SignInService(Backend backend)
{
    private const int StartingNcoin = 1000;
    private const int StartingOcoin = 500;
    private const int TemporaryLength = 12;
    /// <summary>
    /// 3600, in the same seconds as backend.Now, to which it is added.
    /// </summary>
    private const long TemporarySeconds = TimeSpan.SecondsPerHour;

    /// <summary>
    /// Serializes to [], while Row() without cells gives [[]]: the count of rows tells a failure
    /// from a success that has no value to return.
    /// </summary>
    private static readonly WebReply NoRow = WebReply.Json(Array.Empty<string[]>());

    /// <summary>
    /// QueryLogin and ReplacePassword share it, so wrong tries at one use up those of the other.
    /// </summary>
    private readonly Guesses guesses = new(backend);
    private readonly RateLimit lookups = backend.NewLimit(120, TimeSpan.FromMinutes(10));
    private readonly AccountLimits limits = new(backend);

    private Database Database => backend.Database;

    public void Map()
    {
        backend.Map(AccountRules.PathOf(Statement.QueryNameOrEmail), QueryNameOrEmail);
        backend.Map(AccountRules.PathOf(Statement.InsertAccount), InsertAccount);
        backend.Map(AccountRules.PathOf(Statement.QueryLogin), QueryLogin);
        backend.Map(AccountRules.PathOf(Statement.QueryByEmail), QueryByEmail);
        backend.Map(AccountRules.PathOf(Statement.ReplacePassword), ReplacePassword);
    }

    private static WebReply Row(params string[] cells) => WebReply.Json(new[] { cells });

    /// <summary>Only echoes what was sent, so that an address does not give away its owner's name, nor the reverse.</summary>
    private WebReply QueryNameOrEmail(Inquiry inquiry)
    {
        // Either may be empty, to ask about the other alone, but a missing field refuses the
        // request.
        var (name, email) = (
            inquiry.Text("name", AccountRules.LongestName),
            inquiry.Text("email", MailAddresses.Longest)
        );
        lookups.Spend(inquiry.From);
        var (hasName, hasEmail) = (WithName(name) is not null, WithEmail(email) is not null);
        return hasName || hasEmail ? Row(hasName ? name : "", hasEmail ? email : "") : NoRow;
    }

    private WebReply InsertAccount(Inquiry inquiry)
    {
        var name = inquiry.Line("name", AccountRules.LongestName);
        var password = inquiry.Line("password", Passwords.Longest);
        var email = inquiry.Line("email", MailAddresses.Longest);
        var age = inquiry.Text("age", AccountRules.LongestAge);
        if (!AccountRules.IsUsableName(name))
            throw Refusal.BadField("name");
        if (!MailAddresses.IsValid(email))
            throw Refusal.BadField("email");

        // Spent after the field checks, so a malformed form costs no try, and before the hashing
        // and the insert, so a taken name does cost one.
        limits.Registrations.Spend(inquiry.From);
        // The insert itself finds out whether the row clashes with another: on a conflict
        // RETURNING gives no id. The int? keeps that apart from a number, where a plain int would
        // read 0.
        var id = Database.First<int?>(
            """
            INSERT INTO users (username, username_key, password, email, email_key, age, ncoin, ocoin)
            VALUES (@name, @nameKey, @hash, @email, @emailKey, @age, @StartingNcoin, @StartingOcoin)
            ON CONFLICT DO NOTHING RETURNING id
            """,
            new
            {
                name,
                nameKey = Database.Fold(name),
                hash = backend.Passwords.Hash(password),
                email,
                emailKey = Database.Fold(email),
                age,
                StartingNcoin,
                StartingOcoin,
            }
        );
        return id is { } number ? Row(number.ToString(CultureInfo.InvariantCulture)) : NoRow;
    }

    private WebReply QueryLogin(Inquiry inquiry)
    {
        var (name, password) = (
            inquiry.Line("name", AccountRules.LongestName),
            inquiry.Text("password", Passwords.Longest)
        );
        var account = WithName(name);
        // WithName ignores letter case but signing in does not: "ANN" finds "Ann" and still counts
        // as a wrong guess, as does a name that nobody has. Admits may close the account's
        // sessions, so it must run before Open makes the new one.
        var isRight = guesses.Check(inquiry, name, () => account?.Username == name && Admits(account, password));
        // An unknown name gives no row, a wrong password the stored name with an empty cell, a
        // right one the stored name with a session token.
        return account is null
            ? NoRow
            : Row(account.Username, isRight ? backend.Sessions.Open(Realm.Account, account.Id) : "");
    }

    /// <summary>The temporary password lies beside the real one, so asking for it locks nobody out.</summary>
    private WebReply QueryByEmail(Inquiry inquiry)
    {
        var email = inquiry.Text("email", MailAddresses.Longest);
        limits.MailsByCaller.Spend(inquiry.From);
        if (WithEmail(email) is not { } account)
            return NoRow;

        // Counted by the stored address, so that requests in other letter cases share one count.
        limits.MailsToAddress.Spend(account.Email);
        var temporary = Secrets.NewKey(TemporaryLength);
        // Sent before it is stored, so a failed mail leaves an earlier temporary password as it
        // was.
        if (!backend.Mail.Send(RecoveryMail(account, temporary)))
        {
            // The address got no mail, so it gets its try back; the caller's stays spent.
            limits.MailsToAddress.Refund(account.Email);
            throw new Refusal(HttpStatusCode.BadGateway, "The mail could not be sent.");
        }

        Database.Run(
            "UPDATE users SET temporary_password = @hash, temporary_expires = @expires WHERE id = @Id",
            new
            {
                account.Id,
                hash = backend.Passwords.Hash(temporary),
                expires = backend.Now + TemporarySeconds,
            }
        );
        return Row();
    }

    private WebReply ReplacePassword(Inquiry inquiry)
    {
        var id = inquiry.SignedIn(Realm.Account);
        var (current, wanted) = (
            inquiry.Text("password", Passwords.Longest),
            inquiry.Line("newpassword", Passwords.Longest)
        );
        var account =
            Database.First<Account>("SELECT * FROM users WHERE id = @id", new { id }) ?? throw Refusal.NotSignedIn();
        // Compares with the real password only. A temporary one has already become that by the
        // login that used it.
        if (!guesses.Check(inquiry, account.Username, () => backend.Passwords.Matches(current, account.Password)))
            return NoRow;

        SetPassword(account, backend.Passwords.Hash(wanted), spared: inquiry);
        return Row();
    }

    /// <summary>Whether a password lets its sender in. The temporary one becomes the password by being used.</summary>
    private bool Admits(Account account, string password)
    {
        if (backend.Passwords.Matches(password, account.Password))
            return true;
        // The last second is excluded: stored at 1000, a temporary password works up to 4599 and
        // not at 4600. SetPassword leaves 0 here, so a used one fails before its hash is looked
        // at.
        if (account.TemporaryExpires <= backend.Now || !backend.Passwords.Matches(password, account.TemporaryPassword))
            return false;

        // The stored hash moves over as it is; from here on the former password no longer works.
        SetPassword(account, account.TemporaryPassword, spared: null);
        return true;
    }

    private void SetPassword(Account account, string hash, Inquiry? spared)
    {
        Database.Run(
            "UPDATE users SET password = @hash, temporary_password = '', temporary_expires = 0 WHERE id = @Id",
            new { account.Id, hash }
        );
        // Comes after the update, or the old password could still open a session between the two
        // steps.
        backend.Sessions.CloseAll(Realm.Account, account.Id, spared);
    }

    private Letter RecoveryMail(Account account, string temporary) =>
        new(
            account.Email,
            "ORVEK Password recovery",
            string.Join(
                Environment.NewLine,
                $"Password reset by request Username : {account.Username} And Password :  {temporary}",
                "Are you a target? or not?",
                "For other questions, feel free to contact us.",
                backend.Settings.SiteAddress
            )
        );

    private Account? WithName(string name) =>
        Database.First<Account>("SELECT * FROM users WHERE username_key = @key", new { key = Database.Fold(name) });

    private Account? WithEmail(string email) =>
        Database.First<Account>("SELECT * FROM users WHERE email_key = @key", new { key = Database.Fold(email) });

    /// <summary>A row of <c>users</c>, as far as signing in needs it.</summary>
    private sealed class Account
    {
        public int Id { get; set; }
        public string Username { get; set; } = "";
        public string Password { get; set; } = "";
        public string Email { get; set; } = "";
        public string TemporaryPassword { get; set; } = "";
        public long TemporaryExpires { get; set; }
    }
}
