namespace Orvek.Server;

/// <summary>The tables, as named migrations. Each runs once in every database; a released one is never edited.</summary>
internal static class Schema
{
    /// <summary>Stands for a column that numbers the rows, which the two databases spell differently.</summary>
    private const string Numbered = "{id}";

    /// <summary>Servers that share a PostgreSQL and start together take this lock in turn.</summary>
    private const long MigrationLock = 27460;

    /// <summary>A migration, and its other form for PostgreSQL where the two databases cannot share one.</summary>
    private sealed record Migration(string Name, string Statements, string? OnPostgres = null)
    {
        public static implicit operator Migration((string Name, string Statements) both) =>
            new(both.Name, both.Statements);
    }

    private static readonly Migration[] Migrations =
    [
        (
            "sessions",
            """
            CREATE TABLE secrets (name TEXT PRIMARY KEY, value TEXT NOT NULL);
            CREATE TABLE sessions (
                token_hash TEXT PRIMARY KEY, realm INTEGER NOT NULL, owner INTEGER NOT NULL, expires BIGINT NOT NULL);
            CREATE INDEX sessions_by_owner ON sessions (realm, owner);
            """
        ),
        (
            "accounts",
            """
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
            """
        ),
        (
            "back office",
            """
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
            """
        ),
        (
            "game services",
            """
            CREATE TABLE saved_games (
                keeper TEXT NOT NULL, name TEXT NOT NULL, revision INTEGER NOT NULL, data TEXT NOT NULL, rival TEXT,
                written BIGINT NOT NULL, PRIMARY KEY (keeper, name));
            CREATE TABLE achievements (keeper TEXT NOT NULL, id TEXT NOT NULL, PRIMARY KEY (keeper, id));
            CREATE TABLE standings (
                board TEXT NOT NULL, keeper TEXT NOT NULL, name TEXT NOT NULL, score BIGINT NOT NULL,
                PRIMARY KEY (board, keeper));
            """
        ),
        // Rows that a key would refuse, left by accounts removed by hand, go: friend rows, sessions and tickets
        // of accounts that are no more. SQLite adds keys only to a new table, and keeps the numbers it has given.
        new(
            "keys",
            """
            CREATE TABLE friends_keyed (
                id {id}, id_user INTEGER NOT NULL REFERENCES users (id) ON DELETE CASCADE,
                id_friend INTEGER NOT NULL REFERENCES users (id) ON DELETE CASCADE,
                username TEXT NOT NULL, friendusername TEXT NOT NULL,
                request INTEGER NOT NULL DEFAULT 0, accept INTEGER NOT NULL DEFAULT 0,
                meready INTEGER NOT NULL DEFAULT 0, friendready INTEGER NOT NULL DEFAULT 0,
                teamno INTEGER NOT NULL DEFAULT 0, UNIQUE (id_user, id_friend));
            INSERT INTO friends_keyed SELECT * FROM friends
                WHERE id_user IN (SELECT id FROM users) AND id_friend IN (SELECT id FROM users);
            DELETE FROM sqlite_sequence WHERE name = 'friends_keyed';
            INSERT INTO sqlite_sequence (name, seq)
                SELECT 'friends_keyed', seq FROM sqlite_sequence WHERE name = 'friends';
            DROP TABLE friends;
            ALTER TABLE friends_keyed RENAME TO friends;
            CREATE INDEX friends_by_friend ON friends (id_friend);

            CREATE TABLE tickets_keyed (
                id {id}, author INTEGER NOT NULL UNIQUE REFERENCES web_accounts (id) ON DELETE CASCADE,
                title TEXT NOT NULL, message TEXT NOT NULL, reply TEXT NOT NULL DEFAULT '');
            INSERT INTO tickets_keyed SELECT * FROM tickets WHERE author IN (SELECT id FROM web_accounts);
            DELETE FROM sqlite_sequence WHERE name = 'tickets_keyed';
            INSERT INTO sqlite_sequence (name, seq)
                SELECT 'tickets_keyed', seq FROM sqlite_sequence WHERE name = 'tickets';
            DROP TABLE tickets;
            ALTER TABLE tickets_keyed RENAME TO tickets;
            """
                + KeyedSessions
                + RankingIndex,
            """
            DELETE FROM friends
                WHERE id_user NOT IN (SELECT id FROM users) OR id_friend NOT IN (SELECT id FROM users);
            ALTER TABLE friends
                ADD FOREIGN KEY (id_user) REFERENCES users (id) ON DELETE CASCADE,
                ADD FOREIGN KEY (id_friend) REFERENCES users (id) ON DELETE CASCADE;
            DELETE FROM tickets WHERE author NOT IN (SELECT id FROM web_accounts);
            ALTER TABLE tickets ADD FOREIGN KEY (author) REFERENCES web_accounts (id) ON DELETE CASCADE;
            """
                + KeyedSessions
                + RankingIndex
        ),
    ];

