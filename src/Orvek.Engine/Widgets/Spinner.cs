namespace Orvek.Engine;

/// <summary>A turning arc that says the game is waiting.</summary>
public sealed class Spinner : Widget
{
    private const float DegreesPerSecond = 400;
    private const float Sweep = 100;
    private const float BandPerSize = 0.11f;
    private const float TrackOpacity = 0.18f;

    public Color Color { get; set; } = Color.White;

    internal override void Paint(Painter painter)
    {
        var band = Math.Max(2, Math.Min(Box.Width, Box.Height) * BandPerSize);
        painter.Arc(Box, band, 0, 360, Color with { A = Color.A * TrackOpacity });
        painter.Arc(Box, band, (float)(Clock.Elapsed * DegreesPerSecond % 360), Sweep, Color);
    }
}
