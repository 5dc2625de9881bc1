/*
 * Shapes triggers, grips, stocks, bipods and controls from side profiles noted in Body, and marks
 * the right hand's hold where a part has one. Methods return the same Gunsmith, so calls chain. A
 * finish chosen with In stays in force on Body until the next In, so a piece without one takes the
 * finish before it. HeldAt also resets Support, so a call that places the left hand has to follow
 * the grip or the one-piece stock.
 */
using static Orvek.Content.Finish;

namespace Orvek.Content;

internal sealed partial class Gunsmith
{
    /// <summary>
    /// Degrees given to HeldAt, in step with the drawn grip, whose lower front edge goes back 18 mm
    /// over a fall of 58 mm, about 17 degrees. PistolFrame uses it too, so a change here turns the
    /// hand on both.
    /// </summary>
    private const float PistolGripRake = 17;

    /// <summary>A trigger and its guard under a frame whose underside is at <paramref name="y"/>.</summary>
    public Gunsmith Trigger(float y, Finish guard)
    {
        Body.In(Steel).Slab(7, (-2, y + 2), (7, y + 2), (6, y - 12), (12, y - 24), (8, y - 25), (0, y - 14));
        // One closed outline runs along the inner and outer edges of the guard, which leaves z =
        // -19 to 39 open round the trigger. Its ends rise 2 mm into the frame.
        Body.In(guard)
            .Slab(
                13,
                (-24, y + 2),
                (-19, y + 2),
                (-19, y - 22),
                (-13, y - 28),
                (32, y - 28),
                (39, y - 20),
                (39, y + 2),
                (45, y + 2),
                (45, y - 23),
                (35, y - 33),
                (-15, y - 33),
                (-24, y - 24)
            );
        return this;
    }

    /// <summary>A pistol grip with its trigger, hung from height <paramref name="y"/>.</summary>
    public Gunsmith PistolGrip(float y, Finish finish, Finish? panels = null)
    {
        Body.In(finish)
            .Moulded(
                32,
                (-14, y + 6),
                (-76, y + 6),
                (-62, y - 20),
                (-94, y - 104),
                (-42, y - 110),
                (-24, y - 52),
                (-18, y - 36)
            );
        Body.In(panels ?? Rubber).Inlay(34, (-31, y - 30), (-58, y - 26), (-81, y - 94), (-50, y - 97));
        // A coated finish is kept off the guard, which is then Gunmetal; an uncoated finish
        // carries on to it.
        return Trigger(y, finish.Coated ? Gunmetal : finish).HeldAt(-44, y - 38, PistolGripRake);
    }

    /// <summary>A one-piece stock with a wrist to hold, which starts at the back of the receiver.</summary>
    public Gunsmith SportingStock(float z, float top, float bottom, Finish finish)
    {
        Body.In(finish)
            .Moulded(
                38,
                (z + 8, top),
                (z - 75, top - 30),
                (z - 105, top - 22),
                (z - 300, top - 38),
                (z - 306, top - 158),
                (z - 115, top - 88),
                (z - 90, top - 104),
                (z - 52, bottom - 22),
                (z + 8, bottom)
            );
        Body.In(Rubber)
            .Moulded(41, (z - 296, top - 35), (z - 320, top - 37), (z - 326, top - 164), (z - 302, top - 160));
        Body.In(DarkCoat).Inlay(39.5f, (z - 25, top - 22), (z - 78, top - 46), (z - 88, top - 80), (z - 28, top - 48));
        // The hold is at the wrist, but no trigger is drawn here, so that takes a call of its own.
        return HeldAt(z - 24, top - 62, 24);
    }

    /// <summary>A fixed stock that widens to its butt.</summary>
    public Gunsmith SolidStock(float z, float length, float top, Finish finish, float drop = 0)
    {
        var end = z - length;
        // The drop lowers the comb and butt but not the wrist: with top = 20 and drop = 30 the
        // butt runs from -10 to -128, while the underside near the receiver stays at -32 to -42.
        Body.In(finish)
            .Moulded(
                40,
                (z + 8, top),
                (z - 55, top - drop),
                (end, top - drop),
                (end - 4, top - drop - 118),
                (z - 70, top - 62),
                (z + 8, top - 52)
            );
        Body.In(Rubber)
            .Moulded(
                43,
                (end + 6, top - drop + 2),
                (end - 14, top - drop + 2),
                (end - 18, top - drop - 122),
                (end + 2, top - drop - 122)
            );
        // For a count of 1 the pitch is 40 / 0.68 and the slot takes 0.68 of it, so it fills the
        // whole 40 mm.
        Body.In(Hollow).Slots(end + 35, end + 75, top - drop - 72, top - drop - 64, 40, 1);
        return this;
    }

