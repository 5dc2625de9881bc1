/*
 * Lays out the chat's message lines and its hidden input row, then adds a kx_ChatRoom to the match
 * manager with references to them. The buttons reach the room through its Instance when used,
 * because it does not exist yet while they are being built.
 */
namespace Orvek.Content;

/// <summary>Builds the lines and the input of the match's chat.</summary>
public static class ChatDisplay
{
    private const float TallestLines = 160;

    private static readonly Template Line = Kit.Piece(
        "Chat line",
        root =>
        {
            var backing = root.AsRow().Plate().Padded((Theme.Gap, 2));
            // Literal keeps markup typed by a player from being read as such.
            backing.Paragraph().Font(14, Weight.Medium).Tinted(Theme.Text).Literal = true;
        }
    );

    private static kx_ChatRoom Chat => kx_ChatRoom.Instance;

    public static void AddTo(MatchParts match)
    {
        var region = match.Frame.Chat;
        var lines = region.Column(2).Called("Chat lines").Aligned(Align.Stretch).Justified(Align.End);
        var input = region.Plate().Called("Chat input").AsRow(4).Padded(4).Aligned(Align.Stretch).Hidden();

        var target = input.BareButton("Chat target", static () => Chat.SwitchTarget()).InPlay();
        target.AsRow().Tall(Theme.ControlHeight).Padded((10, 0)).Fill = Theme.Raised;
        // Both headings are built, and each shows while its own target is the room's current one,
        // so switching needs no update here.
        foreach (var (whom, key) in new[] { (MessageTarget.All, "chat.all"), (MessageTarget.Team, "chat.team") })
            target.Heading(key).Tinted(Theme.Accent).ShownWhile(() => Chat.messageTarget == whom);

        var field = input.Field("chat.say").Growing().InPlay().With(it => it.MaxLength = kx_ChatRoom.LongestText);
        // This button appears on mobile alone and sends the field's present text.
        input
            .IconButton("Send", Icons.Send, () => Chat.SetChat(field.Text))
            .InPlay()
            .ShownWhile(static () => kx_UtilityHelper.isMobile);

        match.Manager.Add(
            new kx_ChatRoom
            {
                InputUI = input,
                m_InputField = field,
                LinesUI = lines.NoTallerThan(TallestLines),
                LineTemplate = Line,
            }
        );
    }
}
