/*
 * Counts frames and their time until updateInterval has passed, then shows their quotient and
 * starts again from zero.
 */
namespace Orvek.Game;

/// <summary>Shows the frames a second, averaged over a short while.</summary>
public sealed class kx_FrameRate : kx_ManagedBehaviour
{
    private float elapsed;
    private int frames;

    public required Label TextUI { get; init; }
    public float updateInterval { get; init; } = 0.5f;

    public override void OnUpdate()
    {
        elapsed += Clock.Delta;
        frames++;
        if (elapsed < updateInterval)
            return;
        // 30 frames in 0.5 seconds show as 060.
        TextUI.Show($"FPS: <color=#FFE300>{frames / elapsed:000}</color>");
        (elapsed, frames) = (0, 0);
    }
}
