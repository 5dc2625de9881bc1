namespace Orvek.Engine;

/// <summary>
/// A ring of shade over what the camera on the same object has drawn. Distances are from <see cref="Centre"/>, in
/// heights of the picture.
/// </summary>
public sealed class Vignette : Component
{
    /// <summary>From 0 to 1 across the picture.</summary>
    public Vector2 Centre { get; set; } = new(0.5f);

    public float InnerDistance { get; set; }
    public float OuterDistance { get; set; } = 0.7f;

    /// <summary>The power to which the way from inner to outer is raised; higher keeps the middle clear for longer.</summary>
    public float Falloff { get; set; } = 2.2f;

    /// <summary>Laid over the picture, as strongly as its alpha says.</summary>
    public Color InnerColor { get; set; } = Color.Clear;

    /// <inheritdoc cref="InnerColor"/>
    public Color OuterColor { get; set; } = Color.Black;

    /// <summary>How much of its colour the picture keeps: 0 is grey.</summary>
    public float InnerSaturation { get; set; } = 1;

    /// <inheritdoc cref="InnerSaturation"/>
    public float OuterSaturation { get; set; } = 1;

    /// <summary>Takes the picture's proportions instead of staying round.</summary>
    public bool Stretched { get; set; }
}
