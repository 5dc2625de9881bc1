/*
 * Builds one slot for each weapon the gun manager has room for and hands them to a
 * kx_WeaponLoadoutUI, which is also stored in the player's UI. The strip starts hidden, so it
 * shows only once something reveals it. Where two layouts are given, the second is the one for
 * touch.
 */
namespace Orvek.Content;

/// <summary>Builds the strip of equipped weapons: a column over the ammunition, or for touch a row clear of the thumbs.</summary>
public static class WeaponStrip
{
    public static void AddTo(MatchParts match)
    {
        var strip = match.Frame.Strip.Plate().Called("Weapon strip").Padded(0).Hidden();
        strip.ByScheme(it => it.AsColumn(0), it => it.AsRow(0));
        // Floats outside the flow, so it takes no slot's place and can be moved over any of them.
        var highlight = SlotSized(strip.Box(Theme.Text)).Floating(Anchor.TopLeft);
        match.Hub.PlayerUI.LoadoutUI = match.Frame.Strip.Entity.Add(
            new kx_WeaponLoadoutUI
            {
                Alpha = strip,
                BackRect = highlight,
                SlotsGroups = [.. Enumerable.Range(1, kx_GunManager.SlotCount).Select(number => Slot(strip, number))],
                Ink = Theme.Text,
                ChosenInk = Theme.Background,
            }
        );
    }

    /// <summary>
    /// Numbers count from 1. The number is hidden on mobile.
    /// </summary>
    private static kx_WeaponLoadoutUI.Slot Slot(Widget strip, int number)
    {
        var group = SlotSized(strip.Row(Theme.Gap));
        var key = group.LiteralText($"{number}").Font(Theme.SmallText, Weight.Bold);
        return new(
            group,
            key.ShownWhile(static () => !kx_UtilityHelper.isMobile),
            group.Silhouette().Growing().Tall(28)
        );
    }

    /// <summary>
    /// Used for the slots and the highlight alike, which therefore match in both layouts.
    /// </summary>
    private static T SlotSized<T>(T widget)
        where T : Widget =>
        widget.ByScheme(it => it.Sized(120, 36).Padded((10, 0)), it => it.Sized(68, 40).Padded((5, 0)));
}
