namespace Orvek.Desktop;

/// <summary>
/// Draws a host's frame: cameras into their textures, then the window's cameras in order of depth, then widgets.
/// Every pass starts with, and leaves, no depth test, culling or blending; colours are premultiplied throughout.
/// </summary>
internal sealed class Renderer
{
    private const float MostResolution = 2;

    // A window taller than this has pixels so fine that drawing more than its own gains nothing.
    private const float TallestSupersampled = 1440;

    private readonly GL gl;
    private readonly Resources resources;
    private readonly CameraPass cameraPass;
    private readonly PortraitPass portraits;
    private readonly FinishingPass finishing;
    private readonly OverlayPass overlay;
    private readonly List<Camera> cameras = [];
    private readonly Action<GameHost, RenderTarget, bool>[] steps;
    private RenderTarget? world;

    public Renderer(GL gl, PictureAlbum? album = null)
    {
        this.gl = gl;
        resources = new Resources(gl, album);
        cameraPass = new CameraPass(gl, resources);
        portraits = new PortraitPass(gl, resources, cameraPass);
        finishing = new FinishingPass(gl, resources);
        overlay = new OverlayPass(gl, resources);
        steps = [TakePortraits, DrawWorld, (host, output, _) => overlay.Draw(host, output)];
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Whether the last frame lacked no portrait.</summary>
    public bool IsComplete => resources.WantedPortraits.Count == 0;

    /// <param name="host">Whose cameras and widgets are drawn.</param>
    /// <param name="output">As large as the host's screen.</param>
    /// <param name="still">Takes its time: draws the world twice as fine unless antialiasing is off, and waits for every portrait.</param>
    public FrameCost Draw(GameHost host, RenderTarget output, bool still = false)
    {
        using var scope = host.Enter();
        resources.BeginFrame();
        foreach (var step in steps)
            Attempt(step, host, output, still);

        // Only drawing finds out which portraits are needed.
        return still && resources.WantedPortraits.Count > 0 ? Draw(host, output, still) : resources.Cost;
    }

    /// <inheritdoc cref="Resources.IsKept"/>
    public bool IsKept(Texture picture) => resources.IsKept(picture);

    /// <summary>Whether these can all be shown at once. Those that cannot are taken, even while nothing is drawn.</summary>
    public bool HasTaken(IEnumerable<Portrait> needed, GameHost viewer, RenderTarget output)
    {
        var missing = needed.Count(portrait => !resources.Order(portrait));
        Attempt(TakePortraits, viewer, output, still: false);
        return missing == 0;
    }

    /// <summary>Puts all that a host has on the card to stay, and has the driver compile every shader for it.</summary>
    public void Rehearse(GameHost host, RenderTarget output)
    {
        cameraPass.IsRehearsing = finishing.IsRehearsing = true;
        Draw(host, output);
        cameraPass.IsRehearsing = finishing.IsRehearsing = false;

        // A view at rest is finished by another shader, without the smear.
        if (cameras.Exists(static camera => camera.Find<ImageEffects>() is { MotionBlur: true }))
            Draw(host, output);
        resources.PinUsed();
    }

    /// <summary>Releases what has not been drawn since the last call.</summary>
    public void ReleaseUnused(bool keepRehearsed) => resources.Sweep(keepRehearsed);

    // An exception ends one step of one frame: the others are still drawn, so the player can reach the menu.
    private void Attempt(Action<GameHost, RenderTarget, bool> step, GameHost host, RenderTarget output, bool still)
    {
        try
        {
            step(host, output, still);
        }
        catch (Exception exception) when (exception is not PlatformException)
        {
            gl.DepthMask(true);
            gl.Disable(EnableCap.DepthTest);
            gl.Disable(EnableCap.CullFace);
            gl.Disable(EnableCap.Blend);
            gl.Disable(EnableCap.ScissorTest);
            DrawingFaults.Report(host.Scene, exception);
        }
    }

    private void TakePortraits(GameHost host, RenderTarget output, bool still) => portraits.Take(host, all: still);

    private void DrawWorld(GameHost host, RenderTarget output, bool still)
    {
        if (host.Widgets.HideTheWorld)
            return;

        var graphics = host.Graphics;
        SortCameras(host);
        foreach (var camera in cameras)
        {
            if (camera.Target is { } texture)
                cameraPass.Draw(camera, graphics, resources.Targets[texture]);
        }

        cameras.RemoveAll(static camera => camera.Target is not null);
        if (cameras.Count == 0)
        {
            output.Clear();
            return;
        }

        var resolution = QualityLevel.Of(graphics).Resolution * (still && !IsAntialiasingOff() ? MostResolution : 1);
        var size = output.Size * MathF.Min(resolution, output.Height > TallestSupersampled ? 1 : MostResolution);
        var target = RenderTarget.Fit(ref world, gl, (int)size.X, (int)size.Y);
        if (cameras[0].Backdrop == Backdrop.Keep)
            target.Clear();
        foreach (var camera in cameras)
        {
            cameraPass.Draw(camera, graphics, target);
            finishing.Follow(cameraPass.View, target);
        }
        finishing.Draw(target, output);
    }

    // A finer still would smooth the very edges that the player has chosen to leave rough.
    private bool IsAntialiasingOff() => cameras[^1].Find<ImageEffects>() is { IsLive: true, Antialiasing: false };

    // Cameras of equal depth keep the order in which they were switched on.
    private void SortCameras(GameHost host)
    {
        cameras.Clear();
        foreach (var camera in host.Stage.Cameras)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            cameras.Insert(place, camera);
        }
    }
}
