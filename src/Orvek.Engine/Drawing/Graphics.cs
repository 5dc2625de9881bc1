namespace Orvek.Engine;

/// <summary>How sharp textures stay when seen at a slant.</summary>
public enum TextureFiltering
{
    Plain,

    /// <summary>Anisotropic on the textures that tile, such as floors and walls.</summary>
    Surfaces,
    Everything,
}

/// <summary>The shadows that moving things cast in the sun. A map's own are baked, and always show.</summary>
public enum Shadows
{
    None,
    Hard,
    Soft,
}

/// <summary>The player's graphics settings. A change shows in the next frame.</summary>
public sealed class Graphics
{
    public const int HighestQuality = 5;

    /// <summary>From 0, which draws the world at reduced resolution, to <see cref="HighestQuality"/>.</summary>
    public int Quality
    {
        get;
        set => field = Math.Clamp(value, 0, HighestQuality);
    } = 3;

    public TextureFiltering Filtering { get; set; } = TextureFiltering.Everything;
    public Shadows Shadows { get; set; }
}
