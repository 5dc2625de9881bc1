namespace Orvek.Game;

/// <summary>A window with a message that game code writes.</summary>
public sealed record Notice(Widget Window, Label Message)
{
    public void Show(string text) => (Message.Text, Window.Active) = (text, true);

    public void Hide() => Window.Active = false;
}
