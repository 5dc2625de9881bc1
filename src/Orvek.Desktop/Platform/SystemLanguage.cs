using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>The language that the user has chosen for the system.</summary>
internal static unsafe class SystemLanguage
{
    /// <summary>Its two-letter code; English when the system names none.</summary>
    public static string Code
    {
        get
        {
            var count = 0;
            var locales = SDL_GetPreferredLocales(&count);
            var code = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            SDL_free(locales);
            return code ?? "en";
        }
    }
}
