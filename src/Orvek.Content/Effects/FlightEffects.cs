namespace Orvek.Content;

/// <summary>What bullets and thrown things leave in the air.</summary>
public static class FlightEffects
{
    private static readonly Stamp TracerStamp = Art.Streak.Burning;
    private static readonly Gradient TracerColors = new(
        (0, Color.Hex(0xFFF6CF)),
        (0.5f, Color.Hex(0xFFC14D)),
        (1, Color.Hex(0xFF8A2A))
    );

    private static readonly ParticleStyle WickStyle = new()
    {
        Stamp = Art.Flame.Burning,
        Rate = 28,
        Lifetime = (0.2f, 0.32f),
        Speed = (0, 0.15f),
        Cone = (0, 180),
        Gravity = -0.3f,
        Size = (0.07f, 0.1f),
        Growth = EffectKit.Dwindle,
        Tilt = 14,
        Stretch = 1.3f,
        Colors = EffectKit.Fading(0xFFFFFF, holdTo: 0.4f),
    };

    private static readonly ParticleStyle FumeStyle = new()
    {
        Stamp = Art.Wisp.Lit,
        Rate = 22,
        Lifetime = (0.6f, 0.9f),
        Speed = (0.1f, 0.4f),
        Cone = (0, 180),
        Gravity = -0.2f,
        Drag = 1.5f,
        Size = (0.3f, 0.45f),
        Growth = EffectKit.Swell,
        Colors = EffectKit.Fading(0xFFFFFF, 0.55f),
    };

    /// <summary>Adds a bullet's tracer.</summary>
    public static Trail Tracer(Entity bullet)
    {
        bullet.Layer = Layers.Effect;
        return bullet.Add(
            new Trail
            {
                Stamp = TracerStamp,
                Duration = 0.04f,
                Width = 0.06f,
                Colors = TracerColors,
            }
        );
    }

    /// <summary>Adds the flame of a burning rag, on the object's layer. In the hand it moves with it; thrown, it trails behind.</summary>
    public static Emitter Wick(Entity holder, Vector3 at, bool inHand) =>
        holder
            .Create("Wick", at)
            .Add(
                new Emitter
                {
                    Style = WickStyle with { Local = inHand },
                    Scale = inHand ? 1 : 3,
                    PlayAtStart = true,
                }
            );

    /// <summary>Adds a thin trail of smoke: a smoke grenade in flight, a kit caller's flare.</summary>
    public static Emitter Fumes(Entity holder, Color color) =>
        holder
            .EffectChild("Fumes")
            .Add(
                new Emitter
                {
                    Style = FumeStyle,
                    Tint = color,
                    PlayAtStart = true,
                }
            );
}
