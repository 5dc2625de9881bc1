namespace Orvek.Game;

/// <summary>Whether a scope's ring is black, or goes between two colours.</summary>
public enum VignetteModeType
{
    Standard = 1,
    CustomColors = 2,
}

/// <summary>Darkens the picture of a scope's camera towards its edge, through the <see cref="Vignette"/> beside it.</summary>
public sealed class ScopeCommandBuffer : Component
{
    public float VignetteFalloff { get; set; } = 2.2f;

    /// <summary>How dark the ring is at either end, in the standard mode.</summary>
    public float VignetteInnerValue { get; set; }

    /// <inheritdoc cref="VignetteInnerValue"/>
    public float VignetteOuterValue { get; set; } = 1;

    public float VignetteInnerValueDistance { get; set; }
    public float VignetteOuterValueDistance { get; set; } = 0.7f;
    public VignetteModeType VignetteMode { get; set; } = VignetteModeType.Standard;
    public Vector2 VignetteCenter { get; set; } = new(0.5f);
    public Color VignetteInnerColor { get; set; } = Color.Clear;
    public Color VignetteOuterColor { get; set; } = Color.Black;
    public bool EnableSaturationVignette { get; set; }
    public float VignetteInnerSaturation { get; set; } = 1;
    public float VignetteOuterSaturation { get; set; }
    public bool IsAnamorphicVignette { get; set; }

    private Vignette Ring => field ??= Get<Vignette>();

    protected override void OnEnabled() => Ring.Enabled = true;

    protected override void OnDisabled() => Ring.Enabled = false;

    protected override void OnLateFrame()
    {
        (Ring.Centre, Ring.Falloff, Ring.Stretched) = (VignetteCenter, VignetteFalloff, IsAnamorphicVignette);
        (Ring.InnerDistance, Ring.OuterDistance) = (VignetteInnerValueDistance, VignetteOuterValueDistance);
        (Ring.InnerColor, Ring.OuterColor) =
            VignetteMode == VignetteModeType.Standard
                ? (Color.Black with { A = VignetteInnerValue }, Color.Black with { A = VignetteOuterValue })
                : (VignetteInnerColor, VignetteOuterColor);
        (Ring.InnerSaturation, Ring.OuterSaturation) = EnableSaturationVignette
            ? (VignetteInnerSaturation, VignetteOuterSaturation)
            : (1, 1);
    }
}
