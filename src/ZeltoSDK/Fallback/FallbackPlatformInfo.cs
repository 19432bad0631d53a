/*
 * Reports a local host with an unknown deployment and a null app id, which callers must be ready
 * for.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IPlatformInfo))]
public sealed class FallbackPlatformInfo : CommonPlatformInfo
{
    protected override PlatformType GetCurrentImpl() => NotImplemented(PlatformType.Localhost);

    protected override DeploymentType GetDeploymentImpl() => NotImplemented(DeploymentType.Unknown);

    protected override string? GetAppIdImpl() => NotImplemented<string?>(null);
}
