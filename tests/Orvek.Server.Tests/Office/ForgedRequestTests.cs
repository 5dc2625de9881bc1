/*
 * Sends sound back-office requests with one thing wrong at a time and compares the stored contents
 * before and after. The first test keeps the fields and varies the session; the second keeps the
 * session and spoils one field after another. Both then send the untouched requests, which must
 * succeed, so a refusal can only come from what was changed. The lists are ordered, since a
 * request may need what an earlier one left behind.
 */
using System.Net;

namespace Orvek.Server.Tests;

/// <summary>Back-office requests with a wrong session, field or hash.</summary>
public sealed class ForgedRequestTests
{
    /// <summary>Every request that needs a session, each sound when Ann sends it, in an order in which all succeed.</summary>
    private static readonly (string Script, string Fields)[] Anns =
    [
        ("DataBase", "kills=1&deaths=1&score=1&name=ann&typ=1&hash=ann"),
        ("DataBase", "playTime=60&name=ann&typ=3&hash=ann"),
        ("DataBase", "coins=0&name=1&typ=6&hash=ann"),
        ("BanList", "typ=1&name=ann"),
        ("RequestUser", "typ=2&name=ann"),
        ("Support", "hash=ann_nick&name=ann_nick&type=2"),
        ("Support", "hash=ann_nick&name=ann_nick&id=1&type=5"),
        ("Support", "hash=ann_nick&name=ann_nick&title=forged&content=forged&type=1"),
        ("DataBase", "name=ann&nick=forged&password=secret of ann&typ=4&hash=ann"),
        ("ChangePassword", "id=1&password=secret of ann&newpassword=forged&hash=1"),
        ("Ban", "name=ann&reason=forged&myIP=203.0.113.5&mBy=Admin&type=1&hash=ann"),
    ];

    /// <summary>The same for staff.</summary>
    private static readonly (string Script, string Fields)[] Staffs =
    [
        ("RequestUser", "name=ann&type=2"),
        ("Support", "hash=dev&name=dev&type=3"),
        ("Support", "hash=dev&name=dev&id=2&reply=forged&type=4"),
        ("Ban", "name=ann&mBy=Admin&type=2&hash=ann"),
        ("Ban", "name=eve&status=1&type=3&hash=eve"),
        ("Ban", "name=root&reason=forged&myIP=&mBy=Admin&type=1&hash=root"),
    ];

    /// <summary>
    /// Requests that work without a session. The reset with a made-up key belongs here too: the
    /// back office turns it down in the text of a reply that still counts as OK.
    /// </summary>
    private static readonly (string Script, string Fields)[] Anyones =
    [
        ("Register", "name=cid&nick=Sid&password=secret&email=cid@example.org&hash=cidsecret"),
        ("Login", "name=ann&password=secret of ann"),
        ("ResetPassword", "name=ann&email=ann@example.org&step=1&hash=ann@example.org"),
        ("ResetPassword", "name=ann&key=LS-00000000&password=secret&step=2&hash=ann"),
        ("Ranking", "top=10"),
        ("BanList", "typ=0"),
    ];

