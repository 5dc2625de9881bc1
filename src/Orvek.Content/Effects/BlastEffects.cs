/*
 * Builds the templates for grenade and bomb explosions, landing dust and a vanishing puff. Both
 * explosions go through Explode and differ in scale and in whether they add a sound, while the two
 * smaller effects borrow the same particle styles with some values changed. The explosions leave
 * their removal to whoever makes them; the other two destroy themselves after Seconds. Soot copies
 * Fireball, so it must stay below it, since static fields are initialised from top to bottom.
 */
namespace Orvek.Content;

/// <summary>Explosions and other bursts, each with its light and sound. They stand upright on an unturned object.</summary>
public static class BlastEffects
{
    /// <summary>How long an explosion's object must stay for its smoke to clear.</summary>
    public const float Seconds = 3;

    /// <summary>
    /// Falls quickly to about half in the first quarter, then eases out to nothing.
    /// </summary>
    private static readonly Curve Flare = Curve.Linear((0, 1), (0.25f, 0.55f), (1, 0));

    /// <summary>
    /// Lives only 0.09 s: full colour for the first half, then clear by the end while it still
    /// grows.
    /// </summary>
    private static readonly ParticleStyle Flash = new()
    {
        Stamp = Art.Star.Burning,
        Burst = 2,
        Lifetime = 0.09f,
        Size = (4.2f, 5.5f),
        Growth = Curve.Linear((0, 0.7f), (1, 1)),
        Bulge = 0.65f,
        Colors = EffectKit.Fading(0xFFFFFF, holdTo: 0.5f),
    };

    /// <summary>
    /// Stays white for the first fifth of its life, 0.08 to 0.15 s, then cools through orange to a
    /// clear dark grey. High drag brakes the fast start, and negative gravity lets the ball rise.
    /// </summary>
    private static readonly ParticleStyle Fireball = new()
    {
        Stamp = Art.Blaze.Burning,
        Burst = 11,
        Lifetime = (0.4f, 0.75f),
        Speed = (3, 13),
        Cone = (0, 85),
        Gravity = -0.7f,
        Drag = 8,
        Size = (1.5f, 2.4f),
        Growth = EffectKit.Swell,
        Spin = (20, 90),
        Bulge = 0.45f,
        Colors = new(
            (0.2f, Color.White),
            (0.42f, Color.Hex(0xFFB070)),
            (0.66f, Color.Hex(0xA04A30, 0.9f)),
            (1, Color.Hex(0x38302C, 0))
        ),
    };

    private static readonly ParticleStyle Heart = new()
    {
        Stamp = Art.Glow.Shining,
        Burst = 1,
        Lifetime = 0.45f,
        Speed = 2,
        Size = 4.5f,
        Bulge = 0.65f,
        Colors = EffectKit.Fading(0xFFB04A, holdTo: 0.3f),
    };

    /// <summary>
    /// Starts after 0.14 s at the earliest, when the flash is over, and thickens from clear so that
    /// it doesn't pop in over the fireball. The last puff can end at 0.26 + 2.7 = 2.96 s, just
    /// inside Seconds; a longer delay or life needs a larger Seconds. Growth and Bulge come from
    /// Fireball.
    /// </summary>
    private static readonly ParticleStyle Soot = Fireball with
    {
        Stamp = Art.Cloud.Lit,
        Burst = 7,
        Delay = (0.14f, 0.26f),
        Lifetime = (1.5f, 2.7f),
        Speed = (3, 9),
        Cone = (0, 60),
        Gravity = -0.32f,
        Drag = 4,
        Size = (2.1f, 3),
        Tilt = 40,
        Spin = (4, 16),
        Shade = (0.7f, 1.2f),
        Colors = new(
            (0, Color.Hex(0x38322E, 0)),
            (0.12f, Color.Hex(0x403A36, 0.85f)),
            (0.4f, Color.Hex(0x66625E, 0.55f)),
            (1, Color.Hex(0x8C8A88, 0))
        ),
    };

