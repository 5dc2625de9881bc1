/*
 * Fills the regions of a match frame with the widgets that the hub drives, then attaches the hub
 * with references to them. Build first sets when each region shows, then makes the alert,
 * protection, respawn and result plates, and lastly the menus and the hub. The windows are made
 * before the hub is attached, so their callbacks must look it up when they run and not while they
 * are built.
 */
namespace Orvek.Content;

/// <summary>Builds the display hub with its warnings, notices, banner and menus.</summary>
public static class MatchDisplay
{
    /// <summary>
    /// The notifier on the root holds the label inside the plate, so whoever has the root can set
    /// the text without searching for it.
    /// </summary>
    private static readonly Template Notice = Kit.Piece(
        "Notice",
        root =>
        {
            var text = root.Plate().Entering(WidgetClips.SlideFromLeft).Text().Font(14, Weight.Bold);
            root.Entity.Add(new kx_UILeftNotifier { m_Text = text });
        }
    );

    private static kx_RoomMenu Menu => kx_RoomMenu.Instance;

    public static kx_UIReferences Build(MatchFrame frame, MapPlan map)
    {
        // The pattern is also false while there is no room menu; the conditions below read the
        // menu directly and need it to exist.
        frame.Common.ShownWhile(static () => Menu is { isPlaying: true, isFinish: false });
        foreach (var region in (Widget[])[frame.Plates, frame.Prompt, frame.Strip, frame.Heading])
            region.ShownWhile(static () => !Menu.isFinish);
        frame.KillCam.ShownWhile(static () => !Menu.isFinish);
        // Of the frame's layers, this one is not built hidden, unlike the kill camera, the
        // scoreboard and the options, and it carries the hub and the soldier's bank.
        var owner = frame.Menus.Entity;
        var bank = owner.Add(SoldierDisplay.Build(frame));

        var alert = frame.Alerts.Banner().Called("Alert").With(it => it.MaxWidth = 560).Wrapped();
        var protection = frame.Prompt.Plate().Called("Spawn protection");
        protection.Icon(Icons.Shield, 16).Tinted(Theme.Delta);
        var protectionText = protection.Text().Font(14, Weight.SemiBold);
        // The text alone decides whether the plate shows: writing to it brings up plate and icon,
        // and emptying it takes them away.
        protection.ShownWhile(() => !protectionText.IsEmpty);

        var respawn = frame.KillCam.Plate().Padded((20, 10)).At(Anchor.Bottom, y: 40).Entering(WidgetClips.FadeIn);
        var final = frame.Menus.Plate().AsColumn(2).Padded((32, 12)).At(Anchor.Top, y: Theme.Margin).Hidden();
        var winner = final.Called("Final").Entering(WidgetClips.SlideFromAbove).Banner().Font(26).PlayerWritten();
        winner.MaxWidth = 720;
        // Filled inside the hub's initialiser, which runs in written order: the text is added
        // first and the number after it. Swapping those two assignments would swap them in the
        // row.
        var countdown = final.Row(6).Justified(Align.Centre);

        KeyGuide.Hint(frame.Soldier);
        MatchMenus.Deploying(frame.Menus);
        MatchMenus.ScoreboardWayBack(frame.Scoreboard);
        return owner.Add(
            new kx_UIReferences
            {
                PlayerUI = bank,
                alarmTest = alert,
                AFKText = frame.Alerts.Banner().Font(18).Tinted(Theme.Accent).Hidden(),
                PingUI = frame.Alerts.Plate(PingWarning).Hidden(),
                SpawnProtectionText = protectionText,
                FinalUI = final,
                FinalWinnerText = winner,
                FinalUIText = countdown.Text().Tinted(Theme.Quiet),
                FinalCountText = countdown.Figure(),
                KillfeedPanel = frame.Feed,
                KillfeedTemplate = KillDisplay.FeedRow,
                LocalKillPanel = frame.Kill,
                LocalKillTemplate = KillDisplay.KillRow,
                LocalKillIndividual = KillDisplay.Banner(frame.Kill),
                KillCamUI = KillCamDisplay.Build(frame.KillCam),
                KillCamPanel = frame.KillCam,
                RespawnCountText = respawn.Figure(Theme.NameText).Caps(0.03f),
                LeftNotifierPanel = frame.Notices,
                LeftNotifierTemplate = Notice,
                mobilCanvas = frame.Touch,
                ScoreboardUI = frame.Scoreboard,
                Scoreboard = ScoreboardScreen.Build(frame.Scoreboard, map),
                OptionsUI = frame.Options,
                TeamChoiceUI = MatchMenus.TeamChoice(frame.Menus),
                TopMenu = MatchMenus.Pause(frame),
                LeaveComfirmUI = MatchMenus.LeaveQuestion(frame.Menus),
            }
        );
    }

    private static void PingWarning(Widget plate)
    {
        plate.Icon(Icons.Signal, 18).Tinted(Theme.Danger);
        plate.Text("match.highPing").Font(14, Weight.SemiBold);
    }
}
