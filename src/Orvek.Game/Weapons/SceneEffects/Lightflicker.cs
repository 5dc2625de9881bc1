/*
 * Blends the lamp's brightness between two limits in each frame, by smooth noise read along the
 * clock.
 */
namespace Orvek.Game;

/// <summary>Makes a lamp waver like a flame.</summary>
public sealed class Lightflicker : Component
{
    private const float NoiseRows = 6;

    private float randomintensity;

    public float minFlickerIntensity { get; init; } = 0.5f;
    public float maxFlickerIntensity { get; init; } = 2.5f;
    public required Lamp mylight { get; init; }

    /// <summary>
    /// Drawn once, so that lamps side by side seldom waver in step.
    /// </summary>
    protected override void OnFirstFrame() => randomintensity = Dice.Between(0, NoiseRows);

    protected override void OnFrame() =>
        mylight.Brightness = Maths.Lerp(
            minFlickerIntensity,
            maxFlickerIntensity,
            SmoothNoise.At(new Vector2(randomintensity, Clock.Now))
        );
}
