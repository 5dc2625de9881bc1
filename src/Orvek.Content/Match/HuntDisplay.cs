namespace Orvek.Content;

/// <summary>The target mode's plate under the clock: what the wait is for, or what to do, and how many are left.</summary>
public static class HuntDisplay
{
    private const float TickText = 72;

    private static kx_GameManager Manager => kx_GameManager.Instance;

    public static void AddTo(MatchParts match)
    {
        if (!SceneNames.IsTargetMode(match.Scene.Name))
            return;

        var column = match.Frame.Common.Column(Theme.Gap).Called("Hunt").Justified(Align.Start, Align.Centre);
        column.ShownWhile(static () => kx_GameManager.isAlive);
        var plate = column.At(Anchor.Top, y: 112).Plate().AsRow(10).Padded((Theme.Padding, 0)).Tall(36);
        var icon = plate.Icon(Icons.Clock, 18);
        var task = plate.Text().Font(Theme.BodyText, Weight.Bold);
        var wait = plate.Figure(18).Tinted(Theme.Accent).ShownWhile(static () => !Manager.IsHunting);
        plate.Box(Theme.Track, radius: 0).Sized(1, 18);
        plate.Icon(Icons.Friends, 18).Tinted(Theme.Silver);
        plate.Entity.Add(new HuntPlate(icon, task, wait, plate.Figure(18)));

        // A countdown's single figure would be lost in the size of a sentence.
        var alert = match.Hub.alarmTest;
        alert.Following(
            () => alert.Text.Length == 1,
            static (it, isTick) => it.Font(isTick ? TickText : Theme.BannerText)
        );

        var rules = column.Plate().Padded((Theme.Padding, 10)).Wide(440);
        // An alert takes the same place under the clock, and matters more for as long as it shows.
        rules.ShownWhile(() =>
            Manager.Phase == HuntPhase.Opening && !kx_UIReferences.Instance.AFKText.Active && alert.Text == ""
        );
        var text = rules.Paragraph(match.Scene.Name == SceneNames.Duo ? "hunt.pairRules" : "hunt.rules");
        text.Font(14, Weight.Medium).Growing().Centred();
    }

    private sealed record Briefing(string Key, Texture Icon, Color Color)
    {
        public static readonly Briefing First = new("hunt.first", Icons.Clock, Theme.Text);
        public static readonly Briefing Next = new("hunt.next", Icons.Clock, Theme.Text);
        public static readonly Briefing Survive = new("hunt.survive", Icons.Shield, Theme.Danger);
        public static readonly Briefing Chase = new("hunt.chase", Icons.Target, Theme.Accent);
    }

    private sealed class HuntPlate(Picture icon, Label task, Label wait, Label alive) : Component
    {
        private (Briefing, object)? shown;
        private bool hasHunted;

        protected override void OnLateFrame()
        {
            var manager = Manager;

            // Rounded up, so that it agrees with the ticks of the countdown.
            var seconds = (int)MathF.Ceiling(manager.SecondsToPick - Clock.FixedStep);
            wait.Show($"{seconds / 60}:{seconds % 60:00}");
            alive.Show(manager.CharactersAlive);

            hasHunted |= manager.IsHunting;
            var briefing =
                !manager.IsHunting ? (hasHunted ? Briefing.Next : Briefing.First)
                : Host.Network.Me.GetTeam() == HuntRoles.Target ? Briefing.Survive
                : Briefing.Chase;
            var texts = kx_Localization.Instance;
            if (shown == (briefing, texts.GetCurrentLanguage))
                return;

            shown = (briefing, texts.GetCurrentLanguage);
            (task.Text, icon.Texture) = (texts.GetText(briefing.Key), briefing.Icon);
            icon.Tinted(briefing.Color);
        }
    }
}
