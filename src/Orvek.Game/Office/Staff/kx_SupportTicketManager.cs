/*
 * Lists support tickets for staff and sends their answers. LoadTickets and Reply both run
 * Exchange, which posts a form, waits for the answer and shows any failure, and neither starts
 * while IsRequesting is set. A row calls SelectTicket to fill the form, and CurrentTicket then
 * decides which ticket Reply answers.
 */
using static Orvek.Game.kx_SupportTicket;

namespace Orvek.Game;

/// <summary>The staff's list of unanswered tickets, and the form that answers one.</summary>
public sealed class kx_SupportTicketManager : Component
{
    // The operations of the Support script, by its field "type".
    private const int ListType = 3;
    private const int AnswerType = 4;

    public required Template TicketTemplate { get; init; }
    public required Widget TicketsPanel { get; init; }
    public required Label MessageText { get; init; }
    public required Label TitleText { get; init; }
    public required Label NameText { get; init; }
    public required TextField ReplyInput { get; init; }

    /// <summary>Says why the last request failed.</summary>
    public required Label LogText { get; init; }

    public kx_SupportTicket? CurrentTicket { get; private set; }
    public bool IsRequesting { get; private set; }

    public void LoadTickets()
    {
        if (!IsRequesting)
            Run(GetTickets);
    }

    public void SelectTicket(kx_SupportTicket? ticket)
    {
        // A null ticket stands for an empty one, so the same lines that fill the form also clear
        // it.
        var info = ticket?.cacheInfo ?? new Ticket();
        CurrentTicket = ticket;
        (MessageText.Text, TitleText.Text, NameText.Text) = (info.Message, info.Title, info.User);
        ReplyInput.Text = ticket is not null && info.Reply == "" ? "Reply..." : info.Reply;
    }

    public void Reply()
    {
        if (CurrentTicket is { } ticket && ReplyInput.Text != "" && !IsRequesting)
            Run(ReplyTicket(ticket));
    }

    /// <summary>Replaces the rows. An answer being written stays, if its ticket does.</summary>
    public void InstanceTickets(IEnumerable<Ticket> tickets)
    {
        // Rows are rebuilt on each load, so the selection is carried over by ticket ID. With
        // nothing selected this is null, which equals no ID.
        var selected = CurrentTicket?.cacheInfo.ID;
        CurrentTicket = null;
        TicketsPanel.Clear();
        foreach (var ticket in tickets)
        {
            var row = TicketsPanel.Entity.Spawn(TicketTemplate).Get<kx_SupportTicket>();
            row.GetInfo(ticket, this);
            // Sets CurrentTicket without SelectTicket, which would overwrite the text in
            // ReplyInput.
            if (ticket.ID == selected)
                CurrentTicket = row;
        }

        if (CurrentTicket is null)
            SelectTicket(null);
    }

    protected override void OnFirstFrame() => LoadTickets();

    /// <summary>
    /// A record needs at least five fields and a numeric fourth one; further fields are ignored.
    /// Anything else gives null, which GetTickets filters out, so one bad line does not lose the
    /// list.
    /// </summary>
    private static Ticket? Read(string[] record) =>
        record is [var title, var message, var reply, var number, var user, ..]
        && kx_DataBaseUtils.Parse(number) is { } id
            ? new Ticket(title, message, reply, user, id)
            : null;

    private static Form SignedForm() =>
        new()
        {
            { "hash", kx_LoginProDataBase.Instance.Sign(RequestHash.StaffText) },
            { "name", RequestHash.StaffText },
        };

    /// <summary>
    /// As an iterator it does nothing until it is run. The delegate sees only calls that did not
    /// fail, and returns false to have the call's report shown.
    /// </summary>
    private IEnumerator<Wait> Exchange(Form form, int type, Func<WebCall, bool> take)
    {
        form.Add("type", type);
        var call = kx_LoginProDataBase.Instance.Post(kx_LoginProDataBase.URLType.Support, form);
        IsRequesting = true;
        yield return call.Answer;
        IsRequesting = false;
        LogText.Text = !call.Failed && take(call) ? "" : call.Report();
    }

    private IEnumerator<Wait> GetTickets() =>
        Exchange(
            SignedForm(),
            ListType,
            call =>
            {
                InstanceTickets(Records.Lines(call.Text).Select(Read).OfType<Ticket>());
                return true;
            }
        );

    private IEnumerator<Wait> ReplyTicket(kx_SupportTicket ticket)
    {
        // This method is no iterator, so the form takes the reply text at once, and later typing
        // does not alter what is sent.
        var form = SignedForm();
        form.Add("id", ticket.cacheInfo.ID);
        form.Add("reply", ReplyInput.Text);
        return Exchange(
            form,
            AnswerType,
            call =>
            {
                // A refusal leaves the row and the written answer in place.
                if (!call.Says("success"))
                    return false;

                // Another row may have been selected meanwhile.
                if (CurrentTicket == ticket)
                    SelectTicket(null);
                ticket.Entity.Destroy();
                return true;
            }
        );
    }
}
