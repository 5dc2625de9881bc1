/*
 * Exercises the account service through web requests to a `SimulatedServer`, as the sign-in screen
 * would send them. Theories take a storage, put a server on it into the shared `server` field, and
 * only then make clients, because `Client` opens its route on whatever server the field holds.
 * `Run` gives the answer of a statement, while `Send` gives the whole reply with its status. Tests
 * that must show nothing was changed compare `Everything()`, a dump of the tables, from before and
 * after.
 */
using System.Net;
using System.Text.Json;
using static Orvek.Protocol.Statement;

namespace Orvek.Server.Tests;

/// <summary>The sign-in screen's accounts: signing in, recovery, friends and parties, and forged or guessed requests.</summary>
public sealed class AccountTests : IDisposable
{
    private SimulatedServer server = new();

    public void Dispose() => server.Dispose();

    [Theory, OnSqlite, OnPostgres]
    public void An_account_signs_in_only_by_its_exact_name_and_password_and_neither_secret_is_stored(Storage storage)
    {
        server = Storages.NewServer(storage);
        // The quote, semicolon and dashes would break a statement pasted together from text, and
        // the Ş tests letters beyond ASCII.
        var form = Client("O'Şule; --").Registration("sule@example.org");
        // A field the client has no say in: the row must still hold 1000, as checked below.
        form.Add("ncoin", 999_999);
        Client("anyone").Run(InsertAccount, form);
        var sule = Client("O'Şule; --");

        Assert.False(sule.LogIn("secret"));
        // Only the case of the name differs here, and that is enough to refuse it.
        Assert.False(Client("o'şule; --").LogIn(sule.Password));
        Assert.True(sule.LogIn());
        Assert.Equal("1", sule.Run(QueryUserId, sule.Name));
        Assert.Equal("", sule.Run(QueryUserId, "nobody"));
        Assert.Equal((1000, 500), server.Backend.Database.First<(int, int)>("SELECT ncoin, ocoin FROM users"));
        // JSON escapes quotes and non-ASCII letters, so the search is for plain text that would
        // show up unchanged in the dump.
        Assert.DoesNotContain("secret of", Everything());
        Assert.DoesNotContain(sule.Token, Everything());

        // After 31 days the session has run out, so the same token gets 401.
        server.Step(31 * TimeSpan.SecondsPerDay);
        Assert.Equal(HttpStatusCode.Unauthorized, sule.Send(MarkOnline, []).Status);
    }

    [Theory, OnSqlite, OnPostgres]
    public void Names_and_addresses_are_unique_whatever_their_case_even_when_registered_at_once(Storage storage)
    {
        server = Storages.NewServer(storage);
        // Four spellings that differ only in case, including Ç and Ğ, and so compete for one name.
        AccountClient[] rivals = [.. new[] { "Çağrı", "ÇAĞRı", "çağrı", "çAĞrı" }.Select(name => Client(name))];
        // Reading the property brings the database up on this thread, before the rivals reach for
        // it in parallel.
        _ = server.Backend.Database;

        // The registrations run on several threads, and exactly one may succeed.
        Assert.Equal(1, rivals.AsParallel().Count(rival => rival.Register()));
        Assert.True(Client("ann").Register("Ann@Example.org"));
        Assert.False(Client("bob").Register("ann@example.ORG"));
        Assert.Equal(
            [
                ["", "ANN@example.org"],
            ],
            Client("bob").Run(QueryNameOrEmail, new Form { { "name", "bob" }, { "email", "ANN@example.org" } })
        );
    }

