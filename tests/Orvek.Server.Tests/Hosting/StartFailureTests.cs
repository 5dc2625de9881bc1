using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Orvek.Server.Tests;

/// <summary>Why a server cannot start, as the program says it and as the game's own server is told apart.</summary>
public sealed class StartFailureTests(UnprivilegedServer program) : IClassFixture<UnprivilegedServer>, IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek");

    public void Dispose()
    {
        var folder = Path.Combine(data.FullName, "server");
        if (!OperatingSystem.IsWindows() && Directory.Exists(folder))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        data.Delete(recursive: true);
    }

    /// <summary>What stands in a server's way.</summary>
    /// <param name="Arguments">What the program is given, besides its folder.</param>
    /// <param name="Make">Makes it in the server's folder, and gives what the program then begins to say.</param>
    public sealed record Place(string Name, string[] Arguments, Func<string, string> Make)
    {
        public override string ToString() => Name;
    }

    private static readonly string[] ServeArguments = ["--port", "0"];
    private static readonly string[] AdminArguments = ["admin", "root", "The Boss"];
    private const string AdminPassword = "a password of the boss";

    public static TheoryData<Place> Places
    {
        get
        {
            var places = new TheoryData<Place>
            {
                new("a file in the folder's place", ServeArguments, FileInPlace),
                new("a file in the folder's place, to the first admin", AdminArguments, FileInPlace),
            };
            if (!OperatingSystem.IsWindows())
                foreach (var place in UnixPlaces())
                    places.Add(place);
            return places;

            static string FileInPlace(string folder)
            {
                File.WriteAllText(folder, "");
                return Unwritable(folder);
            }
        }
    }

    /// <summary>What stands in its way by the modes of its files, or by a device of their own.</summary>
    [UnsupportedOSPlatform("windows")]
    private static IEnumerable<Place> UnixPlaces()
    {
        yield return new(
            "a folder that cannot be written",
            ServeArguments,
            folder =>
            {
                Directory.CreateDirectory(folder);
                Database.InFile(Path.Combine(folder, Database.FileName)).Dispose();
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return Unwritable(folder);
            }
        );
        // Files that their user may not read, in a folder that can be written.
        yield return new(
            "a certificate that may not be read",
            ["--listen", "0.0.0.0", "--port", "0"],
            folder =>
            {
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "CertificateFile": "secret.pfx" }""");
                var certificate = Unreadable(Path.Combine(folder, "secret.pfx"));
                return $"The server cannot start: Cannot use the certificate {certificate}: "
                    + $"Access to the path '{certificate}' is denied.";
            }
        );
        yield return new(
            "settings that may not be read",
            ServeArguments,
            folder =>
            {
                Directory.CreateDirectory(folder);
                var settings = Unreadable(Path.Combine(folder, "settings.json"));
                return $"The server cannot start: Cannot read the settings in {folder}: "
                    + $"Access to the path '{settings}' is denied.";
            }
        );
        // A device that refuses every write for want of room, as a full disk does.
        if (File.Exists("/dev/full"))
            yield return new(
                "a database on a full device",
                ServeArguments,
                folder =>
                {
                    Directory.CreateDirectory(folder);
                    File.CreateSymbolicLink(Path.Combine(folder, Database.FileName), "/dev/full");
                    return $"The server cannot start, because the disk that holds its folder is full: {folder}.";
                }
            );

        static string Unreadable(string file)
        {
            File.WriteAllText(file, "{}");
            File.SetUnixFileMode(file, UnixFileMode.None);
            return file;
        }
    }

    private static string Unwritable(string folder) =>
        $"The server cannot start, because its folder cannot be written: {folder}.";

    [Theory]
    [MemberData(nameof(Places))]
    public async Task The_program_tells_what_keeps_it_from_starting_in_plain_words(Place place)
    {
        var folder = Path.Combine(data.FullName, "server");
        var told = place.Make(folder);
        UnprivilegedServer.Give(data.FullName);

        var said = await Failing([.. place.Arguments, "--data", folder], typed: "");
        Assert.StartsWith(told, said);
        Assert.DoesNotContain("SQLite", said);
    }

    [Fact]
    public async Task The_first_admin_is_told_that_a_database_held_by_another_program_is_busy()
    {
        var folder = Path.Combine(data.FullName, "server");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, Database.FileName);
        Database.InFile(file).Dispose();
        UnprivilegedServer.Give(data.FullName);

        // A write that another connection has begun and not ended, as a server's might be.
        using var holder = new SqliteConnection($"Data Source={file};Pooling=False");
        holder.Open();
        using (var begin = holder.CreateCommand())
        {
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }

        var said = await Failing([.. AdminArguments, "--data", folder], AdminPassword);
        Assert.Equal(
            $"The first admin cannot be made now, because the server's database is busy: {folder}. "
                + "Try again in a moment.",
            said
        );
    }

    /// <summary>What the program says on its error output, which it must end with a failure.</summary>
    private async Task<string> Failing(string[] arguments, string typed)
    {
        using var process = Process.Start(program.Command(data.FullName, arguments))!;
        if (typed != "")
            process.StandardInput.WriteLine(typed);
        process.StandardInput.Close();
        var said = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            Assert.Fail($"The server started: {await printed}");
        }

        Assert.NotEqual(0, process.ExitCode);
        return (await said).Trim();
    }

    // What the server says of it, naming the file that is in the way.
    private const string Said = "Cannot use the certificate /data/secret.pfx.";

    // Each in a folder that can be written.
    public static TheoryData<Exception?, StartTrouble, string> Failures =>
        new()
        {
            { null, StartTrouble.None, "" },
            { new IOException("No space left on device", DiskFullError), StartTrouble.DiskFull, "folder" },
            { new SqliteException("database or disk is full", 13), StartTrouble.DiskFull, "folder" },
            { new SqliteException("database is locked", 5), StartTrouble.DatabaseInUse, "folder" },
            { new SqliteException("database table is locked", 6), StartTrouble.DatabaseInUse, "folder" },
            {
                new FileNotFoundException("Could not find file.", "/data/ca.pem"),
                StartTrouble.FileMissing,
                "/data/ca.pem"
            },
            // A file that may not be read, such as a certificate: no fault of the folder.
            { new UnauthorizedAccessException(), StartTrouble.CannotStart, Said },
            // A port held by another program, in the words of the web server.
            { new IOException("Failed to bind."), StartTrouble.CannotStart, Said },
            { new SqliteException("constraint failed", 19), StartTrouble.CannotStart, Said },
            { new InvalidDataException(), StartTrouble.CannotStart, Said },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void What_keeps_the_server_from_starting_is_told_apart(
        Exception? cause,
        StartTrouble trouble,
        string subject
    )
    {
        var failure = cause is null ? null : new ServerStartException(Said, cause);
        Assert.Equal(new StartFailure(trouble, subject), StartFailures.Of(failure, "folder", _ => WriteTrial.Written));
    }

    // What SQLite and the file system say of a disk that has a few pages or no inodes left, of a folder that cannot be
    // written, or of a file in it that may not be written or read: when the folder refuses a write too, when the disk
    // is full, and when the folder can be written.
    public static TheoryData<Exception, StartTrouble, StartTrouble, StartTrouble> Ambiguous =>
        new()
        {
            {
                new SqliteException("disk I/O error", 10, 4874),
                StartTrouble.FolderUnwritable,
                StartTrouble.DiskFull,
                StartTrouble.CannotStart
            },
            {
                new SqliteException("disk I/O error", 10, 778),
                StartTrouble.FolderUnwritable,
                StartTrouble.DiskFull,
                StartTrouble.CannotStart
            },
            {
                new SqliteException("unable to open database file", 14),
                StartTrouble.FolderUnwritable,
                StartTrouble.DiskFull,
                StartTrouble.CannotStart
            },
            {
                new IOException("Input/output error"),
                StartTrouble.CannotStart,
                StartTrouble.DiskFull,
                StartTrouble.CannotStart
            },
            {
                new SqliteException("readonly database", 8),
                StartTrouble.FolderUnwritable,
                StartTrouble.CannotStart,
                StartTrouble.CannotStart
            },
            {
                new UnauthorizedAccessException(),
                StartTrouble.FolderUnwritable,
                StartTrouble.CannotStart,
                StartTrouble.CannotStart
            },
        };

    [Theory]
    [MemberData(nameof(Ambiguous))]
    public void A_cause_that_a_folder_shares_with_a_full_disk_or_a_file_is_told_by_a_write_into_the_folder(
        Exception cause,
        StartTrouble whenRefused,
        StartTrouble whenFull,
        StartTrouble whenWritten
    )
    {
        var failure = new ServerStartException(Said, cause);
        StartTrouble When(WriteTrial trial)
        {
            var asked = new List<string>();
            var told = StartFailures.Of(
                failure,
                "folder",
                folder =>
                {
                    asked.Add(folder);
                    return trial;
                }
            );
            Assert.Equal(["folder"], asked);
            return told.Trouble;
        }

        Assert.Equal(
            (whenRefused, whenFull, whenWritten),
            (When(WriteTrial.Refused), When(WriteTrial.Full), When(WriteTrial.Written))
        );
    }

    [Fact]
    public void The_trial_write_tells_a_folder_that_refuses_it_from_a_full_disk_and_leaves_nothing_behind()
    {
        Assert.Equal(WriteTrial.Written, StartFailures.TryWriting(data.FullName));
        Assert.Empty(data.EnumerateFileSystemInfos());
        // A folder that is not there, or a file in its place, refuses it.
        Assert.Equal(WriteTrial.Refused, StartFailures.TryWriting(Path.Combine(data.FullName, "missing")));
        File.WriteAllText(Path.Combine(data.FullName, "server"), "");
        Assert.Equal(WriteTrial.Refused, StartFailures.TryWriting(Path.Combine(data.FullName, "server")));

        // A device that refuses every write for want of room, as a full disk does.
        if (File.Exists("/dev/full"))
            Assert.Equal(WriteTrial.Full, StartFailures.TryWritingFile("/dev/full"));
    }

    private static int DiskFullError => OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28;
}
