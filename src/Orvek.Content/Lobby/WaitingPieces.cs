namespace Orvek.Content;

/// <summary>What the menu's waiting room and the dedicated waiting scene are both made of.</summary>
/// <param name="Summary">Describes the room.</param>
/// <param name="Players">The column on the left, for the lists of players.</param>
/// <param name="Next">The foot of the card on the right, for what happens next.</param>
public sealed record WaitingPieces(RoomSummary Summary, Widget Players, Widget Next)
{
    private const float CardWidth = 368;

    public static Template PlayerRow { get; } = Kit.Piece("Player", BuildRow);

    public static int RoomCapacity() => GameHost.Current.Network.Room?.Capacity ?? 0;

    /// <param name="screen">What it covers.</param>
    /// <param name="leave">Hears the answer to whether the player really means to leave.</param>
    public static WaitingPieces Build(Widget screen, Action<bool> leave)
    {
        screen.Backdrop();
        var bar = screen.TopBar(it => it.Divider().Spaced((Theme.Gap, 20)));
        var name = bar.Subtitle().PlayerWritten().Growing();
        var count = bar.Chip(Theme.Quiet, Icons.Friends);
        var page = screen.Page(_ => { });
        var players = page.Column(Theme.Padding).Growing();
        var card = page.Card().AsColumn(12).Wide(CardWidth);
        var summary = new RoomSummary
        {
            NameText = name,
            PlayerCountText = count,
            mapPreviewImage = card.Photo().Tall(188),
            ModeText = card.Title(),
            RulesText = card.Text().Font(14).Tinted(Theme.Quiet).Spaced(new Edges(Top: -Theme.Gap)),
            AboutText = card.Paragraph().Font(15).Tinted(Theme.Silver),
        };
        card.Divider();

        var question = LobbyWindows.Confirm(screen, "waiting.leave.title", "match.leave", leave);
        bar.Button("match.leave", () => question.Active = true, Icons.Leave).OnKey(Key.Escape);
        screen.Entity.Add(new ClosesWith(question));
        return new WaitingPieces(summary, players, card.Column(Theme.Gap).Growing());
    }

    private static void BuildRow(Widget root)
    {
        var row = root.ListRow().AsRow(10).Tall(SeatList.RowHeight);
        var stripe = row.Box(Theme.Text, radius: 2).Sized(4, 24);
        var name = row.Text().Bold().PlayerWritten();
        var you = row.Text("waiting.you").Font(Theme.SmallText).Tinted(Theme.Quiet);
        var crown = row.Icon(Icons.Crown, 18).Tinted(Theme.Accent).Called("Host");
        row.Spacer();
        var ready = row.Row(4, it => it.Icon(Icons.Check, 16).Tinted(Theme.Good));
        ready.Heading("menu.ready").Tinted(Theme.Good).Called("Is ready");
        root.Entity.Add(
            new kx_WaitingPlayerUI
            {
                TeamColorImg = stripe,
                NameText = name,
                LocalPlayerUI = you,
                MasterClientUI = crown,
                ReadyUI = ready,
                KickButton = row.IconButton("Kick", Icons.Ban, () => root.Get<kx_WaitingPlayerUI>().Kick())
                    .Small()
                    .Ghost(),
            }
        );
    }

    /// <summary>Keeps a question left open in one room from greeting the player in the next.</summary>
    private sealed class ClosesWith(Widget window) : Component
    {
        protected override void OnDisabled() => window.Active = false;
    }
}
