namespace Orvek.Desktop;

/// <summary>Fills what no model covers with the sky. Its gradient and clouds are painted once for each atmosphere.</summary>
internal sealed class SkyPass(GL gl, Resources resources)
{
    private const int DomePixels = 1024;

    private readonly ShaderProgram painter = new(gl, "sky-dome");
    private readonly ShaderProgram sky = new(gl, "sky");
    private RenderTarget? dome;
    private Atmosphere? seen;

    /// <summary>Call before the camera's target is bound.</summary>
    public void Prepare(View view)
    {
        if (ReferenceEquals(view.Atmosphere, seen))
            return;

        // Where the sun reaches makes no difference to the sky.
        var (before, painted) = (seen, seen = view.Atmosphere);
        if (before is not null && before with { Exposure = null } == painted with { Exposure = null })
            return;

        RenderTarget.Fit(ref dome, gl, DomePixels, DomePixels).Bind();
        view.Inform(painter.Use());
        painter.Set("uZenith", painted.Zenith with { A = painted.Clouds });
        gl.Disable(EnableCap.CullFace);
        resources.CoverTarget();
    }

    public void Draw(View view)
    {
        var spread = view.IsFlat ? Vector2.Zero : view.Spread;
        view.Inform(sky.Use());
        sky.Set("uRays", [view.Pose.X * spread.X, view.Pose.Y * spread.Y, view.Pose.Z]);
        gl.Bind(Slot.Picture, dome!.Color);
        gl.Disable(EnableCap.CullFace);
        resources.CoverTarget();
    }
}
