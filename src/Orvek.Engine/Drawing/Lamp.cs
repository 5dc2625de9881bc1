namespace Orvek.Engine;

/// <summary>A moving point of light, such as a muzzle flash or a fire. Fixed lights are baked instead.</summary>
public sealed class Lamp : Component
{
    public Color Color { get; set; } = Color.White;
    public float Brightness { get; set; } = 1;

    /// <summary>The distance at which its light has faded to nothing.</summary>
    public float Reach { get; set; } = 5;

    protected override void OnEnabled() => Host.Stage.Lamps.Add(this);

    protected override void OnDisabled() => Host.Stage.Lamps.Remove(this);
}
