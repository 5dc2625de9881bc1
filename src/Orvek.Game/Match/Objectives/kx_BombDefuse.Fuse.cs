namespace Orvek.Game;

public sealed partial class kx_BombDefuse
{
    private const float BeepGap = 0.8f;
    private const float BlinksPerSecond = 1.7f;
    private const float SecondBlastAfter = 1.2f;
    private const float ResultAfter = 0.85f;
    private const float EffectSeconds = 7;

    private Peer? ActorPlant;

    /// <summary>In server time, so that a late joiner has the same fuse.</summary>
    private double explodesAt;
    private float nextBeepAt;

    public float TimeToExplote { get; init; } = 20;

    /// <summary>How long a result is shown.</summary>
    public float TimeForNextRound { get; init; } = 5;

    /// <summary>The score of the planter at the explosion, and of the defuser.</summary>
    public int XPForExplote { get; init; } = 200;
    public required Template ExplosionEffect { get; init; }
    public required Sound ExplosionSound { get; init; }
    public required Sound BipSound { get; init; }
    public required Sound PlantedSound { get; init; }
    public required Sound DefusedSound { get; init; }
    public required Lamp RedLight { get; init; }

    /// <summary>The light's brightness through one blink, over 0..1.</summary>
    public required Curve LightCurve { get; init; }

    private float FuseLeft => (float)(explodesAt - Network.ServerTime);

    [Remote(From.Anyone)]
    private void BombActive(bool act, int id)
    {
        if (!act || id != ID || Active || !CanUseThis || worker != Network.Caller.Sender)
            return;

        (ActorPlant, worker, isHolding, Active) = (worker, null, false, true);
        explodesAt = Network.Caller.SentAt + TimeToExplote;
        DesactiveOther(ID);
        if (IsNews(Network.Caller.SentAt))
            PlantedSound.Play();
    }

    [Remote(From.Anyone)]
    private void DesactiveBomb()
    {
        // A defuse that reached the server in time holds, even where the fuse has run out meanwhile.
        var call = Network.Caller;
        if (!Active || worker != call.Sender || call.SentAt >= explodesAt)
            return;

        Reset();
        if (!IsNews(call.SentAt))
            return;

        DefusedSound.Play();
        Award(BombTeam, call.Sender);
    }

    /// <summary>False for what a late joiner only hears of afterwards.</summary>
    private bool IsNews(double happenedAt) => Network.ServerTime - happenedAt < TimeForNextRound;

    private void BurnFuse()
    {
        RedLight.Brightness = LightCurve.At(Maths.Wrap(Clock.Now * BlinksPerSecond, 1));
        if (FuseLeft <= 0)
        {
            (BombDone, BombObject.Active, RedLight.Brightness) = (true, false, 0);
            if (IsNews(explodesAt))
                Run(Explode);
        }
        else if (Clock.Now >= nextBeepAt)
        {
            nextBeepAt = Clock.Now + BipSound.Length + BeepGap;
            BipSound.PlayAt(Position);
        }
    }

    private IEnumerator<Wait> Explode()
    {
        Blast();
        yield return Wait.Seconds(SecondBlastAfter);
        Blast();
        yield return Wait.Seconds(ResultAfter);
        Blast();
        Award(Attackers, ActorPlant);
    }

    private void Blast()
    {
        ExplosionSound.PlayAt(Position);
        Scene.Spawn(ExplosionEffect, Position).Destroy(EffectSeconds);
    }

    private void Award(Team winners, Peer? hero)
    {
        if (hero is { IsLocal: true })
            hero.PostScore(XPForExplote);
        if (Network.IsMaster)
            Network.Room?.PostRoomScore(winners, 1);
        Display.ShowResult(winners.GetTeamName(), TimeForNextRound);
    }
}
