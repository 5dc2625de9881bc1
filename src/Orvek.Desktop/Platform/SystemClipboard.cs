/*
 * Reads and writes the desktop's clipboard text through SDL, turning null into an empty string.
 */
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
