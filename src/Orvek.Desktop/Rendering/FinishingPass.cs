/*
 * Gathers the effects that a frame's cameras want, then applies them together. Follow adds each
 * camera's wishes to the shared features and works out occlusion at once, as it needs that
 * camera's depth. Draw then either copies the world unchanged or runs Finish, which first has
 * MakeHaze blend glow and occlusion on a small picture if either is wanted. Draw ends by clearing
 * the features and the camera count for the next frame, while the last view direction is kept for
 * measuring the smear.
 */
namespace Orvek.Desktop;

/// <summary>
/// Takes the world's picture to the window, applying its cameras' <see cref="ImageEffects"/>. Glow and occlusion are
/// worked out on small pictures, so that all five effects share one pass at full size.
/// </summary>
internal sealed class FinishingPass(GL gl, Resources resources)
{
    private const int HazeHeight = 180;
    private const float OcclusionReach = 0.28f;

    // In shares of the picture: the fringe at its corners, and the shortest and longest smear.
    private const float Fringe = 0.0014f;
    private const float LeastSmear = 0.002f;
    private const float MostSmear = 0.005f;
    private const float ShutterSeconds = 1 / 500f;

    private readonly ShaderProgram occlusionShader = new(gl, "occlusion");
    private readonly ShaderProgram highlightShader = new(gl, "highlights");
    private readonly ShaderFamily<Features> hazeShaders = new(gl, "haze");
    private readonly ShaderFamily<Features> finishShaders = new(gl, "finish");
    private RenderTarget? occlusion;
    private RenderTarget? highlights;
    private RenderTarget? haze;
    private (Camera? Camera, long Frame, Vector3 Forward) before;
    private Features features;
    private Vector2 smear;
    private int cameras;

    [Flags]
    private enum Features
    {
        Occlusion = 1,
        Bloom = 2,
        Antialiasing = 4,
        Fringes = 8,
        Smear = 16,

        /// <summary>The depth is a later camera's, whose models take neither occlusion nor smear.</summary>
        Foreground = 32,
    }

    /// <summary>Takes the smear even when the view is at rest, so that the driver compiles it.</summary>
    public bool IsRehearsing { get; set; }

    /// <summary>Call after each of the window's cameras has drawn, while the depth is still its own.</summary>
    public void Follow(View view, RenderTarget world)
    {
        // The first camera alone sets the smear. The count also tells Finish whether a later one
        // has drawn over it.
        if (cameras++ == 0)
            smear = MeasureTurn(view);
        if (!view.Quality.ImageEffects || view.Camera.Find<ImageEffects>() is not { IsLive: true } effects)
            return;

        Want(Features.Bloom, effects.Bloom);
        Want(Features.Antialiasing, effects.Antialiasing);
        Want(Features.Fringes, effects.ChromaticAberration);
        Want(Features.Smear, effects.MotionBlur && (smear != Vector2.Zero || IsRehearsing));
        if (effects.AmbientOcclusion && !view.IsFlat)
            FindOcclusion(view, world);
    }

    public void Draw(RenderTarget world, RenderTarget output)
    {
        // A world taller than the output goes without antialiasing; if nothing else was wanted,
        // the plain copy below is enough.
        if (world.Height > output.Height)
            features &= ~Features.Antialiasing;
        if (features == 0)
            world.CopyTo(output);
        else
            Finish(world, output);
        (features, cameras) = (0, 0);
    }

    private void Want(Features feature, bool wanted) => features |= wanted ? feature : 0;

    private Vector2 MeasureTurn(View view)
    {
        var (clock, last) = (view.Host.Clock, before);
        before = (view.Camera, clock.Frame, view.Forward);
        // A turn counts only between two successive frames of one camera, so a cut or a skipped
        // frame gives no smear. The view was stored above in either case, ready for the next
        // frame.
        if (last.Camera != view.Camera || last.Frame != clock.Frame - 1 || view.IsFlat || clock.Delta <= 0)
            return Vector2.Zero;

        var turn = new Vector2(
            Vector3.Dot(last.Forward, view.Pose.X.AsVector3()),
            Vector3.Dot(last.Forward, view.Pose.Y.AsVector3())
        );
        // Scales the turn to the part made while the shutter is open. At 60 frames a second that
        // is 0.12 of it: with a spread of 1, a turn of 0.05 gives 0.003 and is kept, 0.01 gives
        // 0.0006 and becomes zero, and 0.1 gives 0.006 and is cut to 0.005.
        var travel = turn / (2 * view.Spread) * (ShutterSeconds / clock.Delta);
        return travel.Length() < LeastSmear ? Vector2.Zero : travel.AtMost(MostSmear);
    }

    private void FindOcclusion(View view, RenderTarget world)
    {
        var (near, far) = (view.Camera.Near, view.Camera.Far);
        features |= Features.Occlusion;
        Small(ref occlusion, world, HazeHeight).Bind();
        // For depth d, d * x + y is one over the distance. With near 0.1 and far 100 the pair is
        // -9.99 and 10, so depth 0 gives 10 and depth 1 gives 0.01.
        occlusionShader.Use().Set("uDepthToNearness", new Vector4(1 / far - 1 / near, 1 / near, 0, 0));
        occlusionShader.Set(
            "uReach",
            new Vector4(new Vector2(OcclusionReach / 2) / view.Spread, 1 / OcclusionReach, 0)
        );
        gl.Bind(Slot.Depth, world.Depth);
        resources.CoverTarget();
    }

    private void Finish(RenderTarget world, RenderTarget output)
    {
        Want(Features.Foreground, cameras > 1);
        gl.Bind(Slot.Depth, world.Depth);
        if ((features & (Features.Bloom | Features.Occlusion)) != 0)
            MakeHaze(world);

        // MakeHaze leaves its small target bound and another picture in Slot.Picture, so both are
        // set after it.
        output.Bind();
        var shader = finishShaders.Use(features);
        shader.Set("uPixelAndSmear", new Vector4(Vector2.One / world.Size, smear.X, smear.Y));
        shader.Set("uFringe", new Vector4(Fringe));
        gl.Bind(Slot.Picture, world.Color);
        resources.CoverTarget();
    }

    private void MakeHaze(RenderTarget world)
    {
        if ((features & Features.Bloom) != 0)
        {
            Small(ref highlights, world, HazeHeight / 3).Bind();
            highlightShader.Use().Set("uPixel", (Vector2.One / highlights!.Size).AsVector4());
            gl.Bind(Slot.Picture, world.Color);
            resources.CoverTarget();
        }

        Small(ref haze, world, HazeHeight).Bind();
        var shader = hazeShaders.Use(features & (Features.Bloom | Features.Occlusion | Features.Foreground));
        shader.Set("uPixel", (Vector2.One / haze!.Size).AsVector4());
        // Either picture may be absent, or left from an earlier frame; the shader was chosen
        // without the feature in that case.
        gl.Bind(Slot.Picture, highlights?.Color ?? 0);
        gl.Bind(Slot.Extra, occlusion?.Color ?? 0);
        resources.CoverTarget();
        gl.Bind(Slot.Extra, haze.Color);
    }

    /// <summary>
    /// Keeps the world's proportions: for 1920 by 1080, a height of 180 gives a width of 320, and
    /// 60 gives 106, rounded down.
    /// </summary>
    private RenderTarget Small(ref RenderTarget? slot, RenderTarget world, int height) =>
        RenderTarget.Fit(ref slot, gl, height * world.Width / world.Height, height);
}
