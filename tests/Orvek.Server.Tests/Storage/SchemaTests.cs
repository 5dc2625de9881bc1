/*
 * Tests what the schema itself guarantees, on SQLite and PostgreSQL alike: the upgrade from
 * EarlierDatabase, tables shared with servers of the earlier release, rows that vanish with their
 * account, the sweep of expired sessions and the index behind the ranking. Most tests act through
 * clients as a player would, then count rows with plain SQL. Accounts are deleted by plain SQL
 * too, so that only the database's keys can clear up after them. Time is virtual and moves when a
 * test steps it.
 */
using System.Data.Common;
using System.Net;
using Microsoft.Extensions.Logging;
using static Orvek.Protocol.Statement;

namespace Orvek.Server.Tests;

/// <summary>The tables: keys between them, the ranking's index, and the upgrade of an earlier database.</summary>
public sealed class SchemaTests
{
    [Theory, OnSqlite, OnPostgres]
    public void An_earlier_data_file_is_upgraded_in_place_keeping_its_rows_and_losing_its_orphans(Storage storage)
    {
        var folder = Directory.CreateTempSubdirectory("orvek");
        try
        {
            var place =
                storage == Storage.Sqlite
                    ? Path.Combine(folder.FullName, Database.FileName)
                    : Storages.NewPostgresSchema();
            // The old database must be complete before Open is first called, since opening it is
            // what upgrades it.
            EarlierDatabase.Write(storage, place);
            Database Open() => storage == Storage.Sqlite ? Database.InFile(place) : Database.OnPostgres(place);

            using (var server = new SimulatedServer { OpenDatabase = Open })
            {
                var database = server.Backend.Database;
                // Three friend rows, two tickets and four sessions were written; those that point
                // at accounts 7 and 9 are gone, and both users, both web accounts and the saved
                // game remain.
                Assert.Equal(
                    (2, 1, 2, 1, 2, 1),
                    database.First<(int, int, int, int, int, int)>(
                        """
                        SELECT (SELECT COUNT(*) FROM users), (SELECT COUNT(*) FROM friends),
                            (SELECT COUNT(*) FROM web_accounts), (SELECT COUNT(*) FROM tickets),
                            (SELECT COUNT(*) FROM sessions), (SELECT COUNT(*) FROM saved_games)
                        """
                    )
                );

                // Those who were signed in still are, and the others still sign in.
                var ann = new AccountClient(server.NewWebRoute().Ask, "ann") { Token = EarlierDatabase.AccountToken };
                // Ann never logs in here: the token from the old sessions table is enough. The row
                // that named "ghost" no longer shows.
                Assert.Equal("bob", ann.Run(QueryFriendNames));
                var bob = new AccountClient(server.NewWebRoute().Ask, "bob");
                Assert.True(bob.LogIn());
                bob.Run(InsertFriendRow, "ann");
                // The old friend rows had ids 1 to 3. Two of them were dropped, yet the new row
                // gets 4, so the upgrade carried the numbering on; counted from the one row left,
                // it would have been 2.
                Assert.Equal(4, database.First<int>("SELECT MAX(id) FROM friends"));
                var office = new OfficeBench(server);
                var cid = office.Visitor("cid");
                cid.Token = EarlierDatabase.WebToken;
                Assert.StartsWith(
                    "reply|My coins are gone since Monday.||",
                    cid.Post("Support", "name=cid_nick&type=2&hash=cid_nick")
                );
                // Dee has the higher score, 90 against 50, but her activation is still pending, so
                // the ranking leaves her out.
                Assert.Equal("cid|cid_nick|0|0|50|0\n", cid.Post("Ranking", "top=10"));
                // A pending account gets this bare code and no session, which matters for the
                // count of sessions at the end.
                Assert.Equal("7", office.Visitor("dee").LogIn());
                Assert.StartsWith("cid|", cid.LogIn());

                // Web account 7 does not exist. The old tables took such a ticket; the upgraded
                // ones must refuse it.
                Assert.ThrowsAny<DbException>(() =>
                    database.Run("INSERT INTO tickets (author, title, message) VALUES (7, 'x', 'y')")
                );
                Assert.Contains("keys", database.All<string>("SELECT name FROM migrations"));
            }

            // Opened again, it is as it was left, with the two new sign-ins.
            using var again = Open();
            // Two sessions survived the upgrade, and bob and cid added one each: 4. A second
            // upgrade that did harm would show here.
            Assert.Equal(4, again.First<int>("SELECT COUNT(*) FROM sessions"));
        }
        finally
        {
            // The second database is declared inside the try block, so it is disposed before this
            // runs and no longer holds the file. On PostgreSQL the folder is simply empty.
            folder.Delete(recursive: true);
        }
    }

