using System.Globalization;
using System.Net;

namespace Orvek.Server;

public sealed partial class BackOffice
{
    private const string ResetKeyPrefix = "LS-";
    private const int ResetKeyLetters = 8;
    private const long ResetSeconds = TimeSpan.SecondsPerHour;

    private static void CheckNewPassword(string password)
    {
        if (password.Length is < OfficeRules.ShortestPassword or > Passwords.Longest)
        {
            throw new Refusal(
                HttpStatusCode.BadRequest,
                $"A password has {OfficeRules.ShortestPassword} to {Passwords.Longest} characters."
            );
        }
    }

    private WebReply Login(Inquiry inquiry)
    {
        var name = inquiry.Line("name", LongestName);
        if (WithName(name) is not { } account)
        {
            // Trying names is guessing too.
            guesses.Check(inquiry, name, () => false);
            return Code(LoginErrorCode.UserNotExist);
        }

        if (!KnowsPassword(inquiry, account))
            return Code(LoginErrorCode.PasswordIncorrect);
        if (account.Activation.Length > 0)
            return Code(LoginErrorCode.NotActive);

        var address = inquiry.From.ToString();
        Database.Run(
            "UPDATE web_accounts SET address = @address, seen = @Now WHERE id = @Id",
            new
            {
                address,
                backend.Now,
                account.Id,
            }
        );

        // No script adds a friend to a web account, so its list is empty.
        const string Friends = "";
        return Records.Of(
            Success + OfficeRules.TokenMark + backend.Sessions.Open(Realm.Web, account.Id),
            account.Name,
            account.Nick,
            account.Kills,
            account.Deaths,
            account.Score,
            account.SecondsPlayed,
            account.Status,
            account.Id,
            Friends,
            account.Coins,
            address
        );
    }

    private WebReply ResetPassword(Inquiry inquiry) =>
        inquiry.Number("step", 1, 2) == 1 ? MailResetKey(inquiry) : UseResetKey(inquiry);

    private WebReply MailResetKey(Inquiry inquiry)
    {
        var (name, email) = (inquiry.Line("name", LongestName), inquiry.Line("email", MailAddresses.Longest));
        CheckHash(inquiry, email);
        limits.MailsByCaller.Spend(inquiry.From);
        if (WithName(name) is not { } account || KeyOf(account.Email) != KeyOf(email))
            return Code(LoginErrorCode.UserAndEmailNotFound);

        limits.MailsToAddress.Spend(KeyOf(email));
        var key = ResetKeyPrefix + OfficeRules.NewKey(ResetKeyLetters);
        if (!backend.Mail.Send(ResetMail(account, key)))
        {
            limits.MailsToAddress.Refund(KeyOf(email));
            return Code(LoginErrorCode.EmailNotSend);
        }

        Database.Run(
            "UPDATE web_accounts SET reset_hash = @hash, reset_expires = @expires WHERE id = @Id",
            new
            {
                hash = backend.Passwords.Hash(key),
                expires = backend.Now + ResetSeconds,
                account.Id,
            }
        );
        return Success;
    }

    private WebReply UseResetKey(Inquiry inquiry)
    {
        var (name, key) = (inquiry.Line("name", LongestName), inquiry.Line("key", Passwords.Longest).Trim());
        var password = inquiry.Line("password", Passwords.Longest);
        CheckHash(inquiry, name);
        CheckNewPassword(password);
        var account = WithName(name);
        var isRight = guesses.Check(
            inquiry,
            $"key of {KeyOf(name)}",
            () => account?.ResetExpires > backend.Now && backend.Passwords.Matches(key, account.ResetHash)
        );
        if (account is null || !isRight)
            return OfficeRules.WrongKey;

        // Of two uses at once only one finds the key still there. It proves the address as well as a link does.
        var changed = Database.Run(
            """
            UPDATE web_accounts SET password = @hash, reset_hash = '', activation = ''
            WHERE id = @Id AND reset_hash = @ResetHash
            """,
            new
            {
                hash = backend.Passwords.Hash(password),
                account.Id,
                account.ResetHash,
            }
        );
        if (changed == 0)
            return OfficeRules.WrongKey;

        backend.Sessions.CloseAll(Realm.Web, account.Id);
        return Success;
    }

    private WebReply ChangePassword(Inquiry inquiry)
    {
        var account = Owner(inquiry, "id", it => it.Id);
        var wanted = inquiry.Line("newpassword", Passwords.Longest);
        CheckHash(inquiry, account.Id.ToString(CultureInfo.InvariantCulture));
        CheckNewPassword(wanted);
        if (!KnowsPassword(inquiry, account))
            return Code(LoginErrorCode.PasswordIncorrect);

        Database.Run(
            "UPDATE web_accounts SET password = @hash, reset_hash = '' WHERE id = @Id",
            new { hash = backend.Passwords.Hash(wanted), account.Id }
        );
        backend.Sessions.CloseAll(Realm.Web, account.Id, spared: inquiry);
        return Success;
    }

    private static Letter ResetMail(WebAccount account, string key) =>
        new(
            account.Email,
            "ORVEK Password reset",
            $"""
            The reset key of the account {account.Name} works once, within an hour:
            {key}
            If you did not ask for it, there is nothing to do: your password has not changed.
            """
        );
}
