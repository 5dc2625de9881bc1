namespace Orvek.Game;

/// <summary>One row of the staff's list of tickets.</summary>
public sealed class kx_SupportTicket : Component
{
    private kx_SupportTicketManager? Manager;

    public required Label TitleText { get; init; }
    public required Label UserText { get; init; }
    public Ticket cacheInfo { get; set; } = new();

    public bool IsSelected => Manager?.CurrentTicket == this;

    public void GetInfo(Ticket info, kx_SupportTicketManager manager)
    {
        (cacheInfo, Manager) = (info, manager);
        (TitleText.Text, UserText.Text) = (info.Title.ReplaceLineEndings(" "), info.User);
    }

    public void Select() => Manager?.SelectTicket(this);

    /// <summary>A ticket. Its reply is empty until it has been answered; its user is the author's nickname.</summary>
    public sealed record Ticket(
        string Title = "",
        string Message = "",
        string Reply = "",
        string User = "",
        int ID = 0
    );
}
