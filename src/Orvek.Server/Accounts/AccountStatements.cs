/*
 * Serves a signed-in account's queries from a fixed table of SQL texts, most of them on friends.
 * Map makes an endpoint of each entry, plus one for the script, whose actions pick from the same
 * table. Both roads take the account number from the session and end in Run, which turns each row
 * into an array of texts. A duo party lives in the flag columns of a friends row, which the two
 * players' calls set in turn.
 */
using System.Collections.Frozen;
using System.Globalization;
using static Orvek.Protocol.Statement;

namespace Orvek.Server;

/// <summary>The statements of a signed-in account: its status, its friends and its duo party.</summary>
internal sealed class AccountStatements(Backend backend)
{
    // @me is the session's account and @name the one parameter; @key is that name whatever its letter case.
    private const string Mine = "id_user = @me AND friendusername = @name";
    private const string Theirs = "id_friend = @me AND username = @name";
    /// <summary>
    /// Shared by both ready queries, so that inviter and invitee find the same cells in the same
    /// places; username is the inviter's for either.
    /// </summary>
    private const string ReadyColumns = "username, friendusername, meready, friendready, teamno";

    /// <summary>
    /// A party runs over the inviter's row: MarkRequest sets request, MarkAccepted needs it and
    /// sets accept, and the ready marks and queries need accept. RETURNING yields a row only where
    /// one was changed, which tells the caller whether the step took.
    /// </summary>
    private static readonly FrozenDictionary<Statement, string> Texts = new Dictionary<Statement, string>
    {
        [QueryUserId] = "SELECT id FROM users WHERE username_key = @key",
        [QueryUserName] = "SELECT username FROM users WHERE username_key = @key",
        [MarkOnline] = "UPDATE users SET status = 1 WHERE id = @me",
        [MarkOffline] = "UPDATE users SET status = 0 WHERE id = @me",
        [QueryStatus] = $"SELECT status FROM users WHERE id IN (SELECT id_friend FROM friends WHERE {Mine})",

        [QueryFriendNames] = "SELECT friendusername FROM friends WHERE id_user = @me ORDER BY id",
        [InsertFriendRow] = """
            INSERT INTO friends (id_user, id_friend, username, friendusername)
            SELECT me.id, friend.id, me.username, friend.username FROM users me, users friend
            WHERE me.id = @me AND friend.username_key = @key AND friend.id <> @me
                AND (SELECT COUNT(*) FROM friends WHERE id_user = @me) < @MostFriends
            ON CONFLICT DO NOTHING RETURNING id_friend
            """,
        [DeleteFriendRow] = $"DELETE FROM friends WHERE {Mine}",

        [ClearPartyFlags] =
            "UPDATE friends SET request = 0, teamno = 0, friendready = 0, meready = 0, accept = 0 WHERE id_user = @me",
        [MarkRequest] = $"UPDATE friends SET request = 1 WHERE {Mine} RETURNING request",
        [ClearOwnRequests] = "UPDATE friends SET request = 0 WHERE id_user = @me",
        [QueryIncomingRequests] =
            "SELECT username, friendusername, request FROM friends WHERE id_friend = @me AND request = 1 ORDER BY id",
        [MarkAccepted] = $"UPDATE friends SET accept = 1 WHERE {Theirs} AND request = 1 RETURNING accept",
        [ClearAccepted] = $"UPDATE friends SET request = 0, accept = 0, friendready = 0 WHERE {Theirs}",
        [ClearIncomingRequest] = "UPDATE friends SET request = 0 WHERE id_friend = @me",
        [QueryAccepted] = $"SELECT username, friendusername, request, accept FROM friends WHERE {Mine} AND accept = 1",
        [MarkInviterReady] = $"UPDATE friends SET meready = 1, teamno = @me WHERE {Mine} AND accept = 1",
        [MarkInviteeReady] = $"UPDATE friends SET friendready = 1 WHERE {Theirs} AND accept = 1",
        [QueryReadyAsInviter] = $"SELECT {ReadyColumns} FROM friends WHERE {Mine} AND accept = 1",
        [QueryReadyAsInvitee] = $"SELECT {ReadyColumns} FROM friends WHERE {Theirs} AND accept = 1",
    }.ToFrozenDictionary();

    public void Map()
    {
        // Backend.Map throws on a path it already has, so a statement that SignInService maps must
        // not get an entry in Texts.
        foreach (var statement in Texts.Keys)
            backend.Map(AccountRules.PathOf(statement), inquiry => Answer(statement, inquiry));
        backend.Map(AccountRules.FriendScript, FriendScript);
    }

    private WebReply Answer(Statement statement, Inquiry inquiry)
    {
        var me = inquiry.SignedIn(Realm.Account);
        var text = Texts[statement];
        // Only a text that uses the name makes the field required; ClearPartyFlags, for one, runs
        // without it.
        var takesName = text.Contains("@name") || text.Contains("@key");
        return WebReply.Json(Run(statement, me, takesName ? inquiry.Line("name", Wire.LongestName) : ""));
    }

    /// <summary>The same friends by the older road: one field names the action, and the reply is plain text.</summary>
    private WebReply FriendScript(Inquiry inquiry)
    {
        var me = inquiry.SignedIn(Realm.Account);
        if (Asks("friend", "friendbul"))
            return Lookup(QueryUserName);
        if (Asks("Idcek", "friendIdCek"))
            return Lookup(QueryUserId);
        if (Asks("cevrimcimi", "evetCevrimici"))
            return Lookup(QueryStatus);
        if (!Asks("friendGir", "Friendgir"))
            throw Refusal.BadField("action");

        var (owner, friend) = (inquiry.Number("id_user"), inquiry.Number("id_friend"));
        if (owner != me)
            throw Refusal.NotAllowed();
        var name = backend.Database.First<string>("SELECT username FROM users WHERE id = @friend", new { friend });
        // A row comes back only if one was inserted, so a full list or the caller's own number
        // gives "0".
        return Run(InsertFriendRow, me, name ?? "").Count > 0 ? "1" : "0";

        // Text refuses a value longer than the word, so such a field ends the request instead of
        // falling through to the next action.
        bool Asks(string action, string word) => inquiry.Has(action) && inquiry.Text(action, word.Length) == word;

        string Lookup(Statement query) =>
            Run(query, me, inquiry.Line("username", Wire.LongestName)).FirstOrDefault()?[0] ?? "";
    }

    /// <summary>
    /// The key is folded just as InsertAccount folds username_key; without that the two would not
    /// meet.
    /// </summary>
    private List<string[]> Run(Statement statement, int me, string name) =>
        backend
            .Database.All<object>(
                Texts[statement],
                new
                {
                    me,
                    name,
                    key = Database.Fold(name),
                    AccountRules.MostFriends,
                }
            )
            .ConvertAll(row => Cells((IDictionary<string, object>)row));

    /// <summary>
    /// Keeps the column order of the query, so reordering a SELECT changes the reply. A null
    /// becomes an empty text.
    /// </summary>
    private static string[] Cells(IDictionary<string, object> row) =>
        [.. row.Values.Select(cell => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "")];
}
