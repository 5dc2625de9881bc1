namespace Orvek.Game;

/// <summary>Plays the first-person clips of one weapon, and tells its gun how many seconds each takes.</summary>
public sealed partial class kx_WeaponAnimation : Component, IWeaponCues
{
    private const float RedrawLag = 0.1f;
    private const float HighestCuePitch = 1.5f;

    /// <summary>The playing clip ends at rest, where the idle clip takes over.</summary>
    private bool idlesAfter;

    /// <summary>It has a state for each of the clips below, under the clip's name.</summary>
    public required ClipPlayer Anim { get; init; }

    /// <summary>Plays the sounds that clips call for.</summary>
    public required Speaker m_source { get; init; }

    public Clip? DrawName { get; init; }

    /// <summary>The clip that puts the weapon away.</summary>
    public Clip? TakeOut { get; init; }

    public Clip? IdleClip { get; init; }

    /// <summary>Each shot from the hip plays one of these.</summary>
    public IReadOnlyList<Clip> FireAnimations { get; init; } = [];

    /// <summary>The aimed shot, the swing or the throw.</summary>
    public Clip? FireAimAnimation { get; init; }

    public Clip? QuickFireAnim { get; init; }
    public Clip? ReloadName { get; init; }
    public float FireSpeed { get; init; } = 1;
    public float DrawSpeed { get; init; } = 1;
    public float HideSpeed { get; init; } = 1;

    /// <summary>A thrown weapon is drawn again after the throw.</summary>
    public bool DrawAfterFire { get; init; }

    public Sound? m_Fire { get; init; }

    /// <summary>Effects that clips switch on and off.</summary>
    public IReadOnlyList<Emitter> Particles { get; init; } = [];

    public float ParticleRate { get; init; } = 5;

    public kx_Gun ParentGun => field ??= Entity.GetAbove<kx_Gun>();

    public float GetFireLenght => (FireAimAnimation?.Length ?? 0) / FireSpeed;
    public float GetDrawLenght => (DrawName?.Length ?? 0) / DrawSpeed;
    public float GetFirePlusDrawLenght => GetFireLenght + GetDrawLenght;

    private kx_GunManager GunManager => ParentGun.GManager;

    public float Fire() => FireAnimations.Count == 0 ? 0 : Play(Dice.Pick(FireAnimations), FireSpeed);

    public float AimFire() => Play(FireAimAnimation, FireSpeed);

    public float KnifeFire(bool Quickfire) => Quickfire ? Play(QuickFireAnim, FireSpeed, holdsEnd: true) : AimFire();

    public float FireGrenade(bool fastFire)
    {
        if (fastFire)
        {
            Run(FastGrenade());
            return GetFirePlusDrawLenght;
        }

        if (DrawAfterFire)
            Run(DrawAgain());
        return Throw();
    }

    public float DrawWeapon() => Play(DrawName, DrawSpeed);

    public void HideWeapon()
    {
        StopAll();
        Play(TakeOut, HideSpeed, holdsEnd: true, fade: Blend);
    }

    public void Reload(float ReloadTime) => Play(ReloadName, (ReloadName?.Length ?? 0) / ReloadTime, fade: Blend);

    public void ThrowProjectile() => ParentGun.Run(ParentGun.ThrowGrenade(fastFire: false, useDelay: false));

    public void FireAudio()
    {
        m_source.Pitch = Dice.Between(1, HighestCuePitch);
        m_source.Play(m_Fire);
    }

    public void ReloadSound(int index)
    {
        m_source.Pitch = 1;
        m_source.PlayOnce(ParentGun.ReloadStep(index));
    }

    public void PlayThrow() => GunManager.PlayHead(HeadMotion.Throw);

    public void PlayParticle(int id)
    {
        Particles[id].Rate = ParticleRate;
        Particles[id].Play();
    }

    public void StopParticle(int id) => Particles[id].Rate = 0;

    protected override void OnEnabled() => GunManager.GunBob.AnimatedThis(UpdateAnimated, AnimatedMovements);

    protected override void OnFrame()
    {
        if (idlesAfter && Anim.HasEnded())
            Loop(IdleClip, speed: 1, fade: 0);
    }

    private float Play(Clip? clip, float speed, bool holdsEnd = false, float fade = 0)
    {
        if (clip is null)
            return 0;

        Anim.Speed = speed;
        Anim.FadeTo(clip.Name, fade);
        idlesAfter = !holdsEnd;
        return clip.Length / speed;
    }

    private void Loop(Clip? clip, float speed, float fade) => Play(clip, speed, holdsEnd: true, fade);

    private float Throw() => Play(FireAimAnimation, FireSpeed, holdsEnd: true);

    private IEnumerator<Wait> FastGrenade()
    {
        yield return Wait.Seconds(DrawWeapon());
        Throw();
    }

    private IEnumerator<Wait> DrawAgain()
    {
        yield return Wait.Seconds(GetFireLenght + ParentGun.Info.ReloadTime + RedrawLag);
        DrawWeapon();
    }
}
