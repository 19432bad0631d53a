namespace ZeltoGames.SDK.Features;

using ZeltoGames.SDK.Common;

public sealed class PlatformInfo_Features : FeaturesContainer
{
    public PlatformInfo_Features()
    {
        SetInfo("Platform Info", nameof(IPlatform), "PlatformInfoProvider");
        CreateString("Current", () => ZeltoSDK.Platform.Current.ToString());
        CreateString("Deployment", () => ZeltoSDK.Platform.Deployment.ToString());
        CreateString("AppId", () => ZeltoSDK.Platform.AppId);
        CreateButton("ShareGame", () => ZeltoSDK.Platform.ShareGame("this is example of message text"));
        CreateButton("RateGame", () => ZeltoSDK.Platform.RateGame());
    }
}

public sealed class LanguageInfo_Features : FeaturesContainer
{
    public LanguageInfo_Features()
    {
        SetInfo("Language Info", nameof(ILanguage), "LanguageInfoProvider");
        CreateString("Current", () => ZeltoSDK.Language.Current.ToString());
    }
}

public sealed class DateTime_Features : FeaturesContainer
{
    public DateTime_Features()
    {
        SetInfo("Date Time", nameof(ITime), "DateTimeProvider");
        CreateString("CurrentDate", () => ZeltoSDK.Time.CurrentDate.ToString("dd/MM/yyyy\nHH:mm:ss"));
        CreateString("CurrentHoliday", () => ZeltoSDK.Time.CurrentHoliday.ToString());
    }
}

public sealed class TimeScale_Features : FeaturesContainer
{
    public TimeScale_Features()
    {
        SetInfo("Time Scale", nameof(ITime), "TimeScaleProvider");
        CreateString("Scale", () => ZeltoSDK.Time.Scale.ToString());
    }
}
