namespace Trundle.Desktop;

using System.ComponentModel;
using System.Diagnostics;

internal static class Browser
{
    /// <summary>Hands the address to the system's opener as one argument, so that no shell ever reads it.</summary>
    public static void Open(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            using var process = Process.Start(opener, [address.AbsoluteUri]);
        }
        catch (Win32Exception error)
        {
            Log.Warning($"The browser could not be opened for {address}: {error.Message}");
        }
    }
}
