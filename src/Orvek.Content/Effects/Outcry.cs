namespace Orvek.Content;

/// <summary>Sounds one of a few takes where its object stands, each time it is enabled. The sound outlasts the object.</summary>
internal sealed class Outcry(params IReadOnlyList<Sound> takes) : Component
{
    private const float PitchVariety = 0.07f;

    protected override void OnEnabled() =>
        Dice.Pick(takes).PlayAt(Position, pitch: 1 + Dice.Between(-PitchVariety, PitchVariety));
}
