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
        var fresh = new
        {
            name,
            nameKey = KeyOf(name),
            nick,
            nickKey = KeyOf(nick),
            hash = backend.Passwords.Hash(password),
            email,
            emailKey = backend.Settings.CanRegisterSameEmail ? "" : KeyOf(email),
            StartingCoins,
            address = inquiry.From.ToString(),
            activation = verifies ? Secrets.Digest(key) : "",
            backend.Now,
        };
        var id = Database.First<int?>(
            """
            INSERT INTO web_accounts (
                name, name_key, nick, nick_key, password, email, email_key, coins, address, activation, seen)
            VALUES (
                @name, @nameKey, @nick, @nickKey, @hash, @email, NULLIF(@emailKey, ''), @StartingCoins, @address,
                @activation, @Now)
            ON CONFLICT DO NOTHING RETURNING id
            """,
            fresh
        );
        var pending = id is null && verifies ? WithName(name) : null;
        var replaces = pending is { Activation.Length: > 0 };
        if (replaces)
        {
            if (KeyOf(pending!.Email) != KeyOf(email))
                return Code(LoginErrorCode.UserAlreadyRegister);
            id = Replace(pending);
            if (id is null)
                limits.MailsToAddress.Refund(KeyOf(email));
        }
        if (id is null)
        {
            var areNamesFree = WithName(name) is null && HolderOf(nick) is null;
            return Code(areNamesFree ? LoginErrorCode.EmailExist : LoginErrorCode.UserAlreadyRegister);
        }

        if (!verifies || backend.Mail.Send(ActivationMail(email, name, key)))
            return Success;

        if (replaces)
            limits.MailsToAddress.Refund(KeyOf(email));
        // Unless another registration has replaced it meanwhile.
        Database.Run(
            "DELETE FROM web_accounts WHERE id = @id AND activation = @activation",
            new { id, fresh.activation }
        );
        return Code(LoginErrorCode.EmailNotSend);

        // The same name and address again, before the link was opened: whoever registers anew, perhaps after a
        // mail that never came, takes the account over, and only the new link opens it. Its number stays.
        int? Replace(WebAccount pending)
        {
            limits.MailsToAddress.Spend(KeyOf(email));
            var values = new DynamicParameters(fresh);
            values.AddDynamicParams(new { pending.Id, replaced = pending.Activation });
            try
            {
                return Database.First<int?>(
                    """
                    UPDATE web_accounts SET name = @name, nick = @nick, nick_key = @nickKey, password = @hash,
                        email = @email, address = @address, activation = @activation, seen = @Now,
                        reset_hash = '', reset_expires = 0
                    WHERE id = @Id AND activation = @replaced
                    RETURNING id
                    """,
                    values
                );
            }
            catch (DbException)
            {
                // Another account has taken the new nickname.
                if (HolderOf(nick) is { } holder && holder != pending.Id)
                    return null;
                throw;
            }
        }
    }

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
}
