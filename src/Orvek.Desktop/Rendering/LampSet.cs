/*
 * Chooses up to two of the stage's lamps for a model's box, and hands them to a shader as four
 * vectors, all zero for a missing lamp. ModelPass also compares sets, as only models with equal
 * ones share a call.
 */
namespace Orvek.Desktop;

/// <summary>The two lamps that matter most to one model, if any reach it.</summary>
internal readonly record struct LampSet(Lamp? First, Lamp? Second)
{
    public static LampSet Reaching(Bounds bounds, View view)
    {
        LampSet set = default;
        var (best, nextBest) = (0f, 0f);
        foreach (var lamp in view.Host.Stage.Lamps)
        {
            var place = lamp.Position;
            if (Vector3.Distance(Vector3.Clamp(place, bounds.Min, bounds.Max), place) >= lamp.Reach)
                continue;

            // Falls with distance from the eye, not from the model: brightness 2 and reach 10
            // weigh 2 at the eye and 1 ten units away.
            var weight = lamp.Brightness * lamp.Reach / (lamp.Reach + Vector3.Distance(place, view.Eye));
            if (weight > best)
                (set, best, nextBest) = (new LampSet(lamp, set.First), weight, best);
            else if (weight > nextBest)
                (set, nextBest) = (set with { Second = lamp }, weight);
        }
        return set;
    }

    public void Inform(ShaderProgram program) =>
        program.Set("uLamps", [PlaceOf(First), LightOf(First), PlaceOf(Second), LightOf(Second)]);

    private static Vector4 PlaceOf(Lamp? lamp) =>
        lamp is null ? default : new Vector4(lamp.Entity.DrawnMatrix.Translation, 1 / (lamp.Reach * lamp.Reach));

    private static Vector4 LightOf(Lamp? lamp) => lamp is null ? default : lamp.Color.Vector * lamp.Brightness;
}
