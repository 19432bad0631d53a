/*
 * Joins device information, the cursor and the browser into one IDevice root. It keeps no copies:
 * the cursor properties read from and write to the cursor module, and OpenUrl goes to the browser
 * module.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

public sealed class DeviceFacade(IDeviceInfo deviceInfo, IDeviceCursor deviceCursor, IDeviceBrowser deviceBrowser)
    : IDevice
{
    public bool IsMobile => deviceInfo.IsMobile;
    public SystemType SystemType => deviceInfo.SystemType;

    public bool CursorVisible
    {
        get => deviceCursor.CursorVisible;
        set => deviceCursor.CursorVisible = value;
    }

    public CursorRestraint CursorLock
    {
        get => deviceCursor.CursorLock;
        set => deviceCursor.CursorLock = value;
    }

    public void OpenUrl(string url) => deviceBrowser.OpenUrl(url);
}
