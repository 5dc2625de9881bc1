/*
 * Checks that a refusal inside Database.Together undoes what was already written, and that servers
 * starting at once on one PostgreSQL schema end up with the same stored secret.
 */
namespace Orvek.Server.Tests;

/// <summary>The database: transactions and servers that share one.</summary>
public sealed class DatabaseTests
{
    [Theory, OnSqlite, OnPostgres]
    public void A_transaction_that_is_refused_halfway_leaves_nothing(Storage storage)
    {
        using var database = Storages.Open(storage);
        const string insert = "INSERT INTO secrets (name, value) VALUES (@name, 'x')";

        database.Together(sql => sql.Run(insert, new { name = "kept" }));
        // The insert reports one row, so the refusal is thrown after the write, inside the
        // transaction; the 0 only gives the lambda a result type.
        Assert.Throws<Refusal>(() =>
            database.Together(sql => sql.Run(insert, new { name = "lost" }) > 0 ? throw Refusal.NotAllowed() : 0)
        );

        Assert.Equal(["kept"], database.All<string>("SELECT name FROM secrets"));
    }

    [Theory, OnPostgres]
    public void Servers_that_start_together_on_an_empty_database_agree_on_their_secrets(Storage _)
    {
        var connection = Storages.NewPostgresSchema();

        var secrets = ParallelEnumerable
            .Range(0, 4)
            .Select(_ =>
            {
                using var server = new SimulatedServer { OpenDatabase = () => Database.OnPostgres(connection) };
                return server.Backend.Secrets["key"];
            });

        // The query is lazy: the four servers start here, when Distinct is read.
        Assert.Single(secrets.Distinct());
    }
}
