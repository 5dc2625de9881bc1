using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>The C library's heap, on which a software renderer builds and frees each frame's triangles.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;
    private const int Megabyte = 1 << 20;

    /// <summary>Otherwise those megabytes go back to the system and are faulted in again, which doubles the frame time.</summary>
    public static void KeepFreedMemory()
    {
        var setOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (setOption is null)
            return;

        setOption(TrimThreshold, 256 * Megabyte);

        // Only textures are larger than this; kept apart, they leave no holes in the heap when they go.
        setOption(MapThreshold, Megabyte);

        // Each thread would otherwise keep freed memory of its own.
        setOption(MostArenas, 2);
    }

    /// <summary>Gives the system what is free now, this once.</summary>
    public static void ReturnFreedMemory()
    {
        var trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
        if (trim is not null)
            trim(0);
    }

    private static nint Find(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, function, out var address)
            ? address
            : 0;
}
