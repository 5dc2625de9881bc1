/*
 * Builds the chat card on the Play page and gives its widgets to a new kx_LobbyChat on an entity
 * of its own. The widgets have to come first, since the component takes them when it is created.
 * Submitting the field and pressing the send or fold button are passed on to that component.
 */
namespace Orvek.Content;

/// <summary>The chat at the foot of the main menu's first page.</summary>
public static class LobbyChatCard
{
    private const float LinesHeight = 96;

    private static readonly Template Tab = Kit.Piece("Channel", root => root.Button(default).Small());

    public static void AddTo(MenuParts menu)
    {
        // The callbacks below capture this variable, not its present value: they do nothing while
        // it is null and reach the component once the last statement has set it.
        kx_LobbyChat? chat = null;
        var card = menu.Play.Chat.Card().Called("Lobby chat").AsColumn(Theme.Gap).Padded((Theme.Padding, 12));
        var head = card.Row(Theme.Gap).Tall(20);
        head.Heading("lobbyChat.title");
        var channel = head.Heading().Tinted(Theme.Accent).With(it => it.MaxWidth = 90);
        var user = head.Text().Font(Theme.SmallText).Tinted(Theme.Quiet).Right().Growing();
        var state = head.Text().Font(Theme.SmallText).Tinted(Theme.Quiet);
        var fold = head.IconButton("Fold chat", Icons.Down, () => chat?.SetShow()).Small().Ghost().Sized(24, 20);

        // The head lies outside this panel, so hiding the panel leaves the title and the fold
        // button in place.
        var panel = card.Column(Theme.Gap).Entering(WidgetClips.FadeIn);
        var reading = panel.Column(4).Tall(LinesHeight);
        // Comparing with true turns a missing chat into false, so the tabs stay hidden until then.
        var tabs = reading.Shelf(4).Tall(Theme.SmallControlHeight).ShownWhile(() => chat?.HasSeveralChannels == true);
        var lines = reading.List().Growing().With(it => it.FollowsEnd = true);
        var typing = panel.Row(Theme.Gap);
        var field = typing.Field("lobbyChat.placeholder").Growing().With(it => it.MaxLength = Wire.LongestChatLine);
        field.Submitted += _ => chat?.OnEnterSend();
        typing.IconButton("Send chat", Icons.Send, () => chat?.OnClickSend());

        chat = menu
            .Scene.Create("Lobby chat")
            .Add(
                new kx_LobbyChat
                {
                    ChannelsToJoinOnConnect = ["General"],
                    HistoryLengthToFetch = 20,
                    ChatRoot = card,
                    ChatPanel = panel,
                    ChatButton = fold,
                    InputFieldChat = field,
                    CurrentChannelText = lines.Content.Paragraph().Font(14),
                    ChannelText = channel,
                    StateText = state,
                    UserIdText = user,
                    Tabs = tabs.Content,
                    TabTemplate = Tab,
                }
            );
    }
}
