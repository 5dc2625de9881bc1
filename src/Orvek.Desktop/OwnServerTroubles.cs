using Microsoft.Data.Sqlite;
using Orvek.Online;
using Orvek.Server;

namespace Orvek.Desktop;

/// <summary>Puts what keeps the embedded server from starting into the words that its player needs.</summary>
public static class OwnServerTroubles
{
    // The errors of a full disk: ENOSPC where errno is the code, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] DiskFull = [28];
    private static readonly int[] WindowsDiskFull = [0x70, 0x27];

    // A file stands where the folder should be (EEXIST, ENOTDIR), or the file system is read-only (EROFS); and the
    // same on Windows (ERROR_FILE_EXISTS, ERROR_ALREADY_EXISTS, ERROR_DIRECTORY, ERROR_WRITE_PROTECT).
    private static readonly int[] Unwritable = [17, 20, 30];
    private static readonly int[] WindowsUnwritable = [0x50, 0xB7, 0x10B, 0x13];

    // SQLite's codes: a full database or disk; one held by another connection (BUSY, LOCKED); one that cannot be
    // written (PERM, READONLY, IOERR and its extended codes, CANTOPEN).
    private const int SqliteFull = 13;
    private static readonly int[] SqliteHeld = [5, 6];
    private static readonly int[] SqliteUnwritable = [3, 8, 10, 14];

    /// <summary>
    /// The embedded server's trouble as its player hears of it. Each failure is put into words once, when it is met,
    /// since the notice asks every frame.
    /// </summary>
    public static OwnServer Of(EmbeddedServer server)
    {
        Exception? seen = null;
        var known = OwnServerFailure.None;
        return new OwnServer(() =>
        {
            var failure = server.Failure;
            if (failure != seen)
                (seen, known) = (failure, FailureOf(failure, server.DataFolder));
            return known;
        });
    }

    /// <summary>What a failure to start comes to, by the first of its causes that says something about the device.</summary>
    public static OwnServerFailure FailureOf(Exception? failure, string folder)
    {
        if (failure is null)
            return OwnServerFailure.None;

        for (var cause = failure; cause is not null; cause = cause.InnerException)
        {
            var trouble = TroubleOf(cause);
            if (trouble != OwnServerTrouble.CannotStart)
                return new(trouble, cause is FileNotFoundException { FileName: { } file } ? file : folder);
        }
        return new(OwnServerTrouble.CannotStart, failure.Message);
    }

    private static OwnServerTrouble TroubleOf(Exception cause) =>
        cause switch
        {
            SqliteException { SqliteErrorCode: SqliteFull } => OwnServerTrouble.DiskFull,
            SqliteException sqlite when SqliteHeld.Contains(sqlite.SqliteErrorCode) => OwnServerTrouble.DatabaseInUse,
            SqliteException sqlite when SqliteUnwritable.Contains(sqlite.SqliteErrorCode) =>
                OwnServerTrouble.FolderUnwritable,
            UnauthorizedAccessException => OwnServerTrouble.FolderUnwritable,
            FileNotFoundException => OwnServerTrouble.FileMissing,
            IOException io when IsError(io, DiskFull, WindowsDiskFull) => OwnServerTrouble.DiskFull,
            IOException io when IsError(io, Unwritable, WindowsUnwritable) => OwnServerTrouble.FolderUnwritable,
            _ => OwnServerTrouble.CannotStart,
        };

    /// <summary>
    /// Whether an I/O error is one of these: by errno, which is the whole code elsewhere, or on Windows by the system
    /// error in the low half of its code.
    /// </summary>
    private static bool IsError(IOException io, int[] errors, int[] windowsErrors) =>
        OperatingSystem.IsWindows()
            ? (uint)io.HResult >> 16 == 0x8007 && windowsErrors.Contains(io.HResult & 0xFFFF)
            : errors.Contains(io.HResult);
}
