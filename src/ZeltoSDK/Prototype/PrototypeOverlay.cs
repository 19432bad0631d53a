namespace ZeltoGames.SDK.Prototype;

using ZeltoGames.SDK.Common;

/// <summary>
/// What a simulated back-end has on screen: its open panels, their texts, and what their buttons do. The document on
/// the same object draws it from the template that has the object's name.
/// </summary>
public sealed class PrototypeOverlay : SceneBehaviour
{
    public const string DocumentName = "PrototypeDocument";

    private readonly HashSet<string> _shadowSources = [];
    private readonly Dictionary<string, string> _texts = [];
    private readonly Dictionary<(string Panel, string Button), Action> _clickHandlers = [];

    /// <summary>Every open panel darkens the screen behind it.</summary>
    public bool IsShadowShown => _shadowSources.Count > 0;

    /// <summary>By the name of their label.</summary>
    public IReadOnlyDictionary<string, string> Texts => _texts;

    public event Action? Changed;

    public static PrototypeOverlay Create(string name)
    {
        var overlay = new PrototypeOverlay();
        var document = BlueprintReference.Load(DocumentName)?.Blueprint ?? new Blueprint(name, _ => { });
        var instance = document.Instantiate(prepare: root =>
        {
            root.Name = name;
            root.Add(overlay);
        });
        instance.SurviveSceneLoads();
        return overlay;
    }

    public bool IsShown(string panel) => _shadowSources.Contains(panel);

    public void SetShown(string panel, bool isShown)
    {
        if (isShown ? _shadowSources.Add(panel) : _shadowSources.Remove(panel))
            Changed?.Invoke();
    }

    public void SetText(string label, string text)
    {
        _texts[label] = text;
        Changed?.Invoke();
    }

    public void OnClick(string panel, string button, Action handler) => _clickHandlers.Add((panel, button), handler);

    public void Click(string panel, string button)
    {
        if (IsShown(panel))
            _clickHandlers[(panel, button)]();
    }
}
