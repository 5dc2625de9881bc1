/*
 * Puts a small text plate at the top left of a screen of its own and hands its label to a
 * kx_NetworkStats on the entity that holds the screen.
 */
namespace Orvek.Content;

/// <summary>The corner that <see cref="kx_NetworkStats"/> writes in.</summary>
public static class TrafficOverlay
{
    private const int OverEveryScreen = 9000;

    public static void Build(Scene scene)
    {
        var overlay = scene.Create("Traffic");
        var plate = overlay.Screen("Traffic", OverEveryScreen).Plate().At(Anchor.TopLeft, 25, 10);
        var figures = plate.Text().Font(Theme.SmallText);
        plate.ShownWith(figures).IgnoresPointer = true;
        overlay.Add(new kx_NetworkStats { Figures = figures });
    }
}
