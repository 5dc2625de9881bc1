/*
 * Turns the local player's kills into banners shown one at a time. A kill event advances the
 * streak and queues an entry; the frame loop shows the head of the queue, times it and removes it.
 * Streak and queue end separately, so a banner plays out even if its streak has lapsed.
 */
namespace Orvek.Game;

/// <summary>Counts the local player's streak of kills and announces each step.</summary>
public sealed class kx_KillNotifierManager : Component
{
    private const int NoStreak = -1;

    private readonly Queue<kx_KillInfo> Kills = [];
    private float timeToReset;
    private double availableAt;

    // Of the first in the queue. Its time runs during the pause too.
    private float timeShown;
    private bool isShown;

    public required kx_KillNotifier Notifier { get; init; }

    /// <summary>The step of the running streak, from 0; -1 without one.</summary>
    public int Streak { get; private set; } = NoStreak;

    private static kx_KillNotifierData Data => kx_KillNotifierData.Instance;

    public void NewKill(bool heatshot)
    {
        if (Streak == NoStreak)
            Repeat(CountDown, 1, 1);
        timeToReset = Data.TimeToReset;
        // The last entry is not a step: with 9 entries the streak stops at 7, and further kills
        // repeat that step.
        Streak = Math.Min(Streak + 1, Data.KillsStreaks.Count - 2);
        // This close sets no new pause, so the replacement can show on the next frame unless an
        // earlier pause still runs.
        if (Data.OverrideOnNewStreak && Kills.Count > 0)
            Close();
        Kills.Enqueue(Data.KillsStreaks[heatshot ? Data.HeatShotID : Streak]);
    }

    protected override void OnEnabled() => kx_EventHandler.OnKill += OnKill;

    protected override void OnDisabled() => kx_EventHandler.OnKill -= OnKill;

    protected override void OnFrame()
    {
        if (!Kills.TryPeek(out var kill))
            return;
        if (!isShown && Clock.HasReached(availableAt))
        {
            isShown = true;
            Notifier.NewKill(kill.KillLogo, kx_Localization.Instance.GetText(kill.KillName));
            kill.KillClip?.Play();
        }
        // With 3 seconds to show and a pause of 1, a banner that waited is visible for about 2.
        timeShown += Clock.Delta;
        if (timeShown < Data.TimeToShow)
            return;
        Close();
        availableAt = Clock.Elapsed + Data.Delay;
    }

    private void OnKill(LocalKillInfo kill) => NewKill(kill.HeadShot);

    private void Close()
    {
        Notifier.Hide();
        Kills.Dequeue();
        (timeShown, isShown) = (0, false);
    }

    private void CountDown()
    {
        // Kills refill the count but do not realign the ticks, so a value of 7 ends the streak 6
        // to 7 seconds after the last kill.
        if (--timeToReset > 0)
            return;
        Cancel(CountDown);
        Streak = NoStreak;
    }
}
