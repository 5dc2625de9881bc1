/*
 * Follows a signed-in web account through bans, support tickets, closed sessions, roles, saved
 * matches and coins. One arena gives the tests both the server with its accounts and a match to
 * play, with rounds of 8 seconds so that a match ends quickly. Devices added to its playground
 * share that server, which lets an admin on one device affect a player on another. The signed-in
 * game notices such changes by checking again at intervals, hence the waits of about 11 seconds.
 */
using System.Net;

namespace Orvek.Game.Tests;

public sealed class WebSessionTests : IDisposable
{
    private readonly Arena arena = new() { Seconds = 8 };

    private Playground Ground => arena.Ground;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void An_admin_bans_a_player_out_of_a_match_then_unbans_them_and_answers_their_ticket()
    {
        // The bar, the line break and the markup must all come through unchanged; the server's
        // replies use the bar to part their fields.
        const string Question = "It says a|b\nand <b>then</b> nothing";
        var ann = Ground.Add("ann");
        ann.Web.Address = IPAddress.Parse("203.0.113.5");
        ann.SignUpOnWeb().Press("web.support");
        ann.Fill("web.subject", "Lost|coins");
        ann.Fill("web.message", Question.Split('\n')[0]);
        // The first line alone leaves the button disabled. Enter must then add a line break to the
        // message, as the comparison with Question confirms later.
        Assert.False(ann.Screen.Find("web.send")!.IsEnabled);
        ann.Key(Key.Enter);
        ann.Type(Question.Split('\n')[1]);
        ann.Press("web.send");
        ann.Reads("AWAITING FOR REPLY...");
        ann.Press("Close");
        ann.Click("web.continue");
        ann.UntilInLobby();
        ann.QueueWithoutBots(SceneNames.FreeForAll);
        ann.Spawned();

        var root = Ground.Add("root").SignInAsAdmin();
        root.GoTo("web.admin", SceneNames.AdminPanel);
        root.Submit("web.search", ("web.loginName", "ann"));
        root.Press("web.ban");
        root.Reads("Name: ann_nick", "IP: 203.0.113.5", "Write an reason to ban this user.");
        // Ann's connection is cut before the ban, so her next check fails and she must stay in the
        // match until one gets through.
        ann.Web.IsDown = true;
        root.Submit("web.ban", ("web.reason", "a <b>result</b>|hack"));
        root.Reads("User banned.", "Status: Banned");

        // The re-check outlasts a failure, and ends the session once.
        ann.Wait(11);
        ann.Web.IsDown = false;
        ann.UntilIn(SceneNames.SignIn, seconds: 11);
        // Further checks would fall into these 21 seconds, and a session that had not ended
        // properly would log the ban a second time.
        ann.Wait(21);
        const string Notice = "You has been permanently banned from the game due a <b>result</b>|hack by Admin.";
        ann.Reads(Notice);
        Assert.Single(ann.Log, line => line.Text == "You're banned");
        Assert.False(ann.Session.isLogged || ann.Host.Network.InRoom);
        ann.Press("leave ban");
        // The ban holds for a fresh visit to the sign-in screen too, before any name has been
        // entered.
        ann.OpenWebSignIn().Wait(1.5f);
        ann.Reads(Notice);
        ann.GoTo("leave ban", SceneNames.SignIn);

        root.Press("web.unban");
        root.Reads("User UnBanned.", "Status: Normal User");
        root.Press("web.tickets");
        root.Press("web.refresh");
        Assert.Single(root.Host.Scene.All<kx_SupportTicket>());
        root.Press("Lost|coins");
        Assert.Equal(Question, root.Host.Scene.Get<kx_SupportTicketManager>().MessageText.ShownText);
        root.Reads("ann_nick");
        root.Submit("web.send", ("web.answer", "Sorry|truly"));
        // An answered ticket leaves the admin's list.
        Assert.Empty(root.Host.Scene.All<kx_SupportTicket>());

        // Signing in again shows that the unban restored the account, and the answer must still be
        // waiting there with its bar intact.
        ann.OpenWebSignIn().SignIn().Press("web.support");
        ann.Reads("Sorry|truly");
        ann.Press("web.closeTicket");
        ann.Reads("Close ticket!", "Subject");
    }

    [Fact]
    public void A_ban_on_the_servers_own_machine_keeps_out_that_account_and_nobody_else()
    {
        var ann = Ground.Add("ann").SignUpOnWeb();
        ann.Do(() => ann.Session.BanLocalUser("cheating"));
        ann.UntilIn(SceneNames.SignIn);
        ann.Wait(0.3f);
        ann.Press("leave ban");
        // The guest button becomes usable once the ban check on opening the screen has passed, so
        // the machine as a whole is not shut out.
        ann.OpenWebSignIn().Until(() => ann.Host.Scene.Get<kx_LoginPro>().GuestButton.Interactable);
        // The account itself is refused, so TrySignIn is used; SignIn would wait in vain for the
        // welcome.
        ann.TrySignIn();
        ann.UntilIn(SceneNames.SignIn, seconds: 1);
        ann.Wait(0.3f);
        ann.Reads("due cheating by Admin.");
    }

