/*
 * Takes web accounts through their life with forms sent as a game would send them, mostly against
 * both databases. The replies are short codes that the tests compare literally, while refusals for
 * too many tries or a lost session show as an HTTP status. Time is moved by the simulated
 * network's clock, so links, keys and limits run out without waiting. The last test instead runs
 * the real server and its admin command as processes on a temporary folder.
 */
using System.Diagnostics;
using System.Net;

namespace Orvek.Server.Tests;

/// <summary>Web accounts: registration, activation, resets, guessing, the ranking and the admin command.</summary>
public sealed class WebAccountTests
{
    [Fact]
    public void A_request_hash_is_the_digest_of_text_and_key_in_ascii()
    {
        // Text comes first, then key: "a" and "bc" make "abc", and this is its MD5 digest.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", RequestHash.Of("a", key: "bc"));
        // A letter outside ASCII turns into "?", so both sides must encode alike or such names
        // would never match.
        Assert.Equal(RequestHash.Of("?ule", "1"), RequestHash.Of("şule", "1"));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_new_account_has_what_the_server_gives_it_and_works_once_its_link_is_opened(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var ann = office.Visitor("ann", "203.0.113.5");
        Assert.Equal("1", ann.LogIn());
        Assert.Equal("success", ann.Register());
        // A wrong password gives "2" even before the link is opened; only the right one learns, by
        // "7", that the account is waiting.
        Assert.Equal(["2", "7"], [ann.LogIn("not hers"), ann.LogIn()]);
        // The reply when there is nobody to rank: an account that is not yet activated does not
        // count.
        Assert.Equal("009", ann.Post("Ranking", "top=10"));

        Assert.True(ann.OpenLink(office.LastMail).IsOk);
        Assert.False(ann.OpenLink(office.LastMail).IsOk);
        // Register claimed 9 kills, 999999 coins and another address. The record has zeros, the
        // 1000 coins that the server gives and the address that the caller really had.
        Assert.Equal("ann|ann_nick|0|0|0|0|0|1||1000|203.0.113.5", ann.LogIn());
        Assert.DoesNotContain(ann.Password, office.Contents);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Names_and_addresses_are_unique_in_any_case_and_only_an_activated_account_keeps_them(
        Storage storage
    )
    {
        using var office = new OfficeBench(storage);
        var ann = office.Member("ann");
        var bob = office.Visitor("bob");
        Assert.Equal("3", office.Visitor("ANN").Register("other", "other@example.org"));
        // Neither case nor a trailing space makes a nick a new one.
        Assert.Equal("3", bob.Register(nick: "ANN_nick "));
        Assert.Equal("5", bob.Register(email: "Ann@Example.org"));
        Assert.Equal("4", bob.Register(email: "none"));
        office.Server.Mail.IsDown = true;
        // A registration whose mail cannot go leaves the name free; otherwise none of the four
        // below could succeed.
        Assert.Equal("6", bob.Register());
        office.Server.Mail.IsDown = false;

        // Four registrations at once share the name but not nick or address, so the name alone
        // decides. One wins, and sorting puts its "success" after the three "3"s.
        var race = Enumerable.Range(0, 4).Select(n => Task.Run(() => bob.Register($"bob{n}", $"{n}@example.org")));
        Assert.Equal(["3", "3", "3", "success"], (await Task.WhenAll(race)).Order());
        var unopened = office.LastMail;
        // After a day the link is dead and the name is free again, so Bob can register afresh.
        office.Server.Network.Advance(TimeSpan.SecondsPerDay);
        Assert.False(bob.OpenLink(unopened).IsOk);
        office.Member("bob");
        Assert.Equal("3", ann.Post("DataBase", $"name=ann&nick=BOB_nick&password={ann.Password}&typ=4&hash=ann"));

        // Without verification, an address that is none is accepted, even twice, and the account
        // works at once.
        office.Server.Backend.Settings.RequiredEmailVerification = false;
        foreach (var name in (string[])["cid", "dan"])
        {
            office.Visitor(name).Register(email: "none");
            Assert.StartsWith(name, office.Visitor(name).LogIn());
        }
    }

    [Theory, OnSqlite, OnPostgres]
    public void Registering_again_with_the_password_before_the_link_is_opened_renews_the_waiting_account_and_its_link(
        Storage storage
    )
    {
        using var office = new OfficeBench(storage);
        var ann = office.Visitor("ann");
        Assert.Equal("success", ann.Register());
        var lost = office.LastMail;

        // Whoever knows her name and address but not her password is told that the name is taken, and changes
        // nothing; each try is a guess at her password.
        var before = office.Contents;
        var stranger = office.Visitor("Ann", "203.0.113.9");
        stranger.Password = "the stranger's";
        // The password is wrong each time, so these replies use up the guesses and the next try is
        // cut off.
        Assert.All(Enumerable.Range(0, Guesses.InARow), _ => Assert.Equal("3", stranger.Register(nick: "Annie")));
        Assert.Equal(HttpStatusCode.TooManyRequests, stranger.TryRegister().Status);
        // Still just Ann's first mail: the tries sent none.
        Assert.Equal((before, 1), (office.Contents, office.Server.Mail.Sent.Count));

        // She herself, in other letters and from elsewhere: as if the first mail never came.
        var again = office.Visitor("ANN", "203.0.113.5");
        // Needed because a client's password is made from its name, so "ANN" would otherwise have
        // another one than "ann".
        again.Password = ann.Password;
        Assert.Equal("success", again.Register(nick: "Annie", email: "ANN@example.org"));
        Assert.Equal("7", again.LogIn());
        // Renewing the account kills the first link; only the newest opens it.
        Assert.False(ann.OpenLink(lost).IsOk);
        Assert.True(again.OpenLink(office.LastMail).IsOk);
        Assert.Equal("ANN|Annie|0|0|0|0|0|1||1000|203.0.113.5", again.LogIn());
        // Once activated, the account cannot be renewed by registering, even with the right
        // password.
        Assert.Equal("3", again.Register(nick: "Annie", email: "ANN@example.org"));

        // A waiting name stays taken for another address, and its link still works.
        var bob = office.Visitor("bob");
        bob.Register();
        var bobs = office.LastMail;
        // This client has Bob's name and password, so the different address is what gets it
        // refused.
        Assert.Equal("3", office.Visitor("bob").Register(nick: "Bobby", email: "thief@example.org"));
        Assert.True(bob.OpenLink(bobs).IsOk);

        // Each new mail to the address counts as recovery mail does; one that cannot go leaves no account.
        var cid = office.Visitor("cid");
        Assert.Equal("success", cid.Register());
        // Refused for the nick, so no mail goes and the limit is not touched: the first mail and
        // three more still fit, and the next is one too many.
        Assert.Equal("3", cid.Register(nick: "Annie"));
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal("success", cid.Register()));
        Assert.Equal(HttpStatusCode.TooManyRequests, cid.TryRegister().Status);
        // After a quarter of an hour the limit has passed; the "6" below comes from the mail being
        // down.
        office.Server.Network.Advance(15 * 60);
        office.Server.Mail.IsDown = true;
        Assert.Equal("6", cid.Register());
        office.Server.Mail.IsDown = false;
        // Nor does it count against the address, which another name can then take with its three mails.
        var dan = office.Visitor("dan");
        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal("success", dan.Register(email: cid.Email)));
        Assert.Equal(HttpStatusCode.TooManyRequests, dan.TryRegister(email: cid.Email).Status);
        Assert.Equal("success", cid.Register(email: "elsewhere@example.org"));
        // Cid comes after Dan although he registered first: his first account went with the failed
        // mail, and the later one has a new number.
        Assert.Equal(
            ["ANN", "bob", "dan", "cid"],
            office.Server.Backend.Database.All<string>("SELECT name FROM web_accounts ORDER BY id")
        );
    }