    /// <summary>
    /// A session names its account by realm and number, as it always has, and servers of every version read and
    /// write those two. Each realm's number is also kept in a column of its own, which the database computes, so
    /// that it can carry the key to that realm's accounts.
    /// </summary>
    private const string KeyedSessions = """

        CREATE TABLE sessions_keyed (
            token_hash TEXT PRIMARY KEY, realm INTEGER NOT NULL CHECK (realm IN (1, 2)), owner INTEGER NOT NULL,
            expires BIGINT NOT NULL,
            account INTEGER GENERATED ALWAYS AS (CASE realm WHEN 1 THEN owner END) STORED
                REFERENCES users (id) ON DELETE CASCADE,
            web_account INTEGER GENERATED ALWAYS AS (CASE realm WHEN 2 THEN owner END) STORED
                REFERENCES web_accounts (id) ON DELETE CASCADE);
        INSERT INTO sessions_keyed (token_hash, realm, owner, expires)
            SELECT token_hash, realm, owner, expires FROM sessions
            WHERE realm = 1 AND owner IN (SELECT id FROM users) OR realm = 2 AND owner IN (SELECT id FROM web_accounts);
        DROP TABLE sessions;
        ALTER TABLE sessions_keyed RENAME TO sessions;
        CREATE INDEX sessions_by_owner ON sessions (realm, owner);
        CREATE INDEX sessions_by_account ON sessions (account);
        CREATE INDEX sessions_by_web_account ON sessions (web_account);
        CREATE INDEX sessions_by_expiry ON sessions (expires);

        """;

    /// <summary>
    /// Serves the ranking as it filters and sorts, so that it reads only the rows that it sends. Its condition is
    /// the ranking's own, word for word: only then may the databases use it.
    /// </summary>
    private const string RankingIndex = """
        DROP INDEX web_accounts_by_score;
        CREATE INDEX web_accounts_by_rank ON web_accounts (score DESC, kills DESC, id)
            WHERE activation = '' AND status <> 3;

        """;

    public static void Migrate(Database database) =>
        database.Together(sql =>
        {
            if (database.IsPostgres)
                sql.Run("SELECT pg_advisory_xact_lock(@MigrationLock)", new { MigrationLock });
            sql.Run("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");

            var numbered = database.IsPostgres
                ? "INTEGER GENERATED ALWAYS AS IDENTITY PRIMARY KEY"
                : "INTEGER PRIMARY KEY AUTOINCREMENT";
            var done = sql.All<string>("SELECT name FROM migrations");
            foreach (var (name, statements, onPostgres) in Migrations.ExceptBy(done, migration => migration.Name))
            {
                var chosen = database.IsPostgres ? onPostgres ?? statements : statements;
                sql.Run(chosen.Replace(Numbered, numbered));
                sql.Run("INSERT INTO migrations (name) VALUES (@name)", new { name });
            }
            return true;
        });
}
