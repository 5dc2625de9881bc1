namespace Orvek.Protocol;

/// <summary>
/// What a game may ask of the account database. It posts the parameters to the statement's path and gets rows of
/// texts. The caller's own name and number are never parameters: the server takes them from the session.
/// </summary>
public enum Statement
{
    /// <summary>name, email → each of them as sent if it is taken, else empty; no row when both are free.</summary>
    QueryNameOrEmail,

    /// <summary>name, password, email, age → the account's number; no row when the name or address is taken.</summary>
    InsertAccount,

    /// <summary>name, password → the stored name, and a session token if both were right; no row for an unknown name.</summary>
    QueryLogin,

    /// <summary>email → one empty row, once a temporary password has been mailed; no row for an unknown address.</summary>
    QueryByEmail,

    /// <summary>password, newpassword → one empty row; none when the current password is wrong.</summary>
    ReplacePassword,

    QueryUserId,
    QueryUserName,
    MarkOnline,
    MarkOffline,
    QueryStatus,

    QueryFriendNames,
    InsertFriendRow,
    DeleteFriendRow,

    ClearPartyFlags,
    MarkRequest,
    ClearOwnRequests,
    QueryIncomingRequests,
    MarkAccepted,
    ClearAccepted,
    ClearIncomingRequest,
    QueryAccepted,
    MarkInviterReady,
    MarkInviteeReady,
    QueryReadyAsInviter,
    QueryReadyAsInvitee,
}

/// <summary>What both ends know of the account database.</summary>
public static class AccountRules
{
    public const int LongestName = 24;
    public const int LongestPassword = 128;
    public const int LongestEmail = 254;
    public const int LongestAge = 8;
    public const int MostFriends = 50;

    /// <summary>The script through which the presence list adds a friend.</summary>
    public const string FriendScript = "/orvek/datacek.php";

    public static string PathOf(Statement statement) => $"/accounts/{statement}";

    /// <summary>The lobby lets nobody in whose name could pass for a tag, so no account may have one.</summary>
    public static bool IsUsableName(string name) => !name.AsSpan().ContainsAny('[', '{') && name == name.Trim();
}
