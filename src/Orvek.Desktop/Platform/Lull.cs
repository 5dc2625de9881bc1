namespace Orvek.Desktop;

/// <summary>
/// Spares a machine without a graphics card, on which every frame keeps several cores busy: a loading screen, or a menu
/// that nobody touches, is drawn less often. The game itself is stepped as always.
/// </summary>
internal sealed class Lull(bool inSoftware)
{
    private const float SecondsToSettle = 1;
    private const float SecondsBetweenFrames = 1 / 15f;

    private float untouched;
    private float undrawn;
    private string? scene;

    /// <summary>Call after each step, and say whether there was any input to it.</summary>
    public bool SkipsFrame(GameHost host, bool wasInUse)
    {
        var isNewScene = scene != host.Scene.Name;
        var showsMap = host.Stage.Cameras.Exists(static camera => camera.Backdrop == Backdrop.Sky);
        scene = host.Scene.Name;
        untouched = wasInUse || isNewScene || showsMap ? 0 : untouched + host.Clock.Delta;
        undrawn += host.Clock.Delta;

        var isQuiet = untouched > SecondsToSettle || host.Loading is { Recipe.IsSlow: true };
        if (inSoftware && isQuiet && undrawn < SecondsBetweenFrames)
            return true;

        undrawn = 0;
        return false;
    }
}
