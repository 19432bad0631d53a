/*
 * Hands a URL to the platform; CommonDeviceBrowser adds the logging.
 */
namespace ZeltoGames.SDK.Common;

[Module]
public interface IDeviceBrowser
{
    void OpenUrl(string url);
}
