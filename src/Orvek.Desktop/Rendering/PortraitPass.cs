namespace Orvek.Desktop;

/// <summary>Takes the portraits that were asked for. Their scenes are built on worker threads, so a menu never stalls.</summary>
internal sealed class PortraitPass(GL gl, Resources resources, CameraPass cameraPass)
{
    private const int Supersampling = 2;
    private const int MostPerFrame = 2;

    private static readonly Graphics Finest = new() { Quality = Graphics.HighestQuality };

    private readonly Dictionary<Portrait, Task<GameHost>> sittings = [];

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
            try
            {
                using var host = sitting.GetAwaiter().GetResult();
                Draw(portrait, host);
            }
            catch
            {
                // It stays clear instead of being asked for again.
                resources.Put(portrait, new uint[portrait.Width * portrait.Height]);
                throw;
            }
        }
    }

    private Task<GameHost> BeginSitting(Portrait portrait, HostOptions viewer) =>
        Sitting.Begin(
            portrait.Stage,
            new HostOptions
            {
                Content = viewer.Content,
                Log = viewer.Log,
                CacheFolder = viewer.CacheFolder,
                ScreenSize = new Vector2(portrait.Width, portrait.Height),
            },
            resources.IsKept
        );

    private void Draw(Portrait portrait, GameHost host)
    {
        using var scope = host.Enter();
        using var large = new RenderTarget(gl, portrait.Width * Supersampling, portrait.Height * Supersampling).Clear();
        foreach (var camera in host.Stage.Cameras.OrderBy(camera => camera.Depth))
            cameraPass.Draw(camera, Finest, large);

        using var picture = new RenderTarget(gl, portrait.Width, portrait.Height);
        large.CopyTo(picture);
        resources.Keep(portrait, picture.ReadPixels());
    }
}
