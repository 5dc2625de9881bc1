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

    [Theory]
    [InlineData(null, OwnServerTrouble.None)]
    [InlineData(typeof(UnauthorizedAccessException), OwnServerTrouble.FolderUnwritable)]
    [InlineData(typeof(InvalidDataException), OwnServerTrouble.CannotStart)]
    public void What_keeps_the_server_from_starting_is_told_apart(Type? cause, OwnServerTrouble trouble)
    {
        var failure = cause is null ? null : new ServerStartException("", (Exception)Activator.CreateInstance(cause)!);
        Assert.Equal(trouble, OwnServerTroubles.TroubleOf(failure));
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