    /// <summary>An adjustable butt that slides on a tube.</summary>
    public Gunsmith SlidingStock(float z, float length, Finish finish)
    {
        // Heights are fixed from the bore, with the tube on y = 0. The butt covers the last 135 mm
        // and the collar the first 14, so a length of 200 leaves 51 mm of tube bare.
        var end = z - length;
        Body.In(Blued).Rod(end + 20, z, 14).In(Gunmetal).Rod(z - 14, z, 18);
        Body.In(finish)
            .Moulded(40, (end + 135, 19), (end, 19), (end, -100), (end + 28, -100), (end + 62, -42), (end + 135, -22));
        Body.In(Rubber).Moulded(43, (end + 5, 21), (end - 13, 21), (end - 13, -104), (end + 5, -104));
        Body.In(Polymer).Slab(18, (end + 60, -36), (end + 122, -20), (end + 118, -40), (end + 62, -50));
        Body.In(Hollow).Slots(end + 22, end + 110, -14, -7, 40, 3);
        return this;
    }

    /// <summary>An open frame with a cheek rest.</summary>
    public Gunsmith SkeletonStock(float z, float length, float top, Finish finish)
    {
        var end = z - length;
        Body.In(finish).Slab(28, (z, top), (end, top), (end, top - 24), (z, top - 24));
        // Still in the beam's finish. This strut falls away towards the butt, which leaves the
        // frame open between the two.
        Body.Slab(
            20,
            (z, top - 28),
            (z - 40, top - 28),
            (end, top - 92),
            (end, top - 110),
            (z - 45, top - 46),
            (z, top - 46)
        );
        Body.In(Gunmetal).Block(z - 16, z + 2, top - 50, top + 2, 36);
        Body.In(Rubber)
            .Moulded(38, (end + 8, top + 4), (end - 16, top + 4), (end - 16, top - 118), (end + 8, top - 118));
        Body.In(Polymer).Block(end + 25, end + 115, top - 14, top + 8, 36, bevel: 7);
        return this;
    }

    /// <summary>Two rods and a butt plate.</summary>
    public Gunsmith WireStock(float z, float length, float y, float halfWidth)
    {
        var end = z - length;
        Body.In(Steel).Wire(4.5f, halfWidth, (z + 60, y), (end, y));
        // The rods reach out to halfWidth + 4.5, so the added 10 mm lets the plate cover them with
        // 0.5 mm to spare on each side.
        Body.In(Rubber)
            .Moulded(
                halfWidth * 2 + 10,
                (end + 14, y + 16),
                (end - 10, y + 16),
                (end - 4, y - 35),
                (end - 12, y - 84),
                (end + 4, y - 84),
                (end + 14, y - 30)
            );
        return this;
    }

    /// <summary>Two legs folded forward under the barrel.</summary>
    public Gunsmith Bipod(float z, float y, float length)
    {
        Body.In(Gunmetal).Block(z - 14, z + 14, y - 14, y + 10, 40);
        Body.In(Blued).Wire(5, 16, (z, y - 6), (z + length, y - 20));
        Body.In(Rubber).Wire(8, 16, (z + length - 22, y - 18), (z + length + 4, y - 20.5f));
        return this;
    }

    /// <summary>The fire selector, its marks and the magazine catch, on a frame of this width.</summary>
    public Gunsmith Controls(float y, float width)
    {
        // Each piece here is a detail, so a distant weapon shows no controls. The selector stands
        // 2 mm out on each side but the marks only 0.4 mm.
        Body.In(Blued)
            .Pins(width + 4, (-32, y))
            .Inlay(width + 4, (-34, y + 3), (-54, y - 2), (-54, y - 7), (-32, y - 3));
        Body.Inlay(width + 4, (34, y + 8), (46, y + 8), (44, y - 10), (36, y - 10));
        Body.In(Red).Slots(-22, -16, y + 3, y + 7, width, 1).In(Linen).Slots(-22, -16, y - 6, y - 2, width, 1);
        return this;
    }
}
