namespace Orvek.Content;

/// <summary>The game's maps, one for each match scene.</summary>
public static class Maps
{
    public static IReadOnlyList<MapPlan> All { get; } = [Oasis.Plan(), Harbour.Plan(), Forest.Plan(), Junction.Plan()];

    /// <summary>The map of one of the match scenes in <see cref="SceneNames"/>.</summary>
    public static MapPlan ByName(string sceneName) =>
        All.FirstOrDefault(map => map.SceneName == sceneName)
        ?? throw new KeyNotFoundException($"The scene \"{sceneName}\" has no map.");
}