    [Theory, OnSqlite, OnPostgres]
    public void Servers_of_the_earlier_release_share_the_keyed_tables_with_this_one(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var server = office.Server;
        var (database, sessions) = (server.Backend.Database, server.Backend.Sessions);
        new AccountClient(server.NewWebRoute().Ask, "ann").SignedUp();
        new AccountClient(server.NewWebRoute().Ask, "bob").SignedUp();
        office.Member("cid");
        var ann = database.First<int>("SELECT id FROM users WHERE username = 'ann'");
        var cid = database.First<int>("SELECT id FROM web_accounts WHERE name = 'cid'");

        // Signed in by an earlier server, and found by this one; and the other way round.
        var earlierToken = new string('e', 43);
        // The statement first trims the owner to her 15 latest sessions and then adds this one, so
        // she holds at most 16. Ann has only the one from signing up, and nothing is trimmed.
        database.Run(
            EarlierDatabase.OpenSession,
            new
            {
                hash = Secrets.Digest(earlierToken),
                realm = Realm.Account,
                owner = ann,
                kept = 15,
                expires = server.Backend.Now + TimeSpan.SecondsPerDay,
            }
        );
        // Find takes the plain token though the row holds its digest, so this passes only if both
        // releases agree on the digest and on the realm's number.
        Assert.Equal(new Session(Realm.Account, ann), sessions.Find(earlierToken));
        var token = sessions.Open(Realm.Web, cid);
        Assert.Equal(
            (2, cid),
            database.First<(int, int)>(
                EarlierDatabase.FindSession,
                new { hash = Secrets.Digest(token), now = server.Backend.Now }
            )
        );
        database.Run(
            EarlierDatabase.InsertFriendRow,
            new
            {
                me = ann,
                key = "bob",
                AccountRules.MostFriends,
            }
        );
        database.Run(
            EarlierDatabase.InsertTicket,
            new
            {
                Id = cid,
                title = "Help",
                message = "Where are my coins?",
            }
        );
        Assert.Equal((1, 1), database.First<(int, int)>(Counts("friends", "tickets")));

        // An earlier server signs out, and the keys remove what a removed account leaves.
        var annAgain = sessions.Open(Realm.Account, ann);
        // Ann has three sessions by now: from signing up, from the earlier server and this newest
        // one. All but the newest go.
        database.Run(
            EarlierDatabase.CloseSessions,
            new
            {
                realm = Realm.Account,
                owner = ann,
                hash = Secrets.Digest(annAgain),
            }
        );
        Assert.Null(sessions.Find(earlierToken));
        Assert.Equal(new Session(Realm.Account, ann), sessions.Find(annAgain));
        // Ann's and cid's ids may be the same number, so each deletion must reach only the
        // sessions of its own realm.
        database.Run("DELETE FROM users WHERE id = @ann", new { ann });
        database.Run("DELETE FROM web_accounts WHERE id = @cid", new { cid });
        Assert.Null(sessions.Find(annAgain));
        Assert.Null(sessions.Find(token));
        Assert.Equal((0, 0), database.First<(int, int)>(Counts("friends", "tickets")));

        static string Counts(string first, string second) =>
            $"SELECT (SELECT COUNT(*) FROM {first}), (SELECT COUNT(*) FROM {second})";
    }

