/*
 * Builds a database in the shape an earlier server left behind, and holds the SQL which that
 * server sends, so that SchemaTests can upgrade such a database and let both releases work on one
 * set of tables. Write opens the empty place, creates the tables, records the migrations and then
 * adds the rows, in that order. The rows refer to one another by the ids the database hands out,
 * so they need empty tables and their present order.
 */
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Orvek.Server.Tests;

/// <summary>
/// A database as the release before keys and the ranking index left it: its tables, word for word, and a few rows,
/// among them friend rows, sessions and a ticket of accounts that were removed by hand.
/// </summary>
internal static class EarlierDatabase
{
    /// <summary>The virtual clock's start, as stored; the sessions below have days left.</summary>
    public const long Then = 1_893_456_000;

    /// <summary>
    /// Clients present these plain tokens, while the sessions table holds only their digests.
    /// AccountToken belongs to user 1 in realm 1 and WebToken to web account 1 in realm 2.
    /// </summary>
    public static readonly string AccountToken = new('a', 43);
    public static readonly string WebToken = new('w', 43);

    /// <summary>
    /// The steps recorded as already taken. The name "keys" is absent here, and the upgrade test
    /// looks for it once a server has opened the database.
    /// </summary>
    private static readonly string[] Migrations = ["sessions", "accounts", "back office", "game services"];

    /// <summary>
    /// No table refers to another by a foreign key, which is what lets Rows add friends, sessions
    /// and a ticket of accounts that do not exist. The {id} mark is no SQL: Write puts each
    /// database's own wording for a numbered key in its place. Keep this text as it is when the
    /// present schema changes, or the upgrade test no longer starts from the old shape.
    /// </summary>
    private const string Tables = """
        CREATE TABLE migrations (name TEXT PRIMARY KEY);
        CREATE TABLE secrets (name TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY, realm INTEGER NOT NULL, owner INTEGER NOT NULL, expires BIGINT NOT NULL);
        CREATE INDEX sessions_by_owner ON sessions (realm, owner);
        CREATE TABLE users (
            id {id}, username TEXT NOT NULL, username_key TEXT NOT NULL UNIQUE, password TEXT NOT NULL,
            email TEXT NOT NULL, email_key TEXT NOT NULL UNIQUE, age TEXT NOT NULL,
            ncoin INTEGER NOT NULL, ocoin INTEGER NOT NULL, status INTEGER NOT NULL DEFAULT 0,
            temporary_password TEXT NOT NULL DEFAULT '', temporary_expires BIGINT NOT NULL DEFAULT 0);
        CREATE TABLE friends (
            id {id}, id_user INTEGER NOT NULL, id_friend INTEGER NOT NULL,
            username TEXT NOT NULL, friendusername TEXT NOT NULL,
            request INTEGER NOT NULL DEFAULT 0, accept INTEGER NOT NULL DEFAULT 0,
            meready INTEGER NOT NULL DEFAULT 0, friendready INTEGER NOT NULL DEFAULT 0,
            teamno INTEGER NOT NULL DEFAULT 0, UNIQUE (id_user, id_friend));
        CREATE INDEX friends_by_friend ON friends (id_friend);
        CREATE TABLE web_accounts (
            id {id}, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE,
            nick TEXT NOT NULL, nick_key TEXT NOT NULL UNIQUE, password TEXT NOT NULL,
            email TEXT NOT NULL DEFAULT '', email_key TEXT UNIQUE, status INTEGER NOT NULL DEFAULT 0,
            kills INTEGER NOT NULL DEFAULT 0, deaths INTEGER NOT NULL DEFAULT 0, score INTEGER NOT NULL DEFAULT 0,
            coins INTEGER NOT NULL, play_time BIGINT NOT NULL DEFAULT 0,
            address TEXT NOT NULL DEFAULT '', seen BIGINT NOT NULL, activation TEXT NOT NULL DEFAULT '',
            reset_hash TEXT NOT NULL DEFAULT '', reset_expires BIGINT NOT NULL DEFAULT 0,
            ban_reason TEXT NOT NULL DEFAULT '', ban_address TEXT NOT NULL DEFAULT '',
            banned_by TEXT NOT NULL DEFAULT '');
        CREATE INDEX web_accounts_by_score ON web_accounts (score);
        CREATE INDEX web_accounts_by_ban ON web_accounts (ban_address);
        CREATE TABLE tickets (
            id {id}, author INTEGER NOT NULL UNIQUE, title TEXT NOT NULL, message TEXT NOT NULL,
            reply TEXT NOT NULL DEFAULT '');
        CREATE TABLE saved_games (
            keeper TEXT NOT NULL, name TEXT NOT NULL, revision INTEGER NOT NULL, data TEXT NOT NULL, rival TEXT,
            written BIGINT NOT NULL, PRIMARY KEY (keeper, name));
        CREATE TABLE achievements (keeper TEXT NOT NULL, id TEXT NOT NULL, PRIMARY KEY (keeper, id));
        CREATE TABLE standings (
            board TEXT NOT NULL, keeper TEXT NOT NULL, name TEXT NOT NULL, score BIGINT NOT NULL,
            PRIMARY KEY (board, keeper));
        """;

    /// <summary>The release's statements on sessions, word for word, which its servers go on sending.</summary>
    public const string OpenSession = """
        DELETE FROM sessions WHERE realm = @realm AND owner = @owner AND token_hash NOT IN (
            SELECT token_hash FROM sessions WHERE realm = @realm AND owner = @owner
            ORDER BY expires DESC LIMIT @kept);
        INSERT INTO sessions (token_hash, realm, owner, expires) VALUES (@hash, @realm, @owner, @expires)
        """;

