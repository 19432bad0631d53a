/*
 * Answers platform queries by handing a subclass's getter to Read at each access, together with a
 * fallback, which is Unknown for the two enums.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonPlatformInfo : ModuleBase, IPlatformInfo
{
    public PlatformType Current => Read(GetCurrentImpl, PlatformType.Unknown);
    public DeploymentType Deployment => Read(GetDeploymentImpl, DeploymentType.Unknown);
    public string? AppId => Read(GetAppIdImpl, "");

    protected abstract PlatformType GetCurrentImpl();

    protected abstract DeploymentType GetDeploymentImpl();

    protected abstract string? GetAppIdImpl();
}
