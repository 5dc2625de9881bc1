/*
 * Drives the web account screens as a player would, by filling fields and pressing controls, and
 * derives every credential from the device's name, so that several devices can register side by
 * side. The small steps, Press and Submit, are joined into longer ones such as SignUpOnWeb, and
 * most of them expect the right panel to be open already. TrySignIn stops after the button, for
 * attempts that may be refused, while SignIn waits for the welcome.
 */
using System.Text.RegularExpressions;
using Orvek.Server;

namespace Orvek.Game.Tests;

/// <summary>What a player does on the web accounts' screens. A device's name is its login name.</summary>
internal static class WebPlayer
{
    public const string Password = "open sesame";

    extension(Device player)
    {
        // The nickname must differ from the login name, or the registration refuses it.
        public string Nick => $"{player.Name}_nick";
        public string Email => $"{player.Name}@example.org";
        // Last throws if this address has received no mail yet.
        public Letter LastMail => player.Playground.Server.Mail.Sent.Last(mail => mail.To == player.Email);
        public kx_DataBase Session => player.Host.Scene.Get<kx_DataBase>();

        public Device OpenWebSignIn()
        {
            player.GoTo("web.title", SceneNames.WebSignIn);
            return player;
        }

        /// <summary>Clicks, and gives an answer and a change of panel their time.</summary>
        public void Press(string control)
        {
            player.Click(control);
            player.Wait(0.4f);
        }

        // Fields that are not named keep their text, so a test can correct one entry and submit
        // the form again.
        public void Submit(string button, params (string Field, string Text)[] form)
        {
            foreach (var (field, text) in form)
                player.Fill(field, text);
            player.Press(button);
        }

        public void RegisterOnWeb() =>
            player.Submit(
                "account.register",
                ("web.loginName", player.Name),
                ("web.nick", player.Nick),
                ("account.email", player.Email),
                ("account.password", Password),
                ("web.repeat", Password)
            );

        // The pattern takes the path and the key from the mail, so that a body with
        // /orvek/x?key=ab1 leads to a request for /orvek/x with the key ab1. It goes out through
        // the player's own connection, leaving the screen as it was.
        public void OpenMailedLink()
        {
            var link = Regex.Match(player.LastMail.Body, @"(/orvek/\S+)\?key=(\w+)").Groups;
            Assert.True(player.Web.Ask(new WebOrder(link[1].Value, new Form { { "key", link[2].Value } })).IsOk);
        }

        public void TrySignIn(string password = Password) =>
            player.Submit("account.signIn", ("web.loginName", player.Name), ("account.password", password));

        public Device SignIn(string password = Password)
        {
            player.TrySignIn(password);
            player.Until("Welcome");
            player.Wait(0.2f);
            return player;
        }

        /// <summary>From the first screen to the welcome panel, with a new account.</summary>
        public Device SignUpOnWeb()
        {
            player.OpenWebSignIn().Press("account.register");
            player.RegisterOnWeb();
            player.OpenMailedLink();
            player.Press("web.toSignIn");
            return player.SignIn();
        }

        // The account is made directly on the server, so no registration or mailed link is needed
        // before signing in.
        public Device SignInAsAdmin()
        {
            player.Playground.Server.Backend.Office.MakeAdmin(player.Name, player.Nick, Password);
            return player.OpenWebSignIn().SignIn();
        }

        public void GoTo(string control, string scene)
        {
            player.Click(control);
            player.UntilIn(scene);
            player.Wait(0.1f);
        }

        /// <summary>Asserts that the screen shows these texts and is laid out well.</summary>
        public void Reads(params string[] texts)
        {
            // The screen is taken once, so all the texts must be visible at the same moment.
            var screen = player.Screen;
            foreach (var text in texts)
                Assert.True(screen.Shows(text), $"\"{text}\" is not on\n{screen}");
            Assert.Empty(player.Misprints());
        }
    }
}
