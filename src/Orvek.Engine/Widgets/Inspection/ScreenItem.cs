namespace Orvek.Engine;

/// <summary>A text or a control that is on the screen, with the part of it that shows, in window pixels.</summary>
public sealed record ScreenItem(Widget Widget, string Text, Rect Rect, bool IsControl)
{
    public string Name => Widget.Name;

    /// <summary>Whether it would answer a click, if nothing covers it.</summary>
    public bool IsEnabled => Widget.IsUsable;

    public override string ToString() =>
        FormattableString.Invariant(
            $"{(IsControl ? "control" : "text")} {Name} \"{Text.ReplaceLineEndings(" / ")}\" at {Rect.X:0},{Rect.Y:0} {Rect.Width:0}x{Rect.Height:0}{(IsControl && !IsEnabled ? " disabled" : "")}"
        );
}
