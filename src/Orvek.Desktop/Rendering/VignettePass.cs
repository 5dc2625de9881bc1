/*
 * Makes one draw over the whole target, in one of two ways. With both saturations at 1 the ring is
 * blended onto what is there; otherwise the shader reads the picture from a copy and its output
 * replaces the target's.
 */
namespace Orvek.Desktop;

/// <summary>Lays a <see cref="Vignette"/> over a target. Only a change of saturation needs a copy of the picture.</summary>
internal sealed class VignettePass(GL gl, Resources resources)
{
    private readonly ShaderFamily<Features> shaders = new(gl, "vignette");
    private RenderTarget? copy;

    [Flags]
    private enum Features
    {
        Shade = 0,
        Saturation = 1,
    }

    public void Draw(Vignette ring, RenderTarget target)
    {
        var saturates = ring.InnerSaturation != 1 || ring.OuterSaturation != 1;
        if (saturates)
        {
            target.CopyTo(RenderTarget.Fit(ref copy, gl, target.Width, target.Height));
            gl.Bind(Slot.Picture, copy!.Color);
        }

        var shader = shaders.Use(saturates ? Features.Saturation : Features.Shade);
        // The floor keeps the reciprocal finite when the distances meet or cross: 0.3 to 0.8 gives
        // 2, equal distances give 10000.
        var width = MathF.Max(ring.OuterDistance - ring.InnerDistance, 1e-4f);
        shader.Set("uShape", new Vector4(ring.Centre, ring.Stretched ? 1 : target.Size.X / target.Size.Y, 1));
        shader.Set("uRamp", new Vector4(ring.InnerDistance, 1 / width, MathF.Max(ring.Falloff, 1e-3f), 0));
        shader.Set("uColors", [ring.InnerColor.Premultiplied, ring.OuterColor.Premultiplied]);
        shader.Set("uSaturations", new Vector4(ring.InnerSaturation, ring.OuterSaturation, 0, 0));

        target.Bind();
        // Blending stays off when the copy supplies the picture, which would otherwise be counted
        // in twice.
        gl.Switch(EnableCap.Blend, !saturates);
        resources.CoverTarget();
        gl.Disable(EnableCap.Blend);
    }
}
