using System.Net;

namespace Orvek.Server;

public sealed partial class BackOffice
{
    private const int LongestAddress = 64;

    /// <summary>The operations of the Ban script, by its field "type".</summary>
    private enum Verdict
    {
        Ban = 1,
        Unban = 2,
        ChangeStatus = 3,
    }

    /// <summary>"typ" 2 is an account's check of itself; "type" 2 is the staff's search, and 3 the statistics.</summary>
    private WebReply RequestUser(Inquiry inquiry)
    {
        if (inquiry.Has("typ"))
            return inquiry.Number("typ") == 2 ? OwnBan(inquiry) : throw Refusal.BadField("typ");
        return inquiry.Number("type", 2, 3) == 2 ? Search(inquiry) : ServerStatistics();
    }

    /// <summary>"typ" 0 asks for the bans on the caller's address, and 1 for that of the caller's account.</summary>
    private WebReply BanList(Inquiry inquiry) =>
        inquiry.Number("typ", 0, 1) == 0 ? BansOn(inquiry.From) : OwnBan(inquiry);

    private WebReply OwnBan(Inquiry inquiry) =>
        Owner(inquiry, "name", it => it.Name) is { Status: WebAccount.Banned } account
            ? Records.Of("yes", account.BanReason, account.BannedBy)
            : "no";

    private WebReply BansOn(IPAddress address)
    {
        var bans = Database
            .All<WebAccount>(
                "SELECT * FROM web_accounts WHERE ban_address = @address AND status = @Banned ORDER BY id",
                new { address = address.ToString(), WebAccount.Banned }
            )
            .ConvertAll(it => Records.Of(it.Name, it.BanReason, it.BanAddress, it.BannedBy));
        return bans.Count == 0 ? "empty" : Records.List(bans.Prepend("result"));
    }

    private WebReply Search(Inquiry inquiry)
    {
        RequireStaff(inquiry);
        var it = Target(inquiry);
        return Records.Of(
            Success,
            it.Name,
            it.Kills,
            it.Deaths,
            it.Score,
            it.Address,
            it.Status,
            it.SecondsPlayed,
            it.Nick
        );
    }

    private WebAccount Target(Inquiry inquiry) =>
        WithName(inquiry.Line("name", LongestName))
        ?? throw new Refusal(HttpStatusCode.NotFound, "No account has that login name.");

    private WebReply Ban(Inquiry inquiry)
    {
        var (verdict, name) = ((Verdict)inquiry.Number("type", 1, 3), inquiry.Line("name", LongestName));
        CheckHash(inquiry, name);

        // Anyone may ban themselves, but not an address of their choosing.
        if (verdict == Verdict.Ban && Asker(inquiry) is var asker && asker.Name == name)
        {
            return asker.Status == WebAccount.Banned
                ? throw Refusal.NotAllowed()
                : Impose(inquiry, asker, inquiry.From);
        }

        RequireStaff(inquiry);
        var target = Target(inquiry);
        switch (verdict)
        {
            case Verdict.Ban:
                return Impose(inquiry, target, AddressOf(inquiry));
            case Verdict.Unban when target.Status != WebAccount.Banned:
                throw Conflict("That account is not banned.");
            case Verdict.Unban:
                SetStatus(target, WebAccount.NormalUser);
                return Success;
            default:
                SetStatus(target, inquiry.Number("status", WebAccount.NormalUser, WebAccount.Moderator));
                return "update";
        }
    }

    private static IPAddress? AddressOf(Inquiry inquiry) =>
        inquiry.Text("myIP", LongestAddress) is not { Length: > 0 } text ? null
        : IPAddress.TryParse(text, out var address) ? Household.Unmapped(address)
        : throw Refusal.BadField("myIP");

    private WebReply Impose(Inquiry inquiry, WebAccount account, IPAddress? from)
    {
        var (reason, by) = (inquiry.Text("reason", OfficeRules.LongestReason), inquiry.Line("mBy", LongestName));

        // Everybody on the server's own machine comes from loopback, the admin too.
        var address = from is null || IPAddress.IsLoopback(from) ? "" : from.ToString();
        SetStatus(account, WebAccount.Banned, reason, address, by);
        return Success;
    }

    private void SetStatus(WebAccount account, int status, string reason = "", string address = "", string by = "") =>
        Database.Run(
            """
            UPDATE web_accounts SET status = @status, ban_reason = @reason, ban_address = @address, banned_by = @by
            WHERE id = @Id
            """,
            new
            {
                status,
                reason,
                address,
                by,
                account.Id,
            }
        );
}
