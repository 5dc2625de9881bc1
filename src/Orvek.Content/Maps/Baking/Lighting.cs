using System.Runtime.CompilerServices;

namespace Orvek.Content;

/// <summary>How much of the sun, the sky and the fixed lamps reaches points of a map.</summary>
internal sealed class Lighting(OccluderTree occluders, Atmosphere atmosphere, IReadOnlyList<FixedLamp> lamps)
{
    private const float SunDistance = 150;

    /// <summary>A ray that gets this far has reached the sky.</summary>
    private const float SkyDistance = 14;

    /// <summary>Within this distance another surface darkens a corner.</summary>
    private const float CornerDistance = 1.5f;

    private const float CornerDarkness = 0.3f;

    /// <summary>The share of the ambient light that is everywhere, so that a soldier can be seen in any room.</summary>
    private const float Fill = 0.66f;

    private const float SunBounce = 0.62f;
    private const float SkyBounce = 0.3f;
    private const float GoldenTurn = 0.618034f;

    private readonly FixedLamp[] lamps = [.. lamps];

    public bool IsBuried(Vector3 point, int owner) => occluders.Holding(point, owner) is not null;

    public float Sun(Vector3 point, int owner) => occluders.Blocks(point, atmosphere.ToSun, SunDistance, owner) ? 0 : 1;

    /// <summary>The ambient light on a surface with nothing round it.</summary>
    public Vector3 Open(Vector3 normal) =>
        Vector3.Lerp(atmosphere.GroundLight.Rgb, atmosphere.SkyLight.Rgb, normal.Y * 0.5f + 0.5f);

    /// <summary>The sky's light and what neighbours throw back, on a surface. The exposure tells how they are lit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Ambient(Vector3 point, Face face, int rays, float spin, ExposureGrid exposure)
    {
        if (rays == 0)
            return Open(face.Normal) * 0.92f;

        var (sky, sun) = (atmosphere.SkyLight.Rgb, atmosphere.SunLight.Rgb);
        var fill = (sky + atmosphere.GroundLight.Rgb) / 2 * Fill;
        var sum = Vector3.Zero;
        for (var ray = 0; ray < rays; ray++)
        {
            var spread = (ray + 0.5f) / rays;
            var (sin, cos) = MathF.SinCos((ray * GoldenTurn + spin) * MathF.Tau);
            var direction =
                (face.Across * cos + face.Up * sin) * MathF.Sqrt(spread) + face.Normal * MathF.Sqrt(1 - spread);
            var distance = SkyDistance;
            if (occluders.Trace(point, direction, ref distance, out var normal, face.Owner) is not { } struck)
            {
                sum += direction.Y > 0 ? sky : atmosphere.GroundLight.Rgb;
                continue;
            }

            var lit = exposure.At(point + direction * distance + normal * 0.5f);
            var facing = MathF.Max(0, Vector3.Dot(normal, atmosphere.ToSun));
            var bounce = struck.Albedo * (sun * (facing * lit.X * SunBounce) + sky * (lit.Y * SkyBounce));
            sum += (fill + bounce) * Maths.Lerp(CornerDarkness, 1, distance / CornerDistance);
        }
        return sum / rays;
    }

    /// <summary>The lamps' light on a surface, or, with a zero normal, on something in the air.</summary>
    public Vector3 Lamps(Vector3 point, Vector3 normal, int owner)
    {
        // A lamp's own housing must not shade it.
        const float Housing = 0.35f;
        var sum = Vector3.Zero;
        foreach (var lamp in lamps)
        {
            var offset = lamp.Position - point;
            if (offset.LengthSquared() >= lamp.Reach * lamp.Reach)
                continue;

            var (distance, direction) = (offset.Length(), offset.Unit);
            var facing = normal == Vector3.Zero ? 0.5f : Vector3.Dot(normal, direction);
            if (facing > 0 && (distance < Housing || !occluders.Blocks(point, direction, distance - Housing, owner)))
                sum += lamp.Color.Rgb * (0.3f + 0.7f * facing) * Maths.Ease(1 - distance / lamp.Reach);
        }
        return sum;
    }

    /// <summary>The share of the sun (X) and of the open air's ambient light (Y) that something at a point gets.</summary>
    public Vector2 Exposure(Vector3 point)
    {
        const int Rays = 8;
        var open = 0f;
        for (var ray = 0; ray < Rays; ray++)
        {
            var rise = (ray + 0.7f) / Rays;
            var (sin, cos) = MathF.SinCos(ray * GoldenTurn * MathF.Tau);
            var level = MathF.Sqrt(1 - rise * rise);
            if (!occluders.Blocks(point, new Vector3(cos * level, rise, sin * level), SkyDistance, OccluderTree.Nobody))
                open += 1f / Rays;
        }
        var lamp = Lamps(point, Vector3.Zero, OccluderTree.Nobody).Length() / atmosphere.SkyLight.Rgb.Length();
        return new Vector2(Sun(point, OccluderTree.Nobody), Maths.Lerp(Fill + 0.1f, 1, open) + lamp);
    }
}
