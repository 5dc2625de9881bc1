/*
 * Covers the web sign-in screen from registration to the menu, along with its refusals, password
 * recovery and guest entry. Each test gets a playground of its own with a fresh server, so
 * accounts, settings and mail do not carry over. The steps come mostly from WebPlayer, and where a
 * server reply has to be odd, Intercept supplies it in place of the real one. Several tests count
 * on a form keeping its entries between two submissions.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Orvek.Game.Tests;

public sealed class WebSignInTests : IDisposable
{
    private readonly Playground ground = new();

    public void Dispose() => ground.Dispose();

    [Fact]
    public void A_player_registers_activates_signs_in_and_reaches_the_menu_under_their_nickname()
    {
        const string Outbox = "/home/ann/.local/share/Orvek/a_folder_with_a_rather_long_name/server/outbox";
        var ann = ground.Add("ann");
        // Null lets the order go on to the real server, so just the deployment is replaced. The
        // long path also tests the layout, which Reads checks.
        ann.Web.Intercept = order =>
            order.Address == Deployment.Path ? WebReply.Json(new Deployment { MailOutbox = Outbox }) : null;
        // The restart makes the game ask for the deployment again, now with the interception in
        // place.
        ann.Restart();
        ann.OpenWebSignIn().Press("account.register");
        ann.RegisterOnWeb();
        ann.Reads("Register success!", Outbox);
        ann.Press("web.toSignIn");
        ann.Click("account.remember");
        // The account exists but its link has not been opened, so the right password must still be
        // refused.
        ann.TrySignIn();
        ann.Reads("Your account is not active yet, verify your email to active.");

        ann.OpenMailedLink();
        ann.Press("web.toSignIn");
        ann.TrySignIn("not hers");
        ann.Reads("Password is incorrect!");
        ann.SignIn().Reads("Welcome ann_nick", "1000", "00h:00m");
        Assert.Null(ann.Screen.Find("web.admin"));
        Assert.Empty(ann.Host.Scene.Get<kx_SignIn>().PasswordInput.Text);
        // Going to the clan scene and back must not end the session, or the continue button would
        // not be there.
        ann.GoTo("web.clans", SceneNames.ClanMenu);
        ann.GoTo("kit.back", SceneNames.WebSignIn);
        ann.Click("web.continue");
        ann.UntilInLobby();

        Assert.Equal("ann_nick", ann.Host.Network.NickName);
        // The web account is separate from the one LoginSystem knows, and signing in to the first
        // must not count for the second.
        Assert.False(ann.Read(() => LoginSystem.AccountSignedIn));
        var secrets = ann.Read(() =>
            new[] { WebPlayer.Password, ann.Host.Web.Token, kx_LoginProDataBase.Instance.SecretKey }
        );
        // No line of the log may hold the password, the session's token or the key.
        Assert.DoesNotContain(ann.Log, line => kx_DataBaseUtils.ContainsAny(line.Text, secrets));
        ann.Restart();
        // What is remembered across a restart is the login name.
        Assert.Equal("ann", ann.OpenWebSignIn().Host.Scene.Get<kx_SignIn>().UserNameInput.Text);
    }

    /// <summary>
    /// Each row changes one field and keeps the rest, so the complaints also fix the order of the
    /// checks. The characters _ and ! do not count in a login name: "_!" is empty, and "a_b!" is
    /// later too short, as two letters remain. The password's length is checked before its
    /// repetition, so 1234 against 54321 is called too short. A banned word is found inside a name
    /// in any case, while "Ann" passes beside the login name "ann", as that comparison heeds case.
    /// </summary>
    [Fact]
    public void The_registration_form_names_the_first_thing_that_is_wrong()
    {
        var ann = ground.Add("ann").OpenWebSignIn();
        ann.Press("account.register");
        (string Field, string Text, string Complaint)[] steps =
        [
            ("web.loginName", "_!", "Login name is empty"),
            ("web.loginName", "a_b!", "Nick name is empty"),
            ("web.nick", "a-b", "Password is empty"),
            ("account.password", "1234", "Re-password is empty"),
            ("web.repeat", "54321", "Email is empty"),
            ("account.email", "ann@example", "The given email is not a email format."),
            ("account.email", "ann@example.org", "your password must be at least 5 characters"),
            ("account.password", "12345", "Passwords doesn't match."),
            ("web.repeat", "12345", "Login name need have at least 3 or more characters length."),
            ("web.loginName", "ann", "Nick Name contain not allowed characters."),
            ("web.nick", "BullSHITter", "Your nick name is or contain an word that is not allowed."),
            ("web.nick", "ann", "Nick name can't be same as Login Name."),
            ("web.nick", "Ann", "Register success!"),
        ];
        foreach (var (field, text, complaint) in steps)
        {
            ann.Submit("account.register", (field, text));
            Assert.Equal(complaint, ann.Host.Scene.Get<kx_LoginPro>().LogText.ShownText);
        }
    }

    [Fact]
    public void A_server_without_verification_asks_for_no_address()
    {
        // The setting is changed before the device is added, so the registration form is built
        // without the address field.
        ground.Server.Backend.Settings.RequiredEmailVerification = false;
        var ann = ground.Add("ann").OpenWebSignIn();
        ann.Press("account.register");
        Assert.Null(ann.Screen.Find("account.email"));
        // RegisterOnWeb cannot be used here, because it fills in an address.
        ann.Submit(
            "account.register",
            ("web.loginName", "ann"),
            ("web.nick", "Annie"),
            ("account.password", "12345"),
            ("web.repeat", "12345")
        );
        ann.Press("web.toSignIn");
        ann.SignIn("12345");
        Assert.Empty(ground.Server.Mail.Sent);
    }

    [Fact]
    public void A_password_is_recovered_by_mail_and_changed_on_both_forms_and_so_is_the_nickname()
    {
        var ann = ground.Add("ann").SignUpOnWeb();
        SignOut();
        ann.Press("account.forgot");
        ann.Submit("web.sendKey", ("web.loginName", "ann"), ("account.email", "bob@example.org"));
        ann.Reads("User or email is not found, or they are not of the same account.");
        // Just the address is replaced; the login name is still in the form from the attempt
        // before.
        ann.Submit("web.sendKey", ("account.email", ann.Email));
        ann.Submit("web.save", ("web.key", "LS-00000000"), ("account.newPassword", "second"), ("web.repeat", "second"));
        ann.Reads("Wrong Reset Key.");
        // The new password and its repetition remain from the refused attempt, so the key alone is
        // corrected.
        ann.Submit("web.save", ("web.key", Regex.Match(ann.LastMail.Body, @"LS-\w+").Value));
        ann.Reads("your password has been reset successfully,you can sign in now.");

        ann.SignIn("second").Press("account.change");
        // Three characters are too few, and the refusal must leave the password as it was, since
        // the next change still gives "second" as the current one.
        Change("second", "3rd");
        ann.Reads("A password has 5 to");
        Change("second", "third");
        ann.Reads("your password has been changed successfully.");

        // This is the second form, reached from the profile; it has the same field names as the
        // first, so Change serves both.
        ann.Press("web.profile");
        ann.Press("account.password");
        // The password is "third" by now, so the old one must be refused here as well.
        Change("second", "fourth");
        ann.Reads("Password doesn't match!");
        Change("third", "fourth");
        ann.Press("kit.ok");
        ann.Press("web.nick");
        ann.Submit("web.save", ("web.newNick", "Annie"), ("web.current", "fourth"));
        ann.Press("kit.ok");
        ann.Key(Key.Escape);
        ann.Reads("Welcome Annie");
        SignOut();
        // After signing out the name comes from the server, which shows that it was saved and not
        // just changed on the screen.
        ann.SignIn("fourth").Reads("Welcome Annie");

        void Change(string current, string wanted) =>
            ann.Submit("web.save", ("web.current", current), ("account.newPassword", wanted), ("web.repeat", wanted));

        void SignOut()
        {
            ann.Click("web.signOut");
            ann.Wait(1);
        }
    }

    /// <summary>
    /// The rows cover no answer at all, a failed status whose text says success, a text that merely
    /// contains that word, a bare number, and two successes that cannot be read: one with too few
    /// fields and one with "many" where a number belongs.
    /// </summary>
    [Theory]
    [InlineData(0, "No route.", "Error: No route.")]
    [InlineData(500, "success", "Error: success")]
    [InlineData(200, "unsuccessful <b>", "Unknown error: unsuccessful <b>")]
    [InlineData(200, "12", "Error code not define: 12")]
    [InlineData(200, "success:token|ann|Annie", "could not be read")]
    [InlineData(200, "success:token|ann|Annie|0|0|many|0|0|1||5|", "could not be read")]
    public void A_failed_sign_in_says_so_and_can_be_tried_again(int status, string reply, string shown)
    {
        var ann = ground.Add("ann").OpenWebSignIn();
        // Only the sign-in request is answered falsely; the rest of the traffic reaches the
        // server.
        ann.Web.Intercept = order =>
            order.Address.Contains("kx_Login") ? new WebReply((HttpStatusCode)status, reply) : null;
        ann.TrySignIn();
        Assert.Contains(shown, ann.Host.Scene.Get<kx_LoginPro>().LogText.ShownText);
        Assert.False(ann.Session.isLogged || ann.Host.Scene.Get<kx_LoginPro>().LoadingUI.Active);

        ann.Web.Intercept = null;
        // The form still holds the name and password, so pressing the button is enough. The real
        // server then answers that there is no such account, as ann never registered.
        ann.Press("account.signIn");
        ann.Until("User with this name not exist");
    }

    [Fact]
    public void A_web_guest_waits_for_the_ban_check_and_plays_under_a_generated_name()
    {
        var ann = ground.Add("ann").OpenWebSignIn();
        ann.Press("web.support");
        ann.Key(Key.Escape);
        ann.Wait(0.6f);
        // The first Escape closes the support panel and stays in the scene; it takes a second one
        // to leave.
        Assert.Equal(SceneNames.WebSignIn, ann.Host.Scene.Name);
        ann.Key(Key.Escape);
        ann.UntilIn(SceneNames.SignIn);

        ann.OpenWebSignIn();
        var guest = ann.Host.Scene.Get<kx_LoginPro>().GuestButton;
        Assert.False(guest.Interactable);
        ann.Until(() => guest.Interactable);
        ann.Click("signIn.guest");
        ann.UntilInLobby();
        Assert.Matches(@"^Guest \d+$", ann.Host.Network.NickName);
        // A guest has no account to pay from, so even an amount of zero is refused.
        Assert.False(ann.Read(() => ann.Session.SubtractCoins(0)));
    }
}
