/*
 * Defines what is shown where a bullet strikes five kinds of solid surface, water or flesh. Mark
 * builds the solid ones from a hole picture, a size, sounds and debris, with Dust and Chips giving
 * debris in the surface's colour; Water and Blood are put together directly and leave no decal. No
 * template destroys its object, so that it can be activated again. Static fields are initialised
 * from top to bottom, so Flick must stay above Metal and BloodStyles, and Spout above BloodStyles.
 */
namespace Orvek.Content;

/// <summary>
/// What a bullet leaves where it strikes: a mark, a puff and a sound, shown each time the object is activated. Each
/// template bears the name of its pool. The surface's normal is the object's forward axis, but for blood its up axis.
/// </summary>
public static class ImpactEffects
{
    /// <summary>A mark has faded by this many seconds after it was made.</summary>
    public const float Seconds = 5;

    /// <summary>
    /// Keys are seconds since the mark was made: opaque until 4 s, clear at 5 s.
    /// </summary>
    private static readonly Curve MarkFade = Curve.Linear((Seconds - 1, 1), (Seconds, 0));

    /// <summary>
    /// A flash of a twentieth of a second for metal, and the base from which the blood splash is
    /// derived.
    /// </summary>
    private static readonly ParticleStyle Flick = new()
    {
        Stamp = Art.Star.Burning,
        Burst = 1,
        Lifetime = 0.05f,
        Size = (0.16f, 0.24f),
        Bulge = 0.6f,
    };

    public static readonly Template Plain = Mark(
        "decal",
        Art.StoneHole,
        0.15f,
        ImpactSounds.Stone,
        Dust(0xC4BDB0),
        Chips(0x77726A)
    );

    /// <summary>
    /// Only two of the usual ten sparks, so that concrete isn't mistaken for metal.
    /// </summary>
    public static readonly Template Concrete = Mark(
        "decalc",
        Art.StoneHole,
        0.18f,
        ImpactSounds.Stone,
        Dust(0xDAD8D2),
        Chips(0x9A9892),
        EffectKit.Sparks with
        {
            Burst = 2,
        }
    );

    /// <summary>
    /// Chips are made thinner and stretched to four times their width, which turns them into
    /// splinters.
    /// </summary>
    public static readonly Template Wood = Mark(
        "decalw",
        Art.WoodHole,
        0.18f,
        ImpactSounds.Wood,
        Dust(0xC9A877) with
        {
            Burst = 2,
        },
        Chips(0xDDB77E) with
        {
            Stretch = 4,
            Size = (0.012f, 0.024f),
        }
    );

    /// <summary>
    /// Has no chips: the full burst of sparks and a flash take their place, with a single puff of
    /// dust.
    /// </summary>
    public static readonly Template Metal = Mark(
        "decalm",
        Art.MetalHole,
        0.11f,
        ImpactSounds.Metal,
        Dust(0xA9ABAE) with
        {
            Burst = 1,
        },
        EffectKit.Sparks,
        Flick
    );

    /// <summary>
    /// More dust in a narrower, faster cone than elsewhere makes a spurt of earth straight out of
    /// the ground.
    /// </summary>
    public static readonly Template Dirt = Mark(
        "decals",
        Art.DirtHole,
        0.24f,
        ImpactSounds.Dirt,
        Dust(0xA98D63) with
        {
            Burst = 4,
            Speed = (1, 5.5f),
            Cone = (0, 16),
        },
        Chips(0x54412A) with
        {
            Burst = 9,
            Cone = (0, 32),
        }
    );

    private static readonly ParticleStyle Spout = new()
    {
        Stamp = Art.Drop.Lit,
        Burst = 14,
        Lifetime = (0.35f, 0.65f),
        Speed = (1.4f, 3.8f),
        Cone = (0, 20),
        Gravity = 1,
        Size = (0.018f, 0.04f),
        Facing = ParticleFacing.Motion,
        Stretch = 2.6f,
        Colors = EffectKit.Fading(0xE9F6FF, 0.9f, holdTo: 0.6f),
    };

    /// <summary>
    /// Rings face along the emitter's forward axis, the surface normal, and so lie flat on the
    /// water. Random delays of up to 0.3 s keep the three from growing as one.
    /// </summary>
    private static readonly ParticleStyle Ripples = new()
    {
        Stamp = Art.Ripple.Lit,
        Burst = 3,
        Delay = (0, 0.3f),
        Lifetime = 0.8f,
        Size = (0.6f, 1),
        Growth = Curve.Linear((0, 0.1f), (0.4f, 0.62f), (1, 1)),
        Facing = ParticleFacing.Emitter,
        Colors = EffectKit.Fading(0xF2FAFF, 0.6f),
    };

