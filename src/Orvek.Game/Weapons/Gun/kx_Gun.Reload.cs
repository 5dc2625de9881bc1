namespace Orvek.Game;

// The magazine, the reserve, and reloading.
public sealed partial class kx_Gun
{
    private const float ReloadDelay = 0.2f;
    private const float HeadSettleSeconds = 0.65f;

    private AmmunitionType AmmoType;
    private Routine? reloading;
    private int extraRounds;

    /// <summary>A reload was cut short by a switch, and resumes at the next draw.</summary>
    private bool inReloadMode;

    public int bulletsPerClip { get; set; } = 50;

    /// <summary>The reserve: given in magazines, and from then on counted in magazines or loose rounds.</summary>
    public int numberOfClips { get; set; } = 5;

    /// <summary>The most magazines that kits fill the reserve to, where it is counted in magazines.</summary>
    public int maxNumberOfClips { get; init; } = 10;

    public bool AutoReload { get; init; } = true;

    /// <summary>It is loaded round by round, as every shotgun is.</summary>
    public bool SplitReloadAnimation { get; init; }

    /// <summary>The reload clip calls for its own sounds.</summary>
    public bool SoundReloadByAnim { get; init; }

    public Sound? ReloadSound { get; init; }
    public Sound? ReloadSound2 { get; init; }

    /// <summary>The last step of a reload, and the action after a shotgun's or sniper's shot.</summary>
    public Sound? ReloadSound3 { get; init; }

    public bool isReloading { get; private set; }

    /// <summary>The whole magazines in a reserve of loose rounds.</summary>
    public int GetCompactClips => bulletsPerClip > 0 ? numberOfClips / bulletsPerClip : 0;

    public bool m_CanReload =>
        bulletsLeft < bulletsPerClip && numberOfClips > 0 && !IsRunning && !isReloading && Info.Type != GunType.Knife;

    private bool CountsRounds => AmmoType == AmmunitionType.Bullets;

    private int RoundsToLoad =>
        Math.Clamp(bulletsPerClip - bulletsLeft, 0, CountsRounds ? numberOfClips : int.MaxValue);

    /// <summary>Makes the weapon as new: loaded, and with so many spare magazines.</summary>
    public void Setup(int magazines)
    {
        bulletsLeft = bulletsPerClip;
        numberOfClips = CountsRounds ? magazines * bulletsPerClip : magazines;
        inReloadMode = false;
    }

    /// <summary>Exchanges the magazine for one that holds so many rounds more than the standard one. A full one stays full.</summary>
    public void FitMagazine(int extra)
    {
        if (extra == extraRounds)
            return;

        var wasFull = bulletsLeft >= bulletsPerClip;
        (bulletsPerClip, extraRounds) = (bulletsPerClip + extra - extraRounds, extra);
        bulletsLeft = wasFull ? bulletsPerClip : Math.Min(bulletsLeft, bulletsPerClip);
        UpdateUI();
    }

    /// <summary>The reload button was pressed.</summary>
    public void OnReload()
    {
        if (m_enable && GManager.CanSwich && m_CanReload)
            Reload(ReloadDelay);
    }

    /// <summary>Starts a reload after a delay, unless one is under way.</summary>
    public void Reload(float delay)
    {
        if (!isReloading && reloading is not { IsRunning: true })
            reloading = Run(reload(delay));
    }

    /// <summary>One step of a reload round by round.</summary>
    public void AddBullet(int bullet)
    {
        if (CountsRounds)
            numberOfClips -= bullet;
        bulletsLeft += bullet;
        UpdateUI();
    }

    /// <summary>The end of a reload round by round.</summary>
    public void FinishReload()
    {
        if (!CountsRounds)
            numberOfClips--;
        EndReload();
    }

    /// <summary>Plays step 0, 1 or 2 of a reload, unless the clip brings its own sounds.</summary>
    public void PlayReloadAudio(int part)
    {
        if (!SoundReloadByAnim && ReloadStep(part) is { } sound)
            FireSource.Play(sound);
    }

    public Sound? ReloadStep(int part) =>
        part switch
        {
            0 => ReloadSound,
            1 => ReloadSound2,
            2 => ReloadSound3,
            _ => null,
        };

    /// <summary>Takes what a kit, or a second weapon of the same kind, holds.</summary>
    public void OnPickUpAmmo(int bullets, int t_clips, int projectiles)
    {
        if (Info.Type == GunType.Knife)
            return;

        if (CountsRounds)
        {
            var thrown = Info.Type == GunType.Grenade;
            var gained = thrown ? projectiles : bullets + t_clips * bulletsPerClip;
            numberOfClips += gained;
            kx_UIReferences.Instance.AddLeftNotifier(
                thrown ? $"+{gained} {Info.Name}" : $"+{gained} {Info.Name} Bullets"
            );
        }
        else if (numberOfClips < maxNumberOfClips)
        {
            numberOfClips = Math.Min(maxNumberOfClips, numberOfClips + t_clips);
        }

        UpdateUI();
    }

    /// <summary>Shows the ammunition on the display, if this is the weapon in hand.</summary>
    public void UpdateUI()
    {
        if (IsLive)
            kx_PlayerUIBank.instance.UpdateWeaponState(this);
    }

    private void ReloadIfEmpty(float delay)
    {
        if (bulletsLeft <= 0 && numberOfClips > 0 && AutoReload)
            Reload(delay);
    }

    private IEnumerator<Wait> reload(float waitTime)
    {
        isAimed = CanFire = false;
        yield return Wait.Seconds(waitTime);

        if (numberOfClips > 0 || inReloadMode)
        {
            isReloading = true;
            if (Info.Type == GunType.Shotgun || SplitReloadAnimation)
            {
                weaponAnim.SplitReload(RoundsToLoad);
                yield break;
            }

            weaponAnim.Reload(Info.ReloadTime);
            if (!SoundReloadByAnim)
                Run(ReloadSoundIE());
            if (!CountsRounds && !inReloadMode)
                numberOfClips--;

            yield return Wait.Seconds(Info.ReloadTime);
            AddBullet(RoundsToLoad);
        }

        EndReload();
    }

    private void EndReload()
    {
        UpdateUI();
        isReloading = inReloadMode = false;
        CanAim = CanFire = true;
    }

    private IEnumerator<Wait> ReloadSoundIE()
    {
        var third = Info.ReloadTime / 3;
        if (ReloadSound is not null)
        {
            FireSource.Play(ReloadSound);
            GManager.HeadAnimation(HeadMotion.ReloadStarted);
        }

        if (ReloadSound2 is not null)
        {
            yield return Wait.Seconds(third);
            FireSource.Play(ReloadSound2);
        }

        if (ReloadSound3 is not null)
        {
            yield return Wait.Seconds(third);
            FireSource.Play(ReloadSound3);
            GManager.HeadAnimation(HeadMotion.ReloadEnding);
        }

        yield return Wait.Seconds(HeadSettleSeconds);
        GManager.HeadAnimation(HeadMotion.Still);
    }
}