    [Fact]
    public void A_session_that_the_server_has_closed_cannot_play_on_beyond_the_reach_of_a_ban()
    {
        var ann = Ground.Add("ann").SignUpOnWeb();
        ann.Click("web.continue");
        ann.UntilInLobby();

        var elsewhere = Ground.Add("elsewhere").OpenWebSignIn();
        // The form is filled by hand because TrySignIn would use this device's own name instead of
        // ann's.
        elsewhere.Submit("account.signIn", ("web.loginName", "ann"), ("account.password", WebPlayer.Password));
        elsewhere.Until("Welcome");
        // The password change closes ann's session on the server but keeps the one that made it.
        elsewhere.Do(() => elsewhere.Session.SendPasswordChange(WebPlayer.Password, "something new"));

        ann.UntilIn(SceneNames.SignIn, seconds: 11);
        // One more interval passes to see that the notice stays and the session left open
        // elsewhere is not ended as well.
        ann.Wait(11);
        ann.Reads("You have been signed out");
        Assert.Equal((false, true), (ann.Session.isLogged, elsewhere.Session.isLogged));
        ann.Press("kit.ok");
        ann.OpenWebSignIn().SignIn("something new");
    }

    [Fact]
    public void A_new_moderator_wears_the_tag_without_a_staff_password_until_they_sign_out()
    {
        var (ann, root) = (Ground.Add("ann").SignUpOnWeb(), Ground.Add("root").SignInAsAdmin());
        root.GoTo("web.admin", SceneNames.AdminPanel);
        root.Submit("web.search", ("web.loginName", "nobody"));
        root.Reads("No account has that login name.");
        root.Submit("web.search", ("web.loginName", "ann"));
        root.Press("web.role.moderator");
        root.Reads("Status: Moderator");

        // The role was given while ann was signed in; after a restart she signs in afresh and
        // receives it.
        ann.Restart();
        ann.OpenWebSignIn().SignIn().Click("web.continue");
        ann.UntilInLobby();
        Assert.Contains("[Moderator]", ann.Read(() => kx_GameData.Instance.RolePrefix));
        ann.GoTo("web.account", SceneNames.WebSignIn);
        ann.Press("web.ranking");
        ann.Reads("ann_nick [Moderator]", "root_nick [Admin]");
        ann.Press("web.account");
        ann.Press("web.signOut");
        // The two texts are joined, so the check passes only when both the tag and the token are
        // gone.
        Assert.Empty(ann.Read(() => kx_GameData.Instance.RolePrefix + ann.Host.Web.Token));
        Assert.Empty(ann.Read(() => kx_GameData.Instance.GameTeam));
    }

    [Fact]
    public void A_finished_match_is_added_to_the_account_once_and_shows_in_the_ranking()
    {
        var ann = Ground.Add("ann").SignUpOnWeb();
        var database = Ground.Server.Backend.Database;
        ann.Do(() => ann.Session.SaveData(score: 959, kills: 10, deaths: 4));
        // 90000 seconds are 25 hours, so the few seconds of this match leave the ranking at
        // 25h:00m. The statement names no account because ann's is the only one.
        database.Run("UPDATE web_accounts SET play_time = 90000");
        arena.Join(ann);
        ann.Do(() =>
        {
            ann.Host.Network.Me.PostKill(1);
            ann.Host.Network.Me.PostDeaths(1);
            ann.Host.Network.Me.PostScore(50);
        });
        ann.Until(() => PlayerFinish.instance.isFinish, seconds: 30);
        var played = ann.Read(() => kx_GameManager.Instance.PlayedTime);
        // Ending the match again must save nothing more; a second saving would give 12 kills
        // instead of 11.
        ann.Do(() => PlayerFinish.instance.GameFinish());
        ann.Wait(1);

        var (kills, deaths, score, seconds) = database.First<(int, int, int, long)>(
            "SELECT kills, deaths, score, play_time FROM web_accounts"
        );
        // The sums are 10 + 1, 4 + 1 and 959 + 50, so the account receives the plain score without
        // the match's bonuses.
        Assert.Equal((11, 5, 1009), (kills, deaths, score));
        Assert.InRange(seconds - 90000, Math.Max(5, played - 1.5), played + 1);
        var bob = Ground.Add("bob").OpenWebSignIn();
        bob.Press("web.ranking");
        bob.Reads("ann_nick", "1009", "25h:00m");
    }

    [Fact]
    public void Coins_can_be_spent_to_the_last_and_change_only_when_the_server_confirms()
    {
        var ann = Ground.Add("ann").SignUpOnWeb();
        ann.Web.IsDown = true;
        Assert.Equal(1000, After(() => ann.Session.SavenNewCoins(7)));
        ann.Web.IsDown = false;
        Assert.Equal(1007, After(() => ann.Session.SavenNewCoins(7)));
        // One coin more than the balance is refused at once, while the exact balance on the next
        // line is accepted and leaves zero.
        Assert.Equal(1007, After(() => Assert.False(ann.Session.SubtractCoins(1008))));
        Assert.Equal(0, After(() => Assert.True(ann.Session.SubtractCoins(1007))));
        Assert.Equal("0", ann.Host.Scene.Get<kx_UserProfile>().BarCoinsText.ShownText);
        Assert.Equal("0", ann.Host.Scene.Get<kx_SignIn>().CoinsText.ShownText);

        // The balance is read after 0.2 seconds, enough for the server's answer, since it does not
        // change before that.
        int After(Action spend)
        {
            ann.Do(spend);
            ann.Wait(0.2f);
            return ann.Session.LocalUser!.Coins;
        }
    }
}
