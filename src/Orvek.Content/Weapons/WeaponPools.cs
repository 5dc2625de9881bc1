namespace Orvek.Content;

/// <summary>The pools of a match scene that shots and deaths draw on.</summary>
public static class WeaponPools
{
    // A bullet that is taken over in flight is lost, so there are enough for twenty soldiers firing at once.
    private const int Bullets = 128;
    private const int MarksOfAKind = 24;
    private const int DeathIcons = 6;

    private static readonly Template Bullet = new(
        PoolNames.Bullet,
        bullet => bullet.Add(new kx_Bullet { Trail = FlightEffects.Tracer(bullet) })
    );

    public static IReadOnlyList<kx_ObjectPooling.PreRegister> All { get; } =
    [
        new(PoolNames.Bullet, Bullet, Bullets),
        new(PoolNames.DeathIcon, WeaponDisplay.DeathIcon, DeathIcons),
        .. ImpactEffects.All.Select(impact => new kx_ObjectPooling.PreRegister(
            impact.Name,
            Passing(impact),
            MarksOfAKind
        )),
    ];

    private static Template Passing(Template impact) =>
        new(
            impact.Name,
            mark =>
            {
                impact.BuildOn(mark);
                mark.Add(new DecalDestroyer { lifeTime = ImpactEffects.Seconds });
            }
        );
}
