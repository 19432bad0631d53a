namespace ZeltoGames.SDK.Prototype;

using global::System.Text.Json.Serialization;
using ZeltoGames.SDK.Common;

[ProviderConfiguration(typeof(PrototypeDeviceInfo))]
public sealed class PrototypeDeviceInfo_Configuration : PropertyGroup
{
    public override string Name => nameof(PrototypeDeviceInfo);
    public bool IsMobile { get; set; }
    public string? SystemTypeName { get; set; } = nameof(SystemType.Unknown);

    [JsonIgnore]
    public SystemType SystemType
    {
        get => SystemTypeName.ToEnumOrDefault(SystemType.Unknown);
        set => SystemTypeName = value.ToString();
    }

    public override BoolProperty[] GetBoolProperties() =>
        [new(nameof(IsMobile), () => IsMobile, value => IsMobile = value)];

    public override EnumProperty[] GetEnumProperties() =>
        [new(nameof(SystemType), () => SystemType, value => SystemType = (SystemType)value)];
}
