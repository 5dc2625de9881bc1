namespace Orvek.Desktop;

/// <summary>Takes the portraits that were asked for. Their scenes are built on worker threads, so a menu never stalls.</summary>
internal sealed class PortraitPass(GL gl, Resources resources, CameraPass cameraPass)
{
    private const int Supersampling = 2;
    private const int MostPerFrame = 2;

    private static readonly Graphics Finest = new() { Quality = Graphics.HighestQuality };

    private readonly Dictionary<Portrait, Task<GameHost>> sittings = [];
    private RenderTarget? draft;

    /// <param name="viewer">The host that shows them: its content and log serve theirs.</param>
    /// <param name="all">Waits for every one, instead of taking the first few that are ready.</param>
    public void Take(GameHost viewer, bool all)
    {
        foreach (var portrait in resources.WantedPortraits)
        {
            if (!sittings.ContainsKey(portrait))
                sittings[portrait] = BeginSitting(portrait, viewer.Options);
        }
        resources.WantedPortraits.Clear();

        var taken = 0;
        foreach (var (portrait, sitting) in sittings)
        {
            if (!all && !(sitting.IsCompleted && taken++ < MostPerFrame))
                continue;

            sittings.Remove(portrait);

            // With its picture in place, one that fails stays clear instead of being asked for again.
            var picture = resources.Targets[portrait];
            using var host = sitting.GetAwaiter().GetResult();
            Draw(portrait, host, picture);
        }
    }

    private static Task<GameHost> BeginSitting(Portrait portrait, HostOptions viewer) =>
        Task.Run(() =>
        {
            var size = new Vector2(portrait.Width, portrait.Height);
            var host = new GameHost(
                new HostOptions
                {
                    Content = viewer.Content,
                    Log = viewer.Log,
                    ScreenSize = size,
                }
            );
            host.LoadScene(portrait.Stage);
            host.Step(Clock.FixedStep);

            // Asking for these makes them.
            foreach (var model in host.Stage.Models)
                _ = (
                    model.Mesh.Geometry,
                    (model.Material.Texture as PaintedTexture)?.Pixels,
                    (model.LightMap as PaintedTexture)?.Pixels
                );
            return host;
        });

    private void Draw(Portrait portrait, GameHost host, RenderTarget picture)
    {
        using var scope = host.Enter();
        var large = RenderTarget.Fit(ref draft, gl, portrait.Width * Supersampling, portrait.Height * Supersampling);
        large.Clear();
        foreach (var camera in host.Stage.Cameras.OrderBy(camera => camera.Depth))
            cameraPass.Draw(camera, Finest, large);

        large.CopyTo(picture);
        gl.Bind(Slot.Upload, picture.Color);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
    }
}
