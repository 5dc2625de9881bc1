namespace Orvek.Game;

// What a shot shows and sounds.
public sealed partial class kx_Gun
{
    private const float ShakeSeconds = 0.25f;
    private const float ShakeIntensity = 0.03f;
    private const float HighestShotPitch = 1.075f;
    private const float BoltCycleDelay = 0.5f;
    private const float ShotAftermath = 0.4f;

    private double lastKick = double.NegativeInfinity;
    private double boltCycleEnd;

    /// <summary>Plays the draw, the empty click and the near half of a shot.</summary>
    public required Speaker Source { get; init; }

    /// <summary>Plays shots and reloads, from where the weapon is.</summary>
    public required Speaker FireSource { get; init; }

    /// <summary>Plays the bolt after a shot; without it, <see cref="Source"/> does.</summary>
    public Speaker? DelaySource { get; init; }

    public Sound? TakeSound { get; init; }
    public Sound? FireSound { get; set; }
    public Sound? DryFireSound { get; init; }

    /// <summary>The bolt of a weapon that <see cref="isScopePro"/>.</summary>
    public Sound? readySound { get; set; }

    /// <summary>Seconds from a shotgun's or sniper's shot to the sound of its action.</summary>
    public float delayForSecondFireSound { get; init; } = 0.45f;

    /// <summary>The weapon has a lens scope, and leaves the eye after each shot while its bolt is worked.</summary>
    public bool isScopePro { get; set; }

    public Emitter? muzzleFlash { get; init; }
    public Emitter? muzzleFlash2 { get; init; }
    public Emitter? muzzleSmoke { get; init; }

    /// <summary>Switched on by each shot; it puts itself out.</summary>
    public Entity? muzzleLigth { get; init; }

    public Emitter? shell { get; init; }

    public float ShakeIntense { get; init; } = 0.03f;
    public float RecoilAmount { get; init; } = 5;
    public float RecoilSpeed { get; init; } = 2;

    /// <summary>Whether it was fired, swung or thrown a moment ago, however briefly the button was down.</summary>
    public bool HasJustFired => !Clock.HasReached(lastKick + ShotAftermath);

    private void Kick()
    {
        lastKick = Clock.Elapsed;
        GManager.RecoilManager.SetRecoil(RecoilAmount, RecoilSpeed);
    }

    private void Shake() => kx_EventHandler.PlayerLocalShakeEvent(ShakeIntense, ShakeSeconds, ShakeIntensity, isAimed);

    private void ShowMuzzleEffects()
    {
        muzzleFlash?.Play();
        muzzleFlash2?.Play();
        muzzleSmoke?.Play();
        muzzleLigth?.Active = true;
    }

    private void PlayFireAudio()
    {
        PlayVaried(FireSound);
        if (isScopePro)
            Schedule(SsiperShot, BoltCycleDelay);
    }

    private void SsiperShot()
    {
        isAimed = false;
        boltCycleEnd = Clock.Elapsed + weaponAnim.Fire();
        PlayVaried(readySound);
    }

    private IEnumerator<Wait> DelayFireSound()
    {
        PlayFireAudio();
        yield return Wait.Seconds(delayForSecondFireSound);
        if (ReloadSound3 is not null)
            (DelaySource ?? Source).Play(ReloadSound3);
    }

    private void PlayVaried(Sound? sound)
    {
        FireSource.Pitch = Dice.Between(1, HighestShotPitch);
        FireSource.Play(sound);
    }
}
