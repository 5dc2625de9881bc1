namespace Orvek.Game;

/// <summary>What a thrown weapon turns into.</summary>
public enum ProjectileType
{
    Grenade,
    Molotov,
    Smoke,
}

/// <summary>A thrown weapon in flight. It goes off when its fuse has run down, or else on what it first strikes.</summary>
public sealed class kx_Projectile : Component
{
    /// <summary>Radians a second that it gains about the vertical in each second.</summary>
    private const float Torque = 12;

    /// <summary>Radians a second. It is also what keeps a round body from rolling far.</summary>
    private const float FastestSpin = 12;

    /// <summary>How far before a wall it starts when the thrower's hand is through that wall.</summary>
    private const float WallClearance = 0.1f;

    /// <summary>How far below a soldier that it struck a molotov looks for a floor to burn on.</summary>
    private const float LongestSpill = 4;

    private float damage;
    private float impactForce;
    private Thrower? bot;
    private bool hasExploded;

    public ProjectileType m_Type { get; init; }
    public bool OnHit { get; init; }

    /// <summary>The whole seconds left of the fuse.</summary>
    public int TimeToExploit { get; set; } = 10;

    public required Template explosion { get; init; }

    /// <summary>The weapon's index in the catalogue.</summary>
    public int ID { get; private set; }

    /// <summary>It replays another client's throw, and so only shows.</summary>
    public bool isNetwork { get; private set; }

    private static LayerSet Walls => LayerSet.Of(Layers.World);

    /// <summary>Makes a projectile and throws it along its rotation, spinning at so many radians a second.</summary>
    public static kx_Projectile Launch(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Vector3 spin,
        BulletData data
    )
    {
        var host = GameHost.Current;
        if (data.Shooter is { } shooter && host.Physics.Line(shooter.Position, position, Walls) is { } wall)
            position = wall.Point + wall.Normal * WallClearance;

        var projectile = host.Scene.Spawn(template, position, rotation).Get<kx_Projectile>();
        projectile.Find<Body>()?.Spin = spin;
        projectile.SetUp(data);
        return projectile;
    }

    public void SetUp(BulletData data)
    {
        (damage, impactForce, ID, isNetwork) = (data.Damage, data.ImpactForce, data.WeaponID, data.isNetwork);
        Find<Body>()?.Velocity = Entity.Forward * (data.Speed + 1);
        if (data.Shooter is { } thrower)
            PassThrough(thrower);
        if (!OnHit)
            Repeat(Counter, 1, 1);
    }

    /// <summary>Marks it as a bot's, right after <see cref="SetUp"/>.</summary>
    public void AISetUp(int AIViewID, Team AITeam, string BotName) => bot = new(BotName, AIViewID, AITeam, IsBot: true);

    protected override void OnFixedStep()
    {
        if (Find<Body>() is { } body)
            body.Spin = (body.Spin + Vector3.Up * Torque * Clock.FixedStep).AtMost(FastestSpin);
    }

    protected override void OnCollided(Contact contact)
    {
        if (!OnHit || hasExploded || contact.Other.Tag == Tags.Projectile)
            return;

        contact.Other.Body?.Kick(Entity.Forward * impactForce);
        var (point, normal) = (contact.Point, contact.Normal);
        var spills = m_Type == ProjectileType.Molotov && !Walls.Contains(contact.Other.Entity.Layer);
        if (spills && Host.Physics.Ray(point, Vector3.Down, LongestSpill, Walls) is { } floor)
            (point, normal) = (floor.Point, floor.Normal);
        Explode(point, Quaternion.Facing(normal));
    }

    // Each client sees the thrower in a slightly different place, and all must see the same flight.
    private void PassThrough(Entity thrower)
    {
        if (Find<Collider>() is not { } own)
            return;

        foreach (var collider in thrower.AllBelow<Collider>())
            Host.Physics.Ignore(own, collider);
    }

    private void Counter()
    {
        if (--TimeToExploit <= 0)
            Explode(Position, Quaternion.Identity);
    }

    private void Explode(Vector3 position, Quaternion rotation)
    {
        hasExploded = true;
        CancelAll();
        Entity.Destroy();

        var thrower = bot ?? Thrower.LocalPlayer;
        var made = Scene.Spawn(explosion, position, rotation);
        if (m_Type == ProjectileType.Grenade)
            made.Get<kx_Blast>().SetUp(thrower, ID, damage, isNetwork);
        else if (m_Type == ProjectileType.Molotov)
            made.Get<kx_DamageArea>().SetInfo(thrower, ID, isNetwork);
    }
}
