namespace Orvek.Engine;

/// <summary>
/// A still picture of a model or a place, rendered once when it is first drawn. <paramref name="stage"/> builds a
/// scene of its own with one camera; what that camera leaves empty is transparent unless it draws the sky.
/// </summary>
public sealed class Portrait(int width, int height, Action<Scene> stage) : Texture(width, height)
{
    public SceneRecipe Stage { get; } = new("Portrait", stage);
}
