/*
 * Computes the pictures of the effect sheet, one pixel at a time, as formulas over a point with
 * -1..1 across and up. PaintSheet calls Paint for each pixel, and Paint picks the formula by Art
 * value; the sheet has 20 cells for 19 pictures, so the last falls to the default and stays clear.
 * Soft edges come from Ramp, texture from Clouds and ragged outlines from Rim, while Heat, Billow
 * and Hole turn these into colour and alpha. No state is kept, so a picture depends on its point
 * alone.
 */
namespace Orvek.Content;

internal static partial class EffectArt
{
    /// <summary>The colour of a picture at a point, with -1..1 across and up.</summary>
    private static Color Paint(Art art, Vector2 point) =>
        art switch
        {
            Art.Glow => Grey(1, MathF.Pow(Ramp(1, 0, point.Length()), 2)),
            Art.Star => Star(point),
            Art.Flame => Flame(point),
            Art.Streak => Grey(1, Ramp(1, 0.4f, MathF.Abs(point.X)) * Ramp(-1, 0.3f, point.Y) * Ramp(1, 0.8f, point.Y)),
            Art.Beam => Grey(1, 0.45f * Ramp(1, 0, MathF.Abs(point.X)) + 0.55f * Ramp(0.3f, 0.1f, MathF.Abs(point.X))),
            Art.Ripple => Grey(
                1,
                Ramp(0.5f, 0.9f, point.Length()) * Ramp(1, 0.9f, point.Length()) * (0.6f + 0.4f * Rim(point, 5))
            ),
            Art.Wisp => Billow(point, solidTo: 0.05f),
            Art.Cloud => Billow(point, solidTo: 0.66f),
            Art.Blaze => Heat(Clouds(point * 1.9f) - 0.6f * point.Length() + 0.36f) with
            {
                A = Billow(point, solidTo: 0.66f).A,
            },
            Art.Chip => Chip(point),
            Art.Drop => Grey(
                1 - 0.25f * point.Length(),
                Ramp(0.95f, 0.7f, new Vector2(point.X * (1.35f - 0.45f * point.Y), point.Y).Length())
            ),
            Art.Casing => Case(point, Color.Hex(0xE8B347), halfWidth: 0.26f),
            Art.Cartridge => Case(point, Color.Hex(point.Y < -0.45f ? 0xE8B347u : 0xD2372Bu), halfWidth: 0.34f),
            Art.StoneHole => StoneHole(point),
            Art.WoodHole => WoodHole(point),
            Art.MetalHole => MetalHole(point),
            Art.DirtHole => Hole(
                point,
                0.26f,
                Color.Hex(
                    0x45351F,
                    0.85f
                        * Ramp(1, 0.3f, point.Length() + 0.5f * Clouds(point * 5) - 0.1f)
                        * Ramp(1, 0.8f, point.Length())
                )
            ),
            Art.Scorch => Grey(
                0.06f,
                0.85f
                    * Ramp(0.95f, 0.4f, point.Length() + 0.6f * (Clouds(point * 3.5f) - 0.5f))
                    * Ramp(1, 0.85f, point.Length())
            ),
            Art.Splash => Splash(point),
            _ => Color.Clear,
        };

    /// <summary>
    /// Heat falls from its highest at the centre to zero at the outline, where the Heat palette is
    /// clear.
    /// </summary>
    private static Color Star(Vector2 point)
    {
        // The absolute sine repeats every 72 degrees, which gives five petals: 1 at 0 degrees, 0
        // at 36, 1 again at 72. Both ends of Atan2's range give the same value, so no seam shows
        // on the left.
        var petal = MathF.Pow(1 - MathF.Abs(MathF.Sin(MathF.Atan2(point.Y, point.X) * 2.5f)), 1.2f);
        // The constant 0.3 keeps the outline away from zero between petals, as the next line
        // divides by it.
        var reach = 0.3f + 0.42f * petal + 0.3f * Rim(point, 4.5f);
        return Heat(1.15f * (1 - point.Length() / reach) * (0.6f + 0.8f * Clouds(point * 4)));
    }

