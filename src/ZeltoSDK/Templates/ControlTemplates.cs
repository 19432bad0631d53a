/*
 * Builds the inner elements of the SDK's controls: each method fills the host element it is given,
 * and BuiltInAssets registers the methods as the fill actions of templates. Element names and
 * style words are mostly plain strings, so the compiler does not check a change here against code
 * or styles that use them.
 */
namespace ZeltoGames.SDK.Templates;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using static ZeltoGames.SDK.Templates.Parts;

internal static class ControlTemplates
{
    /// <summary>
    /// Names the content area in both FeaturesContainer and ScrollTabs, so the two expose it under
    /// the same name.
    /// </summary>
    private const string ContentContainer = Naming.StyleClass.ContentContainer;

    public static void FeaturesContainer(Element host) => host.Holding(
        "card",
        Box("", Field("header-text", "heading"), Field("provider-text", "note")),
        Box("tight").Named(ContentContainer));

    /// <summary>
    /// The label starts empty and, like the check box, is given no name here, unlike the parts of
    /// FeatureString.
    /// </summary>
    public static void FeatureBoolean(Element host) => host.Holding("row feature", Text("", "grow"), new CheckBox());

    public static void FeatureString(Element host) =>
        host.Holding("row feature", Field("property-name"), Field("property-value", "grow value"));

    /// <summary>
    /// Uses Attach rather than Holding, so the host gets no style words from this template.
    /// </summary>
    public static void FeatureButton(Element host) => host.Attach(new PushButton());

    public static void BoolField(Element host) => host.Attach(new CheckBox());

    /// <summary>
    /// The word thumbnail appears twice, once as a style and once as the element's name; changing
    /// one leaves the other as it was.
    /// </summary>
    public static void HorizontalCard(Element host) => host.Holding(
        "card row",
        Box("thumbnail centred", Field("letter", "title")).Named("thumbnail"),
        Box("grow", Field("header-text", "heading"), Field("description-text", "note")),
        Field("hint-text", "note"));

    public static void Inspector(Element host) => host.Holding(
        "surface inspector",
        Text("", "title"),
        Box("grow").Named("inspector-content"),
        Box("row").Named("footer-content"));

    public static void NavigationItem(Element host) =>
        host.Holding("row item", Box("item-icon").Named("item-icon"), Text("", "grow"));

    /// <summary>
    /// The label and status are unpickable, so a click on them falls to the row named
    /// foldout-view-button, while the check box keeps its own clicks. The content box sits inside
    /// foldout-view-container, apart from that row.
    /// </summary>
    public static void OverrideFoldout(Element host) => host.Holding(
        "foldout",
        Box(
            "row inset",
            new CheckBox { Name = "foldout-override-toggle" },
            Field("foldout-label", "grow").Unpickable(),
            Field("foldout-status", "note").Unpickable()).Named("foldout-view-button"),
        Box("", Box("foldout-content").Named("foldout-content")).Named("foldout-view-container"));

    /// <summary>
    /// Only the button strip is laid out as a row; the content box below it takes the remaining
    /// space through grow.
    /// </summary>
    public static void ScrollTabs(Element host) => host.Holding(
        "stack",
        new Element { Name = "buttons-container", Style = { IsRow = true } },
        Box("grow").Named(ContentContainer));
}
