namespace ZeltoGames.SDK.Prototype;

using global::System.Text.Json.Serialization;
using ZeltoGames.SDK.Common;

[ProviderConfiguration(typeof(PrototypeLanguageInfo))]
public sealed class PrototypeLanguageInfo_Configuration : PropertyGroup
{
    public override string Name => nameof(PrototypeLanguageInfo);
    public string? CurrentName { get; set; }

    [JsonIgnore]
    public LanguageType Current
    {
        get => CurrentName.ToEnumOrDefault(LanguageType.English);
        set => CurrentName = value.ToString();
    }

    public override EnumProperty[] GetEnumProperties() =>
        [new(nameof(Current), () => Current, value => Current = (LanguageType)value)];
}
