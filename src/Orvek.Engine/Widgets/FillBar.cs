namespace Orvek.Engine;

/// <summary>The way in which a <see cref="FillBar"/> fills.</summary>
public enum FillShape
{
    Rightward,
    Leftward,
    Upward,

    /// <summary>Clockwise round the widget's centre.</summary>
    Arc,
}

/// <summary>A straight or round bar, filled to a fraction. Its <see cref="Panel.Fill"/> is the empty track.</summary>
public sealed class FillBar : Panel
{
    /// <summary>How full it is, from 0 to 1.</summary>
    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.ClampToUnit(value);
    } = 1;
    public Color Color { get; set; } = Color.White;
    public FillShape Shape { get; set; }

    /// <summary>The width of an arc's band; zero fills it to the centre.</summary>
    public float Thickness { get; set; }

    /// <summary>Where an arc begins, in degrees clockwise from the top.</summary>
    public float ArcStart { get; set; }

    /// <summary>How many degrees a full arc spans.</summary>
    public float ArcSweep { get; set; } = 360;

    internal override void Paint(Painter painter)
    {
        if (Shape == FillShape.Arc)
        {
            painter.Arc(Box, Thickness, ArcStart, ArcSweep, Fill);
            painter.Arc(Box, Thickness, ArcStart, ArcSweep * Value, Color);
            return;
        }

        base.Paint(painter);
        var box = Padding.Inside(Box);
        var filled = Shape switch
        {
            FillShape.Rightward => box with { Width = box.Width * Value },
            FillShape.Leftward => box with { X = box.Right - box.Width * Value, Width = box.Width * Value },
            _ => box with { Height = box.Height * Value },
        };
        painter.Fill(filled, Radius, Color);
    }
}
