namespace Orvek.Game;

/// <summary>One bomb site's prompt, progress bar, fuse time and result.</summary>
public sealed class BombDisplay : Component
{
    private const float UrgentSeconds = 5;

    /// <summary>The prompt. Holding it down is holding the key.</summary>
    public required Button HoldButton { get; init; }
    public required Label PromptText { get; init; }
    public required FillBar ProgressBar { get; init; }
    public required Label FuseText { get; init; }
    public required Label ResultText { get; init; }
    public required Color UrgentColor { get; init; }

    /// <summary>Offers the work, or shows how many of its seconds are left while it is being done.</summary>
    public void ShowPrompt(bool offered, bool defusing, float? secondsLeft, float seconds)
    {
        HoldButton.Active = offered;
        if (!offered)
            return;

        // The time is unbounded between the end of the work and the server's answer.
        var left = secondsLeft <= seconds ? Math.Max(secondsLeft.Value, 0) : 0;
        ProgressBar.Value = secondsLeft is null ? 0 : 1 - left / seconds;
        if (secondsLeft is not null)
            PromptText.Show($"{(defusing ? "Desactive bomb in: " : "Activating bomb in: ")}{left:0.0}");
        else if (kx_UtilityHelper.isMobile)
            PromptText.Text = kx_Localization.Instance.GetText(defusing ? "bomb.holdToDefuse" : "bomb.holdToPlant");
        else
            PromptText.Text = defusing ? "Press [E] to desactive the bomb!." : "Press [E] to plant bomb!.";
    }

    public void ShowFuse(Team site, float? secondsLeft)
    {
        if (secondsLeft is not { } left)
        {
            FuseText.Text = "";
            return;
        }

        FuseText.Show(
            $"{(site == Team.Delta ? nameof(Team.Delta) : nameof(Team.Recon))} Bomb will explode in: {left:00.0}"
        );
        FuseText.Color = left <= UrgentSeconds ? UrgentColor : Color.White;
    }

    public void ShowResult(string winners, float seconds)
    {
        ResultText.Text = $"TEAM {winners.ToUpperInvariant()} WON THIS ROUND\n<size=10>WAIT...</size>";
        ResultText.Active = true;
        Schedule(() => ResultText.Active = false, seconds);
    }
}
