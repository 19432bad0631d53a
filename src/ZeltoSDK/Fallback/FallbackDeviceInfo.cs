/*
 * Describes an unknown system that is not mobile, whatever device the game really runs on.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IDeviceInfo))]
public sealed class FallbackDeviceInfo : CommonDeviceInfo
{
    protected override bool GetIsMobileImpl() => NotImplemented(false);

    protected override SystemType GetSystemTypeImpl() => NotImplemented(SystemType.Unknown);
}
