namespace ZeltoGames.SDK.Features;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;

/// <summary>One module's panel: a title, the provider's name, and rows in the order they were created.</summary>
public class FeaturesContainer : Element
{
    private readonly List<FeatureBoolean> _featureBooleanList = [];
    private readonly List<FeatureString> _featureStringList = [];

    public FeaturesContainer() => VisualTreeReference.Require(nameof(FeaturesContainer)).BuildInto(this);

    public override Element Content => Get(Naming.StyleClass.ContentContainer);

    /// <summary>The title, which is also the name by which the panel is found.</summary>
    public new string Name
    {
        get => base.Name;
        set => Get<Caption>("header-text").Text = base.Name = value;
    }

    public string Provider
    {
        set => Get<Caption>("provider-text").Text = value;
    }

    /// <summary>A stored provider name is shown even while its override is off and the default one runs.</summary>
    public void SetInfo(string moduleName, string facadeInterfaceName, string providerTypeName)
    {
        Name = moduleName;
        if (!ZeltoSDK.IsInitialized)
            return;

        var preferences = ZeltoSDK.Preferences;
        var configuration = preferences.GetConfigurationName();
        var key = Naming.Key(facadeInterfaceName, providerTypeName);
        Provider = preferences.GetPreferenceGroup(configuration).GetString(key, "") is { Length: > 0 } stored
            ? stored
            : preferences.GetDefaultValueGroup(configuration).GetString(key, "");
    }

    public FeatureBoolean CreateBoolean(string text, Func<bool> getter)
    {
        var row = AddRow(new FeatureBoolean(text, getter));
        _featureBooleanList.Add(row);
        return row;
    }

    public FeatureString CreateString(string text, Func<string?> getter)
    {
        var row = AddRow(new FeatureString(text, getter));
        _featureStringList.Add(row);
        return row;
    }

    public FeatureButton CreateButton(string text, Action onClick) => AddRow(new FeatureButton(text, onClick));

    /// <summary>A getter that fails is logged, and the other rows are read all the same.</summary>
    public void UpdateValues()
    {
        if (!ZeltoSDK.IsInitialized)
            return;

        _featureBooleanList.ForEach(row => Log.Guard(row.UpdateValue));
        _featureStringList.ForEach(row => Log.Guard(row.UpdateValue));
    }

    private T AddRow<T>(T row) where T : Element
    {
        Add(row);
        return row;
    }
}
