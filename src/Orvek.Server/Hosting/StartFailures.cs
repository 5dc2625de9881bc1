using Microsoft.Data.Sqlite;

namespace Orvek.Server;

/// <summary>
/// Why a server cannot start, told the same way wherever it runs: the program prints it in plain words, and the game
/// that runs one inside itself shows the same cause in its player's language.
/// </summary>
public static class StartFailures
{
    // The errors of a full disk: ENOSPC where errno is the code, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] DiskFull = [28];
    private static readonly int[] WindowsDiskFull = [0x70, 0x27];

    // A file stands where the folder should be (EEXIST, ENOTDIR), or the file system is read-only (EROFS); and the
    // same on Windows (ERROR_FILE_EXISTS, ERROR_ALREADY_EXISTS, ERROR_DIRECTORY, ERROR_WRITE_PROTECT).
    private static readonly int[] Unwritable = [17, 20, 30];
    private static readonly int[] WindowsUnwritable = [0x50, 0xB7, 0x10B, 0x13];

    // SQLite's codes: a full database or disk; one held by another connection (BUSY, LOCKED); one that cannot be
    // written (PERM, READONLY); and those that a folder which cannot be written gives, but so does a disk that is
    // nearly full or out of inodes (IOERR and its extended codes, such as a shared-memory file that cannot grow;
    // CANTOPEN).
    private const int SqliteFull = 13;
    private static readonly int[] SqliteHeld = [5, 6];
    private static readonly int[] SqliteUnwritable = [3, 8];
    private static readonly int[] SqliteUnwritableOrFull = [10, 14];

    // What the room check writes: more than the few pages that SQLite was refused.
    private const int RoomProbeBytes = 64 * 1024;

    /// <summary>What a failure to start comes to, by the first of its causes that says something about the device.</summary>
    /// <param name="folder">The server's data folder.</param>
    public static StartFailure Of(Exception? failure, string folder) => Of(failure, folder, IsOutOfRoom);

    /// <inheritdoc cref="Of(Exception?, string)"/>
    /// <param name="isOutOfRoom">
    /// Whether the disk that holds a folder has no room left: asked only for a cause that a full disk gives as well as
    /// a folder that cannot be written.
    /// </param>
    public static StartFailure Of(Exception? failure, string folder, Func<string, bool> isOutOfRoom)
    {
        if (failure is null)
            return StartFailure.None;

        for (var cause = failure; cause is not null; cause = cause.InnerException)
        {
            var trouble = TroubleOf(cause, () => isOutOfRoom(folder));
            if (trouble != StartTrouble.CannotStart)
                return new(trouble, cause is FileNotFoundException { FileName: { } file } ? file : folder);
        }
        return new(StartTrouble.CannotStart, failure.Message);
    }

    /// <summary>The plain words for whoever runs the server, or the game that runs it.</summary>
    /// <param name="server">What cannot start, as the sentence begins.</param>
    public static string InWords(StartFailure failure, string server = "The server") =>
        failure.Trouble switch
        {
            StartTrouble.None => "",
            StartTrouble.DiskFull =>
                $"{server} cannot start, because the disk that holds its folder is full: {failure.Subject}. "
                    + "Free some space on that disk.",
            StartTrouble.FolderUnwritable =>
                $"{server} cannot start, because its folder cannot be written: {failure.Subject}. "
                    + "Check that the folder can be written.",
            StartTrouble.DatabaseInUse =>
                $"{server} cannot start, because another program is using its database in {failure.Subject}. "
                    + "Close that program, or any other server or game that uses the folder.",
            StartTrouble.FileMissing =>
                $"{server} cannot start, because a file that it needs is missing: {failure.Subject}. "
                    + "Put the file back, or change the setting that names it.",
            _ => $"{server} cannot start: {failure.Subject}",
        };

    private static StartTrouble TroubleOf(Exception cause, Func<bool> isOutOfRoom) =>
        cause switch
        {
            SqliteException { SqliteErrorCode: SqliteFull } => StartTrouble.DiskFull,
            SqliteException sqlite when SqliteHeld.Contains(sqlite.SqliteErrorCode) => StartTrouble.DatabaseInUse,
            SqliteException sqlite when SqliteUnwritable.Contains(sqlite.SqliteErrorCode) =>
                StartTrouble.FolderUnwritable,
            SqliteException sqlite when SqliteUnwritableOrFull.Contains(sqlite.SqliteErrorCode) => isOutOfRoom()
                ? StartTrouble.DiskFull
                : StartTrouble.FolderUnwritable,
            UnauthorizedAccessException => StartTrouble.FolderUnwritable,
            FileNotFoundException => StartTrouble.FileMissing,
            IOException io when IsError(io, DiskFull, WindowsDiskFull) => StartTrouble.DiskFull,
            IOException io when IsError(io, Unwritable, WindowsUnwritable) => StartTrouble.FolderUnwritable,
            // Of no code that is known here: the disk may still be why.
            IOException when isOutOfRoom() => StartTrouble.DiskFull,
            _ => StartTrouble.CannotStart,
        };

    /// <summary>
    /// Whether the disk that holds a folder has no room for a small file, which is the surest word of it: the free
    /// space that the disk reports leaves out the inodes, and what is kept back for others.
    /// </summary>
    public static bool IsOutOfRoom(string folder)
    {
        var probe = Path.Combine(folder, $".room-{Guid.NewGuid():N}");
        try
        {
            return RefusesForRoom(probe);
        }
        finally
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Whether a file cannot be made and written, and through to the disk, because the disk is full.</summary>
    public static bool RefusesForRoom(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(new byte[RoomProbeBytes]);
            stream.Flush(flushToDisk: true);
            return false;
        }
        catch (IOException io)
        {
            return IsError(io, DiskFull, WindowsDiskFull);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether an I/O error is one of these: by errno, which is the whole code elsewhere, or on Windows by the system
    /// error in the low half of its code.
    /// </summary>
    private static bool IsError(IOException io, int[] errors, int[] windowsErrors) =>
        OperatingSystem.IsWindows()
            ? (uint)io.HResult >> 16 == 0x8007 && windowsErrors.Contains(io.HResult & 0xFFFF)
            : errors.Contains(io.HResult);
}
