namespace Orvek.Engine;

/// <summary>A control that does something when it is pressed and released.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Enter or Escape: that key presses it while nothing covers it.</summary>
    public Key Shortcut { get; set; }

    /// <summary>The first label in it.</summary>
    public Label Caption => Entity.GetBelow<Label>();

    /// <summary>Does what a click does.</summary>
    public void Press() => Guard(0, static (button, _) => ((Button)button).OnClicked());

    private protected override void OnClicked()
    {
        PlaySound();
        Clicked?.Invoke();
    }
}
