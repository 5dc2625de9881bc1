using System.Data.Common;
using Dapper;

namespace Orvek.Server;

public sealed partial class BackOffice
{
    private const int StartingCoins = 1000;
    private const int ActivationKeyLength = 32;

    /// <summary>After this long, an account that was never activated gives up its names and its address.</summary>
    private const long ActivationSeconds = TimeSpan.SecondsPerDay;

    private static readonly string ActivationPath = PathOf("kx_Activate");

    /// <summary>Makes an active admin account. One that has that login name already is taken over, statistics and all.</summary>
    /// <exception cref="Refusal">A name or the password will not do.</exception>
    public void MakeAdmin(string name, string nick, string password)
    {
        CheckName(name, "name");
        CheckName(nick, "nick");
        CheckNewPassword(password);
        if (HolderOf(nick) is { } holder && holder != WithName(name)?.Id)
            throw Conflict("Another account has that nickname.");

        var id = Database.First<int>(
            """
            INSERT INTO web_accounts (name, name_key, nick, nick_key, password, coins, status, seen)
            VALUES (@name, @nameKey, @nick, @nickKey, @hash, @StartingCoins, @Admin, @Now)
            ON CONFLICT (name_key) DO UPDATE SET nick = @nick, nick_key = @nickKey, password = @hash, status = @Admin,
                email = '', email_key = NULL, activation = '', reset_hash = ''
            RETURNING id
            """,
            new
            {
                name,
                nameKey = KeyOf(name),
                nick,
                nickKey = KeyOf(nick),
                hash = backend.Passwords.Hash(password),
                StartingCoins,
                WebAccount.Admin,
                backend.Now,
            }
        );
        backend.Sessions.CloseAll(Realm.Web, id);
    }

    private static void CheckName(string name, string field)
    {
        if (name.Length > LongestName || string.IsNullOrWhiteSpace(name) || !OfficeRules.IsName(name))
            throw Refusal.BadField(field);
    }

    private static string NickOf(Inquiry inquiry)
    {
        var nick = inquiry.Line("nick", LongestName);
        CheckName(nick, "nick");
        return OfficeRules.HoldsAny(nick, OfficeRules.FilteredWords) ? throw Refusal.BadField("nick") : nick;
    }

    /// <summary>The form also offers statistics, coins, an address and rules. The server goes by its own.</summary>
    private WebReply Register(Inquiry inquiry)
    {
        var (name, nick) = (inquiry.Line("name", LongestName), NickOf(inquiry));
        var password = inquiry.Line("password", Passwords.Longest);
        var verifies = backend.Settings.RequiredEmailVerification;
        var email = verifies ? inquiry.Text("email", MailAddresses.Longest) : "";
        CheckHash(inquiry, name + password);
        CheckName(name, "name");
        CheckNewPassword(password);
        if (name.Length < OfficeRules.ShortestName)
            throw Refusal.BadField("name");
        if (verifies && !(OfficeRules.IsEmail(email) && MailAddresses.IsValid(email)))
            return Code(LoginErrorCode.InvalidEmail);

        limits.Registrations.Spend(inquiry.From);
        ForgetLapsedAccounts();
        var key = Secrets.NewKey(ActivationKeyLength);
        var applicant = new Applicant(
            name,
            nick,
            backend.Passwords.Hash(password),
            email,
            backend.Settings.CanRegisterSameEmail ? "" : KeyOf(email),
            inquiry.From.ToString(),
            verifies ? Secrets.Digest(key) : "",
            backend.Now
        );
        if (Insert(applicant) is { } id)
            return verifies ? Linked(MailsLink(id, applicant, key)) : Success;
        if (verifies && WaitingFor(inquiry, applicant) is { } waiting)
            return Renew(waiting, applicant, key);
        return Code(WhyTaken(name, nick));
    }

    private int? Insert(Applicant applicant) =>
        Database.First<int?>(
            """
            INSERT INTO web_accounts (
                name, name_key, nick, nick_key, password, email, email_key, coins, address, activation, seen)
            VALUES (
                @Name, @NameKey, @Nick, @NickKey, @Password, @Email, NULLIF(@EmailKey, ''), @Coins, @Address,
                @Activation, @Now)
            ON CONFLICT DO NOTHING RETURNING id
            """,
            applicant
        );

    /// <summary>
    /// The account that waits for its link under that name and address, if whoever asks knows its password: only its
    /// first registrant, then, comes back. A wrong password counts as a guess at it.
    /// </summary>
    private WebAccount? WaitingFor(Inquiry inquiry, Applicant applicant) =>
        WithName(applicant.Name) is { Activation.Length: > 0 } waiting
        && KeyOf(waiting.Email) == KeyOf(applicant.Email)
        && KnowsPassword(inquiry, waiting)
            ? waiting
            : null;

