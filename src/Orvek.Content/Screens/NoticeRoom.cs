namespace Orvek.Content;

/// <summary>
/// Gives way to the device notice while it stands in a place of the same screen: a page gives up the foot of its room
/// to the band there, and a region that stands where the notice stands moves beside it.
/// </summary>
public sealed class NoticeRoom : Component
{
    private Edges margin;

    /// <summary>What gives way.</summary>
    public required Widget Giver { get; init; }

    /// <summary>The place whose notice it gives way to.</summary>
    public required NoticePlace Place { get; init; }

    /// <summary>Whether the giver shrinks from its foot, rather than moving whole.</summary>
    public bool Shrinks { get; init; }

    /// <summary>Whether a giver that moves goes up, above a notice under it, rather than down.</summary>
    public bool MovesUp { get; init; }

    /// <summary>While this is false the giver stands elsewhere, and keeps its place.</summary>
    public Func<bool> Applies { get; init; } = static () => true;

    /// <summary>The band lies in the page's own margin at its foot, and leaves a gap on either side.</summary>
    public static float Band(float noticeHeight) => Math.Max(0, noticeHeight + 2 * Theme.Gap - Theme.Margin);

    protected override void OnCreated() => margin = Giver.Margin;

    protected override void OnLateFrame()
    {
        var height = Applies() ? Place.Taken : 0;
        if (Shrinks)
            Giver.Margin = margin with { Bottom = margin.Bottom + (height > 0 ? Band(height) : 0) };
        else
            Giver.Offset = new Vector2(Giver.Offset.X, height > 0 ? (height + Theme.Gap) * (MovesUp ? 1 : -1) : 0);
    }
}
