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
    // written (PERM, READONLY), as in a folder that cannot be written; and those that such a folder gives, but so does
    // a disk that is nearly full or out of inodes (IOERR and its extended codes, such as a shared-memory file that
    // cannot grow; CANTOPEN). Which of them it is, the trial write tells.
    private const int SqliteFull = 13;
    private static readonly int[] SqliteHeld = [5, 6];
    private static readonly int[] SqliteUnwritable = [3, 8];
    private static readonly int[] SqliteUnwritableOrFull = [10, 14];

    // What the trial write writes: more than the few pages that SQLite was refused.
    private const int TrialBytes = 64 * 1024;

    /// <summary>What a failure to start comes to, by the first of its causes that says something about the device.</summary>
    /// <param name="folder">The server's data folder.</param>
    public static StartFailure Of(Exception? failure, string folder) => Of(failure, folder, TryWriting);

    /// <inheritdoc cref="Of(Exception?, string)"/>
    /// <param name="tryWriting">
    /// What a write into a folder comes to: asked, once at most, only for a cause that a full disk or a folder that
    /// cannot be written gives as well as something else.
    /// </param>
    public static StartFailure Of(Exception? failure, string folder, Func<string, WriteTrial> tryWriting)
    {
        if (failure is null)
            return StartFailure.None;

        var trial = new Lazy<WriteTrial>(() => tryWriting(folder), LazyThreadSafetyMode.None);
        for (var cause = failure; cause is not null; cause = cause.InnerException)
        {
            var trouble = TroubleOf(cause, trial);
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

    /// <summary>
    /// The plain words for whoever makes the first admin, beside a server that may be running: that the server holds
    /// the database is no fault, and passes.
    /// </summary>
    public static string InWordsForFirstAdmin(StartFailure failure) =>
        failure.Trouble == StartTrouble.DatabaseInUse
            ? $"The first admin cannot be made now, because the server's database is busy: {failure.Subject}. "
                + "Try again in a moment."
            : InWords(failure);

    private static StartTrouble TroubleOf(Exception cause, Lazy<WriteTrial> trial) =>
        cause switch
        {
            SqliteException { SqliteErrorCode: SqliteFull } => StartTrouble.DiskFull,
            SqliteException sqlite when SqliteHeld.Contains(sqlite.SqliteErrorCode) => StartTrouble.DatabaseInUse,
            SqliteException sqlite when SqliteUnwritableOrFull.Contains(sqlite.SqliteErrorCode) => trial.Value switch
            {
                WriteTrial.Full => StartTrouble.DiskFull,
                WriteTrial.Refused => StartTrouble.FolderUnwritable,
                _ => StartTrouble.CannotStart,
            },
            // A file that may not be written or read, such as the database, a certificate or the settings, in a
            // folder that can be written is no fault of the folder: the words that name the file tell it.
            SqliteException sqlite when SqliteUnwritable.Contains(sqlite.SqliteErrorCode) => FolderIfRefused(trial),
            UnauthorizedAccessException => FolderIfRefused(trial),
            FileNotFoundException => StartTrouble.FileMissing,
            IOException io when IsError(io, DiskFull, WindowsDiskFull) => StartTrouble.DiskFull,
            IOException io when IsError(io, Unwritable, WindowsUnwritable) => StartTrouble.FolderUnwritable,
            // Of no code that is known here: the disk may still be why.
            IOException when trial.Value is WriteTrial.Full => StartTrouble.DiskFull,
            _ => StartTrouble.CannotStart,
        };

    private static StartTrouble FolderIfRefused(Lazy<WriteTrial> trial) =>
        trial.Value is WriteTrial.Refused ? StartTrouble.FolderUnwritable : StartTrouble.CannotStart;

    /// <summary>
    /// What a small file written into a folder comes to, which is the surest word of its room and its rights: the
    /// free space that the disk reports leaves out the inodes and what is kept back for others, and the modes of the
    /// folder leave out who may write anyway and a file system mounted read-only.
    /// </summary>
    public static WriteTrial TryWriting(string folder)
    {
        var probe = Path.Combine(folder, $".room-{Guid.NewGuid():N}");
        try
        {
            return TryWritingFile(probe);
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

    /// <summary>What making and writing a file, through to the disk, comes to.</summary>
    public static WriteTrial TryWritingFile(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(new byte[TrialBytes]);
            stream.Flush(flushToDisk: true);
            return WriteTrial.Written;
        }
        catch (IOException io) when (IsError(io, DiskFull, WindowsDiskFull))
        {
            return WriteTrial.Full;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return WriteTrial.Refused;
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

/// <summary>What a write into a folder came to.</summary>
public enum WriteTrial
{
    Written,

    /// <summary>The disk has no room for it.</summary>
    Full,

    /// <summary>The folder may not be written, is not there, or is not a folder.</summary>
    Refused,
}