    [Theory, OnSqlite, OnPostgres]
    public void A_valid_hash_without_the_right_session_changes_and_reveals_nothing(Storage storage)
    {
        using var office = new OfficeBench(storage);
        var (ann, eve, root) = Arrange(office);

        // In the other account system this is number 1 as well, and has the same name.
        var namesake = new AccountClient(order => office.Server.Backend.Answer(order, IPAddress.Loopback), "ann");
        // Three tokens that belong to nobody here: none, one of the right length but made up, and
        // a real one issued by the other account system.
        string[] strangers = ["", new('a', ann.Token.Length), namesake.SignedUp().Token];
        var before = office.Contents;
        foreach (var (script, fields) in Anns.Concat(Staffs))
        {
            var forger = office.Visitor("forger");
            foreach (var token in strangers.Append(eve.Token))
            {
                forger.Token = token;
                // Eve is signed in but is neither Ann nor staff, so she is told that it is not
                // allowed; the other tokens count as not signed in. Comparing the whole reply
                // proves that nothing else is given away.
                var refusal = token == eve.Token ? Refusal.NotAllowed() : Refusal.NotSignedIn();
                var reply = forger.Send(script, fields);
                Assert.True(reply == new WebReply(refusal.Status, refusal.Message), $"{script} {fields}: {reply}");
            }
        }

        // Here name, hash and session are all Eve's own and only the number is wrong: ticket 1 is
        // the one that Ann opened in Arrange.
        Assert.False(eve.Send("Support", "hash=eve_nick&name=eve_nick&id=1&type=5").IsOk);
        Assert.Equal(before, office.Contents);

        // It was only the session that they lacked.
        Assert.All(Anns, request => ann.Post(request.Script, request.Fields));
        // Must follow Ann's list: the staff reply goes to ticket 2, which she opens there, and the
        // ban lifted here is the one that her last request set.
        Assert.All(Staffs, request => root.Post(request.Script, request.Fields));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_missing_oversized_or_non_numeric_field_or_a_wrong_or_empty_hash_is_refused_and_changes_nothing(
        Storage storage
    )
    {
        using var office = new OfficeBench(storage);
        var (ann, _, root) = Arrange(office);
        // The last staff request is left out; Ann's list already ends with a ban of the same form.
        foreach (var (sender, requests) in new[] { (ann, Anyones), (ann, Anns), (root, Staffs[..^1]) })
        {
            foreach (var (script, fields) in requests)
            {
                var before = office.Contents;
                foreach (var spoiled in Spoil(fields))
                    Assert.False(sender.Send(script, spoiled).IsOk, $"{script} {spoiled}");
                // Compared after all the spoiled forms of one request and before the sound one,
                // which may itself change the contents.
                Assert.Equal(before, office.Contents);
                sender.Post(script, fields);
            }
        }
    }

    private static (OfficeClient Ann, OfficeClient Eve, OfficeClient Root) Arrange(OfficeBench office)
    {
        // The order gives the account numbers: Ann is 1, which the requests with "id=1" or
        // "name=1" rely on.
        var people = (Ann: office.Member("ann"), office.Member("eve"), office.Admin());
        people.Ann.Post("Support", "hash=ann_nick&name=ann_nick&title=private&content=private&type=1");
        return people;
    }

    /// <summary>
    /// The form with each field that the server reads left out, too long and, in turn, of the wrong kind; its hash
    /// also empty.
    /// </summary>
    private static IEnumerable<string> Spoil(string form)
    {
        var fields = form.Split('&');
        foreach (var field in fields)
        {
            var (name, value) = (field.Split('=')[0], field.Split('=')[1]);
            // Passes over fields whose value the back office does not judge: the fixed name "dev",
            // the address of a ban, and the banner's name when a ban is lifted. && binds before
            // ||, so "type=2" matters for mBy alone.
            if (field == "name=dev" || name == "myIP" || name == "mBy" && fields.Contains("type=2"))
                continue;

            // The other fields, each followed by "&". For "top=10" this is empty, and the forms
            // are "unknown=1", "top=" with 2000 nines, and "top=1x".
            var others = string.Concat(fields.Where(other => other != field).Select(other => $"{other}&"));
            // The filler keeps the form from ending in "&", on which the client would fail, as it
            // expects a "=" in each part.
            yield return $"{others}unknown=1";
            yield return $"{others}{name}={new string('9', 2000)}";
            // The client signs the value of "hash", so "1x" goes out as a well-formed digest of
            // the wrong text, not as a malformed one.
            if (name == "hash" || int.TryParse(value, out _))
                yield return $"{others}{name}=1x";
            // An empty hash is sent as it is, unsigned, which makes this a case of its own.
            if (name == "hash")
                yield return $"{others}hash=";
        }
    }
}
