namespace Orvek.Desktop;

/// <summary>Turns the filtering setting into what this graphics card can afford.</summary>
internal sealed class TextureSampling
{
    private const float WantedAnisotropy = 8;
    private const float StandInSharpening = 0.75f;

    private readonly float anisotropy = 1;

    public TextureSampling(GL gl)
    {
        // A software renderer offers anisotropic filtering at many times the cost of the frame.
        if (!gl.IsSoftware && gl.IsExtensionPresent("EXT_texture_filter_anisotropic"))
            anisotropy = MathF.Min(WantedAnisotropy, gl.GetFloat(GLEnum.MaxTextureMaxAnisotropy));
    }

    /// <summary>Without anisotropic filtering, finer mipmaps stand in for it.</summary>
    public Sampling For(Texture texture, Graphics graphics)
    {
        var sharp =
            graphics.Filtering == TextureFiltering.Everything
            || graphics.Filtering == TextureFiltering.Surfaces && texture is PaintedTexture { Tiles: true };
        var blends = QualityLevel.Of(graphics).BlendsMipmaps;
        return !sharp ? new Sampling(blends)
            : anisotropy > 1 ? new Sampling(BlendsMipmaps: true, anisotropy)
            : new Sampling(blends, Sharpening: StandInSharpening);
    }
}
