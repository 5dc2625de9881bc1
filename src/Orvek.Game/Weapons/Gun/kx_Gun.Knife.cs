namespace Orvek.Game;

// Blades: the blow is dealt at once, along the middle of the view.
public sealed partial class kx_Gun
{
    private const float SwingSeconds = 0.5f;

    private bool alreadyKnife;

    /// <summary>Swings, if a swing is due, and gives the length of its animation.</summary>
    public float Knife_Fire(bool quickFire)
    {
        var seconds = 0f;
        for (OpenGate(); IsShotDue; nextFireTime += Info.FireRate)
        {
            Run(KnifeSendFire());
            if (LookAhead(Info.Range) is { } hit)
                Cut(hit);

            seconds = weaponAnim.KnifeFire(quickFire);
            Sync?.Firing(GunType.Knife, Vector3.Zero);
            PlayFireAudio();
            Kick();
            Shake();
            Crosshair?.OnFire();
        }

        isFiring = false;
        return seconds;
    }

    /// <summary>One swing from out of view, after which the blade is put away again.</summary>
    public void FastKnifeFire(Action callBack) => Run(IEFastKnife(callBack));

    private IEnumerator<Wait> IEFastKnife(Action callBack)
    {
        yield return Wait.Seconds(Knife_Fire(quickFire: true));
        callBack();
        Entity.Active = false;
    }

    private IEnumerator<Wait> KnifeSendFire()
    {
        alreadyKnife = true;
        yield return Wait.Seconds(SwingSeconds);
        isFiring = alreadyKnife = false;
    }

    private void Cut(Hit hit)
    {
        if (hit.Tag == Tags.BodyPart)
        {
            hit.Entity.Find<kx_BodyPart>()?.GetDamage(Info.Damage, LocalName, DamageCause.Player, Position, GunID);
        }
        else if (hit.Tag == Tags.Bot)
        {
            var blow = new BotBlow(Info.Damage, Info.Name, Position, BotBlow.LocalViewID, false, BotBlow.LocalTeam);
            blow.DealTo(hit.Entity);
            Impacts.Bleed(hit);
        }
    }
}
