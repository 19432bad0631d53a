namespace ZeltoGames.SDK.Prototype;

using ZeltoGames.SDK.Common;

[Provider(typeof(ILanguageInfo))]
public sealed class PrototypeLanguageInfo : CommonLanguageInfo
{
    private readonly PrototypeLanguageInfo_Configuration _configuration;

    public PrototypeLanguageInfo(PrototypeLanguageInfo_Configuration configuration)
    {
        _configuration = configuration;
        SetInitialized();
    }

    protected override LanguageType GetCurrentImpl() => _configuration.Current;
}
