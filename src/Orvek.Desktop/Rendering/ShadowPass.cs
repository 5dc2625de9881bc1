namespace Orvek.Desktop;

/// <summary>Draws the sun's view of the unbaked models near a camera, for the surfaces to look up.</summary>
internal sealed class ShadowPass(GL gl, ModelPass models)
{
    private const float HalfWidth = 22;
    private const float HalfDepth = 60;

    private static readonly Matrix4x4 ClipToMap =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private RenderTarget? map;

    /// <summary>Binds the map and gives what takes the world into it; null when nothing casts. The view is left the sun's.</summary>
    public Matrix4x4? Draw(View view)
    {
        var pixels = view.Quality.ShadowPixels;
        var toSun = SunMatrix(view, pixels);
        view.Project(toSun);
        models.Prepare(view, castersOnly: true);
        if (models.IsEmpty)
            return null;

        RenderTarget.Fit(ref map, gl, pixels, pixels).BindWithDepth();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.ColorMask(false, false, false, false);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(2, 4);
        models.DrawSolid();
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.ColorMask(true, true, true, true);

        var filter = view.Graphics.Shadows == Shadows.Soft ? GLEnum.Linear : GLEnum.Nearest;
        gl.Bind(Slot.ShadowMap, map!.Depth);
        gl.SetTexture(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.SetTexture(TextureParameterName.TextureMinFilter, filter);
        gl.SetTexture(TextureParameterName.TextureMagFilter, filter);
        return toSun * ClipToMap;
    }

    // The map moves by whole pixels, or its edges would crawl as the camera moves.
    private static Matrix4x4 SunMatrix(View view, int pixels)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Facing(-view.Atmosphere.ToSun).Reversed);
        var pixel = 2 * HalfWidth / pixels;
        var centre =
            Vector3.Round(Vector3.Transform(view.Eye + view.Forward * (HalfWidth * 0.7f), turn) / pixel) * pixel;
        return turn
            * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * HalfWidth, 2 * HalfWidth, -HalfDepth, HalfDepth);
    }
}
