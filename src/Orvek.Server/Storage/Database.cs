using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Orvek.Server;

/// <summary>
/// The server's storage, on SQLite or PostgreSQL. Statements are written in the SQL that both understand, with
/// values as <c>@name</c> parameters. A write is on disk when its call returns. Safe from any thread.
/// </summary>
public sealed class Database : Sql, IDisposable
{
    public const string FileName = "orvek.db";

    private readonly Lock gate = new();
    private readonly SqliteConnection? sqlite;
    private readonly NpgsqlDataSource? postgres;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    private Database(SqliteConnection? sqlite, NpgsqlDataSource? postgres)
    {
        (this.sqlite, this.postgres) = (sqlite, postgres);
        try
        {
            sqlite?.Open();
            sqlite?.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            Schema.Migrate(this);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public bool IsPostgres => postgres is not null;

    public static Database InMemory() => OpenSqlite(":memory:");

    public static Database InFile(string path)
    {
        // Made here so that it, and with it SQLite's journal, can be read by its owner only.
        if (!File.Exists(path))
            PrivateFile.Open(path, FileMode.OpenOrCreate).Dispose();
        return OpenSqlite(path);
    }

    public static Database OnPostgres(string connectionText) => new(null, NpgsqlDataSource.Create(connectionText));

    /// <summary>The form in which names and addresses are kept unique and looked up, whatever their letter case.</summary>
    public static string Fold(string text) => text.ToUpperInvariant().ToLowerInvariant();

    /// <summary>Runs statements as one: if <paramref name="work"/> throws, none of them has happened.</summary>
    public T Together<T>(Func<Sql, T> work) =>
        With(
            (connection, _) =>
            {
                using var transaction = connection.BeginTransaction();
                var result = work(new Transaction(connection, transaction));
                transaction.Commit();
                return result;
            }
        );

    public void Dispose()
    {
        lock (gate)
            sqlite?.Dispose();
        postgres?.Dispose();
    }

    private protected override T With<T>(Func<DbConnection, DbTransaction?, T> work)
    {
        if (sqlite is not null)
        {
            lock (gate)
                return work(sqlite, null);
        }

        using var connection = postgres!.OpenConnection();
        return work(connection, null);
    }

    private static Database OpenSqlite(string source) =>
        new(
            new SqliteConnection(
                // Keys are turned on at each opening, whatever the SQLite library's own default.
                new SqliteConnectionStringBuilder
                {
                    DataSource = source,
                    Pooling = false,
                    ForeignKeys = true,
                }.ToString()
            ),
            null
        );

    /// <summary>Statements run on one connection, inside one transaction.</summary>
    private sealed class Transaction(DbConnection connection, DbTransaction transaction) : Sql
    {
        private protected override T With<T>(Func<DbConnection, DbTransaction?, T> work) =>
            work(connection, transaction);
    }
}
