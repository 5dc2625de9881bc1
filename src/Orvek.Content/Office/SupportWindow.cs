/*
 * Lays out the support drawer and joins its widgets to one kx_UserSupport, which is added to the
 * office entity and returned. Three blocks share the space under the title: a sign-in notice, a
 * pending ticket with its answer, and the form for a new ticket. The widgets come first because
 * the component takes them as properties; most handlers come after it, since they call its
 * methods. The caller still has to connect OnLogin and a button that opens the drawer.
 */
namespace Orvek.Content;

/// <summary>The player's ticket, in a drawer at the right of the web sign-in screen.</summary>
internal static class SupportWindow
{
    private const float Width = 420;

    public static kx_UserSupport Build(Entity office, Widget screen)
    {
        var drawer = screen.Box(Theme.Panel, radius: 0).Called("Support").AsColumn(Theme.Padding).Padded(Theme.Margin);
        drawer.Wide(Width).Floating(Anchor.RightEdge).Spaced(new Edges(Top: Theme.TopBarHeight)).BlocksPointer = true;
        // The component gets the same Width as WindowSize, so a drawer pushed aside by its full
        // 420 is no longer shown, while one at 419 still is.
        drawer.ShownWhile(() => drawer.Offset.X < Width);
        drawer.Box(Theme.Line, radius: 0).Wide(1).Floating(Anchor.LeftEdge);
        var head = drawer.Row(12);
        head.Title("web.support").Called("Title").Growing();

        var block = drawer.Message(Icons.Lock, Theme.Quiet, "web.support.signIn").Growing();
        var pending = drawer.Column(Theme.Gap).Growing();
        // Follows the other two blocks: the form appears only when neither the notice nor the
        // pending ticket is active.
        var form = drawer.Column(12).Growing().ShownWhile(() => !block.Active && !pending.Active);
        form.Note("web.support.hint");
        var title = form.Limited("web.subject", OfficeRules.LongestTitle);
        form.Heading("web.message").Called("Heading");
        var content = form.TextArea("web.message.hint", 200).Called("web.message");
        content.MaxLength = OfficeRules.LongestMessage;

        pending.Heading("web.message");
        var message = pending.Letter();
        pending.Heading("web.answer");
        var support = office.Add(
            new kx_UserSupport
            {
                WindowSize = Width,
                ShowSpeed = 300,
                LoginBlock = block,
                ReplyWindow = pending,
                TitleInput = title,
                ContentInput = content,
                SummitButton = form.MainButton("web.send", icon: Icons.Send),
                MessageText = message,
                ReplyText = pending.Letter().Tinted(Theme.Good),
                CloseButton = pending.Button("web.closeTicket", icon: Icons.Check),
                Loading = head.Spinner(22),
                WindowTransform = drawer,
            }
        );
        // Closing goes through the same Show that the top bar's button calls to open.
        head.IconButton("Close", Icons.Close, support.Show).Small().Ghost().OnKey(Key.Escape);
        support.SummitButton.Clicked += support.Send;
        support.CloseButton.Clicked += support.CloseTicket;
        title.Changed += _ => support.CheckTexts();
        content.Changed += _ => support.CheckTexts();

        // Or Enter would press the main button of the panel beside the drawer.
        title.Submitted += _ => content.Focus();
        return support;
    }
}