    /// <summary>
    /// Its first registrant again, before the link was opened, perhaps after a mail that never came: the waiting
    /// account takes the new nickname and a new link, and only that link opens it. Its number and password stay.
    /// Each new mail counts as recovery mail to the address does.
    /// </summary>
    private WebReply Renew(WebAccount waiting, Applicant applicant, string key)
    {
        var address = KeyOf(applicant.Email);
        limits.MailsToAddress.Spend(address);
        var replaced = Replaces(waiting, applicant);
        var mailed = replaced && MailsLink(waiting.Id, applicant, key);
        // Only a mail that went counts.
        if (!mailed)
            limits.MailsToAddress.Refund(address);
        return replaced ? Linked(mailed) : Code(LoginErrorCode.UserAlreadyRegister);
    }

    private bool Replaces(WebAccount waiting, Applicant applicant)
    {
        var values = new DynamicParameters(applicant);
        values.AddDynamicParams(new { waiting.Id, Replaced = waiting.Activation });
        try
        {
            // Unless another registration has replaced it meanwhile.
            return Database.Run(
                    """
                    UPDATE web_accounts SET name = @Name, nick = @Nick, nick_key = @NickKey, email = @Email,
                        address = @Address, activation = @Activation, seen = @Now, reset_hash = '', reset_expires = 0
                    WHERE id = @Id AND activation = @Replaced
                    """,
                    values
                ) > 0;
        }
        catch (DbException)
        {
            // Another account has that nickname.
            if (HolderOf(applicant.Nick) is { } holder && holder != waiting.Id)
                return false;
            throw;
        }
    }

    /// <summary>Mails the link that activates an account, and says whether it went. One whose mail cannot go is not kept.</summary>
    private bool MailsLink(int id, Applicant applicant, string key)
    {
        if (backend.Mail.Send(ActivationMail(applicant.Email, applicant.Name, key)))
            return true;

        // Unless another registration has replaced it meanwhile.
        Database.Run(
            "DELETE FROM web_accounts WHERE id = @id AND activation = @Activation",
            new { id, applicant.Activation }
        );
        return false;
    }

    private static WebReply Linked(bool mailed) => mailed ? Success : Code(LoginErrorCode.EmailNotSend);

    private LoginErrorCode WhyTaken(string name, string nick) =>
        WithName(name) is null && HolderOf(nick) is null
            ? LoginErrorCode.EmailExist
            : LoginErrorCode.UserAlreadyRegister;

    /// <summary>The page that the link in the mail opens.</summary>
    private WebReply Activate(Inquiry inquiry)
    {
        var digest = Secrets.Digest(inquiry.Line("key", ActivationKeyLength));
        return guesses.Check(inquiry, digest, Activates)
            ? "Your Orvek account is active. You can sign in now."
            : throw Conflict("This link has been used, or is too old.");

        bool Activates() =>
            Database.Run(
                "UPDATE web_accounts SET activation = '' WHERE activation = @digest AND seen > @lapsed",
                new { digest, lapsed = backend.Now - ActivationSeconds }
            ) > 0;
    }

    /// <summary>Frees the names and addresses of the accounts whose activation link has lapsed.</summary>
    private void ForgetLapsedAccounts() =>
        Database.Run(
            "DELETE FROM web_accounts WHERE activation <> '' AND seen <= @lapsed",
            new { lapsed = backend.Now - ActivationSeconds }
        );

    private Letter ActivationMail(string email, string name, string key) =>
        new(
            email,
            "ORVEK Account activation",
            $"""
            Welcome, {name}. Open this link within a day to activate your account:
            {new Uri(backend.Address.WebRoot, $"{ActivationPath}?key={key}")}
            If you did not register, there is nothing to do.
            """
        );

    private int? HolderOf(string nick) =>
        Database.First<int?>("SELECT id FROM web_accounts WHERE nick_key = @key", new { key = KeyOf(nick) });

    /// <summary>A new account as it is stored; <see cref="Password"/> is the hash.</summary>
    private sealed record Applicant(
        string Name,
        string Nick,
        string Password,
        string Email,
        string EmailKey,
        string Address,
        string Activation,
        long Now
    )
    {
        public string NameKey => KeyOf(Name);
        public string NickKey => KeyOf(Nick);
        public int Coins => StartingCoins;
    }
}
