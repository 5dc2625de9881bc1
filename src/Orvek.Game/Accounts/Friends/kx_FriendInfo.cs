namespace Orvek.Game;

/// <summary>One row of the friends panel: a name of the presence list, or a friend of the account.</summary>
public sealed class kx_FriendInfo : Component
{
    private const float SecondsBeforeRecheck = 2;
    private const float SecondsBetweenChecks = 10;

    private bool? isOnline;

    public required Label NameText { get; init; }
    public required Label StatusText { get; init; }
    public required Panel StatusImage { get; init; }

    /// <summary>The invite button.</summary>
    public required Widget JoinButton { get; init; }
    public Color OnlineColor { get; init; } = new(0, 0.9f, 0, 0.9f);
    public Color OffLineColor { get; init; } = new(0.9f, 0, 0, 0.9f);

    public string FriendName { get; private set; } = "";

    /// <summary>The record that a presence row shows; null for a friend of the account.</summary>
    public FriendPresence? cacheInfo { get; private set; }

    private kx_FriendListUI Panel => Scene.Get<kx_FriendListUI>();

    public void GetInfo(FriendPresence record)
    {
        (cacheInfo, NameText.Text) = (record, FriendName = record.Name);
        ShowState(record.IsOnline, mayInvite: record.RoomName != "" && LoginSystem.AccountSignedIn);
    }

    public void RefreshInfo(IReadOnlyList<FriendPresence> records)
    {
        if (records.FirstOrDefault(record => record.Name == FriendName) is { } own)
            GetInfo(own);
        else
            Entity.Destroy();
    }

    /// <summary>Fills the row for a friend of the account, and asks for their state.</summary>
    public void GetInfoTest(string name)
    {
        NameText.Text = FriendName = name;
        if (IsLive)
            Run(FollowStatus);
    }

    /// <summary>Invites the friend to a duo party.</summary>
    public void JoinRoom() => Panel.Invite(FriendName);

    /// <summary>Takes the friend off the list that this row belongs to.</summary>
    public new void Remove()
    {
        if (cacheInfo is null)
            Panel.RemoveFriend(this);
        else
            kx_FriendList.Instance.RemoveFriend(FriendName);
    }

    protected override void OnEnabled()
    {
        kx_Localization.Instance.OnLanguageChange += ShowStatusText;
        ShowStatusText(null);
        if (cacheInfo is null && FriendName != "")
            Run(FollowStatus);
    }

    protected override void OnDisabled() => kx_Localization.Instance.OnLanguageChange -= ShowStatusText;

    private IEnumerator<Wait> FollowStatus()
    {
        for (var pause = SecondsBeforeRecheck; ; pause = SecondsBetweenChecks)
        {
            var status = AccountDatabase.Run(Statement.QueryStatus, FriendName);
            yield return status.Answer;
            if (status.HasRow)
                ShowState(online: status.Number(0) == 1, mayInvite: status.Number(0) == 1);
            yield return Wait.Seconds(pause);
        }
    }

    private void ShowState(bool online, bool mayInvite)
    {
        (isOnline, StatusImage.Fill, JoinButton.Active) = (online, online ? OnlineColor : OffLineColor, mayInvite);
        ShowStatusText(null);
    }

    private void ShowStatusText(IReadOnlyDictionary<string, string>? _)
    {
        if (isOnline is not { } online)
            return;

        var word = AccountTexts.Translated(online ? "online" : "offline");
        StatusText.Text = cacheInfo is null ? word : $"[{word}]";
    }
}
