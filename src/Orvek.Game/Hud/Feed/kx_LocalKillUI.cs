namespace Orvek.Game;

/// <summary>The banner of a kill by the local player.</summary>
public sealed class kx_LocalKillUI : Component
{
    /// <summary>The state of <see cref="Anim"/> that brings the banner in, and the switch that keeps it.</summary>
    public const string Show = "show";

    private const float RowSeconds = 7;

    public required Label NameText { get; init; }
    public required Label ValueText { get; init; }
    public Label? ExtraText { get; init; }
    public required Widget Alpha { get; init; }
    public ClipPlayer? Anim { get; init; }
    public Sound? KillSound { get; init; }
    public Sound? HeadShotSound { get; init; }

    private static kx_GameData.ScoreRewards Scores => kx_GameData.Instance.ScoreReward;

    /// <summary>Shows a kill on the one banner, and pays for it.</summary>
    public void InitIndividual(LocalKillInfo info)
    {
        var headShot = kx_GameTexts.HeadShot.ToUpperInvariant();
        NameText.Text = info.Killed;
        ValueText.Text = info.HeadShot ? headShot : kx_GameTexts.KillingInAction;
        ExtraText?.Text =
            $"{info.Weapon.ToUpperInvariant()} <b>+{Scores.ScorePerKill}</b>"
            + (info.HeadShot ? $"\n{headShot} +{Scores.ScorePerHeadShot}" : "");
        Entity.Active = true;
        Anim?.Set(Show, true);
        Anim?.Play(Show);
        (info.HeadShot ? HeadShotSound : KillSound)?.Play();
        Run(HideInTime);
        KillRewards.Credit(info);
    }

    /// <summary>Shows a kill on a row of its own.</summary>
    public void InitMultiple(LocalKillInfo info, bool headShot)
    {
        NameText.Text = headShot ? kx_GameTexts.HeatShotBonus : info.Killed;
        ValueText.Show(headShot ? Scores.ScorePerHeadShot : Scores.ScorePerKill);
        Run(Alpha.FadeAway(after: RowSeconds));
    }

    private IEnumerator<Wait> HideInTime()
    {
        yield return Wait.Seconds(kx_KillFeed.Instance.IndividualShowTime);
        Anim?.Set(Show, false);
        yield return Wait.Seconds(Anim?.Length() ?? 0);
        Entity.Active = false;
        kx_KillFeed.Instance.LocalDisplayDone();
    }
}
