/*
 * Lays out the missions page: mission cards in rows of three on the left, lifetime figures and
 * service buttons on the right. Build creates the widgets and gathers those that change into a
 * StatisticsPanel, which it leaves on the lobby; no count or total is written here. The banner for
 * a completed mission has no flag of its own: it shows while its name label holds text, so writing
 * the label opens it and Dismiss closes it by emptying it.
 */
namespace Orvek.Content;

/// <summary>The main menu's page of missions and lifetime statistics.</summary>
public static class MissionsPage
{
    private const float SideWidth = 300;
    private const float BadgeSize = 48;

    public static void Build(MenuParts menu, Widget page)
    {
        // The manager gets the page's parent, not the page itself.
        menu.Frame.Manager.gorevPanel = page.Parent;
        var left = page.Column(Theme.Padding).Growing();
        var completed = AddAnnouncement(left, menu.Frame.Manager);
        List<MissionCard> cards = [];
        // Seven missions would give rows of three, three and one. The cards stay in the order of
        // Mission.All.
        foreach (var three in Mission.All.Chunk(3))
        {
            var row = left.Row(Theme.Padding).Growing().Justified(Align.Start, across: Align.Stretch);
            // AddRange runs the lazy Select at once, and that is what creates the cards in this
            // row.
            cards.AddRange(three.Select(mission => AddCard(row, mission)));
        }

        var side = page.Card("missions.statistics", _ => { }).Wide(SideWidth).AsColumn(Theme.Padding);
        // Initializers run from top to bottom and each AddFigure adds a row to the side card, so
        // their order here is the order on screen.
        menu.Lobby.Statistics = new StatisticsPanel
        {
            Missions = cards,
            tamamlananGorevText = completed,
            toplamMacText = AddFigure(side, Icons.Flag, "missions.matches"),
            galibiyetText = AddFigure(side, Icons.Trophy, "missions.wins"),
            oldurmelerText = AddFigure(side, Icons.Skull, "missions.kills"),
            toplamHeadShotText = AddFigure(side, Icons.HeadShot, "missions.headShots"),
            oynamaSuresiText = AddFigure(side, Icons.Clock, "missions.playTime"),
        };
        side.Spacer();
        var services = side.Column(Theme.Gap);
        services.Button("services.achievements", () => GoogleManager.instance.ShowArchivement(), Icons.Trophy);
        services.Button("missions.leaderboard", menu.Lobby.ShowLeaderBoard, Icons.Crown);
    }

    private static Label AddAnnouncement(Widget column, MenuManager manager)
    {
        var banner = column.Card().Called("Completed").AsRow(Theme.Padding);
        (banner.Border, banner.Fill) = (Theme.Accent, Theme.Raised);
        banner.Icon(Icons.Trophy, 36).Tinted(Theme.Accent);
        var words = banner.Column(2).Growing();
        words.Heading("missions.completed").Tinted(Theme.Accent);
        var name = words.Subtitle();
        banner.Button("kit.ok", Dismiss).Filled(Theme.Accent).Wide(96).OnKey(Key.Enter);
        banner.ShownWhile(() => !name.IsEmpty);
        return name;

        // Emptying the name hides the banner through its ShownWhile condition. It has to be done
        // here, or the banner would still be there on the next visit to this page.
        void Dismiss()
        {
            name.Text = "";
            manager.MenuSelect(MenuManager.PlayWindow);
        }
    }

    private static MissionCard AddCard(Widget row, Mission mission)
    {
        var card = row.Card().Growing();
        var badge = AddBadge(card, IconOf(mission)).Aligned(Align.Start);
        card.Paragraph(mission.Text).Font(Theme.BodyText, Weight.Bold);
        card.Spacer();
        // Offset by -6 both ways, so that the tick sits over the badge's corner. MissionCard
        // receives it along with the count and the bar.
        var mark = badge.Dot(Theme.Good, 22).Floating(Anchor.BottomRight, -6, -6);
        mark.Icon(Icons.Check, 14).Tinted(Theme.Background).At(Anchor.Centre);

        var figures = card.Row(6);
        var count = figures.Figure(Theme.NameText);
        // Time goals go through the lobby's formatter; any other goal is plain digits, so 10 reads
        // "/ 10".
        var goal = mission.IsTime ? kx_Lobby.FormatTime(mission.Goal) : $"{mission.Goal}";
        figures.LiteralText($"/ {goal}").Tinted(Theme.Quiet);
        // The bar's colour is chosen once, from the mission's state when the page is built.
        return new MissionCard(mission, count, card.Bar(mission.IsCompleted ? Theme.Good : Theme.Accent), mark);
    }

    private static Label AddFigure(Widget card, Texture icon, string name)
    {
        var row = card.Row(Theme.Padding).Padded((0, 6));
        AddBadge(row, icon);
        return row.Column(0, words => words.Note(name)).Growing().Figure(Theme.TitleText);
    }

    private static Panel AddBadge(Widget row, Texture icon) =>
        row.Box(Theme.Raised, Theme.Radius)
            .Sized(BadgeSize, BadgeSize)
            .With(badge => badge.Icon(icon, 26).Tinted(Theme.Accent).At(Anchor.Centre));

    /// <summary>
    /// Missions are told apart by their text number. One without a line of its own gets the
    /// head-shot icon, so a new kind of mission needs a line here.
    /// </summary>
    private static Texture IconOf(Mission mission) =>
        mission.Text switch
        {
            TextNumbers.MissionFinishTarget => Icons.Target,
            TextNumbers.MissionFiveMinutes => Icons.Clock,
            TextNumbers.MissionAwmKills => Icons.Aim,
            TextNumbers.MissionScarKills => Icons.Ammo,
            TextNumbers.MissionAxeKills => Icons.Knife,
            TextNumbers.MissionKills => Icons.Skull,
            _ => Icons.HeadShot,
        };
}
