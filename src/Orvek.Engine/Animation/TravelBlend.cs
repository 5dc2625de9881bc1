/*
 * Groups motions into rings by speed, each sorted by heading, then blends up to four of them: two
 * neighbouring headings on each of the two rings around the wanted speed. Weigh also adds up the
 * ground that the mix covers in a cycle, and returns the time in which the wanted speed covers as
 * much.
 */
namespace Orvek.Engine;

/// <summary>Motions placed by the velocity they show, paced so that feet keep up with the ground.</summary>
internal sealed class TravelBlend(
    string sideways,
    string forward,
    IEnumerable<(Vector2 Velocity, Motion Motion)> points
) : Motion
{
    private const float Standstill = 0.01f;
    private const float LeastShare = 0.001f;

    /// <summary>
    /// Speeds are rounded to two decimals so that 2 and 2.001 share a ring. Rings must ascend for
    /// the search in Weigh.
    /// </summary>
    private readonly Ring[] rings =
    [
        .. points
            .GroupBy(point => MathF.Round(point.Velocity.Length(), 2))
            .OrderBy(ring => ring.Key)
            .Select(ring => new Ring(
                ring.Key,
                [
                    .. ring.Select(point => new Spoke(HeadingOf(point.Velocity), point.Velocity, point.Motion))
                        .OrderBy(spoke => spoke.Heading),
                ]
            )),
    ];

    internal override IEnumerable<Clip> Clips =>
        rings.SelectMany(ring => ring.Spokes).SelectMany(spoke => spoke.Motion.Clips);

    internal override float Weigh(MotionInputs inputs, float weight, List<(Clip, float)> mix)
    {
        var velocity = new Vector2(inputs[sideways], inputs[forward]);
        var (speed, heading) = (velocity.Length(), HeadingOf(velocity));
        var outer = 0;
        while (outer < rings.Length - 1 && rings[outer].Speed < speed)
            outer++;

        var inner = Math.Max(0, outer - 1);
        var outward = Maths.Fraction(rings[inner].Speed, rings[outer].Speed, speed);
        var (stride, length) = (Vector2.Zero, 0f);
        AddRing(rings[inner].Spokes, 1 - outward);
        AddRing(rings[outer].Spokes, outward);
        // A stride of 2 at a speed of 4 gives a cycle of 0.5 s. Near a standstill that division
        // would give huge times, so the averaged length serves instead.
        return speed > Standstill && stride != Vector2.Zero ? stride.Length() / speed : length;

        void AddRing(Spoke[] spokes, float share)
        {
            var next = 0;
            while (next < spokes.Length && spokes[next].Heading <= heading)
                next++;

            // Wraps past the last spoke: with spokes every 90 degrees, a heading of 315 falls
            // halfway between 270 and 0.
            var (before, after) = (spokes[(next + spokes.Length - 1) % spokes.Length], spokes[next % spokes.Length]);
            var gap = Maths.Wrap(after.Heading - before.Heading, 360);
            var round = Maths.Fraction(0, gap, Maths.Wrap(heading - before.Heading, 360));
            Add(before, share * (1 - round));
            Add(after, share * round);
        }

        void Add(Spoke spoke, float share)
        {
            // A dropped share isn't handed to the others, so the weights may add up to slightly
            // less.
            if (share < LeastShare)
                return;

            var seconds = share * spoke.Motion.Weigh(inputs, weight * share, mix);
            length += seconds;
            stride += spoke.Velocity * seconds;
        }
    }

    /// <summary>
    /// X comes first so that 0 is forward and 90 is positive sideways.
    /// </summary>
    private static float HeadingOf(Vector2 velocity) =>
        Maths.Wrap(Maths.Degrees(MathF.Atan2(velocity.X, velocity.Y)), 360);

    private sealed record Ring(float Speed, Spoke[] Spokes);

    private sealed record Spoke(float Heading, Vector2 Velocity, Motion Motion);
}
