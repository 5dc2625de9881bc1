namespace Orvek.Content;

/// <summary>
/// Where a screen lets the device notice stand: a spot that its layout leaves free, anchored as in
/// <see cref="Kit.At{T}"/>. Of the places whose screens are shown, the one on the highest layer holds the notice, which
/// is drawn over every screen.
/// </summary>
public sealed class NoticePlace : Component
{
    /// <summary>What the place belongs to; it counts while this is shown.</summary>
    public required Widget Screen { get; init; }

    public required Anchor Anchor { get; init; }
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>The widest the notice may be here.</summary>
    public float Width { get; init; } = float.PositiveInfinity;

    /// <summary>A slim band in small text, for pages that have little height to spare.</summary>
    public bool IsBand { get; init; }

    /// <summary>The notice's plate while it stands here; set by the notice.</summary>
    public Widget? Notice { get; set; }

    /// <summary>The height that the notice takes here now: 0 while it stands elsewhere or has nothing to say.</summary>
    public float Taken => Notice is { IsShown: true } plate ? plate.Rect.Height : 0;
}
