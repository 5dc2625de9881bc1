namespace Orvek.Game;

/// <summary>What the scope in use lays over the screen.</summary>
public sealed class ScopeDisplay : Component
{
    /// <summary>A picture fainter than this is not worth covering the screen for.</summary>
    private const float Faintest = 0.01f;

    public required Picture SniperScope { get; init; }

    /// <summary>Inside <see cref="SniperScope"/>, with which it fades.</summary>
    public required Label DistanceText { get; init; }

    /// <summary>The shade round a lens scope.</summary>
    public required Picture Vignette { get; init; }

    public void ShowScope(Texture picture, float opacity) => Show(SniperScope, picture, opacity);

    public void ShowVignette(Texture picture, float opacity) => Show(Vignette, picture, opacity);

    private static void Show(Picture layer, Texture picture, float opacity) =>
        (layer.Texture, layer.Opacity, layer.Active) = (picture, opacity, opacity > Faintest);
}
