/*
 * Checks saved games, leaderboards and achievements over web requests, on each storage. `SignedIn`
 * and `Guest` return functions that send a form to a path as one fixed player, by session token or
 * by device key, so that the tests read as calls by that player. `Save` fills the form for the
 * save requests, and `Read` unpacks the JSON replies. The server must be replaced before
 * `SignedIn` is called, as the token is valid only where it was opened.
 */
using System.Text.Json;
using static Orvek.Protocol.GameServicePaths;

namespace Orvek.Server.Tests;

/// <summary>Saved games, scores and achievements.</summary>
public sealed class GameServiceTests : IDisposable
{
    private SimulatedServer server = new();

    public void Dispose() => server.Dispose();

    [Theory, OnSqlite, OnPostgres]
    public void A_saved_game_is_its_keepers_alone_and_a_stale_write_waits_as_a_rival(Storage storage)
    {
        server = Storages.NewServer(storage);
        new AccountClient(server.NewWebRoute().Ask, "ann").SignedUp();
        server.Backend.Office.MakeAdmin("root", "The Boss", "secret of root");
        // Both tokens carry owner 1 in different realms, so a save filed under the number alone
        // would be shared between them.
        var (ann, web, guest) = (SignedIn(Realm.Account), SignedIn(Realm.Web), Guest('a'));
        Assert.Equal("success", ann(WriteSave, Save(0, "first")).Text);
        Assert.Equal("success", guest(WriteSave, Save(0, "guest's")).Text);
        // Ann's save has moved on from revision 0, so this write is stale: "first" stays and
        // "second" is kept beside it as the rival.
        Assert.Equal("conflict", ann(WriteSave, Save(0, "second")).Text);

        Assert.Equal(new(2, "first", "second"), Read<SaveContents>(ann(OpenSave, Save())));
        // Resolving with revision 1 is stale as well, as the conflict raised it to 2, so nothing
        // changes. The next call names 2, picks the rival and reaches 3.
        Assert.Equal(new(2, "first", "second"), Read<SaveContents>(ann(ResolveSave, Save(1))));
        Assert.Equal(new(3, "second", null), Read<SaveContents>(ann(ResolveSave, Save(2))));
        Assert.All([web, Guest('b')], other => Assert.Equal("", Read<SaveContents>(other(OpenSave, Save())).Data));

        ann(DeleteSave, Save());
        Assert.Empty(Read<SaveListing[]>(ann(ListSaves, [])));
        Assert.Equal("coins", Assert.Single(Read<SaveListing[]>(guest(ListSaves, []))).Name);
        Assert.False(server.NewWebRoute().Ask(new WebOrder(OpenSave, Save(), "lapsed")).IsOk);
        // The guest already keeps "coins", so four of the nine new names fit and the total stops
        // at five.
        Assert.Equal(4, Enumerable.Range(0, 9).Count(i => guest(WriteSave, Save(name: $"more {i}")).IsOk));
    }

    [Theory, OnSqlite, OnPostgres]
    public void Scores_add_up_under_an_accounts_real_name_and_achievements_unlock_once(Storage storage)
    {
        server = Storages.NewServer(storage);
        new AccountClient(server.NewWebRoute().Ask, "ann").SignedUp();
        var (ann, guest) = (SignedIn(Realm.Account), Guest('a'));
        // Ann reports twice and the guest once, each with a score of 1, so the totals are 2 and 1.
        foreach (var player in new[] { ann, guest, ann })
        {
            player(
                Report,
                new Form
                {
                    { "board", "Kills" },
                    { "score", 1 },
                    { "name", "bob" },
                }
            );
            // Ann unlocks "first" twice. Both requests succeed, yet the list below holds it once.
            Assert.True(player(Unlock, new Form { { "id", player == ann ? "first" : "other" } }).IsOk);
        }

        Assert.Equal(
            [new(1, "ann", 2, IsGuest: false, IsAsker: false), new(2, "bob", 1, IsGuest: true, IsAsker: true)],
            Read<Standing[]>(guest(Leaderboard, new Form { { "board", "Kills" } }))
        );
        Assert.Equal(["first"], Read<string[]>(ann(Achievements, [])));
    }

    private static T Read<T>(WebReply reply) => JsonSerializer.Deserialize<T>(reply.Text)!;

    private static Form Save(int revision = 0, string data = "", string name = "coins") =>
        new()
        {
            { "name", name },
            { "revision", revision },
            { "data", data },
            { "rival", 1 },
        };

    /// <summary>
    /// Opens a session for owner 1 directly, without signing in, and sends each request over a new
    /// route.
    /// </summary>
    private Func<string, Form, WebReply> SignedIn(Realm realm)
    {
        var token = server.Backend.Sessions.Open(realm, 1);
        return (path, form) => server.NewWebRoute().Ask(new WebOrder(path, form, token));
    }

    private Func<string, Form, WebReply> Guest(char key) =>
        (path, form) =>
        {
            // Adds the key to the form it is given, so each call needs a form of its own.
            form.Add(DeviceField, new string(key, DeviceKeyLength));
            return server.NewWebRoute().Ask(new WebOrder(path, form, ""));
        };
}
