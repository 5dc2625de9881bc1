/*
 * Opens an SDL window with an OpenGL 3.3 core context and loads the GL functions through it. The
 * constructor leaves the context current on the calling thread, so that thread must call Release
 * before another can Acquire it. Failures that SDL reports by return value become a
 * PlatformException here.
 */
using SDL;
using static SDL.SDL3;

namespace Orvek.Desktop;

/// <summary>A window of the system, shown or not, with an OpenGL 3.3 context.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* context;

    public GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new PlatformException($"Orvek needs a display, and none could be opened ({SDL_GetError()}).");

        // SDL reads these attributes when it creates the window and the context, so they have to
        // be set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // A null window skips the context, so either failure reaches the one check below.
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new PlatformException(
                $"Orvek needs OpenGL 3.3, which this machine does not offer ({SDL_GetError()})."
            );

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        if (Gl.IsSoftware)
            NativeHeap.KeepFreedMemory();
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    /// <summary>Lets the calling thread draw; no other may until <see cref="Release"/>.</summary>
    public void Acquire() => SDL_GL_MakeCurrent(Handle, context);

    public void Release() => SDL_GL_MakeCurrent(Handle, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
