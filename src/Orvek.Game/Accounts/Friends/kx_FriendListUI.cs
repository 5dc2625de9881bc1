/*
 * Fills one panel list from two sources: the presence records of kx_FriendList while isShow is
 * false, and the friends stored with the signed-in account while it is true. OpenWindows flips
 * isShow and calls the refresh of both; each checks the flag, so neither writes over the other.
 * Adding and removing run as routines through Work, which counts them for the loading indicator,
 * and after a change they read the list again from AccountDatabase instead of editing rows.
 */
using static Orvek.Game.AccountTexts;

namespace Orvek.Game;

/// <summary>The friends panel. Its one list holds the presence rows or, while it is opened, the account's friends.</summary>
public sealed partial class kx_FriendListUI : kx_NetworkHelper, INetworkListener
{
    private const float LogFadeIn = 0.7f;
    /// <summary>
    /// Counted from the start of the fade-in: 0.7 seconds rising, then 3 - 0.7 = 2.3 at full. The
    /// 1-second fade-out comes on top, 4 in all.
    /// </summary>
    private const float LogSeconds = 3;
    private const float LogFadeOut = 1;

    private readonly List<kx_FriendInfo> cacheFriendsInfo = [];
    private List<string> friendUserName = [];
    private int jobs;

    public static kx_FriendListUI instance => GameHost.Current.Scene.Get<kx_FriendListUI>();

    public required Template FriendUITemplate { get; init; }
    public required Widget PanelList { get; init; }
    public required Label FriendsCountText { get; init; }
    public required Label ConnectFriendsText { get; init; }
    public required Label LogText { get; init; }

    /// <summary>The log line with its backing, which fade together.</summary>
    public required Widget LogPlate { get; init; }
    public required Picture ArrowImage { get; init; }
    public required Texture UpArrowSprite { get; init; }
    public required Texture BottomArrowSprite { get; init; }
    public required Widget loadingObject { get; init; }

    /// <summary>What shows only with the account list.</summary>
    public required IReadOnlyList<Widget> disabledObjects { get; init; }

    /// <summary>The account list is open.</summary>
    public bool isShow { get; private set; }
    public bool onlineFirst { get; private set; } = true;

    private static bool SignedIn => LoginSystem.AccountSignedIn;
    private kx_FriendList FriendManager => Scene.Get<kx_FriendList>();

    /// <summary>Opens the account list, or closes it and goes back to the presence list.</summary>
    public void OpenWindows()
    {
        // The flag has to turn first, because both calls at the end read it. Opening makes
        // UpdateFriendList return at once and lets ReloadAccountList run; closing does the
        // reverse. In a room, closing leaves the list empty, since UpdateFriendList returns there
        // too.
        isShow = !isShow;
        CleanCacheList();
        foreach (var widget in disabledObjects)
            widget.Active = isShow;
        FriendsCountText.Text = "";
        UpdateFriendList(rebuild: true);
        ReloadAccountList();
    }

    public void ReloadAccountList()
    {
        if (isShow && SignedIn)
            Work(ReadAccountList());
    }

    /// <summary>Adds the typed name to the account's friends.</summary>
    public void AddFriend(TextField field)
    {
        if (SignedIn && field.Text.Trim() != "")
            Work(AddToAccount(field, field.Text.Trim()));
    }

    /// <summary>Takes a row's friend off the account's list.</summary>
    public void RemoveFriend(kx_FriendInfo row) => Work(RemoveFromAccount(row.FriendName));

    /// <summary>Shows the last answer of the presence lookup, in new rows or in those that are there.</summary>
    public void UpdateFriendList(bool rebuild)
    {
        if (isShow || Network.InRoom)
            return;

        var records = FriendManager.FriendList;
        if (rebuild)
        {
            CleanCacheList();
            // True sorts above false and the sort is stable: offline A, online B becomes B, A.
            // With onlineFirst off, each key is false and the records keep their own order.
            foreach (var record in records.OrderByDescending(record => onlineFirst && record.IsOnline))
                AddRow(record.Name).GetInfo(record);
        }
        else
        {
            // This path adds and reorders no rows, so a friend new to the records waits for the
            // next rebuild. Rows that are gone are dropped first, or RefreshInfo would be called
            // on them.
            cacheFriendsInfo.RemoveAll(row => !row.Exists);
            cacheFriendsInfo.ForEach(row => row.RefreshInfo(records));
        }

        var online = records.Count(record => record.IsOnline);
        ConnectFriendsText.Show(onlineFirst ? online : 0);
        FriendsCountText.Show($"{online}/{records.Count}");
    }

    public void SetOnlineFirst(bool first)
    {
        (onlineFirst, ArrowImage.Texture) = (first, first ? UpArrowSprite : BottomArrowSprite);
        UpdateFriendList(rebuild: true);
    }

