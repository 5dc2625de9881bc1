namespace Orvek.Engine;

/// <summary>A scene's sun, sky and fog. A surface's colour is multiplied by the sum of sun and ambient light.</summary>
public sealed record Atmosphere
{
    /// <summary>From the ground towards the sun.</summary>
    public Vector3 ToSun { get; init; } = new Vector3(-0.4f, 0.8f, -0.45f).Unit;

    public Color SunLight { get; init; } = new(0.62f, 0.56f, 0.46f);

    /// <summary>Ambient light on what faces up.</summary>
    public Color SkyLight { get; init; } = new(0.56f, 0.62f, 0.72f);

    /// <summary>Ambient light on what faces down.</summary>
    public Color GroundLight { get; init; } = new(0.42f, 0.39f, 0.35f);

    public Color Zenith { get; init; } = Color.Hex(0x4A86C8);

    /// <summary>The sky at the horizon, and the colour of the fog.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xCFDDE4);

    /// <summary>How much of the sky is cloud, 0..1.</summary>
    public float Clouds { get; init; } = 0.4f;

    public float FogStart { get; init; } = 40;
    public float FogEnd { get; init; } = 400;

    /// <summary>
    /// The baked light at a point in the air, for models without a light map: how much of the sun (X) and of the
    /// ambient light (Y) reaches it. Asked only when drawing.
    /// </summary>
    public Func<Vector3, Vector2>? Exposure { get; init; }
}
