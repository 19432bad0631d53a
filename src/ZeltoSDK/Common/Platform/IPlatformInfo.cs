/*
 * Lets the game ask for its platform, its deployment type and its app id.
 */
namespace ZeltoGames.SDK.Common;

public enum DeploymentType
{
    Unknown,
    Editor,
    Web,
    Mobile,
    Standalone,
    Console,
}

[Module]
public interface IPlatformInfo
{
    PlatformType Current { get; }
    DeploymentType Deployment { get; }
    string? AppId { get; }
}
