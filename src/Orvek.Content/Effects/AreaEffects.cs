/*
 * Builds two timed templates, a pool of fire and a bank of smoke, out of the particle styles
 * declared above them. Their builders hang effect children on the object, add a sound and schedule
 * the object's removal. Style durations and lifetimes are worked out from the same constants as
 * that removal, so the last particles end as the object goes. Static fields are initialised from
 * top to bottom, so Bed and Cinders must stay below Flames, and Crown and Core below Bank.
 */
namespace Orvek.Content;

/// <summary>Burning ground and the smoke screen. Each removes its object when it is over.</summary>
public static class AreaEffects
{
    /// <summary>
    /// Flames, glow, soot and scorch mark all take their spread from this, so changing it resizes
    /// the whole pool.
    /// </summary>
    public const float FireRadius = 2.6f;
    public const float FireSeconds = 8;

    /// <summary>How far from its centre the smoke hides a soldier.</summary>
    public const float SmokeRadius = 3.5f;

    /// <summary>
    /// A Bank puff starts up to 0.4 s late and lives at most 15.6 s, so the last one ends at 16 s.
    /// Puffs begin to thin at 0.84 of their life, the earliest after about 12.3 s, so cover weakens
    /// well before the end.
    /// </summary>
    public const float SmokeSeconds = 16;

    /// <summary>The last flames die within this time.</summary>
    private const float FireEbb = 0.9f;

    /// <summary>
    /// Emission stops at 8 - 0.9 = 7.1 s and a flame lives at most 0.9 s, so none is left to be cut
    /// off at 8 s.
    /// </summary>
    private static readonly ParticleStyle Flames = new()
    {
        Stamp = Art.Flame.Burning,
        Burst = 12,
        Rate = 64,
        Duration = FireSeconds - FireEbb,
        Lifetime = (0.5f, FireEbb),
        Speed = (0, 0.3f),
        Radius = FireRadius - 0.4f,
        Gravity = -0.2f,
        Size = (0.7f, 1.45f),
        Growth = Curve.Eased((0, 0.45f), (0.3f, 1), (1, 0.35f)),
        Tilt = 14,
        Stretch = 1.3f,
        Bulge = 0.4f,
        Colors = new(
            (0, Color.Hex(0xFFFFFF, 0)),
            (0.12f, Color.White),
            (0.55f, Color.Hex(0xFFD9A0, 0.9f)),
            (1, Color.Hex(0xE65A28, 0))
        ),
    };

    /// <summary>
    /// The glow faces along the emitter's forward axis, which is the surface normal, and so lies
    /// flat under the flames.
    /// </summary>
    private static readonly ParticleStyle Bed = new()
    {
        Stamp = Art.Wisp.Shining,
        Burst = 5,
        Rate = 7,
        Duration = Flames.Duration,
        Lifetime = FireEbb,
        Radius = FireRadius * 0.6f,
        Size = (2, 2.8f),
        Facing = ParticleFacing.Emitter,
        Colors = EffectKit.Passing(0xFF6A14, 0.8f, fullAt: 0.3f, holdTo: 0.6f),
    };

    private static readonly ParticleStyle Cinders = EffectKit.Sparks with
    {
        Burst = 16,
        Rate = 12,
        Duration = Flames.Duration,
        Radius = Flames.Radius,
        Lifetime = (0.6f, FireEbb),
        Speed = (1, 3),
        Gravity = -0.6f,
        Size = (0.025f, 0.04f),
        Stretch = 3,
    };

    /// <summary>
    /// Soot lives longer than FireEbb, so it stops sooner: 6 s of emission plus 2 s of life again
    /// makes 8.
    /// </summary>
    private static readonly ParticleStyle Soot = new()
    {
        Stamp = Art.Wisp.Lit,
        Rate = 3,
        Duration = FireSeconds - 2,
        Lifetime = 2,
        Speed = (1.5f, 2.5f),
        Radius = FireRadius / 2,
        Gravity = -0.25f,
        Drag = 2,
        Size = (1.7f, 2.3f),
        Growth = EffectKit.Swell,
        Spin = (10, 30),
        Colors = EffectKit.Passing(0x35302C, 0.5f, fullAt: 0.35f, holdTo: 0.45f),
    };

