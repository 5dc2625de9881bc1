/*
 * Lays out the menu's first page and a separate corner on the right that holds the friends column
 * and the play controls. The constructor builds both, hands the corner and a queue panel to the
 * menu manager, and exposes Chat, Friends and Controls for other code to fill or switch. Clicks go
 * to the lobby or the manager. What depends on being in a room is not pushed in by events: small
 * components at the end of the class read Host.Network.InRoom each late frame and set their
 * widgets from it.
 */
namespace Orvek.Content;

/// <summary>The main menu's first page: the modes on the left, the soldier in the middle, and Play on the right.</summary>
public sealed class PlayPage
{
    /// <summary>
    /// Shared by the mode column and the queue panel, so that both are equally wide.
    /// </summary>
    private const float LeftWidth = 440;
    private const float RightWidth = 264;
    /// <summary>
    /// Shared by the big buttons and the Connecting card, so that one can take another's place
    /// without the column changing height.
    /// </summary>
    private const float ButtonHeight = 72;

    /// <summary>
    /// Index is what the manager receives and what menuIndex is compared with; Scene names the card
    /// and finds its picture; Title and About are text keys. The cards stand in the order of these
    /// rows.
    /// </summary>
    private static readonly (int Index, string Scene, string Title, string About)[] Modes =
    [
        (PlayModes.Target, SceneNames.Target, "mode.target", "mode.target.about"),
        (PlayModes.FreeForAll, SceneNames.FreeForAll, "mode.ffa", "mode.ffa.about"),
        (PlayModes.Team, SceneNames.TeamMap, "mode.tdm", "mode.tdm.about"),
    ];

    public PlayPage(MenuFrame frame)
    {
        var page = frame.AddPage("menu.play", showsSoldier: true);
        var left = page.Column(Theme.Padding).Wide(LeftWidth);
        AddModes(left.Column(Theme.Gap), frame.Manager);
        Chat = left.Column(Theme.Gap).Called("Chat place").Growing().Justified(Align.End);

        // Outside the page, since it stays when every window is closed.
        var corner = frame.Pages.Page(it => it.Spacer()).Called("Play corner");
        // The spacer before it takes the free width, which pushes this column to the right edge.
        var right = corner.Column(Theme.Gap).Wide(RightWidth);
        Friends = right.Column(Theme.Gap).Called("Friends place").Growing();
        Controls = AddControls(right);
        // The manager gets the whole corner, not the button alone, so whatever it does to
        // PlayButton also happens to the friends column, the queue card and the region row.
        frame.Manager.PlayButton = corner;
        // Needs Controls to be set already, since the reminder copies the text of its counter
        // label.
        AddReminder(frame.Windows, corner, Controls.sayacText);
        frame.Manager.teamSelectPanel = frame
            .Pages.Page(it => it.Card(card => card.Waiting("queue.findingRoom")).Wide(LeftWidth).Aligned(Align.Start))
            .Hidden();
    }

    /// <summary>The column under the modes; what is put in it sits at its foot.</summary>
    public Widget Chat { get; }

    /// <summary>The column above the Play button; what is put in it sits at its top.</summary>
    public Widget Friends { get; }
    public PlayControls Controls { get; }

    /// <summary>
    /// Looked up at each use. The uses here are all inside click and change handlers, so the lobby
    /// need not exist yet while the page is built.
    /// </summary>
    private static kx_Lobby Lobby => kx_Lobby.Instance;

    /// <summary>The name of the card that chooses a scene's mode.</summary>
    public static string CardOf(string scene) => $"mode {scene}";

    private static void AddModes(Widget column, MenuManager manager)
    {
        var head = column.Row(Theme.Gap, row => row.Heading("menu.mode").Growing()).Tall(16);
        head.IconButton("Hide windows", Icons.Expand, manager.AllWindowsClose).Small().Ghost().Floating(Anchor.Right);
        foreach (var (index, scene, title, about) in Modes)
        {
            // The content callback is empty because the card is filled by the lines below. Each
            // pass of the loop has its own index, so the handler keeps the one of its card.
            var card = column.CardButton(CardOf(scene), () => manager.ButtonIndex(index), _ => { });
            // The mark is asked of menuIndex instead of being set by the click, so it also follows
            // a change made elsewhere.
            card.AsRow(Theme.Padding).Padded(9).ChosenWhile(() => kx_GameData.Instance.menuIndex == index);
            // Photo is given null when no map has this scene name.
            card.Photo(Maps.All.FirstOrDefault(map => map.SceneName == scene)?.Portrait).Sized(136, 84);
            var words = card.Column(2).Growing();
            words.Subtitle(title);
            words.Note(about);
        }
        column.Entity.Add(new LockedInRoom(column));
    }

