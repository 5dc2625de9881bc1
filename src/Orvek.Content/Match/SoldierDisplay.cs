/*
 * Lays out the soldier's display in the layers of a MatchFrame and returns a kx_PlayerUIBank that
 * holds the widgets. Build makes the containers first and then creates many of the labels inside
 * the bank's initialiser, so the order of the assignments there also decides how widgets sit in
 * their rows and columns. Moving a line in it can move something on screen.
 */
namespace Orvek.Content;

/// <summary>Builds the health and ammunition plates, the clock with the scores, and the pick-up prompt.</summary>
public static class SoldierDisplay
{
    private const float LargeFigure = 36;
    private const float ScoreFigure = 26;

    /// <summary>
    /// The last stop is at 0.4, so the warning colours belong to the low end: danger at nothing
    /// left, accent at a fifth.
    /// </summary>
    private static readonly Gradient AmmoColors = new((0, Theme.Danger), (0.2f, Theme.Accent), (0.4f, Theme.Text));

    public static kx_PlayerUIBank Build(MatchFrame frame)
    {
        // The vignette fills its layer but starts at opacity 0, so it stays unseen until its
        // opacity is raised through DamageAlpha.
        var flash = frame.Flash.Picture(Grounds.Vignette).Tinted(Color.Hex(0xC8140A, 0.5f)).At(Anchor.Fill);
        (flash.Fit, flash.Opacity) = (PictureFit.Stretch, 0);

        var health = Plate(frame, "Health").AsColumn(2).ByScheme(it => it.Wide(240), it => it.Wide(196));
        var healthLine = health.Row(Theme.Gap);
        var healthText = healthLine.Figure(LargeFigure).Growing().Tall(42);
        // Plates are placed in the order they are made, so the spacer has to come after the health
        // plate and before the ammunition plate to part them. On mobile it is not shown.
        frame.Plates.Spacer().ShownWhile(static () => !kx_UtilityHelper.isMobile);

        var ammo = Plate(frame, "Ammunition").ByScheme(it => it.Wide(272), it => it.Wide(304).Padded((32, 6)));
        var weapon = ammo.Silhouette().Growing().Tall(44);
        var figures = ammo.Column(0).Justified(Align.Centre, Align.End);
        // The row is empty for now. The initialiser puts AmmoText and then ClipText into it, and
        // adds FireTypeText to the column beneath.
        var rounds = figures.Row(4).Tall(44);

        var clock = frame.Common.Column(4).Called("Clock").Wide(MatchFrame.ClockWidth).At(Anchor.Top, y: 12);
        // Stack flow lays the clock and both score sheets over one another on the same plate. The
        // time is in the centre and the scores at the left and right edges, which keeps them
        // apart.
        var face = clock.Plate().Tall(52).Padded((20, 0)).With(it => it.Flow = Flow.Stack);
        var middle = face.Column(-2).At(Anchor.Centre).Justified(Align.Centre, Align.Centre);
        var time = middle.Figure(24).With(it => it.Text = "00:00");
        var limit = middle.Row(4).Called("Kill limit");
        limit.Text("match.killLimit").Font(Theme.SmallText, Weight.Medium).Tinted(Theme.Silver);
        var teams = face.Stack().Called("Team scores").At(Anchor.Fill);
        // Team scores and kill scores take up the same space. The bank gets each sheet as a
        // separate widget, so that either can be shown without the other.
        var rivals = face.Stack().Called("Kills").At(Anchor.Fill);

        // The handler looks up the instance at the click, so kx_UIReferences need not exist while
        // the display is being built.
        var prompt = frame.Prompt.BareButton("Pick up", static () => kx_UIReferences.Instance.OnPickUpClicked());
        prompt.InPlay().Fill = Theme.Plate;
        prompt.AsRow(12).Tall(44).Padded((Theme.Padding, 0)).Hidden();

        // In the health line the speaker and state icons are created after the health figure. That
        // figure grows, so it takes the spare width and pushes them to the far end.
        return new kx_PlayerUIBank
        {
            PlayerUICanvas = frame.Soldier,
            DamageAlpha = flash,
            HealthText = healthText,
            SpeakerIcon = healthLine.Icon(Icons.Microphone).Tinted(Theme.Good).Hidden(),
            PlayerStateIcon = healthLine.Icon(Icons.Player, 22).Tinted(Theme.Quiet),
            healtBar = health.Bar(Theme.Text),
            AmmoUI = ammo,
            WeaponIcon = weapon,
            AmmoText = rounds.Figure(LargeFigure),
            ClipText = rounds
                .Figure(16)
                .Font(16, Weight.Medium)
                .Spaced(new Edges(Top: 13))
                .With(it => it.Opacity = 0.7f),
            FireTypeText = figures.Heading().With(it => it.Language = "en"),
            AmmoTextColorGradient = AmmoColors,
            TimeText = time,
            MaxKillsUI = limit,
            MaxKillsText = limit.Figure(Theme.SmallText).Tinted(Theme.Silver),
            timeBar = clock.Bar(Theme.Text, height: 4),
            TwoTeamsScoreboard = teams,
            Team1ScoreText = teams.Figure(ScoreFigure).Tinted(Theme.Delta).At(Anchor.Left),
            Team2ScoreText = teams.Figure(ScoreFigure).Tinted(Theme.Recon).At(Anchor.Right),
            FFAScoreboard = rivals,
            OwnKillsText = Kills(rivals, Icons.Player, Theme.Text, Anchor.Left),
            FFAScoreText = Kills(rivals, Icons.Crown, Theme.Accent, Anchor.Right),
            PickUpUI = prompt,
            PickUpIconUI = prompt.Silhouette().Sized(72, 28),
            PickUpText = prompt.Text().Font(14, Weight.Bold).Caps(0.02f),
        };
    }

    /// <summary>
    /// The shared height and padding keep the health and ammunition plates level with each other.
    /// Callers set the width themselves.
    /// </summary>
    private static Panel Plate(MatchFrame frame, string name) =>
        frame.Plates.Plate().Called(name).Tall(MatchFrame.PlateHeight).Padded((Theme.Padding, 6));

    /// <summary>
    /// Only the number is returned, because the icon beside it stays the same. The row is anchored
    /// as a whole, so the two keep together at their side.
    /// </summary>
    private static Label Kills(Widget face, Texture icon, Color color, Anchor side)
    {
        var row = face.Row(6).At(side);
        row.Icon(icon, 16).Tinted(color);
        return row.Figure(22).Tinted(color);
    }
}
