/*
 * Records achievements and scores for each keeper and reads them back as a list of ids or a ranked
 * board. Map ties four request paths to the private handlers, and each handler gets its keeper
 * from Keeper.Of, which refuses a caller with neither a session nor a device key. The two handlers
 * that write read their fields, spend a try and then write; the two that only read spend none.
 */
namespace Orvek.Server;

/// <summary>Achievements, and leaderboards that add up what each player reports.</summary>
internal sealed class HonoursService(Backend backend)
{
    private const int LongestId = 40;
    private const int LargestReport = 100;
    private const int PlacesShown = 50;

    /// <summary>A guest reports under their nickname, which the game keeps within this.</summary>
    private const int LongestGuestName = Wire.LongestName;

    /// <summary>
    /// Each unlock uses up 12 seconds of the caller's hour, 60 minutes over 300, and the count is
    /// kept by household.
    /// </summary>
    private readonly RateLimit unlocks = backend.NewLimit(300, TimeSpan.FromHours(1));
    private readonly RateLimit reports = backend.NewLimit(600, TimeSpan.FromMinutes(1));

    public void Map()
    {
        backend.Map(GameServicePaths.Unlock, Unlock);
        backend.Map(GameServicePaths.Achievements, Achievements);
        backend.Map(GameServicePaths.Report, Report);
        backend.Map(GameServicePaths.Leaderboard, Leaderboard);
    }

    private WebReply Unlock(Inquiry inquiry)
    {
        // Read before the try is spent, so a request refused here costs its sender nothing.
        var (keeper, id) = (Keeper.Of(inquiry), inquiry.Line("id", LongestId));
        unlocks.Spend(inquiry.From);
        // An id that is already there leaves its row untouched and still gets success, so a game
        // may send the same unlock again.
        backend.Database.Run(
            "INSERT INTO achievements (keeper, id) VALUES (@keeper, @id) ON CONFLICT DO NOTHING",
            new { keeper, id }
        );
        return "success";
    }

    private WebReply Achievements(Inquiry inquiry) =>
        WebReply.Json(
            backend.Database.All<string>(
                "SELECT id FROM achievements WHERE keeper = @keeper",
                new { keeper = Keeper.Of(inquiry) }
            )
        );

    private WebReply Report(Inquiry inquiry)
    {
        var (keeper, board) = (Keeper.Of(inquiry), inquiry.Line("board", LongestId));
        var (name, score) = (NameOf(inquiry), inquiry.Number("score", 1, LargestReport));
        reports.Spend(inquiry.From);
        // Adds to the total and takes the newest name: reports of 40 and then 25 leave one row
        // with 65.
        backend.Database.Run(
            """
            INSERT INTO standings (board, keeper, name, score) VALUES (@board, @keeper, @name, @score)
            ON CONFLICT (board, keeper) DO UPDATE SET name = @name, score = standings.score + @score
            """,
            new
            {
                board,
                keeper,
                name,
                score,
            }
        );
        return "success";
    }

    /// <summary>The best players, and the one who asks wherever they stand.</summary>
    private WebReply Leaderboard(Inquiry inquiry)
    {
        var (keeper, board) = (Keeper.Of(inquiry), inquiry.Line("board", LongestId));
        var rows = backend.Database.All<(long Rank, string Name, long Score, string Keeper)>(
            """
            SELECT place, name, score, keeper FROM (
                SELECT name, score, keeper, RANK() OVER (ORDER BY score DESC) AS place,
                    ROW_NUMBER() OVER (ORDER BY score DESC, name) AS line
                FROM standings WHERE board = @board) AS ranked
            WHERE line <= @PlacesShown OR keeper = @keeper ORDER BY line
            """,
            new
            {
                board,
                keeper,
                PlacesShown,
            }
        );
        return WebReply.Json(
            rows.Select(row => new Standing(
                (int)row.Rank,
                row.Name,
                row.Score,
                Keeper.IsGuest(row.Keeper),
                row.Keeper == keeper
            ))
        );
    }

    /// <summary>Only a guest says what they are called, and is listed as a guest.</summary>
    private string NameOf(Inquiry inquiry) =>
        inquiry.Session is not { } session
            ? inquiry.Line("name", LongestGuestName)
            : backend.Database.First<string>(
                session.Realm == Realm.Account
                    ? "SELECT username FROM users WHERE id = @Owner"
                    : "SELECT nick FROM web_accounts WHERE id = @Owner",
                new { session.Owner }
            ) ?? throw Refusal.NotSignedIn();
}
