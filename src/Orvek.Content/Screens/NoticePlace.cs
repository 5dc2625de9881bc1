namespace Orvek.Content;

/// <summary>
/// A place that a screen's layout leaves free for the device notice, which fills it across while it stands there. Of
/// the places that are shown, the one on the highest layer holds the notice.
/// </summary>
public sealed class NoticePlace : Component
{
    /// <summary>The widget that the notice goes in, placed and sized by its screen.</summary>
    public required Widget Frame { get; init; }

    /// <summary>A slim band in small text, for pages that have little height to spare.</summary>
    public bool IsBand { get; init; }

    /// <summary>The notice's plate while it stands here; set by the notice.</summary>
    public Widget? Notice { get; set; }

    /// <summary>The height that the notice takes here now: 0 while it stands elsewhere or has nothing to say.</summary>
    public float Taken => Notice is { IsShown: true } plate ? plate.Rect.Height : 0;
}
