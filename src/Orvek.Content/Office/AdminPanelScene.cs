/*
 * Lays out a screen of two pages under a bar of tabs, and joins each page's widgets to a manager
 * component on one shared entity. Build makes both pages first, since the tabs and the two Add
 * methods need them, and adds the bar last, because its way back calls LoadLevel on the manager
 * that AddPlayers returns. The managers hold the state: what a page shows follows from conditions
 * that read the current user, the current ticket or a running request.
 */
namespace Orvek.Content;

/// <summary>The recipe of the staff's screen: bans and roles on one page, tickets on the other.</summary>
public static class AdminPanelScene
{
    private const float SideWidth = 360;
    private const float ActionWidth = 200;

    /// <summary>
    /// The order carries meaning: a key's place here is the number cast to LoginUserInfo.Status
    /// when its button is clicked, so the second key, web.role.admin, sends (Status)1. Inserting or
    /// moving a key changes what the buttons after it request.
    /// </summary>
    private static readonly string[] Roles = ["web.role.user", "web.role.admin", "web.role.moderator"];

    private static readonly Template TicketRow = Kit.Piece(
        "Ticket",
        root =>
        {
            // The click action starts out empty because the row component needs the card's texts
            // and so can only be made after the card; the real handler is joined on below.
            var card = root.CardButton("ticket", null, _ => { }).AsColumn(2);
            var row = root.Entity.Add(
                new kx_SupportTicket
                {
                    TitleText = card.Text().Bold().PlayerWritten(),
                    UserText = card.Text().Font(14).Tinted(Theme.Quiet).PlayerWritten(),
                }
            );
            card.ChosenWhile(() => row.IsSelected).Clicked += row.Select;
        }
    );

    public static SceneRecipe Recipe { get; } = new(SceneNames.AdminPanel, Build);

    private static void Build(Scene scene)
    {
        var screen = scene.Screen("Admin panel");
        screen.Backdrop();
        var (players, tickets) = (screen.Page(_ => { }), screen.Page(_ => { }));
        var office = scene.Create("Back office");
        var bans = AddPlayers(office, players);
        AddTickets(office, tickets);
        screen.BarWithWayBack(
            tabs => Kit.Pages((tabs.Tab("web.players"), players), (tabs.Tab("web.tickets"), tickets)),
            () => bans.LoadLevel(SceneNames.WebSignIn)
        );
    }

