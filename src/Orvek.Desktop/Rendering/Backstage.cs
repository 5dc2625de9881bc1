namespace Orvek.Desktop;

/// <summary>
/// What the window does behind the loading screen: takes the coming scene's portraits, draws its rehearsals, and gives
/// back the memory that the old scene and the preparation took.
/// </summary>
internal sealed class Backstage(GameHost host, Renderer renderer, Func<RenderTarget> screen) : IBackstage, IDisposable
{
    private readonly List<Task<GameHost>> rehearsals = [];
    private readonly List<Task<GameHost>> undrawn = [];
    private SceneLoad? current;
    private bool hasOpened;

    public bool IsReady(SceneLoad load)
    {
        if (load != current)
            Begin(load);

        // One in a frame, so that the game stays in touch with its server.
        if (undrawn.Find(rehearsal => rehearsal.IsCompleted) is { } built)
            Rehearse(load, built);
        return hasOpened = renderer.HasTaken(load.Recipe.Portraits, host, screen()) && undrawn.Count == 0;
    }

    /// <summary>Call after each frame: the first of a scene has shown what is still needed.</summary>
    public void TidyUp()
    {
        if (!hasOpened)
            return;

        // Until now the rehearsals have kept alive what was made for the scene.
        Dispose();
        (current, hasOpened) = (null, false);
        renderer.ReleaseUnused(keepRehearsed: true);
        ReturnMemory();
    }

    public void Dispose()
    {
        foreach (var rehearsal in rehearsals)
            rehearsal.ContinueWith(
                static built => built.Result.Dispose(),
                TaskContinuationOptions.OnlyOnRanToCompletion
            );
        rehearsals.Clear();
        undrawn.Clear();
    }

    private static void ReturnMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreedMemory();
    }

    private void Begin(SceneLoad load)
    {
        Dispose();
        current = load;
        renderer.ReleaseUnused(keepRehearsed: false);
        if (load.Recipe.Rehearsals.Count > 0)
            ReturnMemory();

        foreach (var rehearse in load.Recipe.Rehearsals)
        {
            var recipe = new SceneRecipe($"{load.Recipe.Name} in rehearsal", scene => rehearse(scene, load));
            var options = host.Options with { PreferenceStore = host.Prefs.Copy(), ScreenSize = host.ScreenSize };
            rehearsals.Add(Sitting.Begin(recipe, options, renderer.IsKept));
        }
        undrawn.AddRange(rehearsals);
    }

    private void Rehearse(SceneLoad load, Task<GameHost> built)
    {
        // What the old scene had on the card makes room first.
        if (undrawn.Count == rehearsals.Count)
            renderer.ReleaseUnused(keepRehearsed: false);
        undrawn.Remove(built);

        // Making a map leaves much garbage, and then has much to put on the card.
        if (built.IsCompletedSuccessfully && built.Result.Stage.Models.Any(model => model.LightMap is not null))
            ReturnMemory();

        if (built.Exception is { } failure)
        {
            host.Log.Fault(load.Recipe, failure);
            return;
        }

        var graphics = built.Result.Graphics;
        (graphics.Quality, graphics.Filtering, graphics.Shadows) = (
            host.Graphics.Quality,
            host.Graphics.Filtering,
            host.Graphics.Shadows
        );
        renderer.Rehearse(built.Result, screen());

        // What is now on the card no longer needs its pixels, and those are large enough to wait for a full collection.
        if (undrawn.Count == 0)
            ReturnMemory();
    }
}
