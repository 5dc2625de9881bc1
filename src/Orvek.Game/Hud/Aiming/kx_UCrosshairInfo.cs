namespace Orvek.Game;

/// <summary>One style of crosshair, and the sizes that it takes.</summary>
public sealed class kx_UCrosshairInfo : Component
{
    /// <summary>It neither grows nor fades.</summary>
    public bool isStatic { get; init; }

    public float NormalScaleAmount { get; init; } = 50;
    public float OnFireScaleAmount { get; init; } = 75;
    public float OnAimScaleAmount { get; init; } = 35;
}
