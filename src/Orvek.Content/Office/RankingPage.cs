namespace Orvek.Content;

/// <summary>The page of the best accounts, with the server's statistics beside it.</summary>
internal static class RankingPage
{
    private static readonly TableColumn[] Columns =
    [
        new(Words.Literal("#"), 40),
        new("scoreboard.player"),
        new("web.score", 104, Align.End),
        new("web.kills", 104, Align.End),
        new("web.deaths", 104, Align.End),
    ];

    private static readonly Template Row = Kit.Piece(
        "Ranking row",
        root =>
        {
            var cells = root.TableRow(Columns).Cells;
            foreach (var cell in cells[2..])
                cell.EvenDigits = true;
            root.Entity.Add(
                new kx_RankingUIPro
                {
                    AdminColor = Theme.Danger,
                    ModColor = Theme.Delta,
                    RankText = cells[0].Bold().Tinted(Theme.Quiet),
                    PlayerNameText = cells[1].Bold().PlayerWritten(),
                    ScoreText = cells[2].Bold().Tinted(Theme.Accent),
                    KillsText = cells[3],
                    DeathsText = cells[4],
                }
            );
        }
    );

    /// <summary>Returns what to call whenever the page is opened.</summary>
    public static Action Build(Entity office, Widget page)
    {
        var card = page.Card().Growing();
        var head = card.Row(12);
        head.Icon(Icons.Trophy, 24).Tinted(Theme.Accent);
        head.Title("web.best").Growing();
        card.TableHead(Columns);
        var ranking = office.Add(
            new kx_RankingPro
            {
                RankingUITemplate = Row,
                RankingPanel = card.List(gap: 4).Content,
                StatusText = card.Note().Centred().At(Anchor.Centre),
            }
        );
        head.Button("web.refresh", ranking.Refresh, Icons.Refresh).Small();
        card.Spinner().At(Anchor.Centre).ShownWhile(() => ranking.Requesting);

        var figures = page.Card("web.statistics", _ => { }).Wide(280).Aligned(Align.Start);
        var statistics = office.Add(
            new kx_DataBaseStatictics
            {
                // They are asked for once, so not before somebody looks.
                Enabled = false,
                PlayersCountText = figures.Tile("web.accounts", Icons.Friends, Theme.Accent),
                LastPlayersCountText = figures.Tile("web.recent", Icons.Signal, Theme.Good),
                BanPlayersCountText = figures.Tile("web.bans", Icons.Ban, Theme.Danger),
                GamePlayTimeText = figures.Tile("web.playTime", Icons.Clock, Theme.Delta),
            }
        );
        return () =>
        {
            ranking.Refresh();
            statistics.Enabled = true;
        };
    }
}
