namespace Orvek.Desktop;

/// <summary>
/// What the window does behind the loading screen: takes the coming scene's portraits, draws its rehearsal, and gives
/// back the memory that the old scene and the preparation took.
/// </summary>
internal sealed class Backstage(GameHost host, Renderer renderer, Func<RenderTarget> screen) : IBackstage, IDisposable
{
    private SceneLoad? current;
    private Task<GameHost>? rehearsal;
    private bool hasOpened;

    public bool IsReady(SceneLoad load)
    {
        if (load != current)
            Begin(load);

        // Both go on at once.
        if (!renderer.HasTaken(load.Recipe.Portraits, host, screen()) | rehearsal is { IsCompleted: false })
            return false;

        renderer.ReleaseUnused(keepRehearsed: false);
        if (rehearsal is not null)
        {
            ReturnMemory();
            Rehearse(load, rehearsal);
        }
        return hasOpened = true;
    }

    /// <summary>Call after each frame: the first of a scene has shown what is still needed.</summary>
    public void TidyUp()
    {
        if (!hasOpened)
            return;

        // Until now the rehearsal has kept alive what was made for the scene.
        Dispose();
        (current, hasOpened) = (null, false);
        renderer.ReleaseUnused(keepRehearsed: true);
        ReturnMemory();
    }

    public void Dispose()
    {
        rehearsal?.ContinueWith(static built => built.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        rehearsal = null;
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
        if (load.Recipe.Rehearse is not { } rehearse)
            return;

        // What only the old scene's world needed can go before the preparation takes its share.
        ReturnMemory();
        var options = host.Options with { PreferenceStore = host.Prefs.Copy(), ScreenSize = host.ScreenSize };
        rehearsal = Sitting.Begin(
            new SceneRecipe($"{load.Recipe.Name} in rehearsal", scene => rehearse(scene, load)),
            options, renderer.IsKept
        );
    }

    private void Rehearse(SceneLoad load, Task<GameHost> built)
    {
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
    }
}
