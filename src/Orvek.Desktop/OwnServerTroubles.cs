using Microsoft.Data.Sqlite;
using Orvek.Online;
using Orvek.Server;

namespace Orvek.Desktop;

/// <summary>Puts what keeps the embedded server from starting into the words that its player needs.</summary>
public static class OwnServerTroubles
{
    // SQLite's codes for a database that is read-only, cannot be reached, is full or cannot be opened.
    private static readonly int[] StorageErrors = [8, 10, 13, 14];

    public static OwnServer Of(EmbeddedServer server) => new(() => TroubleOf(server.Failure), server.DataFolder);

    public static OwnServerTrouble TroubleOf(Exception? failure) =>
        failure is null ? OwnServerTrouble.None
        : CausesOf(failure).Any(IsStorage) ? OwnServerTrouble.FolderUnwritable
        : OwnServerTrouble.CannotStart;

    private static bool IsStorage(Exception cause) =>
        cause is IOException or UnauthorizedAccessException
        || cause is SqliteException sqlite && StorageErrors.Contains(sqlite.SqliteErrorCode);

    private static IEnumerable<Exception> CausesOf(Exception failure)
    {
        for (Exception? cause = failure; cause is not null; cause = cause.InnerException)
            yield return cause;
    }
}
