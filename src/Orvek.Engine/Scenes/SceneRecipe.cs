namespace Orvek.Engine;

/// <summary>How to build a scene. Creation hooks run once <paramref name="build"/> has returned.</summary>
public sealed class SceneRecipe(string name, Action<Scene> build)
{
    public string Name => name;

    /// <summary>
    /// Builds one of everything that the scene may come to show, in a host of its own on another thread. A window
    /// draws that unseen before the scene opens, so that nothing has to be made or compiled in the middle of play.
    /// </summary>
    public Action<Scene, IProgress<float>>? Rehearse { get; init; }

    /// <summary>The portraits that a window takes before the scene opens, unless it has kept them.</summary>
    public IEnumerable<Portrait> Portraits { get; init; } = [];

    /// <summary>Whether a window has work to do before the scene can open.</summary>
    public bool IsSlow => Rehearse is not null || Portraits.Any();

    internal void Build(Scene scene) => build(scene);

    public override string ToString() => $"scene {name}";
}