    private static kx_BanManagerPro AddPlayers(Entity office, Widget page)
    {
        var finder = page.Card().AsColumn(12).Wide(SideWidth).Aligned(Align.Start);
        finder.Subtitle("web.find");
        var name = finder.NameField("web.loginName");
        var search = finder.MainButton("web.search", icon: Icons.Search);
        // The least height keeps the line's room while the log text is empty.
        var status = finder.Row(Theme.Gap).With(it => it.MinHeight = Theme.Margin);

        var card = page.Card().Padded(Theme.Margin).Growing();
        var hint = card.Message(Icons.Search, Theme.Quiet, "web.nobody", "web.find.hint").Growing();
        var account = card.Column(Theme.Padding);
        var who = account.Row(12);
        who.Dot(Theme.Raised, 56).Icon(Icons.Player, 30).Tinted(Theme.Accent);
        var nick = who.Text().Font(Theme.TitleText).Growing();
        var facts = account.Grid(3, Theme.Gap);
        account.Divider();
        var roleGroup = account.Column(6, group => group.Heading("web.role"));
        var roles = roleGroup.Grid(3, Theme.Gap);
        roleGroup.Divider().Spaced(new Edges(Top: 10));
        var reason = account.Limited("web.reason", OfficeRules.LongestReason);
        var ban = account.DangerButton("web.ban", icon: Icons.Ban).Aligned(Align.Start);
        var unban = account.Button("web.unban", icon: Icons.Check).Filled(Theme.Good).Aligned(Align.Start);

        // Initialisers run in the order written, and each Fact call adds another cell to the
        // three-column grid. The six figures therefore fill two rows: score, kills, deaths, then
        // play time, status, IP. Moving an assignment moves its cell, and the log text comes
        // before the spinner in the status line for the same reason.
        var manager = office.Add(
            new kx_BanManagerPro
            {
                SearchInput = name,
                ReasonText = reason,
                UserNameText = nick,
                ScoreText = Fact(),
                KillsText = Fact(),
                DeathsText = Fact(),
                PlayTimeText = Fact(),
                StatusText = Fact(),
                IPText = Fact(),
                LogText = status
                    .Text()
                    .Font(14, Weight.Medium)
                    .Tinted(Theme.Accent)
                    .PlayerWritten()
                    .Wrapped()
                    .Growing(),
                BanUI = [reason.Parent!, ban, unban],
                StatusButtons = [.. Roles.Select(role => roles.Button(role))],
                LoadingUI = status.Spinner(22),
            }
        );
        // The index is the button's place in Roles, and each pass has its own copy, so a handler
        // keeps the number it was made with: the third button sends (Status)2.
        foreach (var (role, button) in manager.StatusButtons.Index())
        {
            button.ChosenWhenDisabled = true;
            button.Clicked += () => manager.ChangeStatus((LoginUserInfo.Status)role);
        }

        name.Submitted += _ => manager.Search();
        search.Clicked += manager.Search;
        ban.Clicked += manager.Ban;
        unban.Clicked += manager.UnBan;
        // This pair of conditions is exact opposites, so the card shows either the hint or the
        // account; before a user is found, CurrentUser is null and the hint stands.
        hint.ShownWhile(() => manager.CurrentUser is null);
        account.ShownWhile(() => manager.CurrentUser is not null);
        // The unban button's own Active serves as the sign here: while unbanning is on offer, the
        // roles are hidden. A change to when that button is active also changes when a role can be
        // picked.
        roleGroup.ShownWhile(() => !unban.Active);
        ban.MinWidth = unban.MinWidth = ActionWidth;
        return manager;

        Label Fact() => facts.ListRow().Tall(48).Text().Growing();
    }

    private static void AddTickets(Entity office, Widget page)
    {
        var side = page.Card().Wide(SideWidth);
        var head = side.Row(Theme.Gap);
        head.Subtitle("web.unanswered").Growing();
        var list = side.List().WhenEmpty("web.noTickets", Icons.Check);

        var card = page.Card().Padded(Theme.Margin).Growing();
        var hint = card.Message(Icons.Mail, Theme.Quiet, "web.chooseTicket").Growing();
        var ticket = card.Column(Theme.Gap).Growing();
        // The order of these assignments is the order down the page: title, name, message and
        // reply go into the ticket column, and the send button follows once the manager exists.
        // The log text goes under the list at the side instead, so it stays visible when no ticket
        // is chosen.
        var manager = office.Add(
            new kx_SupportTicketManager
            {
                TicketTemplate = TicketRow,
                TicketsPanel = list.Content,
                TitleText = ticket.Title().PlayerWritten(),
                NameText = ticket.Text().Tinted(Theme.Quiet).PlayerWritten(),
                MessageText = ticket.Letter(),
                ReplyInput = ticket
                    .Column(6, pair => pair.Heading("web.answer").Called("Heading"))
                    .Spaced(new Edges(Top: Theme.Gap))
                    .TextArea(height: 140)
                    .Called("web.answer"),
                LogText = side.Text().Font(14, Weight.Medium).Tinted(Theme.Danger).PlayerWritten().Wrapped(),
            }
        );
        manager.ReplyInput.MaxLength = OfficeRules.LongestMessage;
        ticket.MainButton("web.send", manager.Reply, Icons.Send).Aligned(Align.End).MinWidth = ActionWidth;
        // The spinner and the refresh button need the manager, so they join the head only now,
        // after the subtitle.
        head.Spinner(22).ShownWhile(() => manager.IsRequesting);
        head.IconButton("web.refresh", Icons.Refresh, manager.LoadTickets).Small();
        hint.ShownWhile(() => manager.CurrentTicket is null);
        ticket.ShownWhile(() => manager.CurrentTicket is not null);
    }
}
