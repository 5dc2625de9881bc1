/*
 * Builds the page that lists open rooms beside a form for creating one. Build makes the widgets
 * and returns them in a RoomControls, through which other code writes the values and fills the
 * list; the form's own handlers only pass changes and clicks to the lobby. Each listed room is a
 * copy of the Row template, whose kx_RoomInfo component holds the row's widgets and does the
 * joining.
 */
namespace Orvek.Content;

/// <summary>The main menu's page of rooms: those that are open, and the form for a new one.</summary>
public static class RoomsPage
{
    private const float FormWidth = 464;
    /// <summary>
    /// Used by the last heading and by the row's action cell, which keeps the two in line.
    /// </summary>
    private const float ActionWidth = 104;

    /// <summary>
    /// The heads of the table, and the source of each row's cells: BuildRow takes the three in the
    /// middle by position, so reordering them here means changing the cell numbers there.
    /// </summary>
    private static readonly TableColumn[] Columns =
    [
        new("rooms.room"),
        new("rooms.map", 128),
        new("menu.mode", 72),
        new("rooms.players", 88, Align.Centre),
        new(default, ActionWidth),
    ];

    /// <summary>
    /// Must stay below Columns. Static fields are set in written order, and BuildRow reads Columns,
    /// which would still be null if the template were built first.
    /// </summary>
    private static readonly Template Row = Kit.Piece("Room", BuildRow);

    private static kx_Lobby Lobby => kx_Lobby.Instance;

    public static RoomControls Build(Widget page)
    {
        var browser = page.Column(Theme.Padding).Growing();
        var table = browser.Card(card => card.TableHead(Columns)).Growing();
        var list = table.List(gap: 4).WhenEmpty("norooms", Icons.Globe);
        var status = table.Paragraph().Tinted(Theme.Danger).Centred();
        AddCounts(browser.Row(Theme.Gap));

        var form = page.Card().AsColumn(12).Yielding(Theme.Gap).Wide(FormWidth);
        form.Subtitle("rooms.new");
        var names = form.Grid(2, Theme.Gap);
        var name = names.LabelledField("rooms.name");
        // The name goes to the lobby at every change; the password has no handler and is only
        // handed over as a field in the controls.
        name.Changed += text => Lobby.ChangeRoomName(text);
        var password = names.LabelledField("lobby.password", "rooms.optional").Password().Called("room password");

        var place = form.Grid(2, Theme.Gap);
        // As tall as the two steppers beside it together with the gap between them.
        var preview = place.Photo().Tall(2 * Theme.ControlHeight + Theme.Gap);
        var choices = place.Column(Theme.Gap);
        // A stepper tells the lobby only the direction. The text it shows is its Value label,
        // handed over in the controls below.
        var mode = choices.Stepper("rooms.mode", plus => Lobby.ChangeGameMode(plus));
        var map = choices.Stepper("rooms.map", plus => Lobby.ChangeMap(plus));
        var about = form.Text().Font(14).Tinted(Theme.Quiet);

        var limits = form.Grid(2, Theme.Gap);
        // The Limit calls in this initialiser also add cells to the two-column grid, so their
        // order is the layout: players and time above, kills and ping below.
        var controls = new RoomControls
        {
            Page = page,
            ListPanel = list.Content,
            RowTemplate = Row,
            StatusText = status,
            RoomNameField = name,
            PassWordField = password,
            MapPreviewImage = preview,
            MapNameText = map.Value,
            GameModeText = mode.Value,
            AboutModeText = about,
            MaxPlayerText = Limit(limits, "rooms.players", plus => Lobby.ChangeMaxPlayer(plus)),
            RoundTimeText = Limit(limits, "rooms.time", plus => Lobby.ChangeRoundTime(plus)),
            MaxKillsText = Limit(limits, "rooms.kills", plus => Lobby.ChangeMaxKills(plus)),
            MaxPingText = Limit(limits, "rooms.ping", plus => Lobby.ChangeMaxPing(plus)),
        };
        AddSwitches(form.Column(0));
        // Takes the height that is left, so the create button sits at the foot of the form.
        form.Spacer();
        form.MainButton("rooms.create", () => Lobby.CreateRoom());
        return controls;
    }

    /// <summary>
    /// Puts a heading over a stepper in one grid cell and returns the label that shows the
    /// stepper's value.
    /// </summary>
    private static Label Limit(Widget grid, string key, Action<bool> step) =>
        grid.Column(6, pair => pair.Heading(key)).Stepper(key, step).Value;

    private static void AddSwitches(Widget column)
    {
        column.ToggleRow("rooms.rounds", on => Lobby.ChangeGamePerRound(on)).Tall(Theme.SmallControlHeight);
        column.ToggleRow("rooms.autoTeams", on => Lobby.ChangeAutoTeamSelection(on)).Tall(Theme.SmallControlHeight);
        column.ToggleRow("rooms.friendlyFire", on => Lobby.ChangeFriendlyFire(on)).Tall(Theme.SmallControlHeight);
    }

    private static void AddCounts(Widget row)
    {
        row.AsGrid(4)
            .Entity.Add(
                new RegionCounts
                {
                    AllRoomText = Count(TextNumbers.StatsRooms),
                    AllPlayerText = Count(TextNumbers.StatsPlayersOnline),
                    AllPlayerInRoomText = Count(TextNumbers.StatsPlayersPlaying),
                    AllPlayerInLobbyText = Count(TextNumbers.StatsPlayersInLobby),
                }
            );

        // Adds a card to the row as a side effect, so the order of the assignments above is the
        // order of the four cards.
        Label Count(int caption) =>
            row.Card(card => card.Note(caption).Font(Theme.SmallText))
                .AsColumn(2)
                .Padded((Theme.Padding, 10))
                .Figure(Theme.NameText);
    }

    private static void BuildRow(Widget root)
    {
        var (row, cells) = root.TableRow(Columns[1..^1]);
        var title = row.Row(Theme.Gap).Growing();
        // TableRow has already made the middle cells, so the title is moved in front of them.
        title.Entity.Order = 0;
        // A stack, because the join button and the full notice share one place.
        var action = row.Stack().Wide(ActionWidth);
        // The join handler looks the component up when clicked, since it does not exist yet while
        // its own initialiser makes the button.
        root.Entity.Add(
            new kx_RoomInfo
            {
                PrivateUI = title.Icon(Icons.Lock, 16).Tinted(Theme.Accent).Called("Locked"),
                RoomNameText = title.Text().Bold().PlayerWritten().Growing(),
                MapNameText = cells[0].PlayerWritten().Tinted(Theme.Quiet),
                GameModeText = cells[1].PlayerWritten().Tinted(Theme.Quiet),
                PlayersText = cells[2].Bold(),
                JoinButton = action
                    .Button("rooms.join", () => root.Get<kx_RoomInfo>().JoinRoom())
                    .Small()
                    .Filled(Theme.Good),
                FullText = action.Heading("rooms.full").Centred(),
            }
        );
        row.Tall(48);
    }
}
