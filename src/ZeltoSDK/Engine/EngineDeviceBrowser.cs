/*
 * Opens web addresses through the runtime's platform, which is looked up once, when the provider
 * is constructed.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

[Provider(typeof(IDeviceBrowser))]
public sealed class EngineDeviceBrowser : CommonDeviceBrowser
{
    private readonly Platform _platform = Runtime.Current.Platform;

    protected override void OpenUrlImpl(string url) => _platform.OpenWebAddress(url);
}
