namespace Orvek.Game;

/// <summary>One notice at the side of the display.</summary>
public sealed class kx_UILeftNotifier : Component
{
    public required Label m_Text { get; init; }

    public void SetInfo(string text, float seconds)
    {
        m_Text.Text = text;
        Entity.Destroy(seconds);
    }
}
