namespace ZeltoGames.SDK.Prototype;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;

/// <summary>What a simulated back-end has on screen: panels above everything else, over a shared shadow.</summary>
public sealed class PrototypeOverlay
{
    public const string DocumentName = "PrototypeDocument";
    public const int SortOrder = 1000;

    private readonly HashSet<string> _shadowSources = [];
    private readonly Element _tree;

    /// <param name="name">Of the template, and of the scene object, which survives scene loads.</param>
    public PrototypeOverlay(string name)
    {
        var blueprint = BlueprintReference.Load(DocumentName)?.Blueprint
            ?? throw new InvalidOperationException($"The blueprint '{Naming.BuiltIn(DocumentName)}' is missing.");
        var instance = blueprint.Instantiate(prepare: root => root.Name = name);
        instance.SurviveSceneLoads();

        _tree = VisualTreeReference.Require(name).Instantiate();
        _tree.Style.Grow = 1;
        _tree.IsPickable = false;
        foreach (var layer in _tree.Children)
            layer.Hide();

        instance.Get<ElementDocument>().Root.Add(_tree);
    }

    public void Show(string panel)
    {
        _tree.Get(panel).Show();
        RegisterShadowSource(panel, active: true);
    }

    public void Hide(string panel)
    {
        _tree.Get(panel).Hide();
        RegisterShadowSource(panel, active: false);
    }

    public void SetText(string label, string text) => _tree.Get<Caption>(label).Text = text;

    public void OnClick(string panel, string button, Action handler) =>
        _tree.Get(panel).Get<PushButton>(button).Clicked += _ => handler();

    private void RegisterShadowSource(string source, bool active)
    {
        if (active)
            _shadowSources.Add(source);
        else
            _shadowSources.Remove(source);

        _tree.Get(Naming.Shadow).IsDisplayed = _shadowSources.Count > 0;
    }
}
