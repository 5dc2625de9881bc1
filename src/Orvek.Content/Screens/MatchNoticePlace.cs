namespace Orvek.Content;

/// <summary>
/// Where a match shows the device notice: at the left under the minimap, clear of the menus, the kill camera and the
/// results in the middle; low at the left while the settings or the team scoreboard cover the match, beside their
/// buttons; beside the one long list of a scoreboard of everybody, whose twenty rows leave no room below; and low in
/// the column beside the full map.
/// </summary>
public sealed class MatchNoticePlace : Component
{
    /// <summary>Beside the full map, as wide as the column of its words.</summary>
    public const float NarrowWidth = 280;

    /// <summary>Left of the settings' Save button, which is the only control at their foot.</summary>
    private static float WideWidth => Canvas.Reference.X - 2 * Theme.Margin - SettingsScreens.SaveWidth - Theme.Padding;

    /// <summary>Left of the scoreboard of everybody, which stands in the middle.</summary>
    private static float BesideListWidth =>
        (Canvas.Reference.X - ScoreboardScreen.OneListWidth) / 2 - Theme.Margin - Theme.Gap;

    /// <summary>The screens that cover the match and have only buttons at the right of their foot.</summary>
    public required IReadOnlyList<Widget> Covers { get; init; }

    /// <summary>The scoreboard, one of <see cref="Covers"/>.</summary>
    public required Widget Scoreboard { get; init; }

    /// <summary>What surrounds the full map.</summary>
    public Widget? FullMap { get; set; }

    /// <summary>The notice's plate; set by the notice itself once it is built.</summary>
    public Widget? Notice { get; set; }

    protected override void OnLateFrame()
    {
        if (Notice is null)
            return;

        var (isCovered, isOtherCovered, isMapped) = (false, false, FullMap?.IsShown == true);
        for (var i = 0; i < Covers.Count; i++)
        {
            isCovered |= Covers[i].IsShown;
            isOtherCovered |= Covers[i] != Scoreboard && Covers[i].IsShown;
        }
        var isBesideList = !isOtherCovered && Scoreboard.IsShown && kx_RoomMenu.Instance.isOneTeamMode;
        if (!isBesideList && (isCovered || isMapped))
            Notice.At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        else
            Notice.At(Anchor.TopLeft, Theme.Margin, MatchFrame.BelowMinimap);
        Notice.MaxWidth =
            isBesideList ? BesideListWidth
            : isCovered ? WideWidth
            : NarrowWidth;
    }
}
