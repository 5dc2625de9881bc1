using System.Runtime.InteropServices;

namespace Orvek.Desktop;

/// <summary>The C library's heap, on which a software renderer builds and frees each frame's triangles.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>Otherwise those megabytes go back to the system and are faulted in again, which doubles the frame time.</summary>
    public static unsafe void KeepFreedMemory()
    {
        if (
            !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var address)
        )
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 256 * Megabyte);
        setOption(MapThreshold, 32 * Megabyte);
    }
}
