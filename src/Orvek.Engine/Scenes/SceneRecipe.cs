namespace Orvek.Engine;

/// <summary>How to build a scene. Creation hooks run once <paramref name="build"/> has returned.</summary>
public sealed class SceneRecipe(string name, Action<Scene> build)
{
    public string Name => name;

    /// <summary>
    /// Slow work that only a window needs, such as baking light. It runs on another thread while the old scene
    /// stays up, and must touch no host.
    /// </summary>
    public Action<IProgress<float>>? Prepare { get; init; }

    internal void Build(Scene scene) => build(scene);

    public override string ToString() => $"scene {name}";
}
