namespace Orvek.Game;

// The signed-in account's session, the missions, and the lobby's side of a duo party.
public sealed partial class kx_Lobby
{
    // Seconds after each join of the service's lobby
    private const float UserIdDelay = 2;
    private const float OnlineDelay = 3;
    private const float MissionDelay = 3;
    private const float PartyFlagsDelay = 4;

    public StatisticsPanel? Statistics { get; set; }

    private kx_FriendListUI? FriendsPanel => Scene.Find<kx_FriendListUI>();

    /// <summary>Seconds as "hh:mm:ss"; the hours go on past a day.</summary>
    public static string FormatTime(float seconds)
    {
        var whole = float.IsFinite(seconds) ? (long)Math.Max(0, seconds) : 0;
        var (minutes, hours) = (whole / TimeSpan.SecondsPerMinute, whole / TimeSpan.SecondsPerHour);
        return FormattableString.Invariant(
            $"{hours:00}:{minutes % TimeSpan.MinutesPerHour:00}:{whole % TimeSpan.SecondsPerMinute:00}"
        );
    }

    public void LoadStats()
    {
        if (Statistics is not { } panel)
            return;

        foreach (var (mission, countText, bar, mark) in panel.Missions)
        {
            if (mission.IsTime)
                countText.Text = FormatTime(mission.Count);
            else
                countText.Show((int)mission.Count);
            (bar.Value, mark.Active) = (Math.Min(1, mission.Count / mission.Goal), mission.IsCompleted);
        }

        var stats = Data.userStats;
        panel.galibiyetText.Show(stats.galibiyetSet.Load());
        panel.toplamMacText.Show(stats.toplamMacSet.Load());
        panel.oynamaSuresiText.Text = FormatTime(stats.toplamOynamaSuresiSet.Load());
        panel.oldurmelerText.Show(stats.toplamOldurmeSet.Load());
        panel.toplamHeadShotText.Show(stats.toplamHeadShotSet.Load());
    }

    /// <summary>Shows the account as offline until the lobby is next joined.</summary>
    public void ResetStatus()
    {
        Cancel(CheckOnline);
        LoginSystem.MarkOffline();
    }

    public void ShowLeaderBoard() => Host.Get<GameServices>().ShowLeaderboards();

    /// <summary>Follows the party's inviter into their room. False if it is no open duo room.</summary>
    public bool DuoHedefJoin(string room)
    {
        if (!cachedRoomList.TryGetValue(room, out var listed) || QuickMatch.Of(listed) != QuickMatch.Duo)
            return false;

        remembered[QuickMatch.Duo] = room;
        // Set before the join, which may be refused at once.
        isFollowingPartner = true;
        if (!PlayModeQueue(QuickMatch.Duo))
            isFollowingPartner = false;
        return true;
    }

    private void BeginAccountSession()
    {
        Schedule(GorevGoster, MissionDelay);
        FriendsPanel?.StartCheck();
        if (!LoginSystem.AccountSignedIn)
            return;

        Run(SaveUserId);
        Schedule(CheckOnline, OnlineDelay);
        Schedule(resetTeamNo, PartyFlagsDelay);
    }

    private IEnumerator<Wait> SaveUserId()
    {
        yield return Wait.Seconds(UserIdDelay);
        var query = AccountDatabase.Run(Statement.QueryUserId, Network.NickName);
        yield return query.Answer;
        if (query.HasRow)
            Data.userId = query.Number(0);
        else if (query.Failed)
            Log.Warning(AccountTexts.DatabaseLogLine + query.Web.Error);
    }

    private void CheckOnline() => AccountDatabase.Run(Statement.MarkOnline);

    private void resetTeamNo()
    {
        // A quick invitation has cleared the old flags itself, and must not be cleared with them.
        if (FriendsPanel is not { isMe: true })
            AccountDatabase.Run(Statement.ClearPartyFlags);
    }

    /// <summary>Shows the first mission that is completed and has not been shown.</summary>
    private void GorevGoster()
    {
        // The panel would hide the queue's Cancel button; the mission keeps until the next join.
        if (Network.InRoom || Mission.All.FirstOrDefault(it => it.IsCompleted && !it.IsShown) is not { } mission)
            return;

        Statistics?.tamamlananGorevText.Text = Texts.GetText(mission.Text);
        Menu.GorevPanel();
        mission.MarkDone();
    }
}
