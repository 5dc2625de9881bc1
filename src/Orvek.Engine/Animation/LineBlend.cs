/*
 * Finds the two points around the parameter's value and shares the weight between their motions,
 * returning their cycle lengths averaged by the same shares.
 */
namespace Orvek.Engine;

/// <summary>Motions placed along one parameter.</summary>
internal sealed class LineBlend(string parameter, (float Value, Motion Motion)[] points) : Motion
{
    internal override IEnumerable<Clip> Clips => points.SelectMany(point => point.Motion.Clips);

    internal override float Weigh(MotionInputs inputs, float weight, List<(Clip, float)> mix)
    {
        var value = inputs[parameter];
        var above = 0;
        while (above < points.Length - 1 && points[above].Value < value)
            above++;

        // With points at 0, 2 and 6, a value of 3 gives 0.75 to the second and 0.25 to the third.
        var (low, high) = (points[Math.Max(0, above - 1)], points[above]);
        var share = Maths.Fraction(low.Value, high.Value, value);
        return Add(low.Motion, 1 - share) + Add(high.Motion, share);

        float Add(Motion motion, float part) => part > 0 ? part * motion.Weigh(inputs, weight * part, mix) : 0;
    }
}
