/*
 * Runs a real server on a free port and a whole game against it, over HTTPS and UDP sockets. The
 * server's address is turned into text, parsed back and handed to RealGame, whose Register, Do and
 * Until then work the login screen. A game with a wrong fingerprint must fail to register before
 * one with the right address registers and signs in.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Orvek.Content;
using Orvek.Server;

namespace Orvek.Game.Tests;

public sealed class HttpsTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("orvek");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task A_game_signs_in_over_HTTPS_by_the_printed_address_and_refuses_another_certificate()
    {
        // Port 0 lets the system pick a port, so the address is known only once the server runs.
        var settings = ServerSettings.Load(data.FullName) with
        {
            Listen = "0.0.0.0",
            Port = 0,
            PublicHost = "127.0.0.1",
        };
        await using var server = await RunningServer.StartAsync(settings, NullLoggerFactory.Instance);
        var printed = ServerAddress.TryParse(server.Address.ToString())!;
        Assert.Equal("https", printed.WebRoot.Scheme);

        // RealGame blocks its thread while it waits, so it runs on a pool thread; awaiting it
        // brings back a failed assertion.
        await Task.Run(() =>
        {
            // Only the fingerprint differs, so the certificate is what makes this fail.
            using var deceived = new RealGame(printed with { Fingerprint = new string('0', 64) });
            Assert.Contains("G-dtbase failed", deceived.Register("eve"));

            using var game = new RealGame(printed);
            Assert.Contains("Success", game.Register("ann"));
            game.Screen.Login.password.Text = Accounts.Password;
            game.Do(game.Screen.UserLogin);
            game.Until(() => game.Host.Network.InLobby && kx_GameData.Instance.userId == 1);
        });

        Assert.Equal(["ann"], server.Backend.Database.All<string>("SELECT username FROM users"));
    }

    /// <summary>The whole game on real sockets.</summary>
    private sealed class RealGame : IDisposable
    {
        private readonly HttpRoute web;

        public RealGame(ServerAddress server)
        {
            Host = new GameHost(
                new HostOptions { Content = OrvekContent.All, Log = line => Assert.Null(line.Exception) }
            );
            Host.Provide<IWebRoute>(web = new HttpRoute(server));
            Host.Provide<IServerRoute>(new UdpRoute(server));
            Host.LoadScene(0);
            Until(() => Host.Scene.Find<LoginSystem>() is not null);
        }

        public GameHost Host { get; }
        public LoginSystem Screen => Host.Scene.Get<LoginSystem>();

        public string Register(string name)
        {
            var form = Screen.Register;
            (form.registerName.Text, form.registerEmail.Text) = (name, $"{name}@example.org");
            form.registerpassword.Text = Accounts.Password;
            // TestKayit must switch loadingObject on before it returns, or the wait would end at
            // once with an old status text.
            Do(Screen.TestKayit);
            Until(() => !Screen.loadingObject.Active);
            return form.registerStatusText.Text;
        }

        public void Do(Action action)
        {
            using var scope = Host.Enter();
            action();
        }

        public void Until(Func<bool> holds)
        {
            // The sockets answer in real time, so each turn steps the game once and sleeps 5 ms;
            // the limit of 90 seconds is real time too.
            using var scope = Host.Enter();
            for (var clock = Stopwatch.StartNew(); !holds(); Thread.Sleep(5))
            {
                Assert.True(clock.Elapsed.TotalSeconds < 90, "The game waited in vain.");
                Host.Step(Clock.FixedStep);
            }
        }

        public void Dispose()
        {
            // The game goes before the route it uses.
            Host.Dispose();
            web.Dispose();
        }
    }
}