    [Theory, OnSqlite, OnPostgres]
    public void An_account_that_is_removed_takes_its_friend_rows_sessions_and_ticket_with_it(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var server = office.Server;
        var (ann, bob) = (Client("ann").SignedUp(), Client("bob").SignedUp());
        ann.Run(InsertFriendRow, "bob");
        bob.Run(InsertFriendRow, "ann");
        var cid = office.Member("cid");
        cid.Post("Support", "hash=cid_nick&name=cid_nick&title=Help&content=Where are my coins?&type=1");
        office.Member("dee");

        var database = server.Backend.Database;
        database.Run("DELETE FROM users WHERE username = 'bob'");
        database.Run("DELETE FROM web_accounts WHERE name = 'cid'");

        Assert.Equal("", ann.Run(QueryFriendNames));
        // Both friend rows name bob, one at each end, so both go with him. Four people were signed
        // in; without bob and cid, two sessions are left.
        Assert.Equal(
            (0, 0, 2),
            database.First<(int, int, int)>(
                "SELECT (SELECT COUNT(*) FROM friends), (SELECT COUNT(*) FROM tickets), (SELECT COUNT(*) FROM sessions)"
            )
        );
        // User 1 is still there and user 2 was bob: one missing end is enough for a refusal.
        Assert.ThrowsAny<DbException>(() =>
            database.Run("INSERT INTO friends (id_user, id_friend, username, friendusername) VALUES (1, 2, 'a', 'b')")
        );
        // A session of a removed web account, and one of neither system.
        foreach (var (realm, owner) in new[] { (2, 1), (3, 1) })
            Assert.ThrowsAny<DbException>(() =>
                database.Run(
                    "INSERT INTO sessions (token_hash, realm, owner, expires) VALUES ('x', @realm, @owner, 0)",
                    new { realm, owner }
                )
            );

        AccountClient Client(string name) => new(server.NewWebRoute().Ask, name);
    }

