/*
 * Builds the three modules behind the IDevice root, each chosen by its own enum, so engine,
 * prototype and fallback back-ends can be mixed. In each switch an unlisted value ends in the
 * fallback.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.Prototype;

public enum DeviceBrowserProvider
{
    FallbackDeviceBrowser,
    EngineDeviceBrowser,
}

public sealed class DeviceBrowserFactory(IProviderContainer container)
    : ModuleFactory<IDeviceBrowser, DeviceBrowserProvider>(container)
{
    protected override IDeviceBrowser Build(DeviceBrowserProvider provider) => provider switch
    {
        DeviceBrowserProvider.EngineDeviceBrowser => new EngineDeviceBrowser(),
        _ => new FallbackDeviceBrowser(),
    };
}

public enum DeviceCursorProvider
{
    FallbackDeviceCursor,
    EngineDeviceCursor,
}

public sealed class DeviceCursorFactory(IProviderContainer container)
    : ModuleFactory<IDeviceCursor, DeviceCursorProvider>(container)
{
    /// <summary>
    /// Both cursor back-ends need the event aggregator; only the engine one also looks up a
    /// configuration, so the fallback can be built without it.
    /// </summary>
    protected override IDeviceCursor Build(DeviceCursorProvider provider) => provider switch
    {
        DeviceCursorProvider.EngineDeviceCursor =>
            new EngineDeviceCursor(Get<EngineDeviceCursor_Configuration>(), Aggregator),
        _ => new FallbackDeviceCursor(Aggregator),
    };
}

public enum DeviceInfoProvider
{
    FallbackDeviceInfo,
    PrototypeDeviceInfo,
    EngineDeviceInfo,
}

public sealed class DeviceInfoFactory(IProviderContainer container)
    : ModuleFactory<IDeviceInfo, DeviceInfoProvider>(container)
{
    /// <summary>
    /// Only the prototype arm reads the container, so the other two back-ends work without a
    /// PrototypeDeviceInfo_Configuration.
    /// </summary>
    protected override IDeviceInfo Build(DeviceInfoProvider provider) => provider switch
    {
        DeviceInfoProvider.PrototypeDeviceInfo => new PrototypeDeviceInfo(Get<PrototypeDeviceInfo_Configuration>()),
        DeviceInfoProvider.EngineDeviceInfo => new EngineDeviceInfo(),
        _ => new FallbackDeviceInfo(),
    };
}
