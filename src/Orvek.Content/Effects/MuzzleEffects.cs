namespace Orvek.Content;

/// <summary>What a shot shows at the muzzle. Play the emitters and activate the light, which puts itself out.</summary>
public sealed record MuzzleEffects(Emitter Flash, Emitter Flame, Emitter Smoke, Entity Light)
{
    private const float FlashSeconds = 0.045f;

    private static readonly ParticleStyle FlashStyle = new()
    {
        Stamp = Art.Star.Burning,
        Burst = 2,
        Lifetime = FlashSeconds,
        Size = (0.22f, 0.32f),
        Growth = Curve.Linear((0, 1), (1, 0.6f)),
        Colors = EffectKit.Fading(0xFFFFFF, holdTo: 0.5f),
        Local = true,
    };

    private static readonly ParticleStyle FlameStyle = FlashStyle with
    {
        Stamp = Art.Flame.Burning,
        Burst = 1,
        Size = (0.13f, 0.17f),
        Facing = ParticleFacing.Motion,
        Stretch = 2.8f,
    };

    private static readonly ParticleStyle SmokeStyle = new()
    {
        Stamp = Art.Wisp.Lit,
        Burst = 2,
        Lifetime = (0.35f, 0.6f),
        Speed = (0.5f, 1.6f),
        Cone = (0, 18),
        Gravity = -0.14f,
        Drag = 5,
        Size = (0.14f, 0.22f),
        Growth = EffectKit.Swell,
        Spin = (20, 90),
        Colors = EffectKit.Passing(0xE4E4E2, 0.32f, fullAt: 0.08f, holdTo: 0.15f),
    };

    private static readonly ParticleStyle CasingStyle = new()
    {
        Stamp = Art.Casing.Lit,
        Burst = 1,
        Lifetime = 0.6f,
        Speed = (1.7f, 2.4f),
        Cone = (0, 14),
        Gravity = 0.8f,
        Size = 0.036f,
        Spin = (500, 1100),
    };

    private static readonly ParticleStyle CartridgeStyle = CasingStyle with
    {
        Stamp = Art.Cartridge.Lit,
        Size = 0.055f,
    };

    /// <summary>
    /// Builds them under a muzzle whose +Z is the line of fire, on its layer. <paramref name="size"/> is 1 for a rifle in
    /// the player's hands; about 0.7 suits a pistol, 1.4 a shotgun, and a soldier seen from afar wants twice as much.
    /// </summary>
    public static MuzzleEffects Build(Entity muzzle, float size = 1)
    {
        var light = muzzle.Create("Muzzle light", Vector3.Forward * 0.1f);
        light.Active = false;
        light.Add(
            new Lamp
            {
                Color = EffectKit.FireLight,
                Brightness = 0.45f,
                Reach = 4.5f,
            }
        );
        light.Add(new Blink(FlashSeconds));
        return new(
            Add("Muzzle flash", FlashStyle, ahead: 0.02f),
            Add("Muzzle flame", FlameStyle, ahead: 0.17f),
            Add("Muzzle smoke", SmokeStyle, ahead: 0.05f),
            light
        );

        Emitter Add(string name, ParticleStyle style, float ahead) =>
            muzzle.Create(name, Vector3.Forward * ahead * size).Add(new Emitter { Style = style, Scale = size });
    }

    /// <summary>Builds the emitter of spent cases at a point of a weapon; they fly up and to its right.</summary>
    public static Emitter Casings(Entity weapon, Vector3 port, bool shotgun = false)
    {
        var ejector = weapon.Create("Casings", port);
        ejector.LocalRotation = Quaternion.Facing(new Vector3(1, 0.75f, 0.15f));
        return ejector.Add(new Emitter { Style = shotgun ? CartridgeStyle : CasingStyle });
    }
}
