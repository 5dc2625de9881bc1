namespace Orvek.Content;

/// <summary>What the effects are put together from.</summary>
internal static class EffectKit
{
    public static readonly Color FireLight = Color.Hex(0xFFA94D);

    /// <summary>Bursts out, then keeps spreading slowly.</summary>
    public static readonly Curve Swell = Curve.Linear((0, 0.3f), (0.12f, 0.62f), (0.4f, 0.86f), (1, 1));

    public static readonly Curve Dwindle = Curve.Linear((0, 1), (0.7f, 0.9f), (1, 0));

    public static readonly ParticleStyle Sparks = new()
    {
        Stamp = Art.Streak.Burning,
        Burst = 10,
        Lifetime = (0.15f, 0.42f),
        Speed = (2.5f, 8),
        Cone = (10, 75),
        Gravity = 1,
        Drag = 2.5f,
        Size = (0.014f, 0.024f),
        Growth = Dwindle,
        Facing = ParticleFacing.Motion,
        Stretch = 9,
        Colors = new((0, Color.Hex(0xFFFBE0)), (0.4f, Color.Hex(0xFFC94A)), (1, Color.Hex(0xFF6A1C))),
    };

    /// <summary>A colour that thins away to nothing.</summary>
    public static Gradient Fading(uint rgb, float alpha = 1, float holdTo = 0.2f) =>
        new((holdTo, Color.Hex(rgb, alpha)), (1, Color.Hex(rgb, 0)));

    /// <summary>A colour that thickens out of nothing and thins away again.</summary>
    public static Gradient Passing(uint rgb, float alpha, float fullAt, float holdTo) =>
        new(
            (0, Color.Hex(rgb, 0)),
            (fullAt, Color.Hex(rgb, alpha)),
            (holdTo, Color.Hex(rgb, alpha)),
            (1, Color.Hex(rgb, 0))
        );

    extension(Entity entity)
    {
        /// <summary>A child on the effect layer.</summary>
        public Entity EffectChild(string name, Vector3 at = default)
        {
            var child = entity.Create(name, at);
            child.Layer = Layers.Effect;
            return child;
        }

        /// <summary>A child on the effect layer whose forward axis is this object's up.</summary>
        public Entity Upward(string name, float height = 0)
        {
            var child = entity.EffectChild(name, Vector3.Up * height);
            child.LocalRotation = Quaternion.Facing(Vector3.Up, Vector3.Back);
            return child;
        }

        /// <summary>Adds emitters that play each time the object is enabled.</summary>
        public Entity Emit(float scale, params ReadOnlySpan<ParticleStyle> styles)
        {
            foreach (var style in styles)
                entity.Add(
                    new Emitter
                    {
                        Style = style,
                        Scale = scale,
                        PlayAtStart = true,
                    }
                );
            return entity;
        }
    }
}