    /// <summary>
    /// Widgets stand in the column in the order they are made: queue card, region row, then the
    /// buttons. The initialiser below runs in written order too, so moving its lines moves the
    /// buttons.
    /// </summary>
    private static PlayControls AddControls(Widget column)
    {
        var status = column.Card().Called("Queue").Hidden().Entering(WidgetClips.SlideFromBelow);
        var counter = AddQueueCard(status, column.Entity.Scene);

        var region = column.Card().Called("Region").AsRow(0).Padded(0);
        // The handler ignores its argument and passes on the control held in the lobby's
        // serverDropdown.
        var regions = region.DropDown(_ => Lobby.ChangeServerCloud(Lobby.serverDropdown)).Called("region").Growing();
        regions.Fill = Color.Clear;
        return new PlayControls
        {
            Status = status,
            sayacText = counter,
            serverDropdown = regions,
            NetworkStatisticsUI = AddPing(region),
            playButton = Big(column.MainButton("menu.play", () => Lobby.SetButton())),
            readyButton = Big(column.MainButton("menu.ready")),
            cancelButton = Big(column.Button("kit.cancel", () => Lobby.CancelMatchmakin()), 20),
            ConnectButton = Big(column.MainButton("menu.connect", () => Lobby.GoToMainMenu()), 20),
            Connecting = column
                .Card(card => card.Waiting("menu.connecting"))
                .Tall(ButtonHeight)
                .Justified(Align.Centre),
        };
    }

    /// <summary>
    /// Fills the queue card and returns its counter, which the caller hands on both to the controls
    /// and to the reminder.
    /// </summary>
    private static Label AddQueueCard(Widget card, Scene scene)
    {
        var details = card.Column(Theme.Gap);
        var head = details.Row(Theme.Gap);
        head.Spinner(16);
        head.Heading("queue.finding").Growing();
        scene
            .Create("Queue card")
            .Add(
                new QueueCard
                {
                    Details = details,
                    CountText = head.Figure(Theme.SmallText),
                    NamesText = details.Paragraph().With(it => it.Literal = true),
                    NextText = details.Note(),
                }
            );
        // Put on the card itself and not in details, so what QueueCard does with Details leaves
        // the counter alone.
        var counter = card.Paragraph().Bold().Tinted(Theme.Accent).With(it => it.EvenDigits = true);
        counter.Entity.Add(new CounterSize(counter));
        return counter;
    }

    /// <summary>Keeps the waiting counter in sight on the other pages.</summary>
    private static void AddReminder(Widget layer, Widget corner, Label counter)
    {
        var plate = layer
            .Box(Theme.Raised, Theme.Radius)
            .Called("Queue reminder")
            .AsRow(12)
            .Padded((Theme.Padding, 10));
        (plate.Border, plate.IgnoresPointer) = (Theme.Accent, true);
        plate.At(Anchor.Bottom, y: Theme.Gap).Hidden().Waiting("queue.finding");
        // Sits on the layer, not on the plate: the plate is switched off by this very component,
        // which could not switch it on again from a disabled entity.
        layer.Entity.Add(new Reminder(plate, plate.Figure().Tinted(Theme.Accent), corner, counter));
    }

    private static Widget AddPing(Widget row)
    {
        var ping = row.Column(3).Called("Ping").Wide(72).Padded(new Edges(Right: Theme.Padding));
        ping.Entity.Add(
            new kx_NetworkStatistics
            {
                PingText = ping.Figure(Theme.SmallText).Right(),
                PingImage = ping.Bar(height: 3),
                Colors = (Theme.Good, Theme.Accent, Theme.Danger),
            }
        );
        return ping;
    }

    /// <summary>
    /// Gives a button the common height and leaves it hidden, so other code has to show the one
    /// that suits the moment. Two buttons pass 20 in place of the default size of 28.
    /// </summary>
    private static Button Big(Button button, float fontSize = 28) =>
        button.Tall(ButtonHeight).Hidden().With(it => it.Caption.Font(fontSize).Caps(0.1f));

    /// <summary>Dims the modes while one of them is being waited for.</summary>
    private sealed class LockedInRoom(Widget widget) : Component
    {
        /// <summary>
        /// Written every late frame, so a value set on this widget from elsewhere does not last.
        /// </summary>
        protected override void OnLateFrame() => widget.Interactable = !Host.Network.InRoom;
    }

    /// <summary>
    /// Shows the plate and copies the counter's text into it while the counter itself is out of
    /// sight.
    /// </summary>
    private sealed class Reminder(Widget plate, Label copy, Widget corner, Label counter) : Component
    {
        protected override void OnLateFrame()
        {
            // All three must hold: in a room, corner off, waiting room closed. The order matters
            // as well, since the waiting room's instance is only read once the first two are true.
            plate.Active = Host.Network.InRoom && !corner.Active && !kx_WaitingRoomUI.Instance.Content.Active;
            if (plate.Active)
                copy.Text = counter.Text;
        }
    }

    /// <summary>The one label is a large clock in a room, and a sentence outside it.</summary>
    private sealed class CounterSize(Label label) : Component
    {
        protected override void OnLateFrame() =>
            label.FontSize = Host.Network.InRoom ? Theme.BannerText : Theme.BodyText;
    }
}
