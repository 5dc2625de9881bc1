/*
 * Builds the aiming widgets of the soldier's frame and hands them to two components that work
 * them, kx_UCrosshair and kx_AutoWeaponFire. The four crosshair styles lie over each other in one
 * centred square, each with a kx_UCrosshairInfo of its own. Nearly all of it is drawn with Dash
 * and Arc, which put a dark edge behind each stroke. DeathIcon stands apart: it is a template that
 * WeaponPools registers.
 */
namespace Orvek.Content;

/// <summary>What shows round the middle of the screen: crosshair, hit marker, damage arrow and automatic fire's bar.</summary>
public static class WeaponDisplay
{
    /// <summary>
    /// Side of the crosshair square at rest. The usual arms hang on its sides, each 9 long plus 2
    /// of edge, which leaves 34 - 22 = 12 open in the middle; a larger square opens the gap
    /// further.
    /// </summary>
    private const float RestSize = 34;
    private const float Stroke = 2;
    private const float ArrowRing = 200;
    private const float ArrowSweep = 44;

    private static readonly Color Edge = Color.Black with { A = 0.45f };

    /// <summary>The mark left where a team mate died.</summary>
    public static readonly Template DeathIcon = new(
        PoolNames.DeathIcon,
        mark =>
            mark.Screen(
                "Death icon",
                order: 0,
                root =>
                {
                    var icon = root.Stack().OverTheView().Icon(Icons.Skull).At(Anchor.Centre);
                    // Marked as pooled because WeaponPools registers this template with the object
                    // pool.
                    mark.Add(new kx_ClampIcon { Icon = icon, isPooled = true });
                }
            )
    );

    public static void AddTo(MatchParts match)
    {
        var root = match.Frame.Soldier.Stack().Called("Aiming").OverTheView();
        var cross = root.Stack().Called("Crosshair").Sized(RestSize, RestSize).At(Anchor.Centre);
        // The infos carry no name of their style, so their order in Crosshairs is what tells them
        // apart: usual, knife, shotgun, grenade. Keep it when adding one.
        root.Entity.Add(
            new kx_UCrosshair
            {
                RootContent = cross,
                Crosshairs = [Usual(cross), Knife(cross), Shotgun(cross), Grenade(cross)],
                HitMarkerRoot = HitMarker(root),
                DamageArrow = DamageArrow(root),
                HitSound = MatchSounds.HitTick,
                ScaleLerp = 8,
                IncreaseAmount = 56,
            }
        );

        var bar = root.RingBar(size: 60, thickness: 3, Theme.Accent).Called("Auto fire").At(Anchor.Centre);
        root.Entity.Add(new kx_AutoWeaponFire { BarUI = bar });
    }

    /// <summary>
    /// The two amounts lie on either side of the resting 34: 56 for firing and 22 for aiming.
    /// </summary>
    private static kx_UCrosshairInfo Usual(Widget cross) =>
        Style(cross, new() { OnFireScaleAmount = 56, OnAimScaleAmount = 22 }, style => Arms(style, length: 9));

    private static kx_UCrosshairInfo Knife(Widget cross) => Style(cross, new() { isStatic = true }, Point);

    private static kx_UCrosshairInfo Shotgun(Widget cross) =>
        Style(
            cross,
            new() { OnFireScaleAmount = 64, OnAimScaleAmount = 22 },
            style =>
            {
                // Four brackets, further out than the usual arms because the pellets spread.
                var ring = style.Stack().At(Anchor.Fill).Spaced(-18);
                // Middles at 0, 90, 180 and 270 degrees with a sweep of 50 leave gaps of 40
                // between the white arcs. The negative spacing puts the ring 18 outside the square
                // on each side, 70 across at rest.
                for (var quarter = 0; quarter < 4; quarter++)
                    Arc(ring, Color.White, Stroke, middle: 90 * quarter, sweep: 50);
                Point(style);
            }
        );

    private static kx_UCrosshairInfo Grenade(Widget cross) =>
        Style(
            cross,
            new() { isStatic = true },
            style =>
            {
                Point(style);
                // Three rungs that shorten as they go: widths 20, 14 and 8 at offsets -12, -24 and
                // -36 from the centre point.
                for (var rung = 1; rung <= 3; rung++)
                    Dash(style, 26 - 6 * rung, Stroke).At(Anchor.Centre).Offset = new(0, -12 * rung);
            }
        );

    /// <summary>
    /// Draws one style on a layer that fills the square, so it follows the square's size, and
    /// returns the info that now sits on that layer's entity.
    /// </summary>
    private static kx_UCrosshairInfo Style(Widget cross, kx_UCrosshairInfo info, Action<Widget> draw) =>
        cross.Stack(draw).At(Anchor.Fill).Entity.Add(info);

    private static Widget HitMarker(Widget root)
    {
        var marker = root.Stack(it => Arms(it, length: 11)).Called("Hit marker").Sized(42, 42).At(Anchor.Centre);
        // Turns the upright cross of arms into an X.
        marker.Angle = 45;
        return marker;
    }

    private static Widget DamageArrow(Widget root)
    {
        // The widget is the whole ring, not just the arc, so turning it about its centre carries
        // the arc round the screen's middle.
        var arrow = root.Stack().Called("Damage arrow").Sized(ArrowRing, ArrowRing).At(Anchor.Centre);
        Arc(arrow, Theme.Danger, thickness: 7, middle: 0, ArrowSweep);
        // Starts out invisible; the crosshair component holds the widget and can show it.
        arrow.Opacity = 0;
        return arrow;
    }

    /// <summary>
    /// Top and bottom dashes are upright and the side ones lie flat, so width and length change
    /// places between the two pairs.
    /// </summary>
    private static void Arms(Widget square, float length)
    {
        Dash(square, Stroke, length).At(Anchor.Top);
        Dash(square, Stroke, length).At(Anchor.Bottom);
        Dash(square, length, Stroke).At(Anchor.Left);
        Dash(square, length, Stroke).At(Anchor.Right);
    }

    private static void Point(Widget square) => Dash(square, 2 * Stroke, 2 * Stroke).At(Anchor.Centre);

    /// <summary>A white line with a dark edge, which shows against sky and snow too.</summary>
    private static Panel Dash(Widget parent, float width, float height)
    {
        // The edge is 2 larger each way, which shows as a rim of 1 round the white. It is the edge
        // that is returned, so placing or offsetting it moves both.
        var edge = parent.Box(Edge, radius: 2).Sized(width + 2, height + 2);
        edge.Box(Color.White, radius: 0).Sized(width, height).At(Anchor.Centre);
        return edge;
    }

    private static void Arc(Widget square, Color color, float thickness, float middle, float sweep)
    {
        // The dark band goes first so that the coloured one covers its middle. It is 2 thicker and
        // lies 1 further out, which leaves a rim of 1 on both sides, and 2 degrees longer for the
        // ends.
        Band(Edge, thickness + 2, sweep + 2).Spaced(-1);
        Band(color, thickness, sweep);

        // Turns a middle and a sweep into a start: middle 90 with a sweep of 50 starts at 65 and
        // ends at 115. Value 1 draws the whole sweep.
        FillBar Band(Color fill, float width, float degrees) =>
            square
                .Add(
                    "Arc",
                    new FillBar
                    {
                        Shape = FillShape.Arc,
                        Color = fill,
                        Thickness = width,
                        ArcStart = middle - degrees / 2,
                        ArcSweep = degrees,
                        Value = 1,
                    }
                )
                .At(Anchor.Fill);
    }
}
