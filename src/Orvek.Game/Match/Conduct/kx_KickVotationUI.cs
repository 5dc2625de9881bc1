/*
 * Shows a kick vote from Open through ShowCounts and ShowOwnVote to ShowResult, which closes the
 * window after a delay. The votes are counted in kx_KickVotation, but that class reads IsAsking
 * before it sends one, so the visibility of KeyInfoUI is state and not only looks.
 */
namespace Orvek.Game;

/// <summary>The window of a kick vote.</summary>
public sealed class kx_KickVotationUI : Component
{
    private const float ResultSeconds = 3;

    /// <summary>
    /// Kept in escaped form because ShowResult is told only the outcome, not the name.
    /// </summary>
    private string CacheTargetName = "";

    public required Widget Window { get; init; }
    public required Label TitleText { get; init; }
    public required Label VotingText { get; init; }
    public required Label YesText { get; init; }
    public required Label NoText { get; init; }
    public required Label VoteConfirmation { get; init; }

    /// <summary>The two keys or buttons to vote with.</summary>
    public required Widget KeyInfoUI { get; init; }

    /// <summary>Whether the local player still has a vote to give.</summary>
    public bool IsAsking => Window.Active && KeyInfoUI.Active;

    private static kx_Localization Texts => kx_Localization.Instance;

    public void Open(string requester, string target, bool asking)
    {
        // A result shown less than 3 seconds ago still has its Hide pending, which would close the
        // new vote's window.
        Cancel(Hide);
        CacheTargetName = Markup.Escape(target);
        TitleText.Text = Texts.Format(TextNumbers.VoteBy, Markup.Escape(requester));
        VotingText.Text = Texts.Format(TextNumbers.VoteQuestion, CacheTargetName);
        (Window.Active, KeyInfoUI.Active, VoteConfirmation.Active) = (true, asking, false);
        ShowCounts(0, 0);
    }

    public void ShowCounts(int yes, int no)
    {
        YesText.Show(yes);
        NoText.Show(no);
    }

    public void ShowOwnVote(bool yes)
    {
        var (color, word) = yes ? ("green", TextNumbers.Yes) : ("red", TextNumbers.No);
        VoteConfirmation.Text = Texts.Format(TextNumbers.VoteCast, $"<color={color}>{Texts.GetText(word)}</color>");
        (KeyInfoUI.Active, VoteConfirmation.Active) = (false, true);
    }

    public void ShowResult(bool kicked)
    {
        VotingText.Text = Texts.Format(kicked ? TextNumbers.VoteKicked : TextNumbers.VoteNotKicked, CacheTargetName);
        // Ends the asking also for those who have not voted, while the window stays up with the
        // result.
        KeyInfoUI.Active = false;
        Schedule(Hide, ResultSeconds);
    }

    private void Hide() => Window.Active = false;
}
