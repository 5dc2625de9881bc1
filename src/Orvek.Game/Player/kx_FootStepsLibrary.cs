namespace Orvek.Game;

/// <summary>The footstep sounds of each kind of ground.</summary>
public sealed class kx_FootStepsLibrary
{
    /// <summary>For ground without a set of its own.</summary>
    public IReadOnlyList<Sound> m_FootstepSounds { get; init; } = [];
    public IReadOnlyList<Sound> WatertepSounds { get; init; } = [];
    public IReadOnlyList<Sound> MetalStepSounds { get; init; } = [];

    /// <summary>Terrain.</summary>
    public IReadOnlyList<Sound> HaritaStepSound { get; init; } = [];
    public IReadOnlyList<Sound> WoodStepSounds { get; init; } = [];
    public IReadOnlyList<Sound> RockStepSounds { get; init; } = [];

    /// <summary>Any sound of a set but the one heard last, unless it is the only one.</summary>
    public static Sound? Draw(IReadOnlyList<Sound> set, Sound? last, Dice dice)
    {
        if (set.Count < 2)
            return set.Count == 0 ? null : set[0];

        var drawn = set[dice.Whole(1, set.Count)];
        return drawn == last ? set[0] : drawn;
    }
}
