/*
 * Opens nothing: the address is dropped and the call goes to NotImplemented.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IDeviceBrowser))]
public sealed class FallbackDeviceBrowser : CommonDeviceBrowser
{
    protected override void OpenUrlImpl(string url) => NotImplemented();
}