    /// <summary>
    /// Nearly full gravity makes this dust fall back like water instead of hanging in the air.
    /// </summary>
    private static readonly ParticleStyle Spray = Dust(0xF2FAFF) with
    {
        Cone = (0, 8),
        Gravity = 0.7f,
        Lifetime = (0.3f, 0.5f),
    };

    public static readonly Template Water = new(
        "decalwt",
        splash =>
        {
            splash.EffectChild("Splash", Vector3.Forward * 0.02f).Emit(1, Spout, Ripples, Spray);
            splash.Add(new Outcry(ImpactSounds.Water));
        }
    );

    /// <summary>
    /// Each entry copies another style and replaces its colours, among other values. Flick's star
    /// becomes a splash that lives 0.22 s, and Spout's drops get a wide cone of 10 to 75 degrees.
    /// </summary>
    private static readonly ParticleStyle[] BloodStyles =
    [
        Dust(0xA8141A) with
        {
            Burst = 2,
            Lifetime = (0.25f, 0.4f),
            Speed = (0.4f, 1.6f),
        },
        Flick with
        {
            Stamp = Art.Splash.Lit,
            Lifetime = 0.22f,
            Size = (0.4f, 0.5f),
            Growth = EffectKit.Swell,
            Colors = EffectKit.Fading(0xC4161C, holdTo: 0.45f),
        },
        Spout with
        {
            Burst = 9,
            Cone = (10, 75),
            Speed = (1, 3),
            Size = (0.018f, 0.036f),
            Colors = EffectKit.Fading(0xA50F16, holdTo: 0.7f),
        },
    ];

    public static readonly Template Blood = new(
        "blood",
        wound =>
        {
            // Blood's normal is the up axis, so Upward is needed to turn the emitters' forward
            // axis onto it; the other templates already face along their normal.
            wound.Upward("Spray").Emit(1, BloodStyles);
            wound.Add(new Outcry(ImpactSounds.Flesh));
        }
    );

    /// <summary>
    /// Makes a new list at each read, but with the same seven template objects. A new template must
    /// be added here to be part of it.
    /// </summary>
    public static IReadOnlyList<Template> All => [Plain, Wood, Concrete, Metal, Dirt, Water, Blood];

    /// <summary>
    /// The size is a middle value: marks vary by 15 percent either way, so 0.18 gives 0.153 to
    /// 0.207. Metal shares wood's small tilt because its picture is shaded from top to bottom, and
    /// a free turn would put the light edge anywhere.
    /// </summary>
    private static Template Mark(
        string pool,
        Art hole,
        float size,
        IReadOnlyList<Sound> sounds,
        params ParticleStyle[] debris
    )
    {
        // Taken once per template, so all its marks use the same stamp.
        var stamp = hole.Lit;
        // Splinters follow the grain, so a hole in wood stays nearly upright.
        var tilt = hole is Art.WoodHole or Art.MetalHole ? 12 : 180;
        return new(
            pool,
            mark =>
            {
                mark.EffectChild("Mark")
                    .Add(
                        new Decal
                        {
                            Stamp = stamp,
                            Size = (size * 0.85f, size * 1.15f),
                            Tilt = tilt,
                            Opacity = MarkFade,
                        }
                    );
                // Starts the debris just off the surface, along its normal.
                mark.EffectChild("Debris", Vector3.Forward * 0.03f).Emit(1, debris);
                mark.Add(new Outcry(sounds));
            }
        );
    }

    /// <summary>
    /// High drag stops the puff soon after a quick start, and it thins from a tenth of its life on.
    /// Callers adjust the copy they get using "with".
    /// </summary>
    private static ParticleStyle Dust(uint rgb) =>
        new()
        {
            Stamp = Art.Wisp.Lit,
            Burst = 3,
            Lifetime = (0.4f, 0.75f),
            Speed = (0.5f, 3.4f),
            Cone = (0, 26),
            Gravity = 0.08f,
            Drag = 7,
            Size = (0.42f, 0.62f),
            Growth = EffectKit.Swell,
            Spin = (10, 70),
            Shade = (0.85f, 1),
            Bulge = 0.4f,
            Colors = EffectKit.Fading(rgb, 0.85f, holdTo: 0.1f),
        };

    /// <summary>
    /// The single colour key means chips never fade; Dwindle shrinks them to nothing instead.
    /// </summary>
    private static ParticleStyle Chips(uint rgb) =>
        new()
        {
            Stamp = Art.Chip.Lit,
            Burst = 7,
            Lifetime = (0.35f, 0.65f),
            Speed = (1.5f, 4.2f),
            Cone = (5, 55),
            Gravity = 1,
            Drag = 1,
            Size = (0.018f, 0.042f),
            Growth = EffectKit.Dwindle,
            Spin = (300, 900),
            Shade = (0.7f, 1.1f),
            Colors = new((0, Color.Hex(rgb))),
        };
}
