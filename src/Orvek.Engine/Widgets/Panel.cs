namespace Orvek.Engine;

/// <summary>A widget with a rounded fill and a border.</summary>
public class Panel : Widget
{
    public Color Fill { get; set; }
    public Color Border { get; set; }
    public float BorderWidth { get; set; } = 1;

    internal override void Paint(Painter painter)
    {
        painter.Fill(Box, Radius, Fill);
        painter.Outline(Box, Radius, BorderWidth, Border);
    }
}
