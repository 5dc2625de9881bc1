/*
 * Draws one camera's view into a target by running the passes in a fixed order, from shadow map to
 * vignette. They share one View, which is aimed at the camera first, and the GL state that Draw
 * switches between steps and puts back at the end.
 */
namespace Orvek.Desktop;

/// <summary>Draws what one camera sees: solid models, then the sky in the gaps, then whatever is see-through.</summary>
internal sealed class CameraPass
{
    private readonly GL gl;
    private readonly ModelPass models;
    private readonly ShadowPass shadows;
    private readonly SkyPass sky;
    private readonly EffectPass effects;
    private readonly VignettePass vignette;

    public CameraPass(GL gl, Resources resources)
    {
        this.gl = gl;
        models = new ModelPass(gl, resources);
        shadows = new ShadowPass(gl, models);
        sky = new SkyPass(gl, resources);
        effects = new EffectPass(gl, resources);
        vignette = new VignettePass(gl, resources);
    }

    /// <summary>The view that was drawn last.</summary>
    public View View { get; } = new();

    /// <summary>Whether the models out of sight are made ready as well.</summary>
    public bool IsRehearsing { get; set; }

    public void Draw(Camera camera, Graphics graphics, RenderTarget target)
    {
        View.LookThrough(camera, graphics, target);
        if (camera.Backdrop == Backdrop.Sky)
            sky.Prepare(View);

        gl.Enable(EnableCap.DepthTest);
        // A map left from an earlier camera must not shade a view that draws no shadows.
        models.ToShadowMap = null;
        if (graphics.Shadows != Shadows.None && camera.Backdrop == Backdrop.Sky && !View.IsFlat)
        {
            models.ToShadowMap = shadows.Draw(View);
            // The shadow pass was handed the same View, so it is aimed at the camera again before
            // the models are prepared from it.
            View.LookThrough(camera, graphics, target);
        }

        target.BindWithDepth();
        Clear(camera);
        models.Prepare(View);
        models.DrawSolid();
        if (IsRehearsing)
            models.Rehearse(solid: true);

        // From here on things are still hidden by solid models but write no depth, so a
        // see-through surface cannot block what is drawn after it.
        gl.DepthMask(false);
        if (camera.Backdrop == Backdrop.Sky)
            sky.Draw(View);
        gl.Enable(EnableCap.Blend);
        models.DrawSeeThrough();
        if (IsRehearsing)
            models.Rehearse(solid: false);
        effects.Draw(View);

        // Clearing depth obeys this mask too: left off, the next Clear would keep the old depths.
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        if (camera.Find<Vignette>() is { IsLive: true } ring)
            vignette.Draw(ring, target);
    }

    /// <summary>
    /// Depth is always cleared, colour only for a plain colour backdrop; otherwise the target keeps
    /// its colours until something is drawn over them.
    /// </summary>
    private void Clear(Camera camera)
    {
        var color = camera.BackdropColor.Premultiplied;
        gl.ClearColor(color.X, color.Y, color.Z, color.W);
        gl.Clear(
            ClearBufferMask.DepthBufferBit | (camera.Backdrop == Backdrop.Color ? ClearBufferMask.ColorBufferBit : 0)
        );
    }
}
