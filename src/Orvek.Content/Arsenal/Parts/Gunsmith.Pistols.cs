/*
 * Builds a pistol from a frame, a slide and a hammer that fit together through shared fixed
 * measures: the frame's flat top and the slide's underside both lie at y = -12. What is noted on
 * Action moves with the slide, while the barrel, the rod under it and the hammer stay still on
 * Body.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

internal sealed partial class Gunsmith
{
    private const float SlideBack = -72;
    private const float FrameUnderside = -28;

    /// <summary>A pistol's frame, with the magazine in its grip.</summary>
    public Gunsmith PistolFrame(float front, Finish finish, Finish panels, float magazineLength = 102)
    {
        Body.In(finish)
            .Slab(
                27,
                (-88, -12),
                (front, -12),
                (front, -24),
                (front - 8, FrameUnderside),
                (-66, FrameUnderside),
                (-74, -20),
                (-90, -17)
            );
        Body.Moulded(30, (-14, -18), (-72, -18), (-64, -42), (-88, -120), (-36, -126), (-20, -66));
        Body.In(panels).Inlay(33, (-25, -44), (-58, -42), (-77, -111), (-42, -115));
        Body.In(Blued)
            .Inlay(32, (-28, -14), (-2, -14), (-2, -19), (-26, -22))
            .In(Steel)
            .Pins(27, (18, -20), (-60, -22));
        // The guard takes the frame's own finish even when that is coated, unlike in PistolGrip.
        return Trigger(FrameUnderside, finish)
            .HeldAt(-44, FrameUnderside - 38, PistolGripRake)
            .Magazine(-35, -30, new(Gunmetal, Depth: 36, Width: 21, magazineLength, Lean: -16));
    }

    /// <summary>A slide with its grooves, port and sights, over a barrel that ends just ahead of it.</summary>
    public Gunsmith Slide(float front, float top, float width, Finish finish, float bevel = 4)
    {
        Action.In(finish).Block(SlideBack, front, -12, top, width, bevel: bevel);
        Action.In(Hollow).Slots(SlideBack + 8, SlideBack + 42, -8, top - bevel - 1, width, 6, 0.35f);
        // The offset makes this block stand 0.4 mm out of the slide's right side and top: for a
        // width of 26 it spans x = -3.6 to 13.4, where the slide ends at 13.
        Action.In(Steel).Block(0, 32, 2, top + 0.4f, width / 2 + 4, width / 4 - 1.6f, 2);
        Action.In(Polymer).Detail(m => m.Box(new(0, -1, SlideBack), new(width - 12, 15, 2), 0.6f));
        Body.In(Steel).Rod(0, front + 4, 7).In(Blued).Rod(front - 30, front + 1, 4, -16);
        Port = new(width / 2, top, 16);
        return Bore(front + 4, 4.6f)
            .Moves(new(0, 0, SlideBack + 25), 34)
            .Sights(IronSight.Notch, (SlideBack + 9, top), (front - 10, top), top + 9, (-36, top), Optics.Reflex);
    }

    /// <summary>
    /// The profile leans back as it rises. At z = -80 its foremost corner is at -72, level with the
    /// rear of the slide.
    /// </summary>
    public Gunsmith Hammer(float z, float y)
    {
        Body.In(Blued)
            .Slab(8, (z + 8, y - 14), (z + 2, y + 4), (z - 12, y + 12), (z - 16, y + 7), (z - 7, y), (z - 6, y - 14));
        return this;
    }
}
