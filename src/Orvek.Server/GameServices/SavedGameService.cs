/*
 * Stores each keeper's saved games as one row per name, with a revision that rises at every write
 * and a rival that holds data written from an outdated revision. A game opens a save to learn its
 * revision and sends that number back with Write. When the reply is a conflict, it opens the save
 * again to see both versions and settles the matter through Resolve, or with a Write that names
 * the latest revision.
 */
using System.Net;

namespace Orvek.Server;

/// <summary>Saved games by name. A write that did not see the latest revision is kept beside it, for a game to choose.</summary>
internal sealed class SavedGameService(Backend backend)
{
    private const int LongestData = 48 * 1024;
    private const int MostForAKeeper = 5;
    private const string ThisSave = "keeper = @keeper AND name = @name";

    private readonly RateLimit writes = backend.NewLimit(120, TimeSpan.FromMinutes(1));

    /// <summary>Anyone can be a guest, so what one address may add to the storage is bounded.</summary>
    private readonly RateLimit additions = backend.NewLimit(200, TimeSpan.FromHours(6));

    public void Map()
    {
        backend.Map(GameServicePaths.OpenSave, Open);
        backend.Map(GameServicePaths.WriteSave, Write);
        backend.Map(GameServicePaths.ResolveSave, Resolve);
        backend.Map(GameServicePaths.DeleteSave, Delete);
        backend.Map(GameServicePaths.ListSaves, List);
    }

    private static (string Keeper, string Name) Address(Inquiry inquiry) =>
        (Keeper.Of(inquiry), inquiry.Line("name", GameServicePaths.LongestSaveName));

    private WebReply Open(Inquiry inquiry)
    {
        var (keeper, name) = Address(inquiry);
        // A name without a row yields the defaults, so the reply is revision 0, empty data and no
        // rival rather than an error.
        var (revision, data, rival) = backend.Database.First<(int, string?, string?)>(
            $"SELECT revision, data, rival FROM saved_games WHERE {ThisSave}",
            new { keeper, name }
        );
        return WebReply.Json(new SaveContents(revision, data ?? "", rival));
    }

    private WebReply Write(Inquiry inquiry)
    {
        var (keeper, name) = Address(inquiry);
        var (revision, data) = (inquiry.Number("revision"), inquiry.Text("data", LongestData));
        writes.Spend(keeper);
        var names = backend.Database.All<string>("SELECT name FROM saved_games WHERE keeper = @keeper", new { keeper });
        if (!names.Contains(name))
        {
            // Checked before an addition is spent, so a refusal for lack of room does not use up
            // the address's allowance. Overwriting a save that exists passes by both.
            if (names.Count >= MostForAKeeper)
                throw new Refusal(HttpStatusCode.Forbidden, "There is no room for another saved game.");
            additions.Spend(inquiry.From);
        }

        // A new row starts at revision 1 whatever number was sent. Say two devices both saw
        // revision 3: the first write becomes the data at revision 4, and the second, still naming
        // 3, leaves that data alone, becomes the rival and makes it revision 5. A further outdated
        // write replaces the rival, and one that names 5 clears it.
        var rival = backend.Database.First<string?>(
            """
            INSERT INTO saved_games (keeper, name, revision, data, written) VALUES (@keeper, @name, 1, @data, @Now)
            ON CONFLICT (keeper, name) DO UPDATE SET
                data = CASE WHEN saved_games.revision = @revision THEN @data ELSE saved_games.data END,
                rival = CASE WHEN saved_games.revision = @revision THEN NULL ELSE @data END,
                revision = saved_games.revision + 1, written = @Now
            RETURNING rival
            """,
            new
            {
                keeper,
                name,
                revision,
                data,
                backend.Now,
            }
        );
        return rival is null ? "success" : "conflict";
    }

    /// <summary>Does nothing if the saved game has changed since that revision.</summary>
    private WebReply Resolve(Inquiry inquiry)
    {
        var (keeper, name) = Address(inquiry);
        var (revision, takeRival) = (inquiry.Number("revision"), inquiry.Number("rival", 0, 1));
        // With revision 5 and takeRival 1, the rival becomes the data at revision 6; with 0 it is
        // dropped, and the revision rises all the same, so a second Resolve naming 5 changes
        // nothing.
        backend.Database.Run(
            $"""
            UPDATE saved_games SET
                data = CASE WHEN @takeRival = 1 THEN rival ELSE data END, rival = NULL, revision = revision + 1
            WHERE {ThisSave} AND revision = @revision AND rival IS NOT NULL
            """,
            new
            {
                keeper,
                name,
                revision,
                takeRival,
            }
        );
        // The reply is the save as it now stands, so a caller whose revision was outdated gets the
        // current one to decide on again.
        return Open(inquiry);
    }

    private WebReply Delete(Inquiry inquiry)
    {
        var (keeper, name) = Address(inquiry);
        backend.Database.Run($"DELETE FROM saved_games WHERE {ThisSave}", new { keeper, name });
        return "success";
    }

    /// <summary>
    /// Sends how long ago each save was written, not when, so the game's own clock does not matter;
    /// the newest comes first.
    /// </summary>
    private WebReply List(Inquiry inquiry) =>
        WebReply.Json(
            backend
                .Database.All<(string Name, long Written)>(
                    "SELECT name, written FROM saved_games WHERE keeper = @keeper ORDER BY written DESC, name",
                    new { keeper = Keeper.Of(inquiry) }
                )
                .Select(save => new SaveListing(save.Name, backend.Now - save.Written))
        );
}
