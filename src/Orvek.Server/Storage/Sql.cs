using System.Data.Common;
using Dapper;

namespace Orvek.Server;

/// <summary>
/// Somewhere to run statements: the database, or a transaction in it. A row is read as a single value, a tuple
/// (by column number) or a class with settable properties (by column name).
/// </summary>
public abstract class Sql
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Run(string statement, object? values = null) =>
        With((connection, transaction) => connection.Execute(statement, values, transaction));

    public List<T> All<T>(string query, object? values = null) =>
        With((connection, transaction) => connection.Query<T>(query, values, transaction).AsList());

    /// <summary>The first row, or the default: ask for a nullable type to tell "no row" from 0.</summary>
    public T? First<T>(string query, object? values = null) => All<T>(query, values).FirstOrDefault();

    private protected abstract T With<T>(Func<DbConnection, DbTransaction?, T> work);
}
