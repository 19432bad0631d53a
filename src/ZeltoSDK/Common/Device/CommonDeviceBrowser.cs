/*
 * Logs the URL before opening it, and keeps back-end failures inside.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonDeviceBrowser : ModuleBase, IDeviceBrowser
{
    public void OpenUrl(string url) => Perform(() => OpenUrlImpl(url), [url]);

    protected abstract void OpenUrlImpl(string url);
}
