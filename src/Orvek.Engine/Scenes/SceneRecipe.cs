namespace Orvek.Engine;

/// <summary>How to build a scene. Creation hooks run once <paramref name="build"/> has returned.</summary>
public sealed class SceneRecipe(string name, Action<Scene> build)
{
    public string Name => name;

    /// <summary>
    /// Between them these build one of everything that the scene may come to show, each in a host of its own on another
    /// thread. A window draws them unseen before the scene opens, so that nothing is made or compiled during play.
    /// </summary>
    public IReadOnlyList<Action<Scene, IProgress<float>>> Rehearsals { get; init; } = [];

    /// <summary>The portraits that a window takes before the scene opens, unless it has kept them.</summary>
    public IEnumerable<Portrait> Portraits { get; init; } = [];

    /// <summary>Whether a window has work to do before the scene can open.</summary>
    public bool IsSlow => Rehearsals.Count > 0 || Portraits.Any();

    /// <summary>The same scene, with more built into it after the rest.</summary>
    public SceneRecipe Then(Action<Scene> more) =>
        new(
            name,
            scene =>
            {
                build(scene);
                more(scene);
            }
        )
        {
            Rehearsals = Rehearsals,
            Portraits = Portraits,
        };

    internal void Build(Scene scene) => build(scene);

    public override string ToString() => $"scene {name}";
}