    public void ChangeOnlineFirst() => SetOnlineFirst(!onlineFirst);

    /// <summary>Shows a line for a few seconds.</summary>
    public void ShowLog(string text)
    {
        Stop(FadeLog);
        LogText.Text = text;
        Run(FadeLog);
    }

    public void CleanCacheList()
    {
        PanelList.Clear();
        cacheFriendsInfo.Clear();
    }

    protected override void OnCreated()
    {
        (LogText.Text, LogPlate.Opacity) = ("", 0);
        foreach (var widget in disabledObjects)
            widget.Active = false;
        // Setting the value it already has draws the arrow and builds the first presence rows.
        // OpenWindows is a toggle, and opens here because isShow is still false.
        SetOnlineFirst(onlineFirst);
        if (SignedIn)
            OpenWindows();
    }

    protected override void OnEnabled() => Network.Listen(this);

    protected override void OnDisabled()
    {
        Network.Unlisten(this);
        CancelRequests();
    }

    private kx_FriendInfo AddRow(string name)
    {
        var row = PanelList.Entity.Spawn(FriendUITemplate);
        row.Name = name;
        cacheFriendsInfo.Add(row.Get<kx_FriendInfo>());
        return cacheFriendsInfo[^1];
    }

    /// <summary>Runs steps under the loading indicator, which goes when the last of them has ended, however it ends.</summary>
    private void Work(IEnumerator<Wait> steps)
    {
        // Counting lets routines overlap: with two running, the first to end takes jobs from 2 to
        // 1 and the indicator stays; the second takes it to 0 and hides it.
        Run(Steps());

        IEnumerator<Wait> Steps()
        {
            (jobs, loadingObject.Active) = (jobs + 1, true);
            yield return Wait.For(steps);
            loadingObject.Active = --jobs > 0;
        }
    }

    private IEnumerator<Wait> ReadAccountList()
    {
        var names = AccountDatabase.Run(Statement.QueryFriendNames);
        yield return names.Answer;
        if (names.Failed)
            ShowLog(Explain(names));
        // The panel may have been closed during the wait, and account names would then replace the
        // presence rows. After a failure the old rows and names stay.
        if (names.Failed || !isShow)
            yield break;

        friendUserName = [.. names.Rows.Select(row => row[0])];
        CleanCacheList();
        foreach (var name in friendUserName)
            AddRow(name).GetInfoTest(name);
        FriendsCountText.Show($"Total Friends<b><size=16>{friendUserName.Count}</size></b>");
    }

    private IEnumerator<Wait> AddToAccount(TextField field, string name)
    {
        var found = AccountDatabase.Run(Statement.QueryUserName, name);
        yield return found.Answer;
        // The first match wins, and Text(0) is read only once there is a row. The typed name must
        // equal the server's exactly: if it answers Ali for ali, the name is refused.
        var problem =
            found.Failed ? Explain(found)
            : !found.HasRow ? "No player found"
            : found.Text(0) != name ? "player name is wrong?"
            : name == Network.NickName ? Translated("friends.self")
            : friendUserName.Count >= AccountRules.MostFriends ? Translated("friends.full")
            : null;
        if (problem is not null)
        {
            ShowLog(problem);
            yield break;
        }

        var insert = AccountDatabase.Run(Statement.InsertFriendRow, name);
        var status = AccountDatabase.Run(Statement.QueryStatus, name);
        yield return status.Answer;
        // No row without a failure is taken to mean that the name is on the list already. The
        // field is emptied only on success, so a refused name can be edited.
        if (insert.HasRow)
            field.Text = "";
        else
            ShowLog(insert.Failed ? Explain(insert) : Translated("friends.already"));
        if (status.Number(0) == 1)
            Log.Info("Friend online.");
        yield return Wait.For(ReadAccountList());
    }

    private IEnumerator<Wait> RemoveFromAccount(string name)
    {
        var delete = AccountDatabase.Run(Statement.DeleteFriendRow, name);
        yield return delete.Answer;
        if (delete.Failed)
            ShowLog(Explain(delete));
        else
            yield return Wait.For(ReadAccountList());
    }

    private IEnumerator<Wait> FadeLog()
    {
        // It starts from the present opacity, so a message that interrupts another doesn't blink:
        // from 0.5 the rise takes 0.35 seconds.
        for (; LogPlate.Opacity < 1; LogPlate.Opacity += Clock.Delta / LogFadeIn)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(LogSeconds - LogFadeIn);
        for (; LogPlate.Opacity > 0; LogPlate.Opacity -= Clock.Delta / LogFadeOut)
            yield return Wait.NextFrame;
        LogText.Text = "";
    }
}