    /// <summary>
    /// A cone of 86 to 90 degrees round an upright axis throws the dust out as a nearly flat ring
    /// along the ground.
    /// </summary>
    private static readonly ParticleStyle Dust = new()
    {
        Stamp = Art.Wisp.Lit,
        Burst = 10,
        Delay = (0.05f, 0.09f),
        Lifetime = (0.7f, 1.2f),
        Speed = (11, 16),
        Cone = (86, 90),
        Drag = 4.5f,
        Size = (1.5f, 2.1f),
        Growth = EffectKit.Swell,
        Spin = (10, 50),
        Bulge = 0.4f,
        Colors = EffectKit.Fading(0x9C8F7A, 0.7f),
    };

    private static readonly ParticleStyle Embers = EffectKit.Sparks with
    {
        Burst = 26,
        Lifetime = (0.4f, 1),
        Speed = (8, 22),
        Cone = (0, 82),
        Size = (0.04f, 0.08f),
    };

    /// <summary>
    /// Solid pieces keep their full colour until 0.9 of their life, and gravity above 1 brings them
    /// down fast.
    /// </summary>
    private static readonly ParticleStyle Rubble = new()
    {
        Stamp = Art.Chip.Lit,
        Burst = 16,
        Delay = 0.05f,
        Lifetime = (0.9f, 1.5f),
        Speed = (5, 11),
        Cone = (5, 60),
        Gravity = 1.2f,
        Drag = 0.6f,
        Size = (0.06f, 0.17f),
        Spin = (200, 700),
        Colors = EffectKit.Fading(0x3B342D, holdTo: 0.9f),
    };

    /// <summary>A grenade's explosion. Whoever makes it removes it, after <see cref="Seconds"/>.</summary>
    public static readonly Template Grenade = new(
        "Explosion",
        blast =>
        {
            Explode(blast, scale: 1.3f);
            blast.Add(new Outcry(BlastSounds.Explosion));
        }
    );

    /// <summary>A bomb's explosion, without its sound, which the site plays. Whoever makes it removes it.</summary>
    public static readonly Template Bomb = new("Bomb explosion", blast => Explode(blast, scale: 2.8f));

    /// <summary>The dust round a package that has landed. It removes itself.</summary>
    public static readonly Template Landing = new(
        "Landing dust",
        dust =>
        {
            // Soot takes Dust's picture and colours here and loses its delay, so it reads as low
            // dust, not smoke. All of it is over by about 1.3 s, well before the object is
            // destroyed.
            dust.Upward("Dust", height: 0.3f)
                .Emit(
                    0.6f,
                    Dust,
                    Soot with
                    {
                        Stamp = Art.Wisp.Lit,
                        Delay = 0,
                        Burst = 4,
                        Lifetime = 0.9f,
                        Speed = (1, 4),
                        Colors = Dust.Colors,
                    }
                );
            dust.Destroy(Seconds);
        }
    );

    /// <summary>The puff in which a kit caller vanishes. It removes itself.</summary>
    public static readonly Template Vanish = new(
        "Puff",
        puff =>
        {
            // Dust's flat ring is opened to a cone of 0 to 80 degrees, so that it fills a ball
            // about the vanished figure.
            puff.Upward("Puff", height: 0.1f)
                .Emit(0.25f, Flash with { Size = 2 }, Embers, Dust with { Cone = (0, 80), Burst = 6 });
            puff.Add(new Outcry(BlastSounds.Puff));
            puff.Destroy(Seconds);
        }
    );

    /// <summary>
    /// Scale changes lengths and leaves times alone, so large and small blasts last equally long.
    /// For the bomb, 2.8 puts the burst 0.98 up and the lamp 2.8 up with a reach of 22.4; for the
    /// grenade, 1.3 gives 0.455, 1.3 and 10.4.
    /// </summary>
    private static void Explode(Entity blast, float scale)
    {
        blast.Upward("Burst", height: 0.35f * scale).Emit(scale, Dust, Soot, Fireball, Heart, Flash, Embers, Rubble);
        var light = blast.Create("Light", Vector3.Up * scale);
        light.Add(new Lamp { Color = EffectKit.FireLight, Reach = 8 * scale });
        light.Add(
            new LightCurves
            {
                LightCurve = Flare,
                GraphTimeMultiplier = 0.5f,
                GraphIntensityMultiplier = 1.8f,
            }
        );
        // Switches off only the light's child after half a second; the smoke plays on in its
        // sibling.
        light.Add(new Blink(0.5f));
    }
}
