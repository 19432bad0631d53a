/*
 * Translates the platform's language code into the SDK's language type, and is initialized as soon
 * as it is constructed.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

[Provider(typeof(ILanguageInfo))]
public sealed class EngineLanguageInfo : CommonLanguageInfo
{
    private readonly Platform _platform = Runtime.Current.Platform;

    public EngineLanguageInfo() => SetInitialized();

    /// <summary>
    /// The match is exact and case-sensitive: "pt" gives Portuguese, while "pt-BR" or "PT" falls
    /// through to English, as do "en" and codes that are not listed.
    /// </summary>
    protected override LanguageType GetCurrentImpl() => _platform.SystemLanguage switch
    {
        "zh" => LanguageType.Chinese,
        "fr" => LanguageType.French,
        "de" => LanguageType.German,
        "hi" => LanguageType.Hindi,
        "id" => LanguageType.Indonesian,
        "it" => LanguageType.Italian,
        "ja" => LanguageType.Japanese,
        "ko" => LanguageType.Korean,
        "pl" => LanguageType.Polish,
        "pt" => LanguageType.Portuguese,
        "ru" => LanguageType.Russian,
        "es" => LanguageType.Spanish,
        "tr" => LanguageType.Turkish,
        "uk" => LanguageType.Ukrainian,
        _ => LanguageType.English,
    };
}
