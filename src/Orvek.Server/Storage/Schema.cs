namespace Orvek.Server;

/// <summary>The tables, as named migrations. Each runs once in every database; a released one is never edited.</summary>
internal static class Schema
{
    /// <summary>Stands for a column that numbers the rows, which the two databases spell differently.</summary>
    private const string Numbered = "{id}";

    /// <summary>Servers that share a PostgreSQL and start together take this lock in turn.</summary>
    private const long MigrationLock = 27460;

    private static readonly (string Name, string Statements)[] Migrations =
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
    ];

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
            foreach (var (name, statements) in Migrations.ExceptBy(done, migration => migration.Name))
            {
                sql.Run(statements.Replace(Numbered, numbered));
                sql.Run("INSERT INTO migrations (name) VALUES (@name)", new { name });
            }
            return true;
        });
}
