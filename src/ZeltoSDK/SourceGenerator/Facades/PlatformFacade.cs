/*
 * Joins platform information and platform interactions into one IPlatform root; facts come from
 * the first, actions go to the second, and nothing is cached or awaited here.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

public sealed class PlatformFacade(IPlatformInfo platformInfo, IPlatformInteractions platformInteractions)
    : IPlatform
{
    public PlatformType Current => platformInfo.Current;
    public DeploymentType Deployment => platformInfo.Deployment;
    public string? AppId => platformInfo.AppId;

    public void ShareGame(string messageText) => platformInteractions.ShareGame(messageText);

    public void RateGame() => platformInteractions.RateGame();
}
