namespace Orvek.Game;

/// <summary>One list of players in the waiting room, and the button that joins it if it is a side's.</summary>
public sealed record WaitingGroup(Label Header, Widget PlayerListPanel, Button? JoinButton = null);
