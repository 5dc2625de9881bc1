namespace Orvek.Engine;

/// <summary>A fading ribbon along the way its object has just come. The top of its picture is at the object.</summary>
public sealed class Trail : Effect
{
    // A thinner ribbon would flicker as it falls between pixels.
    private const float LeastPixels = 4;

    private readonly List<(Vector3 Position, double Time)> points = [];

    public required Stamp Stamp { get; init; }

    /// <summary>How far back it reaches, in seconds.</summary>
    public float Duration { get; init; } = 0.1f;

    public float Width { get; init; } = 0.05f;

    /// <summary>Its colour from the object (0) to the tail (1).</summary>
    public Gradient? Colors { get; init; }

    /// <summary>Starts afresh from where the object is: call it after moving the object by a leap.</summary>
    public void Clear() => StartAt(Position, secondsAgo: 0);

    /// <summary>Starts afresh, as if the object had been at a point a moment ago.</summary>
    public void StartAt(Vector3 point, float secondsAgo)
    {
        points.Clear();
        points.Add((point, Clock.Elapsed - secondsAgo));
    }

    internal override void Draw(EffectQuads quads)
    {
        var (head, headAge) = (DrawnPose().Position, 0f);
        var light = Tint * quads.LightOn(Stamp, head);
        EffectQuads.Edge? before = null;
        for (var i = points.Count - 1; i >= 0 && headAge < 1; i--)
        {
            var (tail, age) = (points[i].Position, (float)(Clock.Elapsed - points[i].Time) / Duration);
            // This frame's own point may lie ahead of where a moving body is drawn.
            if (age == 0 && i > 0 || tail == head)
                continue;
            if (age > 1)
                (tail, age) = (head.Blend(tail, Maths.Fraction(headAge, age, 1)), 1);

            var edge = EdgeAt(quads, tail, head - tail, age, light);
            quads.AddStrip(Stamp, edge, before ?? EdgeAt(quads, head, head - tail, 0, light), quads.DepthOf(head));
            (before, head, headAge) = (edge, tail, age);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Clear();
    }

    protected override void OnLateFrame()
    {
        while (points.Count > 1 && Clock.HasReached(points[1].Time + Duration))
            points.RemoveAt(0);
        points.Add((Position, Clock.Elapsed));
    }

    private EffectQuads.Edge EdgeAt(EffectQuads quads, Vector3 point, Vector3 direction, float age, Color light)
    {
        var width = MathF.Max(Width, quads.DepthOf(point) * quads.PixelAngle * LeastPixels);
        return new(point, quads.Across(point, direction, width), 1 - age, (Colors?.At(age) ?? Color.White) * light);
    }
}
