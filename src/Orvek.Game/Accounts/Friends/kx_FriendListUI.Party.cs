namespace Orvek.Game;

// The duo party. The partners never talk to each other: both poll the inviter's row of the friends table.
public sealed partial class kx_FriendListUI
{
    private const int InvitationSeconds = 60;

    /// <summary>The step of the handshake that is under way; starting one ends the one before.</summary>
    private Routine? handshake;
    private string inviter = "";

    /// <summary>The buttons of an invitation that has come in.</summary>
    public required Widget accepPanel { get; init; }
    public required Label acceptText { get; init; }

    /// <summary>Whom this player has invited.</summary>
    public required Label friendName { get; init; }
    public required Label CountdownText { get; init; }
    public required Button normalSbutton { get; init; }
    public required Button readySbutton { get; init; }
    public required Widget findingMacthPannel { get; init; }

    public PartyStage Stage { get; private set; }

    /// <summary>This player is the party's inviter.</summary>
    public bool isMe { get; private set; }

    /// <summary>The seconds left of this player's invitation.</summary>
    public int sayac { get; private set; }

    /// <summary>The panel is folded down to its head.</summary>
    public bool IsFolded { get; private set; }

    private static kx_GameData Data => kx_GameData.Instance;

    /// <summary>Starts listening for invitations, with no party.</summary>
    public void StartCheck()
    {
        CancelRequests();
        if (SignedIn)
            Run(CheckRequest);
    }

    /// <summary>Stops every poll and the countdown. The partner's name and the pair number stay, for the match.</summary>
    public void CancelRequests()
    {
        Stop(CheckRequest);
        ClearParty();
    }

    public void OnDisconnected(DisconnectCause cause) => CancelRequests();

    public void SetShow() => IsFolded = !IsFolded;

    /// <summary>Invites a friend, in place of any earlier invitation or party.</summary>
    public void Invite(string name)
    {
        if (!SignedIn || !Network.InLobby)
            return;

        // Asking the same friend again must not undo an acceptance that has yet to be seen.
        if (Stage != PartyStage.Inviting || Data.friendName != name)
            LeaveParty();
        (Stage, isMe, friendName.Text) = (PartyStage.Inviting, true, Data.friendName = name);
        CheckTimeInvoke();
        Begin(Inviting(name));
    }

    public void CheckTimeInvoke()
    {
        Cancel(CheckTime);
        ShowCountdown(InvitationSeconds - 1);
        sayac = InvitationSeconds;
        Repeat(CheckTime, delay: 1, interval: 1);
    }

    /// <summary>Withdraws the invitation. The countdown goes on, and an acceptance already written still counts.</summary>
    public void Vazgec()
    {
        AccountDatabase.Run(Statement.ClearOwnRequests);
        if (Stage == PartyStage.Inviting)
            Stage = PartyStage.None;
    }

    /// <summary>Accepts the invitation that shows.</summary>
    public void UpdateAccept()
    {
        if (inviter != "" && Stage != PartyStage.Accepting)
            Work(Accepting(inviter));
    }

    public void Decline()
    {
        AccountDatabase.Run(Statement.ClearIncomingRequest);
        HideInvitation();
        if (!isMe)
            Data.friendName = "";
    }

    public void ClickSetMeReady()
    {
        if (Stage != PartyStage.Formed)
            return;

        (Stage, readySbutton.Interactable, findingMacthPannel.Active) = (PartyStage.Ready, false, true);
        Begin(isMe ? RequestCheckMeReady() : RequestCheckFriendReasy());
    }

    /// <summary>Ends the party or invitation, for the partner too, and brings the Play button back.</summary>
    public void LeaveParty()
    {
        if (!isMe && Stage != PartyStage.None)
            AccountDatabase.Run(Statement.ClearAccepted, Data.friendName);
        AccountDatabase.Run(Statement.ClearPartyFlags);
        (Data.friendName, Data.dataTeamIndex) = ("", 0);
        normalSbutton.Active |= readySbutton.Active;
        readySbutton.Active = false;
        ClearParty();
    }

    /// <summary>Ends the party of an invitee who could not get into the inviter's room, and says why.</summary>
    public void MissPartnersRoom() => BreakUp(AccountTexts.Translated("party.roomGone"));

    private void Begin(IEnumerator<Wait> steps)
    {
        handshake?.Stop();
        handshake = Run(steps);
    }

    private void ClearParty()
    {
        handshake?.Stop();
        StopCountdown();
        HideInvitation();
        (Stage, isMe, IsFolded) = (PartyStage.None, false, false);
        (readySbutton.Interactable, findingMacthPannel.Active) = (true, false);
    }

    private void BreakUp(string why)
    {
        LeaveParty();
        ShowLog(why);
    }

    private void HideInvitation() => (inviter, acceptText.Text, accepPanel.Active) = ("", "", false);

    private void FormParty(string news)
    {
        StopCountdown();
        HideInvitation();
        (Stage, acceptText.Text, IsFolded) = (PartyStage.Formed, news, true);
        (normalSbutton.Active, readySbutton.Active) = (false, true);
    }

    private void CheckTime()
    {
        ShowCountdown(--sayac);
        if (sayac > 0)
            return;

        StopCountdown();
        Vazgec();
    }

    private void ShowCountdown(int seconds) => CountdownText.Show($"00:{seconds:00}");

    private void StopCountdown()
    {
        Cancel(CheckTime);
        sayac = 0;
    }
}
