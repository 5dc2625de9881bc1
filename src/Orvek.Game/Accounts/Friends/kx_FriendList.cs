/*
 * Keeps a list of friends' names in Prefs and polls the network for where they are. Joining the
 * lobby loads the names and starts a one-second timer on UpdateList; joining a room or losing the
 * connection stops it. Answers come back through OnFriendListUpdate, and Show passes them to the
 * friends panel only when something differs. Adding or removing a name runs through Store, which
 * saves and asks again at once. AddOnTheWeb separately adds a friend to the signed-in account
 * through the web script.
 */
using System.Globalization;

namespace Orvek.Game;

/// <summary>The presence list: names kept on this device, and where the multiplayer service last saw them.</summary>
public sealed class kx_FriendList : kx_NetworkHelper, INetworkListener
{
    private const char splitChar = '/';
    private const string EmptyList = "Null";
    private const int Slots = 10;
    private const float RefreshSeconds = 1;
    private const float SecondsBetweenSteps = 2;

    private readonly List<string> friends = [];

    public static kx_FriendList Instance => GameHost.Current.Scene.Get<kx_FriendList>();

    public IReadOnlyList<string> Friends => friends;

    /// <summary>The last answer of the presence lookup.</summary>
    public IReadOnlyList<FriendPresence> FriendList { get; private set; } = [];

    /// <summary>The room that the duo partner was last seen in; empty if none.</summary>
    public string PartnersRoom { get; private set; } = "";

    public bool haveFriendsSlots => friends.Count < Slots;
    /// <summary>
    /// The nickname is part of the key, so each nickname has its own list on a device, and it must
    /// be settled before the list is loaded or stored.
    /// </summary>
    public string SaveKey => Network.NickName + "LSFriendList";

    private static string Partner => kx_GameData.Instance.friendName;
    private kx_FriendListUI FriendUI => Scene.Get<kx_FriendListUI>();

    public bool haveThisPlayerAsFriend(string name) => friends.Contains(name);

    /// <summary>Adds the typed name to this list and, for a signed-in account, to the account's friends too.</summary>
    public void AddFriend(TextField field)
    {
        var name = field.Text.Trim();
        if (name == "" || !Network.InLobby)
            return;

        var problem =
            name == Network.NickName ? "friends.self"
            : haveThisPlayerAsFriend(name) ? "friends.already"
            : friends.Count > Slots ? "friends.full"
            : null;
        // The account's list is separate, so its chain starts whatever the verdict on this one: a
        // name already kept on the device can still go to the account.
        if (LoginSystem.AccountSignedIn)
            Run(AddOnTheWeb(name));
        if (problem is not null)
        {
            FriendUI.ShowLog(AccountTexts.Translated(problem));
            return;
        }

        AddFriend(name);
        field.Text = "";
    }

    public void AddFriend(string name)
    {
        if (haveThisPlayerAsFriend(name))
            return;

        friends.Add(name);
        Store();
    }

    public void RemoveFriend(string name)
    {
        if (friends.Remove(name))
            Store();
        else
            Log.Info("This user doesn't exist");
    }

    public void OnJoinedLobby()
    {
        GetFriendsStore();
        Cancel(UpdateList);
        Repeat(UpdateList, RefreshSeconds, RefreshSeconds);
    }

    public void OnDisconnected(DisconnectCause cause) => Cancel(UpdateList);

    public void OnJoinedRoom() => Cancel(UpdateList);

    public void OnFriendListUpdate(IReadOnlyList<FriendPresence> answer)
    {
        // Read from the whole answer, as the partner need not be on the list; the next line keeps
        // a partner who is not a friend out of what is shown.
        PartnersRoom = answer.FirstOrDefault(record => record.Name == Partner)?.RoomName ?? "";
        Show([.. answer.Where(record => haveThisPlayerAsFriend(record.Name))]);
    }

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled() => Network.Unlisten(this);

    /// <summary>Keeps a name from splitting the stored list, or from passing for the empty one.</summary>
    private static string Escape(string name) =>
        name == EmptyList ? "%4Eull" : name.Replace("%", "%25").Replace("/", "%2F");

    private void GetFriendsStore()
    {
        var stored = Prefs.GetText(SaveKey, EmptyList).Split(splitChar, StringSplitOptions.RemoveEmptyEntries);
        friends.Clear();
        // Names are unescaped only after the split and the marker test: a/b is stored as a%2Fb and
        // stays one piece, and a friend called Null is stored as %4Eull and so is not dropped as
        // the empty list.
        friends.AddRange(stored.Where(name => name != EmptyList).Select(Uri.UnescapeDataString).Distinct());
        if (friends.Count > 0)
            Log.Info("Ne?");
        ListChanged();
    }

    private void Store()
    {
        Prefs.SetText(SaveKey, friends.Count == 0 ? EmptyList : string.Join(splitChar, friends.Select(Escape)));
        ListChanged();
    }

    private void ListChanged()
    {
        // Filtering the old records takes a removed name off the panel at once; an added one shows
        // when the lookup answers.
        Show([.. FriendList.Where(record => haveThisPlayerAsFriend(record.Name))]);
        UpdateList();
    }

    private void UpdateList()
    {
        if (!isConnected || Network.InRoom || friends.Count == 0 && Partner == "")
            return;

        Network.LookUpFriends(Partner == "" ? friends : friends.Union([Partner]));
    }

    private void Show(IReadOnlyList<FriendPresence> records)
    {
        if (records.SequenceEqual(FriendList))
            return;

        // Must be worked out before FriendList is replaced. A friend who only changes room gives
        // false, while a new name, a new order or a change of online state gives true.
        var rebuild = !records.Select(Standing).SequenceEqual(FriendList.Select(Standing));
        FriendList = records;
        FriendUI.UpdateFriendList(rebuild);

        static (string, bool) Standing(FriendPresence record) => (record.Name, record.IsOnline);
    }

    /// <summary>The add chain of the friend script.</summary>
    private IEnumerator<Wait> AddOnTheWeb(string name)
    {
        // Each Ask waits for Exchange to finish, and Exchange leaves its answer here, so every
        // check below reads the text of the request just before it.
        var reply = "";
        yield return Ask(new Form { { "friend", "friendbul" }, { "username", name } });
        if (reply != name)
        {
            Log.Info($"User failed. Error # {reply}");
            yield break;
        }

        yield return Wait.Seconds(SecondsBetweenSteps);
        yield return Ask(new Form { { "Idcek", "friendIdCek" }, { "username", Network.NickName } });
        if (!int.TryParse(reply, CultureInfo.InvariantCulture, out var userId))
            yield break;
        yield return Ask(new Form { { "Idcek", "friendIdCek" }, { "username", name } });
        if (!int.TryParse(reply, CultureInfo.InvariantCulture, out var friendId))
            yield break;

        yield return Ask(
            new Form
            {
                { "friendGir", "Friendgir" },
                { "id_user", userId },
                { "id_friend", friendId },
                { "status", 1 },
            }
        );
        FriendUI.ReloadAccountList();
        yield return Wait.Seconds(SecondsBetweenSteps);
        yield return Ask(new Form { { "cevrimcimi", "evetCevrimici" }, { "username", name } });
        if (reply == "1")
            Log.Info("Friend online.");

        Wait Ask(Form form) => Wait.For(Exchange(Host.Web.Post(AccountRules.FriendScript, form)));

        IEnumerator<Wait> Exchange(WebCall call)
        {
            yield return call.Answer;
            Log.Info(call.Failed ? call.Error : "Form upload complete!");
            reply = call.Text;
        }
    }
}
