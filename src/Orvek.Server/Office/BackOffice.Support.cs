/*
 * Lets players open, read and close a support ticket, and staff list and answer them. Support
 * splits the requests by their number: staff errands need a role and a hash over a fixed text, the
 * others need the author's own nickname and a hash over it. Each errand then comes down to one SQL
 * statement on the tickets table. An empty reply marks a ticket as unanswered, and closing a
 * ticket deletes its row.
 */
namespace Orvek.Server;

public sealed partial class BackOffice
{
    private const int MostTicketsListed = 200;

    /// <summary>The operations of the Support script, by its field "type".</summary>
    private enum Errand
    {
        /// <summary>
        /// The numbers are those of the field "type". Support reads it with the bounds 1 and 5, so
        /// a further errand needs a wider range there too.
        /// </summary>
        Submit = 1,
        Check = 2,
        List = 3,
        Answer = 4,
        Close = 5,
    }

    /// <summary>
    /// Text that is empty or only white space is refused; other text is returned with its outer
    /// spaces kept.
    /// </summary>
    private static string Written(Inquiry inquiry, string field, int longest) =>
        inquiry.Text(field, longest) is var text && !string.IsNullOrWhiteSpace(text)
            ? text
            : throw Refusal.BadField(field);

    /// <summary>
    /// Takes the number of rows that a statement touched; zero means that its condition matched no
    /// ticket.
    /// </summary>
    private static WebReply Changed(int tickets) => tickets > 0 ? Success : throw Conflict("There is no such ticket.");

    private WebReply Support(Inquiry inquiry)
    {
        var errand = (Errand)inquiry.Number("type", 1, 5);
        if (errand is Errand.List or Errand.Answer)
        {
            RequireStaff(inquiry);
            CheckHash(inquiry, RequestHash.StaffText);
            return errand == Errand.List ? UnansweredTickets() : AnswerTicket(inquiry);
        }

        // A ticket belongs to the account, and so stays with it through a change of nickname.
        var author = Owner(inquiry, "name", it => it.Nick);
        CheckHash(inquiry, author.Nick);
        // List and Answer have returned above and the range ends at 5, so the last arm can only be
        // Close.
        return errand switch
        {
            Errand.Submit => SubmitTicket(inquiry, author),
            Errand.Check => TicketOf(author),
            _ => CloseTicket(inquiry, author),
        };
    }

    private WebReply SubmitTicket(Inquiry inquiry, WebAccount author)
    {
        var title = Written(inquiry, "title", OfficeRules.LongestTitle);
        var message = Written(inquiry, "content", OfficeRules.LongestMessage);
        // A conflicting insert adds no row instead of failing, and zero rows is reported as a
        // ticket already open. The limit thus rests on a unique key in the table, not on a query
        // made beforehand.
        var added = Database.Run(
            "INSERT INTO tickets (author, title, message) VALUES (@Id, @title, @message) ON CONFLICT DO NOTHING",
            new
            {
                author.Id,
                title,
                message,
            }
        );
        return added > 0 ? Success : throw Conflict("You have an open ticket already.");
    }

    /// <summary>
    /// The pattern matches exactly one row. A ticket still waiting comes back with an empty reply,
    /// while "none" means that there is no ticket.
    /// </summary>
    private WebReply TicketOf(WebAccount author) =>
        Database.All<(string, string, int)>(
            "SELECT message, reply, id FROM tickets WHERE author = @Id",
            new { author.Id }
        )
            is [var (message, reply, id)]
            ? Records.Of("reply", message, reply, id)
            : "none";

    /// <summary>
    /// The author is part of the condition, so the id of somebody else's ticket deletes nothing and
    /// gives the conflict.
    /// </summary>
    private WebReply CloseTicket(Inquiry inquiry, WebAccount author) =>
        Changed(
            Database.Run(
                "DELETE FROM tickets WHERE id = @ticket AND author = @Id",
                new { ticket = inquiry.Number("id"), author.Id }
            )
        );

    /// <summary>
    /// The lowest ids come first, and an answered ticket drops out, which makes room for those
    /// beyond the limit.
    /// </summary>
    private WebReply UnansweredTickets() =>
        Records.List(
            Database
                .All<(string Title, string Message, string Reply, int Id, string Nick)>(
                    """
                    SELECT title, message, reply, tickets.id, nick
                    FROM tickets JOIN web_accounts ON web_accounts.id = author
                    WHERE reply = '' ORDER BY tickets.id LIMIT @MostTicketsListed
                    """,
                    new { MostTicketsListed }
                )
                .Select(it => Records.Of(it.Title, it.Message, it.Reply, it.Id, it.Nick))
        );

    /// <summary>
    /// A ticket answered before is matched too, and the new reply replaces the old. A blank reply
    /// is refused, since it could leave the ticket among the unanswered.
    /// </summary>
    private WebReply AnswerTicket(Inquiry inquiry) =>
        Changed(
            Database.Run(
                "UPDATE tickets SET reply = @reply WHERE id = @ticket",
                new { ticket = inquiry.Number("id"), reply = Written(inquiry, "reply", OfficeRules.LongestMessage) }
            )
        );
}
