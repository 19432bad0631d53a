/*
 * Fills an AssetStore with the SDK's own assets, under names made by Naming.BuiltIn. Register
 * passes factories rather than finished objects, so the store decides when a template or the
 * overlay blueprint is created.
 */
namespace ZeltoGames.SDK.Templates;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Features;
using ZeltoGames.SDK.Prototype;

/// <summary>The layout templates and the overlay blueprint that ship with the SDK.</summary>
public static class BuiltInAssets
{
    public static void Register(AssetStore assets)
    {
        assets.Register(Naming.BuiltIn(PrototypeOverlay.DocumentName), () =>
            new BlueprintReference(new Blueprint(PrototypeOverlay.DocumentName, BuildOverlayDocument)));

        // Names come from the types through nameof, so renaming a control also renames its
        // template.
        Add(nameof(PrototypeAds), PrototypeTemplates.Ads);
        Add(nameof(PrototypePayments), PrototypeTemplates.Payments);
        Add(nameof(FeaturesView), FeaturesViewTemplate.Fill);
        Add(nameof(FeaturesContainer), ControlTemplates.FeaturesContainer);
        Add(nameof(FeatureBoolean), ControlTemplates.FeatureBoolean);
        Add(nameof(FeatureButton), ControlTemplates.FeatureButton);
        Add(nameof(FeatureString), ControlTemplates.FeatureString);
        Add(nameof(BoolField), ControlTemplates.BoolField);
        Add(nameof(HorizontalCard), ControlTemplates.HorizontalCard);
        Add(nameof(Inspector), ControlTemplates.Inspector);
        // A plain string, so the compiler does not tie it to the code that asks for it.
        Add("NavigationItem", ControlTemplates.NavigationItem);
        Add(nameof(OverrideFoldout), ControlTemplates.OverrideFoldout);
        Add(nameof(ScrollTabs), ControlTemplates.ScrollTabs);

        // Gives each template the shared SdkLook.Sheet, so the templates differ only in their fill
        // action.
        void Add(string name, Action<Element> fill) => assets.Register(
            Naming.BuiltIn(name), () => new VisualTreeReference(new ElementTemplate(SdkLook.Sheet, fill)));
    }

    /// <summary>
    /// Puts a single ElementDocument on the blueprint's root, with the overlay's sort order.
    /// </summary>
    private static void BuildOverlayDocument(SceneObject root) =>
        root.Add(new ElementDocument { Order = PrototypeOverlay.SortOrder });
}