    /// <summary>A few big, solid puffs hide as well as many thin ones, and fill far fewer pixels.</summary>
    private static readonly ParticleStyle Bank = new()
    {
        Stamp = Art.Cloud.Lit,
        Burst = 7,
        Delay = (0, 0.4f),
        Lifetime = (SmokeSeconds - 1.4f, SmokeSeconds - 0.4f),
        Speed = (3.6f, 4.4f),
        Cone = (72, 80),
        Drag = 1.5f,
        Size = (4.9f, 5.5f),
        Growth = Curve.Linear((0, 0.1f), (0.035f, 0.65f), (0.09f, 1), (1, 1.08f)),
        Tilt = 30,
        Spin = (1, 3),
        Shade = (0.86f, 1),
        Bulge = 0.45f,
        Colors = EffectKit.Passing(0xD9DCDF, 1, fullAt: 0.02f, holdTo: 0.84f),
    };

    /// <summary>
    /// Bank's wide cone sends its puffs out almost sideways; this narrow one closes the top.
    /// </summary>
    private static readonly ParticleStyle Crown = Bank with
    {
        Burst = 3,
        Speed = (2.8f, 3.8f),
        Cone = (18, 38),
        Shade = (0.97f, 1.06f),
    };
    /// <summary>
    /// One larger, slow puff fills the middle, which the outward puffs leave behind.
    /// </summary>
    private static readonly ParticleStyle Core = Bank with { Burst = 1, Speed = 1, Cone = 0, Size = 7.4f };

    /// <summary>A pool of fire on the surface whose normal is the object's forward axis.</summary>
    public static readonly Template Fire = new(
        "Fire",
        fire =>
        {
            // The keys of this curve are seconds, not shares of a lifetime: full from 0.6 s to 6.5
            // s, gone at 8 s. The mark is 2.3 radii across, about 6, a little wider than the fire.
            fire.EffectChild("Scorch")
                .Add(
                    new Decal
                    {
                        Stamp = Art.Scorch.Lit,
                        Size = 2.3f * FireRadius,
                        Opacity = Curve.Linear((0, 0), (0.6f, 1), (FireSeconds - 1.5f, 1), (FireSeconds, 0)),
                    }
                );
            fire.EffectChild("Bed", Vector3.Forward * 0.06f).Emit(1, Bed);
            var flames = fire.EffectChild("Flames", Vector3.Forward * 0.42f).Emit(1, Flames, Cinders, Soot);
            flames.Add(
                new Speaker
                {
                    Sound = BlastSounds.Fire,
                    Loop = true,
                    Blend = 1,
                    PlayAtStart = true,
                }
            );
            var light = fire.Create("Light", Vector3.Forward);
            light.Add(
                new Lightflicker
                {
                    minFlickerIntensity = 0.5f,
                    maxFlickerIntensity = 1.4f,
                    mylight = light.Add(new Lamp { Color = EffectKit.FireLight, Reach = 7 }),
                }
            );
            // Goes on the light's own child, because Blink deactivates its whole entity; on the
            // root it would hide the flames too. It acts at 7.55 s, halfway through the ebb.
            light.Add(new Blink(FireSeconds - FireEbb / 2));
            fire.Add(new Outcry(BlastSounds.FireBurst));
            fire.Destroy(FireSeconds);
        }
    );

    /// <summary>A bank of smoke that cannot be seen through, on an unturned object.</summary>
    public static readonly Template Smoke = new(
        "Smoke",
        smoke =>
        {
            smoke.Upward("Cloud", height: 0.4f).Emit(1, Core, Bank, Crown);
            smoke.Add(new Outcry(BlastSounds.SmokeHiss));
            smoke.Destroy(SmokeSeconds);
        }
    );
}
