namespace Orvek.Game;

/// <summary>Drives the brightness of its object's lamp by a curve, from each time it is enabled.</summary>
public sealed class LightCurves : Component
{
    private Lamp lightSource = null!;
    private bool canUpdate;
    private double startTime;

    public Curve LightCurve { get; init; } = Curve.Eased((0, 0), (1, 1));

    /// <summary>The seconds that the curve's 0..1 takes.</summary>
    public float GraphTimeMultiplier { get; init; } = 1;

    public float GraphIntensityMultiplier { get; init; } = 1;
    public bool IsLoop { get; init; }

    protected override void OnCreated()
    {
        lightSource = Get<Lamp>();
        lightSource.Brightness = LightCurve.At(0);
    }

    protected override void OnEnabled() => (startTime, canUpdate) = (Clock.Elapsed, true);

    protected override void OnFrame()
    {
        if (!canUpdate)
            return;

        var elapsed = (float)(Clock.Elapsed - startTime);
        lightSource.Brightness = LightCurve.At(elapsed / GraphTimeMultiplier) * GraphIntensityMultiplier;
        if (elapsed >= GraphTimeMultiplier)
            (startTime, canUpdate) = (Clock.Elapsed, IsLoop);
    }
}
