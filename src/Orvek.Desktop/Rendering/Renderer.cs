namespace Orvek.Desktop;

/// <summary>
/// Draws a host's frame: cameras into their textures, then the window's cameras in order of depth, then widgets.
/// Every pass starts with, and leaves, no depth test, culling or blending; colours are premultiplied throughout.
/// </summary>
internal sealed class Renderer
{
    private const int PortraitSupersampling = 2;
    private const float MostResolution = 2;

    private static readonly Graphics PortraitGraphics = new() { Quality = Graphics.HighestQuality };

    private readonly GL gl;
    private readonly Resources resources;
    private readonly CameraPass cameraPass;
    private readonly FinishingPass finishing;
    private readonly OverlayPass overlay;
    private readonly List<Camera> cameras = [];
    private RenderTarget? world;
    private RenderTarget? portraitDraft;

    public Renderer(GL gl)
    {
        this.gl = gl;
        resources = new Resources(gl);
        cameraPass = new CameraPass(gl, resources);
        finishing = new FinishingPass(gl, resources);
        overlay = new OverlayPass(gl, resources);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public FrameCost Draw(GameHost host, RenderTarget output, FramePolicy policy)
    {
        using var scope = host.Enter();
        resources.BeginFrame();
        TakePortraits(host, policy.PortraitsPerFrame);
        DrawWorld(host, output, policy);
        overlay.Draw(host, output);

        // Only drawing finds out which portraits are needed, so a frame that must be complete is drawn again.
        if (policy.PortraitsPerFrame == int.MaxValue && resources.WantedPortraits.Count > 0)
            return Draw(host, output, policy);
        return resources.Cost;
    }

    private void DrawWorld(GameHost host, RenderTarget output, FramePolicy policy)
    {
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
            Clear(output);
            return;
        }

        var size = output.Size * MathF.Min(QualityLevel.Of(graphics).Resolution * policy.Supersampling, MostResolution);
        var target = RenderTarget.Fit(ref world, gl, (int)size.X, (int)size.Y);
        if (cameras[0].Backdrop == Backdrop.Keep)
            Clear(target);
        foreach (var camera in cameras)
        {
            cameraPass.Draw(camera, graphics, target);
            finishing.Follow(cameraPass.View, target);
        }
        finishing.Draw(target, output);
    }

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

    private void Clear(RenderTarget target)
    {
        target.Bind();
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void TakePortraits(GameHost viewer, int most)
    {
        for (var i = 0; i < Math.Min(most, resources.WantedPortraits.Count); i++)
            Take(resources.WantedPortraits[i], viewer.Options);
        resources.WantedPortraits.Clear();
    }

    private void Take(Portrait portrait, HostOptions viewer)
    {
        var size = new Vector2(portrait.Width, portrait.Height);
        using var host = new GameHost(
            new HostOptions
            {
                Content = viewer.Content,
                Log = viewer.Log,
                ScreenSize = size,
            }
        );
        host.LoadScene(portrait.Stage);
        host.Step(Clock.FixedStep);

        using var scope = host.Enter();
        var draft = RenderTarget.Fit(
            ref portraitDraft,
            gl,
            portrait.Width * PortraitSupersampling,
            portrait.Height * PortraitSupersampling
        );
        Clear(draft);
        SortCameras(host);
        foreach (var camera in cameras)
            cameraPass.Draw(camera, PortraitGraphics, draft);

        var picture = resources.Targets[portrait];
        draft.CopyTo(picture);
        gl.Bind(Slot.Upload, picture.Color);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
    }
}
