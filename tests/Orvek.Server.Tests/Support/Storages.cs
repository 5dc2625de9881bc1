using System.Reflection;
using Npgsql;
using Xunit.Sdk;

namespace Orvek.Server.Tests;

/// <summary>The two kinds of database that storage tests run on.</summary>
public enum Storage
{
    Sqlite,
    Postgres,
}

/// <summary>Empty databases of both kinds. PostgreSQL is there when scripts/test has started one.</summary>
public static class Storages
{
    private static readonly string? Postgres = Environment.GetEnvironmentVariable("ORVEK_TEST_POSTGRES");

    public static bool HasPostgres => !string.IsNullOrEmpty(Postgres);

    public static Database Open(Storage storage) =>
        storage == Storage.Sqlite ? Database.InMemory() : Database.OnPostgres(NewPostgresSchema());

    /// <summary>The real web services on a virtual clock, over an empty database of that kind.</summary>
    public static SimulatedServer NewServer(Storage storage) => new() { OpenDatabase = () => Open(storage) };

    /// <summary>The connection text of an empty schema that no other test uses.</summary>
    public static string NewPostgresSchema()
    {
        var schema = $"test_{Guid.NewGuid():N}";
        using var connection = new NpgsqlConnection(Postgres);
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
        create.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(Postgres) { SearchPath = schema, Timeout = 60 }.ConnectionString;
    }

    internal static string? SkipWithoutPostgres =>
        HasPostgres ? null : "Needs the PostgreSQL that scripts/test starts.";
}

/// <summary>Runs a theory, whose one parameter is a <see cref="Storage"/>, on SQLite.</summary>
public sealed class OnSqliteAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo method) =>
        [
            [Storage.Sqlite],
        ];
}

/// <summary>Runs it on PostgreSQL, or reports it as skipped if there is none.</summary>
public sealed class OnPostgresAttribute : DataAttribute
{
    public OnPostgresAttribute() => Skip = Storages.SkipWithoutPostgres;

    public override IEnumerable<object[]> GetData(MethodInfo method) =>
        [
            [Storage.Postgres],
        ];
}
