/*
 * Writes the figures and nickname of a signed-in account, and reads the ranking and the totals
 * over the accounts. A write enters at Store, which finds the account, checks the hash, turns away
 * the banned and then picks one handler by the field "typ". Each handler runs one UPDATE by
 * account id and answers with its own word. The readers leave out accounts whose activation is not
 * yet empty.
 */
using System.Data.Common;

namespace Orvek.Server;

public sealed partial class BackOffice
{
    private const int LongestRanking = 500;

    /// <summary>Whoever signed in within this time is a recent player.</summary>
    private const long RecentSeconds = 7 * TimeSpan.SecondsPerDay;

    /// <summary>
    /// The best of the active accounts that are not banned (status 3). Its condition and order are those of the index
    /// web_accounts_by_rank, word for word, so that it reads no row that it does not send.
    /// </summary>
    internal const string RankingQuery = """
        SELECT name, nick, kills, deaths, score, status FROM web_accounts
        WHERE activation = '' AND status <> 3 ORDER BY score DESC, kills DESC, id LIMIT @top
        """;

    /// <summary>The operations of the DataBase script, by its field "typ".</summary>
    private enum Saved
    {
        /// <summary>
        /// These numbers arrive in requests, so renumbering a member changes what existing clients
        /// ask for.
        /// </summary>
        Statistics = 1,
        PlayTime = 3,
        Nickname = 4,
        Coins = 6,
    }

    /// <summary>
    /// An unknown "typ" passes the cast to the enum and is refused only in the last arm of the
    /// switch, after the checks of account, hash and ban.
    /// </summary>
    private WebReply Store(Inquiry inquiry)
    {
        var saved = (Saved)inquiry.Number("typ");
        // For coins the field "name" carries the account id instead of the name: account 17,
        // called Ana, sends 17 with typ 6 but Ana with typ 1. The hash is made over Ana in both
        // cases.
        var account = Owner(inquiry, "name", it => saved == Saved.Coins ? it.Id : it.Name);
        CheckHash(inquiry, account.Name);
        if (account.Status == WebAccount.Banned)
            throw Refusal.NotAllowed();

        return saved switch
        {
            Saved.Statistics => StoreStatistics(inquiry, account),
            Saved.PlayTime => AddPlayTime(inquiry, account),
            Saved.Nickname => ChangeNick(inquiry, account),
            Saved.Coins => StoreCoins(inquiry, account),
            _ => throw Refusal.BadField("typ"),
        };
    }

    private WebReply StoreStatistics(Inquiry inquiry, WebAccount account)
    {
        var (kills, deaths) = (inquiry.Number("kills"), inquiry.Number("deaths"));
        // The figures replace the stored ones, so the request must carry totals. Score is read
        // down to int.MinValue and may therefore be negative.
        Database.Run(
            "UPDATE web_accounts SET kills = @kills, deaths = @deaths, score = @score WHERE id = @Id",
            new
            {
                kills,
                deaths,
                score = inquiry.Number("score", least: int.MinValue),
                account.Id,
            }
        );
        return Success;
    }

    private WebReply AddPlayTime(Inquiry inquiry, WebAccount account)
    {
        // The sum is made inside the statement, so two requests at once both count. The field is
        // an increment: 100 stored and 30 sent give 130.
        Database.Run(
            "UPDATE web_accounts SET play_time = play_time + @seconds WHERE id = @Id",
            new { seconds = inquiry.Number("playTime"), account.Id }
        );
        return "successpt";
    }

    private WebReply StoreCoins(Inquiry inquiry, WebAccount account)
    {
        Database.Run(
            "UPDATE web_accounts SET coins = @coins WHERE id = @Id",
            new { coins = inquiry.Number("coins"), account.Id }
        );
        return "save";
    }

    private WebReply ChangeNick(Inquiry inquiry, WebAccount account)
    {
        // The nickname is read before the password is tested, and a wrong password is an ordinary
        // reply with a code, not a refusal.
        var nick = NickOf(inquiry);
        if (!KnowsPassword(inquiry, account))
            return Code(LoginErrorCode.PasswordIncorrect);

        try
        {
            Database.Run(
                "UPDATE web_accounts SET nick = @nick, nick_key = @key WHERE id = @Id",
                new
                {
                    nick,
                    key = KeyOf(nick),
                    account.Id,
                }
            );
            return "successcn";
        }
        catch (DbException)
        {
            // A taken nickname is discovered from the failed write, which leaves no gap between a
            // check and the update. The error is passed on unless another account holds the
            // nickname.
            if (HolderOf(nick) is { } holder && holder != account.Id)
                return Code(LoginErrorCode.UserAlreadyRegister);
            throw;
        }
    }

    private WebReply Ranking(Inquiry inquiry)
    {
        var best = Database.All<WebAccount>(RankingQuery, new { top = inquiry.Number("top", 1, LongestRanking) });
        return best.Count == 0
            ? OfficeRules.EmptyRanking
            : Records.List(best.Select(it => Records.Of(it.Name, it.Nick, it.Kills, it.Deaths, it.Score, it.Status)));
    }

    private WebReply ServerStatistics()
    {
        // Over no rows SUM gives null, which COALESCE turns into 0. The window is 7 * 86400 =
        // 604800 seconds, and an account seen exactly that long ago no longer counts as recent.
        var (accounts, recent, banned, seconds) = Database.First<(long, long, long, long)>(
            """
            SELECT COUNT(*), COUNT(*) FILTER (WHERE seen > @since), COUNT(*) FILTER (WHERE status = @Banned),
                CAST(COALESCE(SUM(play_time), 0) AS BIGINT)
            FROM web_accounts WHERE activation = ''
            """,
            new { since = backend.Now - RecentSeconds, WebAccount.Banned }
        );
        return Records.Of("info", accounts, recent, banned, seconds);
    }
}
