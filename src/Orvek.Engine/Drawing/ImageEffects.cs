namespace Orvek.Engine;

/// <summary>
/// Full-screen effects carried by a camera that draws on the window. Ambient occlusion belongs to that camera's
/// models; the others treat the finished picture, under the widgets. The two lowest quality levels show none.
/// </summary>
public sealed class ImageEffects : Component
{
    /// <summary>Darkens creases, and the ground where things stand.</summary>
    public bool AmbientOcclusion { get; set; }

    /// <summary>Smears the world, but not what later cameras add, while the view turns fast.</summary>
    public bool MotionBlur { get; set; }

    /// <summary>Parts red from blue towards the corners, as a lens does.</summary>
    public bool ChromaticAberration { get; set; }

    public bool Antialiasing { get; set; }

    /// <summary>Lets the brightest parts glow.</summary>
    public bool Bloom { get; set; }
}
