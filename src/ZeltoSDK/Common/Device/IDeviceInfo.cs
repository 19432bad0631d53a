/*
 * Describes the device; CommonDeviceInfo also answers Unknown after a failed lookup.
 */
namespace ZeltoGames.SDK.Common;

public enum SystemType
{
    Unknown,
    Android,
    iOS,
    Windows,
    Linux,
    Mac,
}

[Module]
public interface IDeviceInfo
{
    bool IsMobile { get; }
    SystemType SystemType { get; }
}