    private static Color Flame(Vector2 point)
    {
        // Height runs from 0 at the foot to 1 at the tip.
        var height = Maths.ClampToUnit((point.Y + 1) / 2);
        // Sway grows with height from zero, so the foot stays in place while the tip bends.
        var sway = 0.2f * height * MathF.Sin(height * 7);
        // Half the width is 1 at the foot and narrows to 0.45 at the tip. Outside it the value
        // turns negative, which Heat shows as clear.
        var body = (1 - MathF.Pow(MathF.Abs(point.X + sway) / (1 - 0.55f * height), 2)) * (1 - height);
        // Noise varies four times as fast across as up, so the gaps it cuts are tall and narrow.
        var tongues = SmoothNoise.At(new Vector2((point.X + sway) * 3.6f + 0.4f, point.Y * 0.9f + 5.3f));
        return Heat(
            (1.4f * body - 1.15f * MathF.Sqrt(height) * (1 - tongues))
                * Ramp(0, 0.3f, height - 0.16f * point.X * point.X)
        );
    }

    /// <summary>From a clear red edge (0) through orange and yellow to a white heart (1).</summary>
    private static Color Heat(float heat) =>
        new(1, 0.42f + 0.56f * Ramp(0, 0.65f, heat), 0.08f + 0.8f * Ramp(0.3f, 0.9f, heat), Ramp(0, 0.34f, heat));

    /// <summary>
    /// A larger solidTo makes a denser puff: alpha is full where edge is below it, so 0.05 leaves a
    /// thin wisp and 0.66 a solid cloud. The last ramp forces alpha to zero at distance 1, whatever
    /// the noise does, so no puff is cut square by its cell.
    /// </summary>
    private static Color Billow(Vector2 point, float solidTo)
    {
        var lumps = Clouds(point * 2.3f + new Vector2(7, 3));
        // Compares the noise with a sample slightly up and to the left; slopes facing that way
        // come out brighter, as if lit from there.
        var relief = lumps - Clouds(point * 2.3f + new Vector2(6.85f, 3.3f));
        var edge = point.Length() + 0.5f * (0.62f - lumps);
        return Grey(
            0.88f + 0.1f * point.Y + 0.3f * relief,
            Ramp(0.98f, solidTo, edge) * Ramp(1, 0.88f, point.Length())
        );
    }

    private static Color Chip(Vector2 point)
    {
        var (x, y) = (point.X, point.Y);
        // The largest of four slanted distances is constant along a four-sided outline, which is
        // cut between 0.62 and 0.7.
        var edge = MathF.Max(MathF.Max(x + 0.5f * y, -1.1f * x + 0.3f * y), MathF.Max(0.35f * x - y, y - 0.3f * x));
        return Grey(x > 0.3f * y ? 0.7f : 1, Ramp(0.7f, 0.62f, edge));
    }

    private static Color Case(Vector2 point, Color color, float halfWidth)
    {
        // Below -0.8 the case is 1.15 times as wide, which forms its rim.
        var across = point.X / (halfWidth * (point.Y < -0.8f ? 1.15f : 1));
        var shine = Ramp(0.45f, 0, MathF.Abs(across + 0.3f));
        return color.Shade(0.7f + 0.45f * shine - 0.15f * across).Blend(Color.White, 0.4f * shine) with
        {
            A = Ramp(1.05f, 0.95f, MathF.Abs(across)) * Ramp(0.95f, 0.9f, MathF.Abs(point.Y)),
        };
    }

