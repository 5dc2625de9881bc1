/*
 * Draws the batches that the stage builds for one camera: all their vertices are loaded once, then
 * each batch draws its own range of them with its own texture and blending.
 */
namespace Orvek.Desktop;

/// <summary>Draws a view's decals, particles, trails and lines.</summary>
internal sealed class EffectPass(GL gl, Resources resources)
{
    private readonly QuadStream<EffectVertex> quads = new(gl, resources, dimensions: 3);
    private readonly ShaderProgram shader = new(gl, "effect");

    public void Draw(View view)
    {
        var effects = view.Host.Stage.EffectsFor(view.Camera);
        if (effects.Batches.IsEmpty)
            return;

        quads.Load(effects.Vertices);
        view.Inform(shader.Use());
        // Quads show from both sides. Culling stays off afterwards; ModelPass sets it anew for
        // each surface.
        gl.Disable(EnableCap.CullFace);
        foreach (var (material, first, count) in effects.Batches)
        {
            resources.BindPicture(material.Texture ?? Resources.White, new Sampling(view.Quality.BlendsMipmaps));
            shader.Set("uCovering", new Vector4(material.Blending == Blending.Additive ? 0 : 1));
            quads.Draw(first, count);
        }
    }
}