    [Theory, OnSqlite, OnPostgres]
    public void Expired_sessions_are_swept_away_when_anyone_signs_in_though_their_owners_never_return(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var server = office.Server;
        new AccountClient(server.NewWebRoute().Ask, "ann").SignedUp();
        office.Member("cid");
        // Sessions last 30 days, so this stops a minute before ann's and cid's run out. Bob's
        // sign-in sets off a sweep that finds nothing to remove.
        server.Step(30 * TimeSpan.SecondsPerDay - 60);
        var bob = new AccountClient(server.NewWebRoute().Ask, "bob").SignedUp();
        Assert.Equal(3, Sessions());

        // Ann's and cid's run out a minute later, but the sweep that has just come comes again only an hour on.
        server.Step(120);
        // It is now a minute past their expiry but only two minutes after the last sweep, so bob's
        // second session is added and the two dead ones stay: 4.
        bob.LogIn();
        Assert.Equal(4, Sessions());
        // This completes one hour since the sweep. The next sign-in removes two sessions and adds
        // one: 4 - 2 + 1 = 3.
        server.Step(TimeSpan.SecondsPerHour - 120);
        bob.LogIn();
        Assert.Equal(3, Sessions());

        int Sessions() => server.Backend.Database.First<int>("SELECT COUNT(*) FROM sessions");
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_sweep_that_fails_is_logged_spares_the_sign_in_and_comes_again_a_minute_later(Storage storage)
    {
        var (clock, log) = (new ManualClock(), new List<string>());
        // Built directly, not through SimulatedServer, so that the test can hand in its own clock
        // and collect the warnings.
        using var backend = new Backend(
            new BackendSettings(),
            () => Storages.Open(storage),
            new Passwords(1),
            new SimulatedMailer(),
            clock,
            new LogSink(LogLevel.Warning, (line, _) => log.Add(line))
        );
        backend.Office.MakeAdmin("root", "The Boss", "secret of root");
        var root = new OfficeClient(order => backend.Answer(order, IPAddress.Loopback), "root");
        // This first sign-in comes before the expired row and the trigger exist, so its sweep
        // succeeds and the next is due an hour later.
        root.LogIn();
        var database = backend.Database;
        // An expiry of 0 is long past on a clock that starts in 2030. The owner must exist because
        // of the keys, and root, the only account, is number 1.
        database.Run("INSERT INTO sessions (token_hash, realm, owner, expires) VALUES ('expired', 2, 1, 0)");
        // The trigger makes every deletion of a session row fail. It fires per row, so a sign-in
        // that has no row to delete is not disturbed by it, only the sweep is.
        database.Run(
            storage == Storage.Sqlite
                ? "CREATE TRIGGER held BEFORE DELETE ON sessions BEGIN SELECT RAISE(ABORT, 'held'); END"
                : """
                CREATE FUNCTION held() RETURNS trigger LANGUAGE plpgsql AS 'BEGIN RAISE EXCEPTION ''held''; END';
                CREATE TRIGGER held BEFORE DELETE ON sessions FOR EACH ROW EXECUTE FUNCTION held();
                """
        );

        clock.Advance(TimeSpan.FromHours(1));
        Assert.StartsWith("root|", root.LogIn());
        // The line must carry the database's own message, here "held", and not just say that
        // something failed.
        Assert.Contains(log, line => line.StartsWith("Expired sessions could not be swept") && line.Contains("held"));

        database.Run(storage == Storage.Sqlite ? "DROP TRIGGER held" : "DROP TRIGGER held ON sessions");
        // A minute is enough only because the sweep failed; after one that succeeded, the next
        // would wait the full hour.
        clock.Advance(TimeSpan.FromMinutes(1));
        root.LogIn();
        Assert.Equal(0, database.First<int>("SELECT COUNT(*) FROM sessions WHERE token_hash = 'expired'"));
    }

    [Theory, OnSqlite, OnPostgres]
    public void The_ranking_reads_the_best_accounts_from_its_index_in_order_without_sorting(Storage storage)
    {
        using var database = Storages.Open(storage);
        var plan = string.Join(
            '\n',
            database.Together(sql =>
            {
                // SET LOCAL lasts until the transaction ends, so it must share one Together call
                // with the EXPLAIN. It makes the planner avoid a full scan where it has another
                // way.
                if (database.IsPostgres)
                {
                    // An empty table is read faster whole; the plan for a full one is the question here.
                    sql.Run("SET LOCAL enable_seqscan = off");
                    return sql.All<string>("EXPLAIN " + BackOffice.RankingQuery, new { top = 100 });
                }
                // SQLite answers with four columns, of which only the last, the readable detail,
                // is of use.
                return sql.All<(int, int, int, string Detail)>(
                        "EXPLAIN QUERY PLAN " + BackOffice.RankingQuery,
                        new { top = 100 }
                    )
                    .ConvertAll(row => row.Detail);
            })
        );

        Assert.Contains(
            storage == Storage.Sqlite ? "USING INDEX web_accounts_by_rank" : "Index Scan using web_accounts_by_rank",
            plan
        );
        // SQLite reports a sorting step as a temporary B-TREE and PostgreSQL as a Sort node.
        // Either word would mean that the index does not deliver the rows in ranking order.
        Assert.DoesNotContain(storage == Storage.Sqlite ? "B-TREE" : "Sort", plan);
    }

    /// <summary>A clock that moves only when told.</summary>
    private sealed class ManualClock : TimeProvider
    {
        /// <summary>
        /// The same instant as EarlierDatabase.Then, in UTC.
        /// </summary>
        private DateTimeOffset now = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Only the time of day is replaced; timers and timestamps taken from this provider still
        /// follow the real clock.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan span) => now += span;
    }
}
