/*
 * Holds the platform settings as strings and offers Platform and Deployment as enum views over two
 * of them, so a change made through either side is seen by the other.
 */
namespace ZeltoGames.SDK.Prototype;

using global::System.Text.Json.Serialization;
using ZeltoGames.SDK.Common;

[ProviderConfiguration(typeof(PrototypePlatformInfo))]
public sealed class PrototypePlatform_Configuration : PropertyGroup
{
    /// <summary>
    /// Carries the provider's name, not this class's, which matches the key that
    /// Mapping.ProviderTypes uses for it.
    /// </summary>
    public override string Name => nameof(PrototypePlatformInfo);
    public string? PlatformTypeName { get; set; }
    public string? DeploymentTypeName { get; set; }
    public string? AppId { get; set; }

    /// <summary>
    /// Kept out of the JSON because PlatformTypeName already stores the value.
    /// </summary>
    [JsonIgnore]
    public PlatformType Platform
    {
        get => PlatformTypeName.ToEnumOrDefault(PlatformType.Unknown);
        set => PlatformTypeName = value.ToString();
    }

    [JsonIgnore]
    public DeploymentType Deployment
    {
        get => DeploymentTypeName.ToEnumOrDefault(DeploymentType.Unknown);
        set => DeploymentTypeName = value.ToString();
    }

    /// <summary>
    /// Each entry bears the name of the stored string, while its accessors go through the enum
    /// view.
    /// </summary>
    public override EnumProperty[] GetEnumProperties() =>
    [
        new(nameof(PlatformTypeName), () => Platform, value => Platform = (PlatformType)value),
        new(nameof(DeploymentTypeName), () => Deployment, value => Deployment = (DeploymentType)value),
    ];

    public override StringProperty[] GetStringProperties() =>
        [new(nameof(AppId), () => AppId, value => AppId = value)];
}
