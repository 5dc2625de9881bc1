using Microsoft.Data.Sqlite;

namespace Orvek.Server.Tests;

/// <summary>The first admin, made while a server may be using the same database.</summary>
public sealed class AdminCommandTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void A_write_that_another_connection_holds_while_the_admin_is_made_is_told_as_busy()
    {
        var file = Path.Combine(data.FullName, Database.FileName);
        Database.InFile(file).Dispose();
        using var holder = new SqliteConnection($"Data Source={file};Pooling=False");
        var (output, error) = (new StringWriter(), new StringWriter());

        // The database opens; then, while the password is typed, another program begins a write and holds it.
        var code = AdminCommand.Make(
            data.FullName,
            "root",
            "The Boss",
            () =>
            {
                holder.Open();
                using var begin = holder.CreateCommand();
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();
                return "a password of the boss";
            },
            output,
            error
        );

        Assert.Equal(1, code);
        Assert.Equal("", output.ToString());
        Assert.Equal(
            $"The first admin cannot be made now, because the server's database is busy: {data.FullName}. "
                + "Try again in a moment.",
            error.ToString().Trim()
        );
    }
}
