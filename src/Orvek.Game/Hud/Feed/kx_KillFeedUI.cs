/*
 * Fills a freshly spawned row of the kill feed from one KillFeed entry and starts the fade that
 * ends it; kx_UIReferences.SetKillFeed calls Init once per row.
 */
namespace Orvek.Game;

/// <summary>One row of the kill feed.</summary>
public sealed class kx_KillFeedUI : Component
{
    private const float ShowSeconds = 10;

    public required Label KillerText { get; init; }
    public required Label KilledText { get; init; }
    public required Label WeaponText { get; init; }
    public required Picture WeaponIconImg { get; init; }

    /// <summary>The mark of a head shot.</summary>
    public required Widget KillTypeImage { get; init; }
    public required Texture GraneSprite { get; init; }
    public required Texture headSprite { get; init; }
    public required Widget Alpha { get; init; }

    public void Init(KillFeed feed)
    {
        (KillerText.Text, KillerText.Color) = (feed.Killer, feed.KillerColor);
        (KilledText.Text, KilledText.Color, KilledText.Active) = (feed.Killed, feed.KilledColor, feed.Killed != "");
        (WeaponText.Text, WeaponText.Active) = (feed.HowKill, feed.HowKill != "");
        // The arms are tried in order, so the special marks are caught before GunID is looked up
        // as a weapon. SuicideIcon gives no picture only when no victim is named.
        WeaponIconImg.Texture = feed.GunID switch
        {
            KillFeed.NoIcon => null,
            KillFeed.SuicideIcon when feed.Killed == "" => null,
            KillFeed.HeadIcon => headSprite,
            KillFeed.GrenadeIcon => GraneSprite,
            _ => kx_GameData.Instance.GetWeapon(feed.GunID).GunIcon,
        };
        WeaponIconImg.Active = WeaponIconImg.Texture is not null;
        // Fits the width to the icon's proportions at the row's fixed height: a 200 by 100 icon at
        // height 30 becomes 60 wide.
        if (WeaponIconImg.Texture is { } icon)
            WeaponIconImg.Width = WeaponIconImg.Height * icon.Width / icon.Height;
        KillTypeImage.Active = feed.HeatShot;
        Run(Alpha.FadeAway(after: ShowSeconds));
    }
}
