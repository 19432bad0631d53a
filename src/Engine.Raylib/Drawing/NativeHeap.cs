namespace Trundle.Engine.Raylib.Drawing;

using System.Runtime.InteropServices;

/// <summary>
/// Software OpenGL allocates and frees megabytes in every frame. Linux's C library would hand them back to the system
/// each time, and faulting them in again can take longer than the drawing.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int SpareBytesKept = 64 << 20;
    private const int LargestBlockBytes = 1 << 20;

    public static void KeepFreedMemory()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged[Cdecl]<int, int, int>)address;
            setOption(TrimThreshold, SpareBytesKept);
            setOption(MapThreshold, LargestBlockBytes);
        }
    }
}
