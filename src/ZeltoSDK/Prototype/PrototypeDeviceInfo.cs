namespace ZeltoGames.SDK.Prototype;

using ZeltoGames.SDK.Common;

[Provider(typeof(IDeviceInfo))]
public sealed class PrototypeDeviceInfo(PrototypeDeviceInfo_Configuration configuration) : CommonDeviceInfo
{
    protected override bool GetIsMobileImpl() => configuration.IsMobile;

    protected override SystemType GetSystemTypeImpl() => configuration.SystemType;
}
