/*
 * Provokes start failures in an embedded server and checks how they reach the player. The server
 * starts and retries by itself, so the tests poll its state with a time limit. An OwnServer reads
 * the current trouble through a delegate and puts it into words, which a playground device then
 * shows on its first screen. Each test uses a temporary folder of its own, deleted at the end.
 */
using System.Net;
using System.Net.Sockets;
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
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new EmbeddedServer(data, log.Enqueue, FreePort());
        // SpinUntil returns false when the ten seconds run out, so the assertion turns a server
        // that never reports trouble into a failure.
        Assert.True(SpinWait.SpinUntil(() => server.Trouble != StartFailure.None, TimeSpan.FromSeconds(10)));

        using var playground = new Playground();
        var ann = playground.Add("ann");
        // The delegate is asked anew, so the screen can follow the server's state without being
        // given another OwnServer.
        ann.Do(() => ann.Host.Provide(new OwnServer(() => server.Trouble)));
        ann.Until("The game could not start its own server, because its folder cannot be written");
        Assert.True(ann.Screen.Shows(data));
        // Its log says the same cause in the words that a server run as a program gives.
        Assert.Equal(
            $"The game's own server cannot start, because its folder cannot be written: {data}. "
                + "Check that the folder can be written.",
            Assert.Single(log)
        );

        // Removing the obstacle is all the test does; the same server object must then begin
        // hosting without being told to try again.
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
        // The folder exists here, so the missing authority file is the trouble left to report. The
        // settings name it by a relative path, and the screen must show it joined to the server's
        // folder.
        File.WriteAllText(
            Path.Combine(data, "settings.json"),
            """{ "MailHost": "mail.invalid", "MailSender": "game@mail.invalid", "MailAuthorityFile": "authority.pem" }"""
        );
        using var server = new EmbeddedServer(data, _ => { }, FreePort());
        Assert.True(SpinWait.SpinUntil(() => server.Trouble != StartFailure.None, TimeSpan.FromSeconds(10)));

        using var playground = new Playground();
        var ann = playground.Add("ann");
        ann.Do(() => ann.Host.Provide(new OwnServer(() => server.Trouble)));
        ann.Until("because a file that it needs is missing");
        Assert.True(ann.Screen.Shows(Path.Combine(data, "authority.pem")));
        Assert.False(ann.Screen.Shows("folder cannot be written") || ann.Screen.Shows("disk"));
    }

    [Fact]
    public void A_failure_that_lasts_is_put_into_words_once_and_then_costs_nothing_to_ask_after()
    {
        var data = Path.Combine(folder.FullName, "server");
        File.WriteAllText(data, "");
        using var server = new EmbeddedServer(data, _ => { }, FreePort());
        Assert.True(SpinWait.SpinUntil(() => server.Trouble != StartFailure.None, TimeSpan.FromSeconds(10)));
        var own = new OwnServer(() => server.Trouble);
        // Read once before measuring, because the first reading may allocate the words that later
        // ones reuse.
        var first = own.Failure;

        // The count covers this thread alone, so work on the server's other threads does not
        // disturb it. Results are gathered in a flag to keep assertions out of the measured loop.
        var (before, same) = (GC.GetAllocatedBytesForCurrentThread(), true);
        for (var frame = 0; frame < 100; frame++)
            same &= own.Failure == first;
        Assert.True(same);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(StartTrouble.FolderUnwritable, first.Trouble);
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, whose number is known only once the listener has
    /// started. Disposing the listener on return releases it for the server.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
