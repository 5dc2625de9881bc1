namespace Orvek.Content;

/// <summary>A line over the ground through (x, z) points: a path or a stream.</summary>
internal sealed class Track(float width, params Vector2[] points)
{
    public float Width => width;
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>How far a place is outside the nearest of some tracks; negative on one.</summary>
    public static float Beside(Track[] tracks, Vector3 place)
    {
        var nearest = float.MaxValue;
        foreach (var track in tracks)
            nearest = MathF.Min(nearest, track.Beside(place));
        return nearest;
    }

    /// <summary>How far a place is outside this track; negative on it.</summary>
    public float Beside(Vector3 place)
    {
        var (point, nearest) = (new Vector2(place.X, place.Z), float.MaxValue);
        for (var i = 1; i < points.Length; i++)
        {
            var leg = points[i] - points[i - 1];
            var share = Vector2.Dot(point - points[i - 1], leg) / leg.LengthSquared();
            nearest = MathF.Min(nearest, Vector2.Distance(point, points[i - 1].Blend(points[i], share)));
        }
        return nearest - width / 2;
    }
}
