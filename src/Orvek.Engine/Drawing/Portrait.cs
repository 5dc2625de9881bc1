namespace Orvek.Engine;

/// <summary>
/// A still picture of a model or a place, rendered once when it is first drawn. <paramref name="stage"/> builds a
/// scene of its own with one camera; what that camera leaves empty is transparent unless it draws the sky.
/// </summary>
public sealed class Portrait(int width, int height, Action<Scene> stage) : Texture(width, height)
{
    /// <summary>A file name of its own, if a window is to keep the picture between runs.</summary>
    public string? KeptAs { get; init; }

    public SceneRecipe Stage { get; } = new("Portrait", stage);
}
