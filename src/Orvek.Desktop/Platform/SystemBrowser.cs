using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>The desktop's web browser.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(Uri page) => SDL_OpenURL(page.AbsoluteUri);
}
