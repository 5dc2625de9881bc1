/*
 * Shows feed entries and, in Multiple display, local kills on newly spawned rows, while Individual
 * kills reuse one banner.
 */
namespace Orvek.Game;

public sealed partial class kx_UIReferences
{
    public required Widget KillfeedPanel { get; init; }
    public required Template KillfeedTemplate { get; init; }
    public required Widget LocalKillPanel { get; init; }
    public required Template LocalKillTemplate { get; init; }
    public required kx_LocalKillUI LocalKillIndividual { get; init; }

    public void SetKillFeed(KillFeed feed) => AddOnTop<kx_KillFeedUI>(KillfeedPanel, KillfeedTemplate).Init(feed);

    /// <summary>
    /// An Individual kill overwrites whatever the banner shows, so kx_KillFeed holds later kills
    /// back until LocalDisplayDone.
    /// </summary>
    public void SetLocalKillFeed(LocalKillInfo info, LocalKillDisplay display)
    {
        if (display == LocalKillDisplay.Individual)
            LocalKillIndividual.InitIndividual(info);
        else
            AddOnTop<kx_LocalKillUI>(LocalKillPanel, LocalKillTemplate).InitMultiple(info, info.HeadShot);
    }

    private static T AddOnTop<T>(Widget panel, Template template)
        where T : Component
    {
        var row = panel.Entity.Spawn(template);
        // Order 0 puts the new row first, above the older ones.
        row.Order = 0;
        return row.Get<T>();
    }
}
