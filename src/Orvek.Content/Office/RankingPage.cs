/*
 * Fills a page with a table of ranked accounts and, beside it, a card of statistics, each served
 * by its own component on the office entity. Build only wires them up and returns an action;
 * calling that refreshes the ranking each time and enables the statistics, which start switched
 * off. The table's status text doubles as state, since the badge and its symbol are chosen by
 * reading it.
 */
namespace Orvek.Content;

/// <summary>The page of the best accounts, with the server's statistics beside it.</summary>
internal static class RankingPage
{
    /// <summary>
    /// Head and rows share these columns, so their widths agree. Row picks its cells by position,
    /// so a column put in before the end shifts the indexes 2 to 4 used there.
    /// </summary>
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
            // From the third cell on come the figures: score, kills and deaths.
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
        var list = card.List(gap: 4).Content;
        // What the page says in place of rows: that nobody is ranked yet, or why the ranking did not come.
        var status = card.Column(Theme.Padding).Justified(Align.Centre).At(Anchor.Fill, x: Theme.Gap);
        var badge = status.Dot(Theme.Raised, 80).Aligned(Align.Centre);
        var symbol = badge.Icon(Icons.Trophy, 40).Tinted(Theme.Quiet).At(Anchor.Centre);
        var statusText = status.Note().Centred().Font(Theme.BodyText, Weight.Medium).Tinted(Theme.Silver);
        var ranking = office.Add(
            new kx_RankingPro
            {
                RankingUITemplate = Row,
                RankingPanel = list,
                StatusText = statusText,
            }
        );
        // The badge needs three things at once: no request running, some status text, and no rows.
        // With ten rows listed, for instance, a status text would appear without it.
        badge.ShownWhile(() => !ranking.Requesting && statusText.Text != "" && list.Entity.Children.Count == 0);
        // Failure is recognised by the wording alone, with case counting: "Error 500" gives the
        // red warning sign, while "error 500" or a translated message would give the quiet trophy.
        // Whoever rewords the ranking's messages must keep that beginning.
        symbol.Following(
            () => statusText.Text.StartsWith("Error", StringComparison.Ordinal),
            static (it, failed) =>
                (it.Texture, it.Tint) = failed ? (Icons.Warning, Theme.Danger) : (Icons.Trophy, Theme.Quiet)
        );
        // Added after the component because it needs its Refresh; it still lands at the end of the
        // head, past the growing title.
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
