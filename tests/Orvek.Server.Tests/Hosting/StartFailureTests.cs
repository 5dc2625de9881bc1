using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Orvek.Server.Tests;

/// <summary>Why a server cannot start, as the program says it and as the game's own server is told apart.</summary>
public sealed class StartFailureTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek");

    public void Dispose()
    {
        var folder = Path.Combine(data.FullName, "server");
        if (!OperatingSystem.IsWindows() && Directory.Exists(folder))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        data.Delete(recursive: true);
    }

    public static TheoryData<string, string> Places
    {
        get
        {
            var places = new TheoryData<string, string>
            {
                { "a file in the folder's place", "its folder cannot be written" },
            };
            // A device that refuses every write for want of room, as a full disk does.
            if (File.Exists("/dev/full"))
                places.Add("a database on a full device", "the disk that holds its folder is full");
            return places;
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_program_tells_a_folder_that_cannot_be_written_or_a_full_disk_in_plain_words(
        string place,
        string cause
    )
    {
        var folder = Path.Combine(data.FullName, "server");
        if (place == "a file in the folder's place")
            File.WriteAllText(folder, "");
        else
        {
            Directory.CreateDirectory(folder);
            File.CreateSymbolicLink(Path.Combine(folder, Database.FileName), "/dev/full");
        }

        var (code, said) = Serve(folder);

        Assert.NotEqual(0, code);
        Assert.StartsWith($"The server cannot start, because {cause}: {folder}.", said);
        Assert.DoesNotContain("SQLite", said);
    }

    [UnlessPrivilegedFact]
    public void The_program_tells_a_read_only_folder_in_plain_words()
    {
        var folder = Path.Combine(data.FullName, "server");
        Directory.CreateDirectory(folder);
        Database.InFile(Path.Combine(folder, Database.FileName)).Dispose();
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var (code, said) = Serve(folder);

        Assert.NotEqual(0, code);
        Assert.StartsWith($"The server cannot start, because its folder cannot be written: {folder}.", said);
        Assert.DoesNotContain("SQLite", said);
    }

    private static (int Code, string Said) Serve(string folder)
    {
        using var process = Process.Start(ServerProcess.Command("--data", folder, "--port", "0"))!;
        var said = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            Assert.Fail($"The server started: {printed.Result}");
        }
        return (process.ExitCode, said.Result.Trim());
    }

    public static TheoryData<Exception?, StartTrouble, string> Failures =>
        new()
        {
            { null, StartTrouble.None, "" },
            { new IOException("No space left on device", DiskFullError), StartTrouble.DiskFull, "folder" },
            { new SqliteException("database or disk is full", 13), StartTrouble.DiskFull, "folder" },
            { new SqliteException("database is locked", 5), StartTrouble.DatabaseInUse, "folder" },
            { new SqliteException("database table is locked", 6), StartTrouble.DatabaseInUse, "folder" },
            { new SqliteException("disk I/O error", 10, 778), StartTrouble.FolderUnwritable, "folder" },
            { new SqliteException("readonly database", 8), StartTrouble.FolderUnwritable, "folder" },
            { new SqliteException("unable to open database file", 14), StartTrouble.FolderUnwritable, "folder" },
            { new UnauthorizedAccessException(), StartTrouble.FolderUnwritable, "folder" },
            {
                new FileNotFoundException("Could not find file.", "/data/ca.pem"),
                StartTrouble.FileMissing,
                "/data/ca.pem"
            },
            // A port held by another program, in the words of the web server: no fault of the folder.
            { new IOException("Failed to bind."), StartTrouble.CannotStart, "It cannot start." },
            { new SqliteException("constraint failed", 19), StartTrouble.CannotStart, "It cannot start." },
            { new InvalidDataException(), StartTrouble.CannotStart, "It cannot start." },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void What_keeps_the_server_from_starting_is_told_apart(
        Exception? cause,
        StartTrouble trouble,
        string subject
    )
    {
        var failure = cause is null ? null : new ServerStartException("It cannot start.", cause);
        Assert.Equal(new StartFailure(trouble, subject), StartFailures.Of(failure, "folder", _ => false));
    }

    // What SQLite and the file system say when a disk has a few pages or no inodes left, as a folder that cannot be
    // written also would; and what only such a folder gives, however full its disk.
    public static TheoryData<Exception, StartTrouble, StartTrouble> Ambiguous =>
        new()
        {
            { new SqliteException("disk I/O error", 10, 4874), StartTrouble.DiskFull, StartTrouble.FolderUnwritable },
            {
                new SqliteException("unable to open database file", 14),
                StartTrouble.DiskFull,
                StartTrouble.FolderUnwritable
            },
            { new IOException("Input/output error"), StartTrouble.DiskFull, StartTrouble.CannotStart },
            {
                new SqliteException("readonly database", 8),
                StartTrouble.FolderUnwritable,
                StartTrouble.FolderUnwritable
            },
            { new UnauthorizedAccessException(), StartTrouble.FolderUnwritable, StartTrouble.FolderUnwritable },
        };

    [Theory]
    [MemberData(nameof(Ambiguous))]
    public void A_cause_that_a_full_disk_shares_with_an_unwritable_folder_is_told_by_whether_the_disk_has_room(
        Exception cause,
        StartTrouble whenFull,
        StartTrouble withRoom
    )
    {
        var failure = new ServerStartException("It cannot start.", cause);
        var asked = new List<string>();
        StartTrouble With(bool full) =>
            StartFailures
                .Of(
                    failure,
                    "folder",
                    folder =>
                    {
                        asked.Add(folder);
                        return full;
                    }
                )
                .Trouble;

        Assert.Equal((whenFull, withRoom), (With(full: true), With(full: false)));
        Assert.All(asked, folder => Assert.Equal("folder", folder));
    }

    [Fact]
    public void The_room_check_tells_a_full_disk_from_one_with_room_and_leaves_nothing_behind()
    {
        Assert.False(StartFailures.IsOutOfRoom(data.FullName));
        Assert.Empty(data.EnumerateFileSystemInfos());
        // Neither a folder that is not there nor a file in its place is a full disk.
        Assert.False(StartFailures.IsOutOfRoom(Path.Combine(data.FullName, "missing")));
        File.WriteAllText(Path.Combine(data.FullName, "server"), "");
        Assert.False(StartFailures.IsOutOfRoom(Path.Combine(data.FullName, "server")));

        // A device that refuses every write for want of room, as a full disk does.
        if (File.Exists("/dev/full"))
            Assert.True(StartFailures.RefusesForRoom("/dev/full"));
    }

    private static int DiskFullError => OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28;
}

/// <summary>A test of what the user who runs the tests cannot meet when they may write any folder.</summary>
public sealed class UnlessPrivilegedFactAttribute : FactAttribute
{
    public UnlessPrivilegedFactAttribute()
    {
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
            Skip = "Whoever runs the tests may write any folder.";
    }
}