    [Theory, OnSqlite, OnPostgres]
    public void Recovery_leaves_the_old_password_working_until_the_mailed_one_is_used(Storage storage)
    {
        server = Storages.NewServer(storage);
        server.Backend.Settings.SiteAddress = "example.org";
        var (ann, stranger) = (Client("ann").SignedUp(), Client("stranger"));
        var request = new Form { { "email", ann.Email } };
        // Asks for recovery as somebody not signed in and returns the mailed password, which is
        // the last word on the first line of the newest letter. The answer itself is one empty
        // row, so the asker learns nothing from it.
        string Recover()
        {
            Assert.Equal(
                [
                    [],
                ],
                stranger.Run(QueryByEmail, request)
            );
            return server.Mail.Sent[^1].Body.Split(Environment.NewLine)[0].Split(' ')[^1];
        }

        var expired = Recover();
        // One second past the hour, the mailed password no longer works.
        server.Step(TimeSpan.SecondsPerHour + 1);
        Assert.False(ann.LogIn(expired));

        var temporary = Recover();
        // With mail down the request must fail as a whole. The old password still works, the last
        // letter is still the earlier one, and its password signs in below.
        server.Mail.IsDown = true;
        Assert.False(stranger.Send(QueryByEmail, request).IsOk);
        Assert.True(ann.LogIn());
        Assert.Equal(
            new Letter(
                ann.Email,
                "ORVEK Password recovery",
                $"""
                Password reset by request Username : ann And Password :  {temporary}
                Are you a target? or not?
                For other questions, feel free to contact us.
                example.org
                """.ReplaceLineEndings()
            ),
            server.Mail.Sent[^1]
        );

        // A second client on the same account. Its sign-in with the mailed password makes that the
        // real one, which ends both Ann's old password and her open session.
        var elsewhere = Client("ann");
        Assert.True(elsewhere.LogIn(temporary));
        Assert.False(ann.LogIn());
        Assert.Equal(HttpStatusCode.Unauthorized, ann.Send(MarkOnline, []).Status);

        // A wrong current password gives no row and changes nothing, whereas the right one gives a
        // single row.
        Assert.Empty(elsewhere.Run(ReplacePassword, new Form { { "password", "guess" }, { "newpassword", "mine" } }));
        Assert.Single(elsewhere.Run(ReplacePassword, new Form { { "password", temporary }, { "newpassword", "new" } }));
        Assert.Equal((false, true), (ann.LogIn(temporary), ann.LogIn("new")));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_changed_or_recovered_password_is_stored_as_a_salted_hash_and_never_as_itself(Storage storage)
    {
        server = Storages.NewServer(storage);
        var ann = Client("ann").SignedUp();
        var change = new Form { { "password", ann.Password }, { "newpassword", "changed one" } };
        Assert.Single(ann.Run(ReplacePassword, change));
        StoresHashOf("changed one");

        ann.Run(QueryByEmail, new Form { { "email", ann.Email } });
        var temporary = server.Mail.Sent[^1].Body.Split(Environment.NewLine)[0].Split(' ')[^1];
        // The sign-in has to come first: only by being used does the mailed password replace the
        // stored one.
        Assert.True(ann.LogIn(temporary));
        StoresHashOf(temporary);

        void StoresHashOf(string password)
        {
            var stored = server.Backend.Database.First<string>("SELECT password FROM users WHERE username = 'ann'");
            Assert.DoesNotContain(password, Everything());
            Assert.True(server.Backend.Passwords.Matches(password, stored));
            // The salt makes a second hash of the same password differ, so stored hashes can be
            // checked with `Matches` but not compared as text.
            Assert.NotEqual(server.Backend.Passwords.Hash(password), stored);
        }
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_friend_is_added_once_and_a_party_runs_over_the_partners_row_alone(Storage storage)
    {
        server = Storages.NewServer(storage);
        var (cem, ann, bob) = (Client("cem").SignedUp(), Client("ann").SignedUp(), Client("bob").SignedUp());
        // Five attempts leave two friends: "BOB" repeats bob, "ann" is the player herself and
        // "nobody" does not exist.
        foreach (var name in new[] { "bob", "BOB", "ann", "nobody", "cem" })
            ann.Run(InsertFriendRow, name);
        // A row belongs to whoever added it. Cem's list gets bob, while bob, who adds nobody, has
        // no rows of his own.
        cem.Run(InsertFriendRow, "bob");
        bob.Run(MarkOnline);
        Assert.Equal("bob;cem", ann.Run(QueryFriendNames));
        Assert.Equal(("1", "0"), (ann.Run(QueryStatus, "bob"), ann.Run(QueryStatus, "cem")));

        // Nobody has asked yet, so there is nothing to accept.
        Assert.Equal("", bob.Run(MarkAccepted, "ann"));
        ann.Run(MarkRequest, "bob");
        cem.Run(MarkRequest, "bob");
        Assert.Equal("ann,bob,1;cem,bob,1", bob.Run(QueryIncomingRequests));
        // Both ann and cem have asked, but accepting ann must leave cem's row unaccepted, as his
        // empty answer below shows.
        Assert.Equal("1", bob.Run(MarkAccepted, "ann"));
        bob.Run(ClearIncomingRequest);
        Assert.Equal(("ann,bob,0,1", ""), (ann.Run(QueryAccepted, "bob"), cem.Run(QueryAccepted, "bob")));

        ann.Run(MarkInviterReady, "bob");
        bob.Run(MarkInviteeReady, "ann");
        // Bob is only the partner in ann's row, so his clearing leaves it as it was; hers, further
        // down, empties it.
        bob.Run(ClearPartyFlags);
        Assert.Equal("ann,bob,1,1,2", ann.Run(QueryReadyAsInviter, "bob"));
        Assert.Equal(("ann,bob,1,1,2", ""), (bob.Run(QueryReadyAsInvitee, "ann"), bob.Run(QueryReadyAsInvitee, "cem")));

        ann.Run(ClearPartyFlags);
        Assert.Equal("", bob.Run(QueryReadyAsInvitee, "ann"));
        ann.Run(DeleteFriendRow, "bob");
        // Removing bob takes him off ann's list alone, and cem's row with the same friend
        // survives.
        Assert.Equal(("cem", "bob"), (ann.Run(QueryFriendNames), cem.Run(QueryFriendNames)));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_list_of_49_friends_takes_a_50th_and_refuses_a_51st(Storage storage)
    {
        server = Storages.NewServer(storage);
        var ann = Client("ann").SignedUp();
        // One name more than the limit, so that the last one must be refused.
        var names = Enumerable.Range(1, AccountRules.MostFriends + 1).Select(n => $"friend{n}").ToList();
        foreach (var name in names)
            server.Backend.Database.Run(
                """
                INSERT INTO users (username, username_key, password, email, email_key, age, ncoin, ocoin)
                VALUES (@name, @name, '', @name, @name, '30', 0, 0)
                """,
                new { name }
            );

        // `ConvertAll` keeps the order, so the single refusal must be the last result.
        var added = names.ConvertAll(name => ann.Run(InsertFriendRow, name) != "");
        Assert.Equal([.. Enumerable.Repeat(true, AccountRules.MostFriends), false], added);
        Assert.Equal(string.Join(';', names[..^1]), ann.Run(QueryFriendNames));
    }

    [Theory, OnSqlite, OnPostgres]
    public void Forged_requests_change_and_reveal_nothing(Storage storage)
    {
        server = Storages.NewServer(storage);
        // Registered in this order, ann has id 1, bob 2 and eve 3, the numbers that the forged
        // fields below refer to.
        var (ann, bob, eve) = (Client("ann").SignedUp(), Client("bob").SignedUp(), Client("eve").SignedUp());
        ann.Run(InsertFriendRow, "bob");
        ann.Run(MarkOnline);
        ann.Run(MarkRequest, "bob");
        bob.Run(MarkAccepted, "ann");
        server.Backend.Office.MakeAdmin("root", "The Boss", "secret of root");
        // A real session with ann's number but of the web realm, which must not open her account.
        var webToken = server.Backend.Sessions.Open(Realm.Web, owner: 1);
        // Taken after the setup, so that a change to users, friends or sessions from here on shows
        // up.
        var before = Everything();
        // These statements serve people who are not signed in, so a bad token is no reason to
        // refuse them.
        Statement[] open = [QueryNameOrEmail, InsertAccount, QueryLogin, QueryByEmail];
        // Eve may run these and get an answer for herself, so they are left out where empty
        // answers are expected.
        Statement[] hersToRun = [QueryUserId, QueryUserName, InsertFriendRow, MarkOnline];
        // One form with the fields of many statements, claiming ann's id and even carrying her
        // real password.
        Form Forgery(string name) =>
            new()
            {
                { "name", name },
                { "me", 1 },
                { "friendGir", "Friendgir" },
                { "id_user", 1 },
                { "id_friend", 3 },
                { "password", ann.Password },
                { "newpassword", "stolen" },
            };

        // No token, a short one, one of the right length but wrong, and a valid one from the other
        // realm.
        foreach (var token in new[] { "", "x", new string('a', ann.Token.Length), webToken })
        {
            var forger = Client("forger");
            forger.Token = token;
            var paths = Enum.GetValues<Statement>().Except(open).Select(AccountRules.PathOf);
            foreach (var path in paths.Append(AccountRules.FriendScript))
                Assert.Equal(HttpStatusCode.Unauthorized, forger.Send(path, Forgery("bob")).Status);
        }
        // Eve's own session is valid, so her requests are accepted but must find no rows that
        // concern ann or bob.
        foreach (var statement in Enum.GetValues<Statement>().Except(open).Except(hersToRun))
            Assert.All(["ann", "bob"], name => Assert.Empty(eve.Run(statement, Forgery(name))));
        // The token is good but the user id in the form is ann's, hence 403 and not 401.
        Assert.Equal(HttpStatusCode.Forbidden, eve.Send(AccountRules.FriendScript, Forgery("bob")).Status);
        Assert.Equal(before, Everything());
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_bad_field_is_refused_and_changes_nothing(Storage storage)
    {
        server = Storages.NewServer(storage);
        var ann = Client("ann").SignedUp();
        var before = Everything();
        (string Field, string? Value)[] faults =
        [
            ("name", null),
            ("name", " "),
            ("name", "bob "),
            ("name", "[Admin]"),
            ("name", "a\nb"),
            ("name", new string('n', AccountRules.LongestName + 1)),
            ("password", ""),
            ("password", new string('p', AccountRules.LongestPassword + 1)),
            ("email", "bob"),
            ("email", "Bob <bob@example.org>"),
            ("email", "bob@example.org,eve@example.org"),
            ("age", "1\0"),
        ];

        foreach (var (field, value) in faults)
        {
            var form = new Form();
            foreach (
                var (key, good) in Client("bob").Registration().Where(pair => pair.Key != field || value is not null)
            )
                form.Add(key, key == field ? value! : good);
            // The reply names the field, which shows that this fault and no other caused the
            // refusal.
            Assert.Equal(new WebReply(HttpStatusCode.BadRequest, $"Bad field: {field}"), ann.Send(InsertAccount, form));
        }
        var notNumbers = new Form
        {
            { "friendGir", "Friendgir" },
            { "id_user", 1 },
            { "id_friend", "1 OR 1=1" },
        };
        Assert.Equal(HttpStatusCode.BadRequest, ann.Send(AccountRules.FriendScript, notNumbers).Status);
        Assert.Equal(before, Everything());
    }

    [Fact]
    public void Guessing_and_mailing_are_limited_without_locking_the_owner_out()
    {
        // Both clients use the name ann, but the guesser comes from another address.
        var (ann, guesser) = (Client("ann").SignedUp(), Client("ann", "203.0.113.9"));
        var right = new Form { { "name", "ann" }, { "password", ann.Password } };
        for (var guess = 0; guess < Guesses.InARow; guess++)
            Assert.False(guesser.LogIn($"guess {guess}"));

        // Even the right password is refused now, so a guesser cannot tell that he has hit on it.
        Assert.Equal(HttpStatusCode.TooManyRequests, guesser.Send(QueryLogin, right).Status);
        // Ann signs in from her own address, where the guesses do not count against her, and
        // successes do not add up to a limit.
        Assert.All(Enumerable.Range(0, 3 * Guesses.InARow), _ => Assert.True(ann.LogIn()));
        server.Step(60);
        Assert.True(guesser.LogIn());

        for (var request = 0; request < 8; request++)
            guesser.Send(QueryByEmail, new Form { { "email", ann.Email } });
        // Eight requests for one address lead to just three letters.
        Assert.Equal(3, server.Mail.Sent.Count);
    }

    private AccountClient Client(string name, string address = "127.0.0.1")
    {
        var route = server.NewWebRoute();
        route.Address = IPAddress.Parse(address);
        return new AccountClient(route.Ask, name);
    }

    /// <summary>
    /// Dumps the three tables as JSON. Sorting by the first column gives equal contents equal text,
    /// so two dumps can be compared as strings.
    /// </summary>
    private string Everything() =>
        string.Concat(
            new[] { "users", "friends", "sessions" }.Select(table =>
                JsonSerializer.Serialize(server.Backend.Database.All<object>($"SELECT * FROM {table} ORDER BY 1"))
            )
        );
}