    [Theory, OnSqlite, OnPostgres]
    public void Only_the_newest_reset_key_works_and_only_once_and_not_for_long(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var ann = office.Member("ann");
        Assert.Equal("9", ann.Post("ResetPassword", "name=ann&email=x@example.org&step=1&hash=x@example.org"));
        ann.AskForReset();
        // An hour is enough for a key to run out.
        office.Server.Network.Advance(TimeSpan.SecondsPerHour);
        Assert.Equal(OfficeRules.WrongKey, ann.Reset(office.LastResetKey, "too late").Text);
        ann.AskForReset();
        var older = office.LastResetKey;
        ann.AskForReset();
        // The key is not stored in readable form, so the database alone does not give it away.
        Assert.DoesNotContain(office.LastResetKey, office.Contents);
        // Asking for a reset leaves the old password working until a key is used.
        Assert.StartsWith("ann|", ann.LogIn());

        // A try with the older key fails but does not spend the newest, which works on the next
        // line.
        Assert.Equal(OfficeRules.WrongKey, ann.Reset(older, "replaced").Text);
        Assert.Equal("success", ann.Reset(office.LastResetKey, "brand new").Text);
        Assert.Equal(OfficeRules.WrongKey, ann.Reset(office.LastResetKey, "once more").Text);
        // The reset ended the session that Ann had open.
        Assert.Equal(HttpStatusCode.Unauthorized, ann.Send("BanList", "typ=1&name=ann").Status);
        // The client still holds the old password, since Reset does not update it.
        Assert.Equal("2", ann.LogIn());
        Assert.StartsWith("ann|", ann.LogIn("brand new"));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_changed_or_reset_password_is_stored_as_a_salted_hash_and_never_as_itself(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var ann = office.Member("ann");
        Assert.Equal(
            "success",
            ann.Post("ChangePassword", $"id=1&password={ann.Password}&newpassword=changed one&hash=1")
        );
        StoresHashOf("changed one");

        ann.AskForReset();
        Assert.Equal("success", ann.Reset(office.LastResetKey, "reset one").Text);
        StoresHashOf("reset one");

        void StoresHashOf(string password)
        {
            var backend = office.Server.Backend;
            var stored = backend.Database.First<string>("SELECT password FROM web_accounts WHERE name = 'ann'");
            Assert.DoesNotContain(password, office.Contents);
            Assert.True(backend.Passwords.Matches(password, stored));
            // Hashing the same password again gives another text because of the salt, so equality
            // cannot be used to check one; Matches must.
            Assert.NotEqual(backend.Passwords.Hash(password), stored);
        }
    }

    [Theory]
    [InlineData("Login", "name=ann&password=guess")]
    [InlineData("ResetPassword", "name=ann&key=LS-00000000&password=mine now&step=2&hash=ann")]
    [InlineData("ChangePassword", "id=1&password=guess&newpassword=mine now&hash=1")]
    [InlineData("DataBase", "name=ann&nick=thief&password=guess&typ=4&hash=ann")]
    public void Guessing_is_cut_short(string script, string fields)
    {
        using var office = new OfficeBench(Storage.Sqlite);
        var ann = office.Member("ann");
        // Post insists that each wrong guess gets an ordinary reply, so the limit may not strike
        // early; the next guess must be refused.
        for (var guess = 0; guess < Guesses.InARow; guess++)
            ann.Post(script, fields);
        Assert.Equal(HttpStatusCode.TooManyRequests, ann.Send(script, fields).Status);
    }

    [Theory, OnSqlite, OnPostgres]
    public void What_players_save_makes_the_ranking_and_the_statistics(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var (ann, bob) = (office.Member("ann"), office.Member("bob"));
        Assert.Equal("success", ann.Post("DataBase", "kills=3&deaths=2&score=150&name=ann&typ=1&hash=ann"));
        bob.Post("DataBase", "kills=9&deaths=1&score=1009&name=bob&typ=1&hash=bob");
        Assert.Equal("successpt", ann.Post("DataBase", "playTime=90000&name=ann&typ=3&hash=ann"));
        // Play time is added up, not replaced: 90000 + 60 = 90060 in the checks below.
        ann.Post("DataBase", "playTime=60&name=ann&typ=3&hash=ann");
        // Here "name" holds the account's number, and the hash signs its name.
        Assert.Equal("save", ann.Post("DataBase", "coins=0&name=1&typ=6&hash=ann"));
        Assert.Equal("successcn", ann.Post("DataBase", $"name=ann&nick=Annie&password={ann.Password}&typ=4&hash=ann"));
        office.Server.Network.Advance(8 * TimeSpan.SecondsPerDay);

        Assert.Equal("ann|Annie|3|2|150|90060|0|1||0|127.0.0.1", ann.LogIn());
        // Scores are ordered as numbers: 1009 comes before 150, though as text it would come
        // after.
        Assert.Equal("bob|bob_nick|9|1|1009|0\nann|Annie|3|2|150|0\n", ann.Post("Ranking", "top=100"));
        Assert.Equal("bob|bob_nick|9|1|1009|0\n", ann.Post("Ranking", "top=1"));
        Assert.Equal("info|2|1|0|90060", ann.Post("RequestUser", "type=3"));
    }

    [Fact]
    public void The_admin_command_makes_an_account_that_may_ban_and_no_secret_is_logged()
    {
        var data = Directory.CreateTempSubdirectory("orvek");
        try
        {
            using var server = new ServerProcess(data.FullName);
            var root = new OfficeClient(server.Send, "root");
            // This password is refused with exit code 1 and leaves no account, so root still gets
            // number 1 from the next call.
            Assert.Equal(1, MakeAdmin("tiny"));
            Assert.Equal(0, MakeAdmin(root.Password));
            Assert.Equal("root|The Boss|0|0|0|0|1|1||1000|127.0.0.1", root.LogIn());

            // The link is opened as a browser would.
            var ann = new OfficeClient(server.Send, "ann");
            ann.Register();
            var mail = Assert.Single(Directory.GetFiles(Path.Combine(data.FullName, Backend.OutboxFolder)));
            var link = new Uri(File.ReadLines(mail).Single(line => line.StartsWith("http")));
            // The link from the mail is sent whole, query included, so it must work as it was
            // written.
            Assert.True(server.Send(new WebOrder(link.ToString())).IsOk);
            Assert.Equal("success", root.Post("Ban", "name=ann&reason=x&myIP=&mBy=Admin&type=1&hash=ann"));
            // The 3 is Ann's status after the ban and the 2 her number: a banned player can still
            // sign in.
            Assert.Equal("ann|ann_nick|0|0|0|0|3|2||1000|127.0.0.1", ann.LogIn());
            Assert.Equal("", server.Kill().Trim());
        }
        finally
        {
            // Runs after the using above has disposed the server, so the folder is not deleted
            // under a running process.
            data.Delete(recursive: true);
        }

        int MakeAdmin(string password)
        {
            using var command = Process.Start(
                ServerProcess.Command("admin", "root", "The Boss", "--data", data.FullName)
            )!;
            // The password goes in by standard input and so does not appear among the command's
            // arguments.
            command.StandardInput.WriteLine(password);
            command.WaitForExit();
            return command.ExitCode;
        }
    }
}
