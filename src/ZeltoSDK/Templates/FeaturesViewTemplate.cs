/*
 * Lays out the debug panel as a sidebar of topics beside an inspector that holds the pages. Fill
 * builds all pages up front and registers one topic for each; picking a topic calls the local
 * Show, which swaps the visible page and the header. Pages and Page supply the content, so a new
 * feature panel is added there.
 */
namespace ZeltoGames.SDK.Templates;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Features;
using static ZeltoGames.SDK.Templates.Parts;

/// <summary>The debug features panel: a list of topics beside a page of module panels.</summary>
internal static class FeaturesViewTemplate
{
    private const float ItemIndent = 12;

    // Pages are hidden rather than detached, so that their values are fresh when they come up.
    public static void Fill(Element host)
    {
        // Built once and kept in the array that the topic callbacks and Show share; its order is
        // also the order of the sidebar.
        var pages = Pages();
        var topics = new NavigationList();
        var inspector = new Inspector { FooterVisible = true };
        inspector.Add(pages);
        inspector.FooterContainer.Add(Text("Values refresh every second. Buttons answer in the log.", "note"));
        // Each callback captures its own page, since the foreach variable is new on every turn.
        foreach (var page in pages)
            topics.RegisterItem(page.Name, ItemIndent, _ => Show(page));

        var brand = Box("brand", Text("ZeltoSDK", "title"), Text("Debug features", "note"));
        // Sets the host's children side by side: the sidebar first, then the inspector.
        host.Style.IsRow = true;
        host.Attach(Box("sidebar", brand, topics), inspector);
        // Index 0 here and in the next line must agree, so that the marked topic matches the page
        // on view; the panel opens on Ads.
        topics.HighlightItem(0);
        Show(pages[0]);

        void Show(Element shown)
        {
            inspector.HeaderText = shown.Name;
            // Hides every page, the chosen one included, before showing it, so exactly one is left
            // visible without tracking the previous one.
            Array.ForEach(pages, page => page.Hide());
            shown.Show();
        }
    }

    /// <summary>
    /// One entry per topic, with the panels of the left column first and those of the right column
    /// second.
    /// </summary>
    private static Element[] Pages() =>
    [
        Page("Ads", [new Interstitial_Features(), new Rewarded_Features()], [new BannerFeatures()]),
        Page(
            "Payments",
            [new ProductPurchase_Features(), new ProductRestore_Features()],
            [new ProductSupply_Features()]),
        Page("Analytics", [new EventsReporter_Features()], [new GameplayReporter_Features()]),
        Page("Assets", [new KeyedAssets_Features(), new AssetArchives_Features()], [new ShippedFiles_Features()]),
        Page("Data", [new Data_Features()], [new Flags_Features()]),
        Page(
            "Device",
            [new DeviceInfo_Features(), new DeviceCursor_Features()],
            [new Audio_Features(), new DeviceBrowser_Features()]),
        Page("Player", [new PlayerAccount_Features()], [new Achievements_Features()]),
        Page(
            "Platform",
            [new PlatformInfo_Features(), new LanguageInfo_Features()],
            [new DateTime_Features(), new TimeScale_Features()]),
    ];

    /// <summary>
    /// The topic becomes the element's name, which Fill reuses as both the sidebar label and the
    /// inspector header, so it has to be readable text.
    /// </summary>
    private static ScrollPane Page(string topic, Element[] left, Element[] right)
    {
        var page = new ScrollPane { Name = topic };
        page.Add(Box("columns", Box("stack grow", left), Box("stack grow", right)));
        return page;
    }
}
