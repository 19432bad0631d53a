/*
 * Takes the mobile flag from the platform, but the system type from the .NET operating system
 * checks.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

[Provider(typeof(IDeviceInfo))]
public sealed class EngineDeviceInfo : CommonDeviceInfo
{
    private readonly Platform _platform = Runtime.Current.Platform;

    protected override bool GetIsMobileImpl() => _platform.IsMobile;

    /// <summary>
    /// The first match wins: Mac Catalyst, where IsIOS is also true, counts as iOS. A system
    /// without a match gives Unknown.
    /// </summary>
    protected override SystemType GetSystemTypeImpl() =>
        OperatingSystem.IsAndroid() ? SystemType.Android
        : OperatingSystem.IsIOS() ? SystemType.iOS
        : OperatingSystem.IsWindows() ? SystemType.Windows
        : OperatingSystem.IsLinux() ? SystemType.Linux
        : OperatingSystem.IsMacOS() ? SystemType.Mac
        : SystemType.Unknown;
}
