/*
 * Builds two boards at the same spot, one list for everybody and a pair of team lists, and shows
 * whichever fits the room's current mode. No player rows are made here: the empty lists and the
 * Row template go to ScoreboardPanels. Header and rows are both laid out by Line, Cell and
 * Buttons, so a column's width has to be changed there for headings and figures to stay aligned.
 */
namespace Orvek.Content;

/// <summary>Builds the scoreboard: two teams side by side, or everybody in one list.</summary>
public static class ScoreboardScreen
{
    // Twenty rows fit in the lowest window.
    private const float RowHeight = 26;
    /// <summary>
    /// Keeps a list from collapsing when few players are in: with a gap of 2 it is at least 5 * (26
    /// + 2) = 140 units high.
    /// </summary>
    private const int FewestRows = 5;
    private const float PlaceWidth = 22;
    private const float FigureWidth = 68;
    private const float ButtonWidth = 30;

    private const float OneListWidth = 720;
    private const float TeamsWidth = 1008;

    /// <summary>Beside the one list, whose twenty rows leave no room below it.</summary>
    private static readonly Template Row = Kit.Piece(
        "Scoreboard row",
        root =>
        {
            // The box is both the line that holds the cells and the background handed to the row
            // component.
            var back = Line(root.Box(Color.Hex(0x5F7697, 0.14f), radius: 4));
            var row = root.Entity.Add(
                new kx_PlayerScoreboardUI
                {
                    BackgroundImage = back,
                    PlaceText = back.Figure(Theme.SmallText).Tinted(Theme.Quiet).Wide(PlaceWidth),
                    NameText = back.Text().Font(14, Weight.SemiBold).Growing().With(it => it.Fit = TextFit.Ellipsis),
                    KillsText = Cell(back.Figure(14)),
                    DeathsText = Cell(back.Figure(14)).Tinted(Theme.Silver),
                    ScoreText = Cell(back.Figure(14)),
                    OwnColor = Theme.Good,
                }
            );
            // Shown under the same condition as the empty button space in the header, so the
            // columns of both change together when the menu opens. Within it, each button also
            // asks its own row whether it applies to that player.
            var buttons = Buttons(back).ShownWhile(static () => Menu.isMenuOpen);
            Control(buttons, "Vote", Icons.Hand, row.RequestVotation).ShownWhile(() => row.CanAskForVote);
            Control(buttons, "Kick", Icons.Ban, row.Kick).ShownWhile(() => row.CanKick);
        }
    );

    /// <summary>
    /// Looked up at each use, so the static conditions below follow the current menu and hold on to
    /// none.
    /// </summary>
    private static kx_RoomMenu Menu => kx_RoomMenu.Instance;

    public static ScoreboardPanels Build(Widget layer, MapPlan map)
    {
        var middle = layer.Stack().At(Anchor.Centre).Entering(WidgetClips.FadeIn);
        var everybody = Board(middle, map, OneListWidth).ShownWhile(static () => Menu.isOneTeamMode);
        var twoTeams = Board(middle, map, TeamsWidth).ShownWhile(static () => !Menu.isOneTeamMode);
        var teams = twoTeams.Grid(2, Theme.Padding);
        var (delta, deltaScore) = Side(teams, Team.Delta);
        var (recon, reconScore) = Side(teams, Team.Recon);
        return layer.Entity.Add(
            new ScoreboardPanels
            {
                TeamFFAPanel = List(everybody),
                Team1Panel = delta,
                Team2Panel = recon,
                Team1ScoreText = deltaScore,
                Team2ScoreText = reconScore,
                RowTemplate = Row,
            }
        );
    }

    private static Panel Board(Widget parent, MapPlan map, float width)
    {
        var card = parent.Card().Wide(width);
        var head = card.Row(12).Padded((Theme.Gap, 0));
        head.Title("match.scoreboard");
        head.LiteralText(map.Title).Tinted(Theme.Quiet).Growing();
        // The legend explains the icon only when a vote could come about: the menu is open and
        // enough players are in.
        Legend(head, Icons.Hand, "scoreboard.vote")
            .ShownWhile(static () => Menu.isMenuOpen && Menu.GetPlayerList.Count >= kx_KickVotation.FewestPlayers);
        // Kicking is for the master client, and only with somebody else there: a master alone in
        // the room sees no legend, with two players it appears.
        Legend(head, Icons.Ban, "scoreboard.kick")
            .ShownWhile(static () =>
                Menu is { isMenuOpen: true, GetPlayerList.Count: > 1 } && GameHost.Current.Network.IsMaster
            );
        return card;
    }

    private static Widget Legend(Widget head, Texture icon, string key) =>
        head.Row(
            6,
            row =>
            {
                row.Icon(icon, 16).Tinted(Theme.Quiet);
                row.Text(key).Font(Theme.SmallText).Tinted(Theme.Quiet);
            }
        );

    /// <summary>
    /// Returns the inner list, for the rows, and the score label, for the panels to fill. The bar
    /// is made white and the name empty, as kx_GraphicTeamColor supplies the team's colour and,
    /// where asked to, its name.
    /// </summary>
    private static (Widget List, Label Score) Side(Widget teams, Team team)
    {
        var side = teams.Column(4);
        var head = side.Box(Theme.Raised).AsRow(10).Tall(36).Padded((Theme.Padding, 0));
        InTeamColor(head.Box(Color.White, radius: 2).Wide(4).Floating(Anchor.LeftEdge, y: 4));
        head.Text()
            .Font(18, Weight.Bold)
            .Growing()
            .Entity.Add(new kx_GraphicTeamColor { team = team, applyTeamName = true });
        var score = head.Figure(22);
        InTeamColor(score);
        return (List(side), score);

        void InTeamColor(Widget widget) => widget.Entity.Add(new kx_GraphicTeamColor { team = team });
    }

    /// <summary>
    /// Returns the column for the rows and not the table round it, so rows can be added or cleared
    /// without touching the header.
    /// </summary>
    private static Widget List(Widget parent)
    {
        var table = parent.Column(0);
        var head = Line(table.Row(0));
        // Empty, but as wide as the place figure in a row, so that the player heading starts above
        // the names.
        head.Stack().Wide(PlaceWidth);
        head.Heading("scoreboard.player").Growing();
        foreach (var key in (string[])["scoreboard.kills", "scoreboard.deaths", "scoreboard.score"])
            Cell(head.Heading(key).Caps(0));
        // Holds no buttons. It reserves their 2 * 30 = 60 units so that the headings stay above
        // their figures while the menu is open.
        Buttons(head).ShownWhile(static () => Menu.isMenuOpen);
        return table.Column(2).Called("Rows").With(it => it.MinHeight = FewestRows * (RowHeight + it.Gap));
    }

    private static T Line<T>(T line)
        where T : Widget => line.AsRow(6).Tall(RowHeight).Padded((Theme.Gap, 0));

    private static Label Cell(Label label) => label.Wide(FigureWidth).Right();

    /// <summary>
    /// Aligned to the end, so a single button still stands at the right edge.
    /// </summary>
    private static Widget Buttons(Widget line) => line.Row(0).Wide(2 * ButtonWidth).Justified(Align.End);

    private static Button Control(Widget parent, string name, Texture icon, Action click) =>
        parent.BareButton(name, click).Ghost().Sized(ButtonWidth, RowHeight).With(it => it.Icon(icon, 16));
}
