namespace ZeltoGames.SDK.Features;

using ZeltoGames.SDK.Common;

public sealed class DeviceBrowser_Features : FeaturesContainer
{
    public DeviceBrowser_Features()
    {
        SetInfo("Device Browser", nameof(IDevice), "DeviceBrowserProvider");
        CreateButton("OpenUrl", () => ZeltoSDK.Device.OpenUrl("https://example.com/"));
    }
}

public sealed class DeviceCursor_Features : FeaturesContainer
{
    public DeviceCursor_Features()
    {
        SetInfo("Device Cursor", nameof(IDevice), "DeviceCursorProvider");
        CreateBoolean("CursorVisible", () => ZeltoSDK.Device.CursorVisible);
        CreateString("CursorLock", () => ZeltoSDK.Device.CursorLock.ToString());
        CreateButton("Show Cursor", () => ZeltoSDK.Device.CursorVisible = true);
        CreateButton("Hide Cursor", () => ZeltoSDK.Device.CursorVisible = false);
    }
}

public sealed class DeviceInfo_Features : FeaturesContainer
{
    public DeviceInfo_Features()
    {
        SetInfo("Device Info", nameof(IDevice), "DeviceInfoProvider");
        CreateBoolean("IsMobile", () => ZeltoSDK.Device.IsMobile);
        CreateString("SystemType", () => ZeltoSDK.Device.SystemType.ToString());
    }
}

public sealed class Audio_Features : FeaturesContainer
{
    public Audio_Features()
    {
        SetInfo("Audio", nameof(IAudio), "AudioProvider");
        CreateBoolean("Pause", () => ZeltoSDK.Audio.Pause);
        CreateString("Volume", () => ZeltoSDK.Audio.Volume.ToString());
    }
}
