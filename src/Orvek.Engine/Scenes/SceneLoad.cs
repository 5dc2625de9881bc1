namespace Orvek.Engine;

/// <summary>A scene on its way in, for a loading screen to show.</summary>
public sealed class SceneLoad : IProgress<float>
{
    private volatile float progress;

    internal SceneLoad(SceneRecipe recipe, bool prepare)
    {
        Recipe = recipe;
        Preparation = prepare && recipe.Prepare is { } work ? Task.Run(() => work(this)) : Task.CompletedTask;
    }

    public SceneRecipe Recipe { get; }

    /// <summary>How much of the preparation is done, 0..1.</summary>
    public float Progress => progress;

    internal Task Preparation { get; }

    void IProgress<float>.Report(float value) => progress = Maths.ClampToUnit(value);
}
