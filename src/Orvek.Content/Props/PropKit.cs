/*
 * Holds the paints and materials that the props have in common, with helpers that draw flat rings
 * and hang meshes on entities. Show gives a new child the Painted material unless told otherwise,
 * and returns its Model so that the caller can tint it or reach its entity. Arc builds on Heading
 * and returns the builder, which lets rings be chained.
 */
namespace Orvek.Content;

/// <summary>The paints and materials that props share.</summary>
internal static class PropKit
{
    public static readonly Color Steel = Color.Hex(0x9AA3AC);
    public static readonly Color Dark = Color.Hex(0x2A2F36);
    public static readonly Color Olive = Color.Hex(0x62713F);
    public static readonly Color Ivory = Color.Hex(0xF1F0EA);
    public static readonly Color Red = Color.Hex(0xE0392F);
    public static readonly Color Amber = Color.Hex(0xFFB22E);
    public static readonly Color Brass = Color.Hex(0xE0AE48);

    public static readonly Material Painted = new() { Rim = Color.White with { A = 0.12f } };
    /// <summary>
    /// For single sheets such as the canopy and the flag, which are seen from both sides.
    /// </summary>
    public static readonly Material Cloth = new() { TwoSided = true };
    /// <summary>
    /// Show also compares against this material to leave out the shadow.
    /// </summary>
    public static readonly Material Glowing = new() { Unlit = true };

    /// <summary>A flat band round the Y axis, facing up, between two headings in degrees.</summary>
    public static MeshBuilder Arc(
        this MeshBuilder builder,
        float inner,
        float outer,
        float height,
        float from = 0,
        float to = 360
    )
    {
        // No step is wider than 10 degrees: an arc of 62 gets 7 steps of about 8.9, a full ring
        // 36. If to is not above from, nothing is drawn.
        var steps = (int)MathF.Ceiling((to - from) / 10);
        for (var i = 0; i < steps; i++)
        {
            // The end of one step is worked out from the same fraction as the start of the next,
            // so neighbours meet without a crack.
            var (a, b) = (
                Heading(float.Lerp(from, to, (float)i / steps)),
                Heading(float.Lerp(from, to, (i + 1f) / steps))
            );
            var lift = Vector3.Up * height;
            // The order of the corners makes the band face up; reversing it would turn the band
            // over.
            builder.Quad(a * inner + lift, a * outer + lift, b * outer + lift, b * inner + lift);
        }
        return builder;
    }

    /// <summary>The level direction of a heading in degrees.</summary>
    public static Vector3 Heading(float degrees) => Quaternion.FromAngles(0, degrees, 0).Turn(Vector3.Forward);

    /// <summary>Adds a child that shows a mesh.</summary>
    public static Model Show(
        this Entity parent,
        string name,
        Mesh mesh,
        Material? material = null,
        Vector3 at = default
    ) =>
        parent
            .Create(name, at)
            .Add(
                new Model
                {
                    Mesh = mesh,
                    Material = material ?? Painted,
                    CastsShadow = material != Glowing,
                }
            );
}
