/*
 * Puts three checks on a match that is being built, all through AddTo. The kick vote gets its own
 * object with a network view, and a window whose labels the vote receives to fill in. The idle
 * check joins the match manager's object. The death zone is one object that carries a trigger for
 * each strip the map marks, and it gets the warning plate.
 */
namespace Orvek.Content;

/// <summary>Adds the rules of conduct to a match: the kick vote, the idle kick and the ground that is out of bounds.</summary>
public static class MatchConduct
{
    public static void AddTo(MatchParts match)
    {
        var vote = match.Scene.Create("Kick vote");
        vote.Add(new NetworkView(SceneViews.KickVote));
        vote.Add(new kx_KickVotation { UI = vote.Add(VoteWindow(match.Frame)) });
        match.Manager.Add(new kx_AFK());
        AddDeathZone(match);
    }

    /// <summary>
    /// Built before the vote component exists, because that component takes the result as its UI.
    /// </summary>
    private static kx_KickVotationUI VoteWindow(MatchFrame frame)
    {
        var window = frame.Notices.Plate().Called("Kick vote").AsColumn(6).Wide(264).Padded(12).Hidden();
        var title = window.Note().Tinted(Theme.Silver);
        var question = window.Paragraph().Bold();
        var counts = window.Row(Theme.Gap);
        var buttons = window.Row(Theme.Gap);
        AddVoteButton(buttons, TextNumbers.Yes, "F1", yes: true);
        AddVoteButton(buttons, TextNumbers.No, "F2", yes: false);

        return new kx_KickVotationUI
        {
            Window = window,
            TitleText = title,
            VotingText = question,
            YesText = Count(counts, Icons.Check, Theme.Good),
            NoText = Count(counts, Icons.Close, Theme.Danger),
            KeyInfoUI = buttons,
            VoteConfirmation = window.Text(),
        };
    }

    private static Label Count(Widget counts, Texture icon, Color color)
    {
        var half = counts.Row(6).Growing().Justified(Align.Centre);
        half.Icon(icon, 16).Tinted(color);
        return half.Figure(18).Tinted(color);
    }

    /// <summary>
    /// Looks the vote up only when pressed, since the window is built first. The key is only
    /// printed here, so changing its text does not change which key votes.
    /// </summary>
    private static void AddVoteButton(Widget row, int word, string key, bool yes)
    {
        var button = row.Button(word, () => kx_KickVotation.Instance.Vote(yes)).Small().Growing().InPlay();
        button
            .LiteralText(key)
            .Font(Theme.SmallText, Weight.Bold)
            .Tinted(Theme.Accent)
            .ShownWhile(static () => !kx_UtilityHelper.isMobile);
    }

    private static void AddDeathZone(MatchParts match)
    {
        // The strips are separate trigger boxes on a single object, so one sensor and one warning
        // serve them together.
        var zone = match.Scene.Create("Out of bounds");
        foreach (var strip in match.Map.Marks.OutOfBounds)
            zone.Add(new Collider { Shape = Shape.Box(strip.Size, strip.Centre), IsTrigger = true });

        var warning = match.Frame.Alerts.Plate().Called("Out of bounds").AsRow(Theme.Padding).Padded((20, 10)).Hidden();
        warning.Icon(Icons.Warning, 36).Tinted(Theme.Danger);
        zone.Add(
            new kx_DeathZone
            {
                Sensor = zone.Add(new SoldierSensor()),
                KillZoneUI = warning,
                WarningText = warning.Text().Bold().Caps(0.02f).Centred().With(it => it.Language = "en"),
            }
        );
    }
}
