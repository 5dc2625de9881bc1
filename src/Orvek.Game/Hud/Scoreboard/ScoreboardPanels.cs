namespace Orvek.Game;

/// <summary>The lists of the scoreboard. While it is up, it has the hub refresh them once a second.</summary>
public sealed class ScoreboardPanels : Component
{
    public required Widget Team1Panel { get; init; }
    public required Widget Team2Panel { get; init; }
    public required Widget TeamFFAPanel { get; init; }
    public required Label Team1ScoreText { get; init; }
    public required Label Team2ScoreText { get; init; }
    public required Template RowTemplate { get; init; }

    protected override void OnEnabled()
    {
        Refresh();
        Repeat(Refresh, 1, 1);
    }

    protected override void OnDisabled() => CancelAll();

    private void Refresh()
    {
        kx_UIReferences.Instance.UpdateScoreboard();
        Team1ScoreText.Show(kx_RoomSettings.Instance.Team_1_Score);
        Team2ScoreText.Show(kx_RoomSettings.Instance.Team_2_Score);
    }
}
