/*
 * Answers the platform queries from a PrototypePlatform_Configuration, reading it on each call
 * rather than copying its values at construction.
 */
namespace ZeltoGames.SDK.Prototype;

using ZeltoGames.SDK.Common;

[Provider(typeof(IPlatformInfo))]
public sealed class PrototypePlatformInfo(PrototypePlatform_Configuration configuration) : CommonPlatformInfo
{
    protected override PlatformType GetCurrentImpl() => configuration.Platform;

    protected override DeploymentType GetDeploymentImpl() => configuration.Deployment;

    protected override string? GetAppIdImpl() => configuration.AppId;
}
