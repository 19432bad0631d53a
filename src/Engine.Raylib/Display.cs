namespace Trundle.Engine.Raylib;

using System.Runtime.InteropServices;

/// <summary>Raylib crashes when it finds no display, so the X server is asked first.</summary>
internal static class Display
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    public static void EnsurePresent()
    {
        if (!OperatingSystem.IsLinux())
            return;

        if (new[] { X11, Gl }.FirstOrDefault(library => !NativeLibrary.TryLoad(library, out _)) is { } missing)
            throw new StartupException($"Cannot open a window: {missing} is not installed.");

        // Left open for good: an X server may reset itself when its only client leaves, and refuse the window.
        if (XOpenDisplay(0) == 0)
            throw new StartupException("Cannot open a window: there is no display.");
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);
}
