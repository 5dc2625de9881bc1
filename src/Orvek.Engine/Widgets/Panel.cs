namespace Orvek.Engine;

/// <summary>A widget with a rounded fill and a border.</summary>
public class Panel : Widget
{
    public Color Fill { get; set; }

    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public Color? FillTo { get; set; }

    /// <summary>Runs the gradient from left to right instead.</summary>
    public bool FadesAcross { get; set; }

    public Color Border { get; set; }
    public float BorderWidth { get; set; } = 1;

    internal override void Paint(Painter painter)
    {
        painter.Fill(Box, Radius, Fill, FillTo ?? Fill, FadesAcross);
        painter.Outline(Box, Radius, BorderWidth, Border);
    }
}
