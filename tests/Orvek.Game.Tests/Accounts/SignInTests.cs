/*
 * Drives the account screen of a client against a server with its own database, mail and web
 * settings, and checks the answers on both sides. Each test adds a device called ann to the shared
 * `ground`, acts through clicks and fields, and waits with `Until` for a text to appear. Failures
 * are staged by switching the client's web or the server's mail to `IsDown`. Server state is read
 * straight from the database, client state from the `LoginSystem` in the device's scene.
 */
namespace Orvek.Game.Tests;

public sealed class SignInTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so accounts and settings do not
    /// carry over; `Dispose` releases the ground afterwards.
    /// </summary>
    private readonly Playground ground = new();

    public void Dispose() => ground.Dispose();

    [Fact]
    public void A_player_registers_signs_in_is_online_until_quitting_and_is_remembered()
    {
        var ann = ground.Add("ann").SignUp();
        ann.Wait(4);
        Assert.Equal(
            (true, 1, "ann"),
            ann.Read(() => (LoginSystem.AccountSignedIn, kx_GameData.Instance.userId, ann.Host.Network.NickName))
        );
        Assert.Equal(1, Status());
        ann.Click("friends.appearOffline");
        ann.Wait(0.1f);
        Assert.Equal(0, Status());

        // The status is already 0 here, so it is forced to 1 first; otherwise the check after the
        // restart would pass even if quitting changed nothing.
        ground.Server.Backend.Database.Run("UPDATE users SET status = 1");
        ann.Restart();
        Assert.Equal(0, Status());
        ann.Until("ann");
        // The box is a toggle: this click has to survive a restart as ticked, and the second one
        // clears it, after which the name field starts empty.
        ann.Click("account.remember");
        ann.Restart();
        Assert.True(Screen(ann).Login.rememberMe.IsOn);
        ann.Click("account.remember");
        ann.Restart();
        Assert.Equal("", Screen(ann).Login.userName.Text);
        Assert.DoesNotContain(ann.Log, line => line.Text.Contains(Accounts.Password));

        // While playing as a guest, a request to any address but these two throws, with the
        // address as its message.
        ann.Web.Intercept = order =>
            order.Address is Deployment.Path or GameServicePaths.OpenSave
                ? null
                : throw new InvalidOperationException(order.Address);
        ann.Guest().Wait(10);
        Assert.Equal(0, Status());
    }

    [Fact]
    public void Every_failure_says_so_and_hides_the_loading_indicator()
    {
        const string taken = "Aynı kullanıcı adı veya e-mail adresi ile daha önce kayıt yapılmış";
        const string noServer = "Error : G-dtbase failed, please contact us help@example.org";
        ground.Server.Backend.Settings.SupportAddress = "help@example.org";
        var ann = ground.Add("ann");
        (Action Try, string Answer)[] attempts =
        [
            (() => ann.Register("Ann"), "Success"),
            (() => ann.Register("ANN", "other@example.org"), taken),
            (() => ann.Register("bob", password: ""), "Error : Name,password and e-mail can not be null or empty"),
            (() => ann.Register("bob", "ann@EXAMPLE.org"), taken),
            (() => ann.Register("bob", "no address"), "cannot be used"),
            (() => ann.LogIn("Ann", ""), "Username or password can not be null or empty"),
            (() => ann.LogIn("ann"), "Error: Check your username or password"),
            (() => ann.LogIn("bob"), "Wrong User name"),
            (() => ann.LogIn("Ann", "wrong"), "Error: Check your username or password"),
            (() => ann.Web.IsDown = true, ""),
            (() => ann.LogIn("Ann"), noServer),
            (() => ann.Register("bob"), noServer),
        ];

        foreach (var (attempt, answer) in attempts)
        {
            attempt();
            ann.Until(answer, seconds: 1);
            // The expected answer doubles as the failure message, so it tells which attempt left
            // the indicator on.
            Assert.False(Screen(ann).loadingObject.Active, answer);
            Assert.Empty(ann.Screen.Problems());
        }
        Assert.False(ann.Read(() => LoginSystem.AccountSignedIn));
    }

    [Fact]
    public void A_forgotten_password_is_recovered_by_mail_and_then_changed()
    {
        var ann = ground.Add("ann");
        ann.Register("ann");
        ann.Click("tab account.signIn");
        ann.Click("account.forgot");
        void Recover(string address, string answer)
        {
            ann.Fill("account.email", address);
            ann.Click("account.send");
            ann.Until(answer);
        }

        Recover("bob@example.org", "Wrong Mail Adress.");
        ground.Server.Mail.IsDown = true;
        Recover("ann@example.org", "The mail could not be sent");
        ground.Server.Mail.IsDown = false;
        Recover("ann@example.org", "Success: check your e-mail address");
        // `Single` also proves that the two failed recoveries sent nothing. The temporary password
        // is the last word on the first line of the mail.
        var temporary = Assert.Single(ground.Server.Mail.Sent).Body.Split(Environment.NewLine)[0].Split(' ')[^1];

        ann.Click("kit.back");
        ann.Click("account.change");
        ann.Fill("account.password", temporary);
        ann.Fill("account.newPassword", "my own");
        ann.Key(Key.Enter);
        ann.Until("Your password has been changed.");
        // Logging in without naming the new password must now fail, which shows that the change
        // replaced the old one.
        ann.LogIn("ann");
        ann.Until("Error: Check your username or password");
        ann.LogIn("ann", "my own");
        ann.Until("Logged Please Wait");
        ann.UntilInLobby();
    }

    [Fact]
    public void A_server_that_is_down_at_the_start_is_reported_and_guests_still_get_in()
    {
        var ann = ground.Add("ann");
        ann.Web.IsDown = true;
        // The connection is cut before the restart, so the client begins without having reached
        // the server.
        ann.Restart();
        ann.Click("tab account.register");
        Assert.True(ann.Screen.Shows("Please wait..."));

        ann.Until("Error : G-dtbase failed, please contact us", seconds: 6);

        // The negated "or" demands that both the indicator and the waiting text are gone.
        Assert.False(Screen(ann).loadingObject.Active || ann.Screen.Shows("Please wait..."));
        ann.Guest();
    }

    [Fact]
    public void The_servers_links_open_web_pages_and_nothing_else()
    {
        var settings = ground.Server.Backend.Settings;
        (settings.YouTubePage, settings.SteamPage) = ("https://example.org/videos", "file:///bin/sh");
        var ann = ground.Add("ann");
        var browser = new Browser();
        // The recording browser must be in place before the clicks, since its list is the
        // evidence.
        ann.Host.Provide<IBrowser>(browser);
        ann.Until("YouTube");

        ann.Click("YouTube");
        ann.Click("Steam");

        // Steam's button can be clicked, but its file address must not reach the browser. No
        // Facebook page was set, so that link must not be on the screen at all.
        Assert.Equal([new Uri(settings.YouTubePage)], browser.Opened);
        Assert.Null(ann.Screen.Find("Facebook"));
    }

    private static LoginSystem Screen(Device device) => device.Host.Scene.Get<LoginSystem>();

    /// <summary>
    /// Takes the first row without a filter, so it is meaningful only while the database holds a
    /// single account.
    /// </summary>
    private int Status() => ground.Server.Backend.Database.First<int>("SELECT status FROM users");

    private sealed class Browser : IBrowser
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri page) => Opened.Add(page);
    }
}
