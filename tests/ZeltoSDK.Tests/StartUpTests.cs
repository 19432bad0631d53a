/*
 * Checks the SDK's start: which back end each module gets from the configuration and its
 * overrides, how faulty preferences are handled, and how long the one instance lives. Most of it
 * is read from the log, where a start writes a "provided by" line for each back end. The constants
 * list the expected names in the order in which they are logged.
 */
namespace Trundle.ZeltoSDK.Tests;

using ZeltoGames.SDK.Common;

public sealed class StartUpTests : SdkFixture
{
    private const string OnStores = "EngineData EngineKeyedAssets EngineAssetArchives EngineShippedFiles EngineAudio "
        + "EngineDeviceInfo EngineDeviceCursor EngineDeviceBrowser EngineLanguageInfo EnginePause EngineTimeScale "
        + "SystemDateTime";

    private const string InTheEditor = "EngineData PrototypeAds EngineKeyedAssets EngineAssetArchives "
        + "EngineShippedFiles EngineAudio PrototypeDeviceInfo EngineDeviceCursor EngineDeviceBrowser "
        + "PrototypeLanguageInfo EnginePause PrototypePayments PrototypePlatformInfo EngineTimeScale SystemDateTime";

    private const string Bare = "FallbackConfiguration";

    /// <summary>
    /// Null, an unknown configuration and the fallback one all end in fallbacks. An override needs
    /// both its flag and a provider, given by exact name or by number: "prototypeads" and 7 select
    /// nothing, while 1 selects PrototypeAds. With the flag alone, the configuration's own choice
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("NoSuchStore", "")]
    [InlineData(Bare, "")]
    [InlineData(Store, OnStores)]
    [InlineData("RuStore", OnStores)]
    [InlineData(Editor, InTheEditor)]
    [InlineData(Bare, "PrototypeAds", "IAds.Override=true", "IAds.AdsProvider=PrototypeAds")]
    [InlineData(Bare, "PrototypeAds", "IAds.Override=true", "IAds.AdsProvider=1")]
    [InlineData(Bare, "", "IAds.AdsProvider=PrototypeAds")]
    [InlineData(Bare, "", "IAds.Override=true", "IAds.AdsProvider=prototypeads")]
    [InlineData(Bare, "", "IAssets.Override=true", "IAssets.KeyedAssetsProvider=7")]
    [InlineData(Bare, "SystemDateTime", "ITime.Override=true", "ITime.DateTimeProvider=SystemDateTime")]
    [InlineData(Store, OnStores, "IData.Override=true")]
    public void TheConfigurationAndItsOverridesChooseTheBackEnds(
        string? configuration, string allButFallbacks, params string[] settings)
    {
        Start(configuration, settings);

        // Takes the last word of each line, the back end's name. The total of 22 includes
        // fallbacks, which the next comparison leaves out: a store start names 12 others, so 10
        // are fallbacks.
        var chosen = Lines.Where(line => line.Contains(" provided by ")).Select(line => line.Split(' ')[^1]).ToList();
        Assert.Equal(22, chosen.Count);
        Assert.Equal(allButFallbacks, string.Join(' ', chosen.Where(name => !name.StartsWith(Naming.Fallback))));
        Assert.True(Sdk.IsInitialized);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true, """{"CurrentName":"Thai"}""", LanguageType.Thai, 0)]
    [InlineData(false, """{"CurrentName":"Thai"}""", LanguageType.English, 0)]
    [InlineData(true, """{"CurrentName":"Klingon"}""", LanguageType.English, 0)]
    [InlineData(true, "", LanguageType.English, 0)]
    [InlineData(true, "{", LanguageType.English, 1)]
    public void ABackEndsSettingsCountOnlyUnderItsRootsOverride(
        bool isOverridden, string json, LanguageType expected, int errors)
    {
        // The false row overrides another root, so the language settings are present but must not
        // be used. An unknown name or empty text falls back to English silently; only malformed
        // JSON is logged.
        var root = isOverridden ? "ILanguage" : "IAds";
        Start(Editor, $"{root}.Override=true", $"PrototypeLanguageInfo_Configuration={json}");

        Assert.Equal(expected, Sdk.Language.Current);
        Assert.Equal(errors, Errors.Length);
    }

    [Fact]
    public void FaultyPreferencesAreReportedAndTheRestIsUsed()
    {
        var reader = new PreferencesReader(PreferencesReader.ParseFromJson("""
            { "groupCollection": [
              null,
              { "key": "Build", "group": { "boolCollection": null, "stringCollection": [
                { "key": "" }, { "key": "Configuration", "value": "A" }, { "key": "Configuration", "value": "B" }] } },
              { "key": "Build", "group": { "stringCollection": [{ "key": "Configuration", "value": "C" }] } }] }
            """));

        // The first entry wins, both over the repeated key in its own group and over the second
        // Build group.
        Assert.Equal("A", reader.GetConfigurationName());
        Assert.Equal(4, Errors.Length);
        // Comes after the error count, because this unreadable text would add to it. It still
        // yields usable, empty preferences.
        Assert.Equal("", new PreferencesReader(PreferencesReader.ParseFromJson("[")).GetConfigurationName());
    }

    [Fact]
    public void ThereIsOneInstanceFromTheLoadHookUntilItsObjectIsDestroyed()
    {
        // Waiters may register before there is an instance. They run latest first once it is
        // ready, and one that comes later runs at once.
        Sdk.WaitForProviders(Note("first"));
        Sdk.WaitForProviders(Note("second"));
        Assert.Throws<NullReferenceException>(() => Sdk.Ads);

        Start(Store);
        // A second scene must not create a second instance; the explicit attempt below throws.
        LoadScene();
        Sdk.WaitForProviders(Note("late"));

        Assert.Equal(["second", "first", "late"], Calls);
        Assert.Throws<InvalidOperationException>(Sdk.CreateInstance);
        Assert.Equal(LanguageType.Portuguese, Sdk.Language.Current);

        Runtime.Scenes.Persistent.Roots.Single(root => root.Name == "ZeltoSDK").DestroyNow();
        Assert.False(Sdk.IsInitialized);
    }

    /// <summary>
    /// A run of capitals stays together up to the one that opens the next word, as in "IAP
    /// Provider", and a closing capital stands alone. "IAds" and "iOSDevice" come back whole.
    /// </summary>
    [Theory]
    [InlineData("HuaweiAppGallery", "Huawei App Gallery")]
    [InlineData("IAPProvider", "IAP Provider")]
    [InlineData("IAds", "IAds")]
    [InlineData("FeatureA", "Feature A")]
    [InlineData("iOSDevice", "iOSDevice")]
    public void IdentifiersAreSpacedIntoWords(string identifier, string words) =>
        Assert.Equal(words, identifier.InsertSpacing());
}
