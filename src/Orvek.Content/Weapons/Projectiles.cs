/*
 * Supplies the template of what flies when a weapon is thrown, to the first-person and
 * third-person weapons alike. Of picks out the thrown designs, and Build gives the object its
 * body, its collider and a kx_Projectile. That component carries a second template, for the blast,
 * fire or smoke that follows. A Molotov goes off on hitting something; the others run on a fuse.
 */
namespace Orvek.Content;

/// <summary>The thrown weapons in flight, and the blast, fire or smoke that each becomes.</summary>
public static class Projectiles
{
    public const float BlastRadius = 8;

    /// <summary>Long enough for a bot's high lob to come down.</summary>
    public const int GrenadeFuse = 3;

    public const int SmokeFuse = 2;

    private const float Radius = 0.06f;
    /// <summary>
    /// Flames sets twelve rim points, 30 degrees apart, at height 0 and again at this height, 24 in
    /// all. Height is the third coordinate, so the shape rises along the fire's own Z axis.
    /// </summary>
    private const float FlameHeight = 1.2f;

    private static readonly Template Explosion = new(
        BlastEffects.Grenade.Name,
        blast =>
        {
            BlastEffects.Grenade.BuildOn(blast);
            // The object is kept for twice the length of the effect, so it is not removed while
            // the effect still plays.
            blast.Add(new kx_Blast { explosionRadius = BlastRadius, DisappearIn = 2 * BlastEffects.Seconds });
        }
    );

    /// <summary>A disc on the burning surface, less the width of a soldier who only brushes it.</summary>
    private static readonly Shape Flames = Shape.Convex([
        .. from step in Enumerable.Range(0, 12)
        from height in (float[])[0, FlameHeight]
        let rim = new Vector2(float.CosPi(step / 6f), float.SinPi(step / 6f))
        select new Vector3(rim * (AreaEffects.FireRadius - PlayerTemplate.Radius), height),
    ]);

    /// <summary>What flies when a weapon is thrown; none for a weapon that is not.</summary>
    public static Template? Of(WeaponDesign design) =>
        design.Type == GunType.Grenade ? new(design.Name, thrown => Build(thrown, design)) : null;

    private static void Build(Entity thrown, WeaponDesign design)
    {
        (thrown.Tag, thrown.Layer) = (Tags.Projectile, Layers.Item);
        var model = WeaponModel.Plain(thrown, design);
        // A small sphere stands in for the model's shape, so each thrown weapon bounces and rolls
        // alike.
        thrown.Add(new Collider { Shape = Shape.Sphere(Radius) });
        thrown.Add(
            new Body
            {
                Mass = 0.5f,
                Bounce = 0.3f,
                Grip = 1.2f,
                SpinDrag = 1.5f,
            }
        );

        // Breaks on impact, so it gets no fuse, and the early return also leaves out the speaker
        // and the bounce sounds that follow.
        if (design.Id == Arsenal.Molotov)
        {
            FlightEffects.Wick(model.Root, model.Muzzle.LocalPosition, inHand: false);
            thrown.Add(
                new kx_Projectile
                {
                    m_Type = ProjectileType.Molotov,
                    OnHit = true,
                    explosion = Fire(design.Figures.Damage),
                }
            );
            return;
        }

        // Tells smoke from everything else: a thrown design that is neither the Molotov nor the
        // smoke grenade gets the 3 second fuse and the explosion.
        var smokes = design.Id == Arsenal.SmokeGrenade;
        if (smokes)
            FlightEffects.Fumes(thrown, Color.White);
        thrown.Add(new Speaker { Blend = 1 });
        thrown.Add(new ImpactAudio { impactSounds = ImpactSounds.Bounce });
        thrown.Add(
            new kx_Projectile
            {
                m_Type = smokes ? ProjectileType.Smoke : ProjectileType.Grenade,
                TimeToExploit = smokes ? SmokeFuse : GrenadeFuse,
                explosion = smokes ? AreaEffects.Smoke : Explosion,
            }
        );
    }

    /// <summary>
    /// Made anew for each call because the damage comes from the design, though the name stays that
    /// of AreaEffects.Fire.
    /// </summary>
    private static Template Fire(int damageEachSecond) =>
        new(
            AreaEffects.Fire.Name,
            fire =>
            {
                AreaEffects.Fire.BuildOn(fire);
                // A trigger notices who is inside without blocking them, so soldiers can walk
                // through the flames and be hurt by the kx_DamageArea.
                fire.Add(new Collider { Shape = Flames, IsTrigger = true });
                fire.Add(new kx_DamageArea { m_Type = AreaType.Repeting, Damage = damageEachSecond });
            }
        );
}