    /// <summary>
    /// A session counts only while its expiry is later than now; one that expires at this very
    /// second is no longer found.
    /// </summary>
    public const string FindSession = "SELECT realm, owner FROM sessions WHERE token_hash = @hash AND expires > @now";

    /// <summary>
    /// Signs an owner out everywhere but in the session whose digest is given. The realm is needed
    /// beside the owner, as user 1 and web account 1 are different people.
    /// </summary>
    public const string CloseSessions =
        "DELETE FROM sessions WHERE realm = @realm AND owner = @owner AND token_hash <> @hash";

    /// <summary>Its statements that add a friend row and a ticket, word for word.</summary>
    public const string InsertFriendRow = """
        INSERT INTO friends (id_user, id_friend, username, friendusername)
        SELECT me.id, friend.id, me.username, friend.username FROM users me, users friend
        WHERE me.id = @me AND friend.username_key = @key AND friend.id <> @me
            AND (SELECT COUNT(*) FROM friends WHERE id_user = @me) < @MostFriends
        ON CONFLICT DO NOTHING RETURNING id_friend
        """;

    public const string InsertTicket =
        "INSERT INTO tickets (author, title, message) VALUES (@Id, @title, @message) ON CONFLICT DO NOTHING";

    /// <summary>Users ann (1) and bob (2), web accounts cid (1, active) and dee (2, waiting for her link).</summary>
    private const string Rows = """
        INSERT INTO users (username, username_key, password, email, email_key, age, ncoin, ocoin)
        VALUES ('ann', 'ann', @ann, 'ann@example.org', 'ann@example.org', '30', 1000, 500),
            ('bob', 'bob', @bob, 'bob@example.org', 'bob@example.org', '30', 1000, 500);
        INSERT INTO friends (id_user, id_friend, username, friendusername)
        VALUES (1, 2, 'ann', 'bob'), (1, 9, 'ann', 'ghost'), (9, 1, 'ghost', 'ann');
        INSERT INTO web_accounts (name, name_key, nick, nick_key, password, email, email_key, score, coins, seen,
            activation)
        VALUES ('cid', 'cid', 'cid_nick', 'cid_nick', @cid, 'cid@example.org', 'cid@example.org', 50, 1000, @Then, ''),
            ('dee', 'dee', 'dee_nick', 'dee_nick', @dee, 'dee@example.org', 'dee@example.org', 90, 1000, @Then,
                'pending');
        INSERT INTO tickets (author, title, message) VALUES (1, 'Lost coins', 'My coins are gone since Monday.'),
            (7, 'Orphan', 'Written by an account that is no more.');
        INSERT INTO sessions (token_hash, realm, owner, expires)
        VALUES (@annToken, 1, 1, @expires), (@webToken, 2, 1, @expires), ('orphan 1', 1, 9, @expires),
            ('orphan 2', 2, 7, @expires);
        INSERT INTO saved_games (keeper, name, revision, data, written) VALUES ('device', 'coins', 1, '12', @Then);
        """;

    /// <summary>Writes it into an empty SQLite file or PostgreSQL schema, as the earlier server would have.</summary>
    public static void Write(Storage storage, string place)
    {
        using DbConnection connection =
            storage == Storage.Sqlite
                ? new SqliteConnection(
                    new SqliteConnectionStringBuilder { DataSource = place, Pooling = false }.ToString()
                )
                : new NpgsqlConnection(place);
        // Opened by hand, so that Dapper keeps this one connection for all the statements below
        // instead of opening and closing it around each. Pooling is off for SQLite so that
        // disposing really lets go of the file, which the test later opens anew and deletes.
        connection.Open();
        // SQLite stores this mode in the file itself, so it still holds for whoever opens the file
        // next.
        if (storage == Storage.Sqlite)
            connection.Execute("PRAGMA journal_mode = WAL");
        // Both forms number rows from 1 and do not hand out a deleted row's number again.
        // PostgreSQL's ALWAYS also refuses an id given in a plain insert, so Rows leaves the ids
        // out.
        var numbered =
            storage == Storage.Sqlite
                ? "INTEGER PRIMARY KEY AUTOINCREMENT"
                : "INTEGER GENERATED ALWAYS AS IDENTITY PRIMARY KEY";
        connection.Execute(Tables.Replace("{id}", numbered));
        foreach (var name in Migrations)
            connection.Execute("INSERT INTO migrations (name) VALUES (@name)", new { name });

        // The passwords follow the pattern of AccountClient.Password, "secret of" and the name, so
        // a client called bob can sign in to the upgraded database without being told anything
        // more.
        var passwords = new Passwords(1);
        // Of these rows, the friend rows (1, 9) and (9, 1), the ticket of author 7 and the two
        // orphan sessions have no account behind them. An upgrade should leave 1 of 3 friend rows,
        // 1 of 2 tickets and 2 of 4 sessions. The sessions expire ten days after Then, at
        // 1,894,320,000, so a server whose clock starts at Then still honours them.
        connection.Execute(
            Rows,
            new
            {
                ann = passwords.Hash("secret of ann"),
                bob = passwords.Hash("secret of bob"),
                cid = passwords.Hash("secret of cid"),
                dee = passwords.Hash("secret of dee"),
                annToken = Secrets.Digest(AccountToken),
                webToken = Secrets.Digest(WebToken),
                expires = Then + 10 * TimeSpan.SecondsPerDay,
                Then,
            }
        );
    }
}
