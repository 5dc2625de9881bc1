namespace Orvek.Content;

/// <summary>The game's maps, one for each match scene.</summary>
public static class Maps
{
    public static IReadOnlyList<MapPlan> All { get; } = [Oasis.Plan(), Harbour.Plan(), Forest.Plan(), Junction.Plan()];

    /// <summary>The preparation of a scene that shows the maps' portraits, so that they are there when it opens.</summary>
    public static void PreparePortraits(IProgress<float> progress)
    {
        var done = 0;
        Parallel.ForEach(
            All,
            map =>
            {
                map.PreparePortrait();
                progress.Report((float)Interlocked.Increment(ref done) / All.Count);
            }
        );
    }

    /// <summary>The map of one of the match scenes in <see cref="SceneNames"/>.</summary>
    public static MapPlan ByName(string sceneName) =>
        All.FirstOrDefault(map => map.SceneName == sceneName)
        ?? throw new KeyNotFoundException($"The scene \"{sceneName}\" has no map.");
}
