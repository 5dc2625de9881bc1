using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Orvek.Drive;
using Orvek.Online;
using Orvek.Server;

namespace Orvek.Desktop.Tests;

/// <summary>The server that the game starts inside itself when no other is given.</summary>
public sealed class OwnServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvek-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_server_that_cannot_write_its_folder_is_told_of_in_words_on_the_first_screen_until_it_starts()
    {
        // A file stands where the server's folder should be made.
        var data = Path.Combine(folder.FullName, "server");
        File.WriteAllText(data, "");
        using var server = new EmbeddedServer(data, _ => { }, FreePort());
        Assert.True(SpinWait.SpinUntil(() => server.Failure is not null, TimeSpan.FromSeconds(10)));

        using var playground = new Playground();
        var ann = playground.Add("ann");
        ann.Do(() => ann.Host.Provide(OwnServerTroubles.Of(server)));
        ann.Until("The game could not start its own server, because its folder cannot be written");
        Assert.True(ann.Screen.Shows(data));

        File.Delete(data);
        Assert.True(SpinWait.SpinUntil(() => server.IsHosting, TimeSpan.FromSeconds(10)));
        ann.Wait(0);
        Assert.False(ann.Screen.Shows("could not start its own server"));
    }

    [Fact]
    public void A_file_that_the_settings_name_and_that_is_missing_is_told_of_by_its_path_and_not_as_the_folder()
    {
        var data = Path.Combine(folder.FullName, "server");
        Directory.CreateDirectory(data);
        File.WriteAllText(
            Path.Combine(data, "settings.json"),
            """{ "MailHost": "mail.invalid", "MailSender": "game@mail.invalid", "MailAuthorityFile": "authority.pem" }"""
        );
        using var server = new EmbeddedServer(data, _ => { }, FreePort());
        Assert.True(SpinWait.SpinUntil(() => server.Failure is not null, TimeSpan.FromSeconds(10)));

        using var playground = new Playground();
        var ann = playground.Add("ann");
        ann.Do(() => ann.Host.Provide(OwnServerTroubles.Of(server)));
        ann.Until("because a file that it needs is missing");
        Assert.True(ann.Screen.Shows(Path.Combine(data, "authority.pem")));
        Assert.False(ann.Screen.Shows("folder cannot be written") || ann.Screen.Shows("disk"));
    }

    public static TheoryData<Exception?, OwnServerTrouble, string> Failures =>
        new()
        {
            { null, OwnServerTrouble.None, "" },
            { new IOException("No space left on device", DiskFullError), OwnServerTrouble.DiskFull, "folder" },
            { new SqliteException("database or disk is full", 13), OwnServerTrouble.DiskFull, "folder" },
            { new SqliteException("database is locked", 5), OwnServerTrouble.DatabaseInUse, "folder" },
            { new SqliteException("database table is locked", 6), OwnServerTrouble.DatabaseInUse, "folder" },
            { new SqliteException("disk I/O error", 10, 778), OwnServerTrouble.FolderUnwritable, "folder" },
            { new SqliteException("readonly database", 8), OwnServerTrouble.FolderUnwritable, "folder" },
            { new SqliteException("unable to open database file", 14), OwnServerTrouble.FolderUnwritable, "folder" },
            { new UnauthorizedAccessException(), OwnServerTrouble.FolderUnwritable, "folder" },
            {
                new FileNotFoundException("Could not find file.", "/data/ca.pem"),
                OwnServerTrouble.FileMissing,
                "/data/ca.pem"
            },
            // A port held by another program, in the words of the web server: no fault of the folder.
            { new IOException("Failed to bind."), OwnServerTrouble.CannotStart, "It cannot start." },
            { new SqliteException("constraint failed", 19), OwnServerTrouble.CannotStart, "It cannot start." },
            { new InvalidDataException(), OwnServerTrouble.CannotStart, "It cannot start." },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void What_keeps_the_server_from_starting_is_told_apart(
        Exception? cause,
        OwnServerTrouble trouble,
        string subject
    )
    {
        var failure = cause is null ? null : new ServerStartException("It cannot start.", cause);
        Assert.Equal(
            new OwnServerFailure(trouble, subject),
            OwnServerTroubles.FailureOf(failure, "folder", _ => false)
        );
    }

    // What SQLite and the file system say when a disk has a few pages or no inodes left, as a folder that cannot be
    // written also would; and what only such a folder gives, however full its disk.
    public static TheoryData<Exception, OwnServerTrouble, OwnServerTrouble> Ambiguous =>
        new()
        {
            {
                new SqliteException("disk I/O error", 10, 4874),
                OwnServerTrouble.DiskFull,
                OwnServerTrouble.FolderUnwritable
            },
            {
                new SqliteException("unable to open database file", 14),
                OwnServerTrouble.DiskFull,
                OwnServerTrouble.FolderUnwritable
            },
            { new IOException("Input/output error"), OwnServerTrouble.DiskFull, OwnServerTrouble.CannotStart },
            {
                new SqliteException("readonly database", 8),
                OwnServerTrouble.FolderUnwritable,
                OwnServerTrouble.FolderUnwritable
            },
            { new UnauthorizedAccessException(), OwnServerTrouble.FolderUnwritable, OwnServerTrouble.FolderUnwritable },
        };

    [Theory]
    [MemberData(nameof(Ambiguous))]
    public void A_cause_that_a_full_disk_shares_with_an_unwritable_folder_is_told_by_whether_the_disk_has_room(
        Exception cause,
        OwnServerTrouble whenFull,
        OwnServerTrouble withRoom
    )
    {
        var failure = new ServerStartException("It cannot start.", cause);
        var asked = new List<string>();
        OwnServerTrouble With(bool full) =>
            OwnServerTroubles
                .FailureOf(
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
        Assert.False(OwnServerTroubles.IsOutOfRoom(folder.FullName));
        Assert.Empty(folder.EnumerateFileSystemInfos());
        // Neither a folder that is not there nor a file in its place is a full disk.
        Assert.False(OwnServerTroubles.IsOutOfRoom(Path.Combine(folder.FullName, "missing")));
        File.WriteAllText(Path.Combine(folder.FullName, "server"), "");
        Assert.False(OwnServerTroubles.IsOutOfRoom(Path.Combine(folder.FullName, "server")));

        // A device that refuses every write for want of room, as a full disk does.
        if (File.Exists("/dev/full"))
            Assert.True(OwnServerTroubles.RefusesForRoom("/dev/full"));
    }

    [Fact]
    public void A_failure_that_lasts_is_put_into_words_once_and_then_costs_nothing_to_ask_after()
    {
        var data = Path.Combine(folder.FullName, "server");
        File.WriteAllText(data, "");
        using var server = new EmbeddedServer(data, _ => { }, FreePort());
        Assert.True(SpinWait.SpinUntil(() => server.Failure is not null, TimeSpan.FromSeconds(10)));
        var own = OwnServerTroubles.Of(server);
        var first = own.Failure;

        var (before, same) = (GC.GetAllocatedBytesForCurrentThread(), true);
        for (var frame = 0; frame < 100; frame++)
            same &= own.Failure == first;
        Assert.True(same);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(OwnServerTrouble.FolderUnwritable, first.Trouble);
    }

    private static int DiskFullError => OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28;

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
