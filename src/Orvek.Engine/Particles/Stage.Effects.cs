namespace Orvek.Engine;

public sealed partial class Stage
{
    private readonly Dice effectSeeds = new(0);
    private EffectQuads? effectQuads;

    public HashSet<Effect> Effects { get; } = [];

    /// <summary>The particles, trails, lines and decals that a camera sees. The result is reused by the next call.</summary>
    public EffectQuads EffectsFor(Camera camera)
    {
        effectQuads ??= new EffectQuads();
        effectQuads.Gather(camera, Effects);
        return effectQuads;
    }

    internal int NextEffectSeed() => effectSeeds.Whole(int.MaxValue);
}
