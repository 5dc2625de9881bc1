namespace Orvek.Game;

/// <summary>Pulls the trigger for a player whose view has rested on an enemy, and shows the wait as a bar.</summary>
public sealed class kx_AutoWeaponFire : kx_NetworkHelper
{
    private const float KnifeRange = 3;

    /// <summary>The seconds for which a firing player may slip off the enemy without having to wait again.</summary>
    private const float Grace = 0.22f;

    private float waitTime;
    private double LastOverTime = double.NegativeInfinity;

    public required FillBar BarUI { get; init; }
    public float WaitToFireTime { get; init; } = 1;
    public float ViewRange { get; init; } = 50;
    public float SniperRangeMultiplier { get; init; } = 3;

    /// <summary>Whether the weapon in hand should fire. It asks in every frame.</summary>
    public bool Fire(kx_Gun gun)
    {
        if (gun.Info.Type == GunType.Grenade || gun.LookAhead(RangeOf(gun.Info.Type)) is not { } hit || !IsEnemy(hit))
        {
            if (Clock.Elapsed - LastOverTime > Grace)
                Reset();
            return false;
        }

        var ready = waitTime >= WaitToFireTime;
        if (ready)
            LastOverTime = Clock.Elapsed;
        waitTime = Math.Min(waitTime + Clock.Delta, WaitToFireTime);
        (BarUI.Active, BarUI.Value) = (!ready, waitTime / WaitToFireTime);
        return ready;
    }

    protected override void OnCreated()
    {
        Reset();
        Enabled = kx_GameData.Instance.AutoWeaponFire;
    }

    protected override void OnEnabled() => kx_EventHandler.OnLocalPlayerDeath += Reset;

    protected override void OnDisabled()
    {
        kx_EventHandler.OnLocalPlayerDeath -= Reset;
        Reset();
    }

    private float RangeOf(GunType type) =>
        type switch
        {
            GunType.Knife => KnifeRange,
            GunType.Sniper => ViewRange * SniperRangeMultiplier,
            _ => ViewRange,
        };

    private bool IsEnemy(Hit hit)
    {
        var root = hit.Entity.Root;
        var team = root.Find<kx_PlayerSettings>()?.m_Team ?? root.Find<kx_AIShooterAgent>()?.AITeam;
        return hit.Tag is Tags.BodyPart or Tags.Bot && (isOneTeamMode || team != Network.Me.GetPlayerTeam());
    }

    private void Reset() => (waitTime, BarUI.Active) = (0, false);
}
