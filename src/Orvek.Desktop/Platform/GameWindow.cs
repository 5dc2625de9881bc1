using SDL;
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>The player's window, and the loop that steps and draws a host in it in real time.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float Nanoseconds = 1e9f;
    private const float UsualRefreshRate = 60;

    // A little under a refresh, so that where the display paces the frames the sleep never makes one late.
    private const float ShortestFrame = 0.95f;

    // Left to itself the collector lets garbage grow to the size of the processor's cache, or many times that, and
    // every megabyte of it is memory that the game then keeps; the runtime offers no setting for this but a variable
    // of the environment.
    private const long MostGarbage = 4 << 20;

    private readonly GlWindow window;
    private readonly Renderer renderer;
    private RenderTarget? screen;
    private bool isCapped = true;
    private (int Collections, long Allocated) lastCollection;

    public GameWindow(LaunchOptions options)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Orvek");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        WindowInput.Configure();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (options.Fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        window = new GlWindow("Orvek", options.Size.Width, options.Size.Height, flags);
        SDL_SetWindowMinimumSize(window.Handle, LaunchOptions.LeastWidth, LaunchOptions.LeastHeight);
        SDL_GL_SetSwapInterval(1);
        renderer = new Renderer(
            window.Gl,
            new PictureAlbum(Path.Combine(options.DataFolder, HostOptions.CacheFolderName))
        );
    }

    public Vector2 PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    private bool IsInSight =>
        (
            SDL_GetWindowFlags(window.Handle)
            & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)
        ) == 0;

    /// <summary>Returns when the host wants to quit. Out of sight the game goes on, as it is online, but is not drawn.</summary>
    public void Run(GameHost host)
    {
        var input = new WindowInput(window.Handle, host);
        var lull = new Lull(window.Gl.IsSoftware);
        using var backstage = new Backstage(host, renderer, () => ScreenOf(host));
        host.Provide<IBackstage>(backstage);
        var frameStart = SDL_GetTicksNS();
        while (!host.WantsToQuit)
        {
            var previous = frameStart;
            frameStart = isCapped ? AwaitNextFrame(previous) : SDL_GetTicksNS();
            input.Receive();
            var wasInUse = host.Input.IsInUse || host.ScreenSize != PixelSize;
            host.ScreenSize = PixelSize;
            host.Step((frameStart - previous) / Nanoseconds);
            input.Obey();
            if (lull.SkipsFrame(host, wasInUse))
                continue;

            if (IsInSight)
                Draw(host);
            backstage.TidyUp();
            CollectEarly();
            if (IPilot.Aboard is { } pilot)
                Heed(pilot, host);
        }
    }

    public void Dispose() => window.Dispose();

    // A young collection finds nearly all of a frame's garbage dead, and so has little to do.
    private void CollectEarly()
    {
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections != lastCollection.Collections)
            lastCollection = (collections, allocated);
        else if (allocated - lastCollection.Allocated > MostGarbage)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            lastCollection = (GC.CollectionCount(0), allocated);
        }
    }

    // Not every display makes a swap wait for it, so whatever is left of the refresh is slept away.
    private ulong AwaitNextFrame(ulong previous)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window.Handle));
        var rate = mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        var (due, now) = (previous + (ulong)(Nanoseconds * ShortestFrame / rate), SDL_GetTicksNS());
        if (now < due)
            SDL_DelayNS(due - now);
        return SDL_GetTicksNS();
    }

    private void Heed(IPilot pilot, GameHost host)
    {
        pilot.OnFrameShown(host, renderer.IsComplete);
        if (isCapped == pilot.IsUncapped)
            SDL_GL_SetSwapInterval((isCapped = !isCapped) ? 1 : 0);
    }

    private void Draw(GameHost host)
    {
        renderer.Draw(host, ScreenOf(host));
        SDL_GL_SwapWindow(window.Handle);
    }

    private RenderTarget ScreenOf(GameHost host) =>
        screen?.Size == host.ScreenSize
            ? screen
            : screen = RenderTarget.Window(window.Gl, (int)host.ScreenSize.X, (int)host.ScreenSize.Y);
}
