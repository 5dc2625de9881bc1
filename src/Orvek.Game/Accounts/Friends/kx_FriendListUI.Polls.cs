/*
 * Runs the duo party's handshake as routines that write to the database and poll for the partner's
 * answer. CheckRequest shows an incoming invitation. Inviting waits for acceptance on one side,
 * Accepting and Accepted give it on the other, and both sides end in FormParty. Once a player is
 * ready, BothReady waits for both marks; then the inviter goes to the lobby at once and the
 * invitee looks for the inviter's room. Stage, isMe and Data.friendName carry the state between
 * steps, and Begin stops the step before.
 */
using static Orvek.Game.AccountTexts;

namespace Orvek.Game;

// The timed steps of the duo party. Each reads only the row that this player shares with the partner.
public sealed partial class kx_FriendListUI
{
    private const float FirstInvitationPoll = 5;
    private const float InvitationPoll = 3;
    private const float AcceptancePoll = 5;
    private const float AcceptDelay = 2;
    private const float FirstReadyPoll = 2;
    private const float InvitersReadyPoll = 3;
    private const float InviteesReadyPoll = 5;

    /// <summary>Seconds that the invitee gives the inviter to be in a room, and then goes on looking for it.</summary>
    private const float InvitersHeadStart = 7;
    private const int SecondsOfLooking = 6;

    // Columns of the ready polls
    private const int MeReady = 2;
    private const int FriendReady = 3;
    private const int TeamNo = 4;

    private kx_Lobby Lobby => Scene.Get<kx_Lobby>();

    /// <summary>The invitation poll.</summary>
    private IEnumerator<Wait> CheckRequest()
    {
        for (var pause = FirstInvitationPoll; ; pause = InvitationPoll)
        {
            yield return Wait.Seconds(pause);
            var requests = AccountDatabase.Run(Statement.QueryIncomingRequests);
            yield return requests.Answer;
            // Relies on the order of PartyStage: None and Inviting still take invitations, while
            // Accepting, Formed and Ready pass them over.
            if (!requests.HasRow || Stage > PartyStage.Inviting)
                continue;

            Log.Info("Check ediliyor");
            (inviter, accepPanel.Active) = (requests.Text(0), true);
            acceptText.Text = $"{inviter} {kx_Localization.Instance.GetText(TextNumbers.PartyInvitesYou)}";
            // An inviter's friendName is the friend they invited, so the sender stays only in
            // inviter until the invitation is accepted.
            if (!isMe)
                Data.friendName = inviter;
        }
    }

    /// <summary>Writes the invitation, then polls for its acceptance.</summary>
    private IEnumerator<Wait> Inviting(string name)
    {
        var request = AccountDatabase.Run(Statement.MarkRequest, name);
        yield return request.Answer;
        if (!request.HasRow)
        {
            BreakUp(request.Failed ? Explain(request) : "No player found");
            yield break;
        }

        // One poll follows the countdown's end, for an acceptance of its last seconds.
        for (var isOpen = true; isOpen; )
        {
            // Read before the wait: with 2 seconds left, this pass waits 5 and polls, and the next
            // finds 0, waits 5 more and polls for the last time.
            isOpen = sayac > 0;
            yield return Wait.Seconds(AcceptancePoll);
            Log.Info("Internal Accept calisiyor");
            var accepted = AccountDatabase.Run(Statement.QueryAccepted, name);
            yield return accepted.Answer;
            // A failed query says nothing of the friend's answer, so it earns another pass even
            // after the countdown.
            isOpen |= accepted.Failed;
            if (accepted.HasRow)
            {
                FormParty($"{accepted.Text(1)} isteği kabul etti");
                yield break;
            }
        }
    }

    private IEnumerator<Wait> Accepting(string name)
    {
        var before = Stage;
        Stage = PartyStage.Accepting;
        var accept = AccountDatabase.Run(Statement.MarkAccepted, name);
        yield return accept.Answer;
        // Leaving the party, or the acceptance of this player's own invitation, can change Stage
        // during the wait, and this late answer must not overwrite it.
        if (Stage != PartyStage.Accepting)
            yield break;

        HideInvitation();
        if (!accept.HasRow)
        {
            (Stage, Data.friendName) = (sayac > 0 ? before : PartyStage.None, isMe ? Data.friendName : "");
            ShowLog(accept.Failed ? Explain(accept) : Translated("party.expired"));
            yield break;
        }

        // Whatever this player has sent, they are the invitee now.
        AccountDatabase.Run(Statement.ClearPartyFlags);
        StopCountdown();
        (isMe, Data.friendName) = (false, name);
        acceptText.Text = kx_Localization.Instance.Format("party.with", name);
        Begin(Accepted());
    }

    private IEnumerator<Wait> Accepted()
    {
        yield return Wait.Seconds(AcceptDelay);
        Log.Info("Accept updated");
        // The argument is read before FormParty hides the invitation, which empties this same
        // label, so the text set by Accepting survives.
        FormParty(acceptText.Text);
        AccountDatabase.Run(Statement.ClearIncomingRequest);
    }

    private IEnumerator<Wait> RequestCheckMeReady()
    {
        yield return Wait.For(BothReady(Statement.MarkInviterReady, Statement.QueryReadyAsInviter, InvitersReadyPoll));
        Lobby.DuoHedefJoin();
    }

    private IEnumerator<Wait> RequestCheckFriendReasy()
    {
        yield return Wait.For(BothReady(Statement.MarkInviteeReady, Statement.QueryReadyAsInvitee, InviteesReadyPoll));
        yield return Wait.Seconds(InvitersHeadStart);
        // Up to six tries a second apart, each with PartnersRoom read afresh, so the invitee gives
        // up about 13 seconds after seeing both ready.
        for (var second = 0; second < SecondsOfLooking; second++)
        {
            if (Lobby.DuoHedefJoin(FriendManager.PartnersRoom))
                yield break;
            yield return Wait.Seconds(1);
        }
        BreakUp(Translated("party.noRoom"));
    }

    /// <summary>Marks this player ready and waits for the partner. If the party ends first, so does the routine.</summary>
    private IEnumerator<Wait> BothReady(Statement mark, Statement query, float period)
    {
        StatementCall? marked = null;
        for (var pause = FirstReadyPoll; ; pause = period)
        {
            // The mark is written on the first pass, and again only after a failed write.
            if (marked is null or { Failed: true })
                marked = AccountDatabase.Run(mark, Data.friendName);
            yield return Wait.Seconds(pause);
            var row = AccountDatabase.Run(query, Data.friendName);
            yield return row.Answer;
            if (row.Number(MeReady) == 1 && row.Number(FriendReady) == 1)
            {
                Data.dataTeamIndex = row.Number(TeamNo);
                yield break;
            }
            // An answer without a row means the party is gone. BreakUp reaches ClearParty, which
            // stops the handshake and with it this loop.
            if (row is { Failed: false, HasRow: false })
                BreakUp(Translated("party.ended"));
        }
    }
}
