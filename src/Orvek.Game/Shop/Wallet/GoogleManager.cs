/*
 * Shows adverts and pays for the rewarded ones watched to their end. The result comes back through
 * the events of Adverts, which are listened to only while this component is enabled. isCekilis
 * decides between the draw reward in D-Orods and the ordinary one in O-Coins, and only the latter
 * starts the countdown that blocks the button.
 */
namespace Orvek.Game;

/// <summary>The main menu's side of the game services: the balances' cloud copies, and what adverts pay.</summary>
public sealed partial class GoogleManager : Component
{
    public const int OcoinReward = 50;
    public const int DrawReward = 500;

    private const int RestSeconds = 60;

    private int countdown = RestSeconds;

    /// <summary>The next advert watched to its end pays the draw reward.</summary>
    private bool isCekilis;

    public static GoogleManager instance => GameHost.Current.Scene.Get<GoogleManager>();

    public required Label rewardedText { get; init; }
    public required Label countdownText { get; init; }
    public required Button rewardedButton { get; init; }
    public Sound? RewardSound { get; init; }

    private Adverts Adverts => Host.Get<Adverts>();

    public void ShowRewardedVideo() => Adverts.Show(AdvertKind.Rewarded);

    public void CekilisRewarded()
    {
        // Set before the advert is shown, since OnAdvertCompleted reads it to choose the reward.
        isCekilis = true;
        ShowRewardedVideo();
    }

    public void ShowInter() => Adverts.Show(AdvertKind.Interstitial);

    protected override void OnEnabled()
    {
        Adverts.Completed += OnAdvertCompleted;
        Adverts.Skipped += OnAdvertSkipped;
    }

    protected override void OnDisabled()
    {
        Adverts.Completed -= OnAdvertCompleted;
        Adverts.Skipped -= OnAdvertSkipped;
        // Comes after the handlers are removed, so this skip does not write the skipped message.
        Adverts.Skip();
    }

    private void OnAdvertCompleted(AdvertKind kind)
    {
        if (kind == AdvertKind.Interstitial)
        {
            Log.Info("Interstitial ad has been closed.");
            return;
        }

        RewardSound?.Play();
        if (isCekilis)
        {
            // Used up by one payment, so the next rewarded advert pays O-Coins again.
            isCekilis = false;
            kx_Lobby.Instance.ChangeBalance(Currency.DOrod, DrawReward);
            return;
        }

        kx_Lobby.Instance.ChangeBalance(Currency.OCoin, OcoinReward);
        rewardedText.Text = kx_Localization.Instance.GetText(TextNumbers.MatchWon);
        rewardedButton.Interactable = false;
        Repeat(Countdown, 1, 1);
    }

    private void OnAdvertSkipped(AdvertKind kind)
    {
        if (kind == AdvertKind.Rewarded)
            rewardedText.Text = "Rewarded ad was skipped. You didn't get the reward";
    }

    private void Countdown()
    {
        // Called once a second: the first call shows 59, the 59th shows 01, and the 60th reaches 0
        // and frees the button.
        if (--countdown > 0)
        {
            countdownText.Show($"{countdown:00}");
            return;
        }

        // The count goes back to 60 here, ready for the next reward to start it again.
        Cancel(Countdown);
        (rewardedButton.Interactable, countdownText.Text, countdown) = (true, "", RestSeconds);
    }
}
