/*
 * Builds three things on the frame's menu layer: the spectator's bar, a plate with the ways on for
 * a round that has ended without results, and the results card. The card's labels are handed to a
 * PlayerFinish on the layer's entity. Conditions and button handlers look up PlayerFinish and the
 * room menu through static instances when they run, which is why the bar and the plate can be
 * built before the PlayerFinish exists.
 */
namespace Orvek.Content;

/// <summary>What follows a match: the results, the spectator's bar, and the way out of a round that has no results.</summary>
public static class ResultsScreen
{
    private static PlayerFinish Results => PlayerFinish.instance;
    private static kx_RoomMenu Menu => kx_RoomMenu.Instance;

    public static void Build(MatchParts match)
    {
        var layer = match.Frame.Menus;
        SpectatorBar(layer);
        // This plate needs three things at once: the room menu says the match is finished,
        // PlayerFinish does not, and the scoreboard is closed. Once Results.isFinish is true it
        // gives way to the card, which has the same buttons.
        var waysOn = layer
            .Plate(plate => WaysOn(plate.Wide(440).Padded(Theme.Gap).AsColumn()))
            .At(Anchor.Bottom, y: 48)
            .ShownWhile(() => Menu.isFinish && !Results.isFinish && !match.Hub.ScoreboardUI.Active);

        // The scoreboard can be opened from the card, so the whole screen steps aside while it is
        // open and returns when it closes.
        var screen = layer.Scrim().Called("Results").ShownWhile(() => !match.Hub.ScoreboardUI.Active);
        // Under the round's banner, which is on the same layer.
        screen.Entity.Order = 0;
        var card = screen.Card().AsColumn(Theme.Padding).Padded(Theme.Margin).Wide(640).At(Anchor.Centre, y: -24);
        var head = card.Entering(WidgetClips.Pop).Column(2);
        var message = head.Banner().Called("Outcome");
        var name = head.Text().Font(16, Weight.Medium).Tinted(Theme.Quiet).Centred().PlayerWritten();
        var tiles = card.Grid(3, Theme.Gap);
        var lines = card.Row(Theme.Margin).Padded((Theme.Gap, 0));
        var counts = lines.Column(Theme.Gap).Growing();
        lines.Divider();
        var bonuses = lines.Column(Theme.Gap).Growing();
        // Spectating is offered only here, because the plate above appears when there are no
        // results to come back to.
        WaysOn(card, row => row.Button("match.spectate", () => Results.Spectator(), Icons.Eye));

        // Tiles and lines are created as the initialiser runs, so the order of the assignments is
        // their order on the card: kills, deaths, then score in the left column. LeaveBar is made
        // after the row of buttons and so comes below it.
        var results = layer.Entity.Add(
            new PlayerFinish
            {
                Content = screen,
                MesajText = message,
                PlayerNameText = name,
                KDRText = Tile(tiles, Icons.Target, Theme.Text),
                TotalScoreText = Tile(tiles, Icons.Star, Theme.Text),
                CoinsText = Tile(tiles, Icons.Coins, Theme.Accent),
                KillsText = Line(counts, Icons.Aim),
                DeathsText = Line(counts, Icons.Skull),
                ScoreText = Line(counts, Icons.Star),
                TimePlayedText = Line(bonuses, Icons.Clock),
                HeadshotsText = Line(bonuses, Icons.HeadShot),
                WinScoreText = Line(bonuses, Icons.Trophy).Caps(0),
                LeaveBar = card.Bar(Theme.Quiet, height: 3),
            }
        );
        results.Finished += result =>
        {
            // There are only two outcomes here: whatever does not count as won gets the plain
            // colour and the losing sound.
            message.Color = result.Won ? Theme.Accent : Theme.Text;
            (result.Won ? MatchSounds.Win : MatchSounds.Lose).Play();
        };
    }

    private static void WaysOn(Widget parent, Action<Widget>? more = null) =>
        parent.Actions(row =>
        {
            row.Button("match.scoreboard", () => kx_UIReferences.Instance.ActiveScoreboard(), Icons.Trophy);
            // Extra buttons go in at this point, between the scoreboard and the main menu, so the
            // way out stays last in the row.
            more?.Invoke(row);
            row.MainButton("match.mainMenu", () => Results.GoToLobby(), Icons.Leave);
        });

    private static Widget SpectatorBar(Widget layer)
    {
        var bar = layer.Plate().Called("Spectator").AsRow(Theme.Padding).Padded((Theme.Padding, Theme.Gap));
        bar.At(Anchor.Bottom, y: Theme.Margin).ShownWhile(static () => Menu.SpectatorMode);
        bar.Icon(Icons.Eye, 24).Tinted(Theme.Accent);
        var lines = bar.Column(0);
        lines.Text(TextNumbers.MatchSpectating).Bold().Caps();
        // Both hints are built and their conditions are exact opposites, so one of them shows at a
        // time.
        Hint("match.spectatorKeys").ShownWhile(static () => !kx_UtilityHelper.isMobile);
        Hint("match.spectatorFingers").ShownWhile(static () => kx_UtilityHelper.isMobile);
        // The button is there only while GetCursorState is false, and pressing it asks for the
        // cursor to be locked.
        bar.Button("match.lookAround", static () => kx_UtilityHelper.LockCursor(true))
            .ShownWhile(static () => !kx_UtilityHelper.GetCursorState);
        bar.Button("match.results", () => Results.BackToResults(), Icons.Back);

        return bar;

        Label Hint(string key) => lines.Text(key).Font(Theme.SmallText).Tinted(Theme.Silver);
    }

    private static Label Tile(Widget parent, Texture icon, Color color)
    {
        var tile = parent.Box(Theme.Raised).AsRow(12).Padded((Theme.Padding, 0)).Tall(88);
        tile.Icon(icon, 28).Tinted(color);
        return tile.Text().Font(30, Weight.Bold).Tinted(color).Growing();
    }

    /// <summary>
    /// The icon is put in while the row is being set up, so it comes before the text. The caller
    /// gets only the label, since the icon does not change.
    /// </summary>
    private static Label Line(Widget parent, Texture icon) =>
        parent
            .Row(10, row => row.Icon(icon, 18).Tinted(Theme.Quiet))
            .Tall(24)
            .Text()
            .Growing()
            .With(it => it.Language = "en");
}
