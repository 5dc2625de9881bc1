namespace Orvek.Engine;

/// <summary>Everything a host can load by name: scenes and settings assets.</summary>
public sealed record GameContent
{
    /// <summary>The scenes; a scene's place in the list is its build index.</summary>
    public IReadOnlyList<SceneRecipe> Scenes { get; init; } = [];

    /// <summary>Makers of settings assets. Each host makes its own copy of an asset, on first use.</summary>
    public IReadOnlyDictionary<string, Func<object>> Assets { get; init; } = new Dictionary<string, Func<object>>();
}
