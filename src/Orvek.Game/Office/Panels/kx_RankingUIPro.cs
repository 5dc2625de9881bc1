/*
 * Fills one ranking row from an account and its rank, and marks staff in the name label.
 */
namespace Orvek.Game;

/// <summary>One row of the ranking.</summary>
public sealed class kx_RankingUIPro : Component
{
    public required Color AdminColor { get; init; }
    public required Color ModColor { get; init; }
    public required Label RankText { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Label ScoreText { get; init; }
    public required Label KillsText { get; init; }
    public required Label DeathsText { get; init; }

    /// <summary>
    /// The name must be set before CheckStatus runs, because that appends to the label's text; the
    /// other way round, the tag would be overwritten.
    /// </summary>
    public void SetInfo(LoginUserInfo info, int rank)
    {
        RankText.Show(rank);
        PlayerNameText.Text = info.NickName;
        ScoreText.Show(info.Score);
        KillsText.Show(info.Kills);
        DeathsText.Show(info.Deaths);
        CheckStatus(info.UserStatus);
    }

    /// <summary>Gives a staff member's name its tag and its colour.</summary>
    public void CheckStatus(LoginUserInfo.Status status)
    {
        if (status is not (LoginUserInfo.Status.Admin or LoginUserInfo.Status.Moderator))
            return;

        // An admin called Ann becomes "Ann [Admin]". The tag is added to whatever the label holds,
        // so call this once for each name set.
        PlayerNameText.Text += $" [{status}]";
        PlayerNameText.Color = status == LoginUserInfo.Status.Admin ? AdminColor : ModColor;
    }
}
