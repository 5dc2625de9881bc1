using SDL;
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>Draws hosts without a display, as the window would. Any thread may use it, and any number of hosts.</summary>
public sealed class Studio : IDisposable
{
    // The system's video state belongs to the process, so studios take turns.
    private static readonly Lock Turn = new();

    private readonly GlWindow window;
    private readonly Renderer renderer;
    private RenderTarget? film;

    public Studio()
    {
        lock (Turn)
        {
            if (OperatingSystem.IsLinux())
                SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            window = new GlWindow("Orvek", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            renderer = new Renderer(window.Gl);
            window.Release();
        }
    }

    /// <summary>What the host shows now, with smoothed edges and every portrait finished.</summary>
    public Snapshot Shoot(GameHost host) =>
        OnFilm(
            host,
            target =>
            {
                renderer.Draw(host, target, still: true);
                return target.Read();
            }
        );

    /// <summary>Draws one frame exactly as the window does and waits for its last pixel: for measuring.</summary>
    public FrameCost Draw(GameHost host) =>
        OnFilm(
            host,
            target =>
            {
                var cost = renderer.Draw(host, target);
                window.Gl.Finish();
                return cost;
            }
        );

    public void Dispose()
    {
        lock (Turn)
            window.Dispose();
    }

    private T OnFilm<T>(GameHost host, Func<RenderTarget, T> draw)
    {
        lock (Turn)
        {
            window.Acquire();
            try
            {
                return draw(RenderTarget.Fit(ref film, window.Gl, (int)host.ScreenSize.X, (int)host.ScreenSize.Y));
            }
            finally
            {
                window.Release();
            }
        }
    }
}
