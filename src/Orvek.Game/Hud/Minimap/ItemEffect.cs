namespace Orvek.Game;

/// <summary>How an icon of the minimap draws the eye.</summary>
public enum ItemEffect
{
    Pulsing = 0,
    Fade = 1,
    None = 2,
}