    private static Color StoneHole(Vector2 point)
    {
        var reach = point.Length();
        // The crater's edge lies at 0.36 plus up to about 0.3 more, varying with direction.
        var crater = Ramp(0.04f, -0.04f, reach - 0.36f - 0.3f * Rim(point, 2.5f));
        // Rim depends on direction only, so the places where it is near 0.5 form straight cracks
        // running out from the centre.
        var crack = Ramp(0.07f, 0.01f, MathF.Abs(Rim(point, 1.7f) - 0.5f)) * Ramp(1, 0.5f, reach);
        var stain = Grey(0.14f, MathF.Max(0.4f * Ramp(1, 0.3f, reach), 0.8f * crack));
        return Hole(
            point,
            0.24f,
            stain.Blend(Grey(0.2f + 0.55f * Ramp(0.15f, 0.65f, reach) + 0.3f * (Rim(point, 6) - 0.5f), 0.95f), crater)
        );
    }

    private static Color WoodHole(Vector2 point)
    {
        // Taking the noise from X alone makes upright streaks. The same value sets both how far
        // the wood is torn and how light it is, so long splinters are also the pale ones.
        var grain = Clouds(new Vector2(point.X * 13, 0.5f));
        var torn = Ramp(1, 0.85f, new Vector2(point.X / 0.46f, point.Y / (0.2f + 0.95f * grain)).Length());
        return Hole(
            point,
            0.22f,
            Color
                .Hex(0x3A2614, 0.4f * Ramp(0.8f, 0.2f, point.Length()))
                .Blend(Color.Hex(0xEBCB96).Shade(0.65f + 0.6f * grain), torn)
        );
    }

    private static Color MetalHole(Vector2 point)
    {
        var reach = point.Length();
        // A ring of bare metal round the hole, shaded from dark above to light below, so it looks
        // dented only when kept roughly upright.
        var bare = Ramp(0.04f, -0.04f, reach - 0.46f - 0.18f * Rim(point, 3));
        return Hole(point, 0.28f, Grey(0.1f, 0.5f * Ramp(1, 0.4f, reach)).Blend(Grey(0.72f - 0.5f * point.Y, 1), bare));
    }

    /// <summary>
    /// Lays a near-black, slightly ragged hole over whatever surround the caller has painted.
    /// </summary>
    private static Color Hole(Vector2 point, float radius, Color surround) =>
        surround.Blend(Grey(0.04f, 1), Ramp(radius + 0.05f, radius - 0.03f, point.Length() + 0.06f * Rim(point, 3)));

    private static Color Splash(Vector2 point)
    {
        var reach = point.Length();
        // Squaring the noise keeps most directions short and lets a few run out as long fingers.
        var body = Ramp(0.06f, -0.06f, reach - 0.25f - 0.6f * MathF.Pow(Rim(point, 3.5f), 2));
        var specks = Ramp(0.66f, 0.7f, Clouds(point * 8)) * Ramp(1, 0.8f, reach);
        return Grey(0.75f + 0.25f * reach, MathF.Max(body, specks));
    }

    private static Color Grey(float shade, float alpha) => new(shade, shade, shade, alpha);

    /// <summary>
    /// Eased from 0 at the first bound to 1 at the second. The bounds may be given in falling order
    /// to fade outwards: Ramp(1, 0.8, r) is 1 up to 0.8 and 0 from 1 on.
    /// </summary>
    private static float Ramp(float from, float to, float value) => Maths.Ease(Maths.Fraction(from, to, value));

    /// <summary>Noise that depends only on the direction from the centre: a ragged outline.</summary>
    private static float Rim(Vector2 point, float raggedness) =>
        SmoothNoise.At(point.Unit * raggedness + new Vector2(11, 17));

    /// <summary>
    /// The weights add up to 1, so the sum keeps the range of a single noise sample.
    /// </summary>
    private static float Clouds(Vector2 point) =>
        0.6f * SmoothNoise.At(point) + 0.28f * SmoothNoise.At(point * 2.1f) + 0.12f * SmoothNoise.At(point * 4.3f);
}
