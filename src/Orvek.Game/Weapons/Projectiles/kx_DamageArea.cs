namespace Orvek.Game;

/// <summary>Whether an area harms for as long as one stays in it, or once at each entry.</summary>
public enum AreaType
{
    Repeting,
    OneTime,
}

/// <summary>
/// A fire that burns whoever stands in its trigger. A thrown one is judged on the thrower's client alone, which so gets
/// its kills; one that belongs to the map burns each player on their own client, and no bot.
/// </summary>
public sealed class kx_DamageArea : Component
{
    private const int SecondsBetweenBurns = 1;

    private readonly List<kx_PlayerDamageManager> AllHitted = [];

    /// <summary>The bots' hit boxes that are inside. A bot burns from its first one's entry until its last has left.</summary>
    private readonly List<kx_AIHitBox> AIHitted = [];

    /// <summary>The blow of a thrown fire.</summary>
    private DamageData? cacheInformation;

    private bool isNetwork;

    public AreaType m_Type { get; init; } = AreaType.OneTime;
    public int Damage { get; init; } = 5;
    public bool isPlayerCaused => cacheInformation is not null;

    public void SetInfo(Thrower from, int weaponId, bool isNetwork)
    {
        this.isNetwork = isNetwork;
        cacheInformation = new DamageData
        {
            From = from.Name,
            Cause = from.IsBot ? DamageCause.Bot : DamageCause.Player,
            Direction = Position,
            GunID = weaponId,
        };
    }

    protected override void OnTouched(Collider other)
    {
        if (isNetwork)
            return;

        if (other.Find<kx_PlayerDamageManager>() is { } player && (isPlayerCaused || player.isMine))
            Burn(player);
        else if (isPlayerCaused && other.Find<kx_AIHitBox>() is { AI.Exists: true } box)
            Burn(box);
    }

    protected override void OnUntouched(Collider other)
    {
        if (other.Find<kx_PlayerDamageManager>() is { } player && AllHitted.Remove(player))
            Release(player);
        else if (other.Find<kx_AIHitBox>() is { } box && AIHitted.Remove(box) && m_Type == AreaType.Repeting)
            Release(box.AI);
    }

    protected override void OnDisabled()
    {
        var (players, boxes) = (AllHitted.ToArray(), AIHitted.ToArray());
        AllHitted.Clear();
        AIHitted.Clear();
        foreach (var player in players)
            Release(player);
        foreach (var box in boxes)
            Release(box.AI);
    }

    private void Burn(kx_PlayerDamageManager player)
    {
        if (m_Type == AreaType.Repeting)
        {
            player.DoRepetingDamage(Damage, SecondsBetweenBurns, cacheInformation);
            AllHitted.Add(player);
            return;
        }

        player.GetDamage(
            new DamageData
            {
                Damage = Damage,
                Direction = Position,
                Cause = DamageCause.Fire,
            }
        );
    }

    private void Burn(kx_AIHitBox box)
    {
        if (!Holds(box.AI))
            box.AI.DoRepetingDamage(Damage, SecondsBetweenBurns, cacheInformation);
        AIHitted.Add(box);
    }

    private bool Holds(kx_AIShooterHealth bot) => AIHitted.Exists(box => box.AI == bot);

    // One who stands in two fires burns until the last of them lets go.
    private void Release(kx_PlayerDamageManager player)
    {
        if (!Scene.All<kx_DamageArea>().Any(fire => fire.AllHitted.Contains(player)))
            player.CancelRepetingDamage();
    }

    private void Release(kx_AIShooterHealth bot)
    {
        if (!Holds(bot) && !Scene.All<kx_DamageArea>().Any(fire => fire.Holds(bot)))
            bot.CancelRepetingDamage();
    }
}
