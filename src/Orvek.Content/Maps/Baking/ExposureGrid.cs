/*
 * Holds two shares of light, sun in X and ambient in Y, at points 1.5 m apart, and blends them for
 * places in between. Measure fills Cells by asking Lighting, or LightCache reads straight into the
 * array; At only looks values up. Until one of them has run, every cell is one: full sun and open
 * air.
 */
using System.Runtime.CompilerServices;

namespace Orvek.Content;

/// <summary>The light in the air over a map, on a lattice: what lights soldiers and weapons as they move.</summary>
internal sealed class ExposureGrid
{
    private const float Spacing = 1.5f;
    private const int Levels = 8;

    private readonly Vector3 origin;
    private readonly int across;
    private readonly int deep;

    /// <summary>
    /// Two points beyond the whole steps keep the far edge inside the lattice: 31 m gives 20 + 2 =
    /// 22 points, the last at 31.5 m.
    /// </summary>
    public ExposureGrid(Bounds playable)
    {
        origin = playable.Min with { Y = 0.9f };
        (across, deep) = ((int)(playable.Size.X / Spacing) + 2, (int)(playable.Size.Z / Spacing) + 2);
        Cells = new Vector2[across * deep * Levels];
        Array.Fill(Cells, Vector2.One);
    }

    public Vector2[] Cells { get; }

    /// <summary>
    /// Each level writes only its own slice of Cells, so the levels can run at once without a lock.
    /// </summary>
    public void Measure(Lighting lighting) =>
        Parallel.For(
            0,
            Levels,
            level =>
            {
                var layer = new SampleGrid(across, deep);
                for (var z = 0; z < deep; z++)
                for (var x = 0; x < across; x++)
                {
                    var point = origin + new Vector3(x, level, z) * Spacing;
                    if (!lighting.IsBuried(point, OccluderTree.Nobody))
                        layer.Set(x, z, new Vector3(lighting.Exposure(point), 0));
                }

                layer.FillGaps(new Vector3(0, 1, 0));
                for (var i = 0; i < across * deep; i++)
                    Cells[level * across * deep + i] = layer[i % across, i / across].AsVector2();
            }
        );

    /// <inheritdoc cref="Lighting.Exposure"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector2 At(Vector3 point)
    {
        if (!float.IsFinite(point.LengthSquared()))
            return Vector2.One;

        // Stopping just short of the last point keeps the next cell in range: with 22 points
        // across, 20.999 truncates to 20, whose neighbour is 21. A point outside gets the light at
        // the nearest edge.
        var last = new Vector3(across, Levels, deep) - new Vector3(1.001f);
        var place = Vector3.Clamp((point - origin) / Spacing, Vector3.Zero, last);
        var share = place - Vector3.Truncate(place);
        var corner = ((int)place.Y * deep + (int)place.Z) * across + (int)place.X;
        return Vector2.Lerp(OnLevel(corner, share), OnLevel(corner + across * deep, share), share.Y);
    }

    private Vector2 OnLevel(int corner, Vector3 share) =>
        Vector2.Lerp(
            Vector2.Lerp(Cells[corner], Cells[corner + 1], share.X),
            Vector2.Lerp(Cells[corner + across], Cells[corner + across + 1], share.X),
            share.Z
        );
}
