/*
 * Runs the server as a separate process and checks through its requests, output and files what
 * outlives or crosses a process. The tests share one pattern: start a server on a folder below the
 * temporary one, act through account clients or plain web orders, then compare what a second
 * server, a second region or the disk shows. The staff test instead has the program's own command
 * produce the settings that the server then reads.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json;

namespace Orvek.Server.Tests;

/// <summary>The server as a program: killed, run as two regions, and its staff command.</summary>
public sealed class ServerProcessTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek");

    /// <summary>
    /// The servers are locals of the tests, so they are disposed before this deletes the folder
    /// they run in.
    /// </summary>
    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void A_killed_server_has_lost_nothing_it_confirmed_and_logged_no_secret()
    {
        using var first = new ServerProcess(data.FullName);
        var ann = new AccountClient(first.Send, "ann").SignedUp();
        ann.Run(Statement.QueryByEmail, new Form { { "email", ann.Email } });
        var oversized = ann.Send(Statement.QueryLogin, new Form { { "name", new string('a', 300_000) } });
        var outbox = JsonSerializer.Deserialize<Deployment>(first.Send(new WebOrder(Deployment.Path)).Text)!.MailOutbox;
        Assert.True(new AccountClient(first.Send, "bob").Register());
        ann.Run(Statement.InsertFriendRow, "bob");
        // The output is compared whole, after a sign-up, a query by email and a refused oversized
        // form, so any line logged about them fails the test.
        Assert.Equal("", first.Kill().Trim());

        using var second = new ServerProcess(data.FullName);
        var mail = Assert.Single(Directory.GetFiles(outbox));
        // The temporary password is the last word of its line in the only mail.
        var temporary = File.ReadLines(mail).Single(line => line.Contains("And Password")).Split(' ')[^1];
        // The token comes from the killed server, so the friend query succeeds only if the session
        // was kept too.
        var again = new AccountClient(second.Send, "ann") { Token = ann.Token };
        Assert.False(oversized.IsOk);
        Assert.Equal("bob", again.Run(Statement.QueryFriendNames));
        Assert.True(again.LogIn(temporary));
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in new[] { mail, Path.Combine(data.FullName, Database.FileName) })
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory, OnPostgres]
    public void Two_servers_for_two_regions_share_their_accounts(Storage _)
    {
        var database = ("Database", Storages.NewPostgresSchema());
        using var europe = new ServerProcess(
            Path.Combine(data.FullName, "eu"),
            settings: [database, ("Regions", "eu")]
        );
        using var asia = new ServerProcess(
            Path.Combine(data.FullName, "asia"),
            settings: [database, ("Regions", "asia")]
        );

        var ann = new AccountClient(europe.Send, "ann").SignedUp();
        var bob = new AccountClient(asia.Send, "bob").SignedUp();
        ann.Run(Statement.InsertFriendRow, "bob");
        ann.Run(Statement.MarkRequest, "bob");

        Assert.Equal("ann,bob,1", bob.Run(Statement.QueryIncomingRequests));
        // The email differs from ann's, which leaves the name, taken in the other region and in
        // other case, as the reason for refusal.
        Assert.False(new AccountClient(asia.Send, "ANN").Register("other@example.org"));
        Assert.Equal("bob", new AccountClient(asia.Send, "ann") { Token = ann.Token }.Run(Statement.QueryFriendNames));
        Assert.Empty(data.GetFiles(Database.FileName, SearchOption.AllDirectories));
    }

    [Fact]
    public void The_staff_command_makes_an_entry_that_the_server_checks_and_never_gives_out()
    {
        using var command = Process.Start(ServerProcess.Command("staff", "Boss", "--admin"))!;
        command.StandardInput.WriteLine("open sesame");
        // Reading to the end waits until the command closes its output; the entry must be in the
        // settings before the server starts.
        var entry = command.StandardOutput.ReadToEnd();
        File.WriteAllText(Path.Combine(data.FullName, ServerSettings.FileName), $$"""{ "Staff": [{{entry}}] }""");
        using var server = new ServerProcess(data.FullName);
        HttpStatusCode Check(string password) =>
            server
                .Send(
                    new WebOrder(Deployment.StaffCheckPath, new Form { { "name", "Boss" }, { "password", password } })
                )
                .Status;

        var told = server.Send(new WebOrder(Deployment.Path)).Text;

        Assert.DoesNotContain("sesame", entry);
        Assert.Equal([new StaffMember("Boss", IsAdmin: true)], JsonSerializer.Deserialize<Deployment>(told)!.Staff);
        // The raw answer is searched, so the hash would be found under any property name.
        Assert.DoesNotContain(JsonSerializer.Deserialize<BackendSettings.StaffEntry>(entry)!.Hash, told);
        // The password holds a space: its first word alone is forbidden, the whole line is
        // accepted.
        Assert.Equal((HttpStatusCode.Forbidden, HttpStatusCode.OK), (Check("open"), Check("open sesame")));
    }
}
