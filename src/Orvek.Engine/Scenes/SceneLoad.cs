namespace Orvek.Engine;

/// <summary>A scene on its way in, for a loading screen to show.</summary>
public sealed class SceneLoad(SceneRecipe recipe) : IProgress<float>
{
    private volatile float progress;

    public SceneRecipe Recipe => recipe;

    /// <summary>How much of the preparation is done, 0..1.</summary>
    public float Progress => progress;

    public void Report(float value) => progress = Maths.ClampToUnit(value);
}
