namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

/// <summary>Folds settings away, and keeps them dimmed and locked until their override is switched on.</summary>
public sealed class OverrideFoldout : Element
{
    private const float LockedOpacity = 0.75f;

    public OverrideFoldout()
    {
        VisualTreeReference.Require(nameof(OverrideFoldout)).BuildInto(this);
        ContentVisible = false;
        OverrideValue = false;
        ViewButton.Clicked += OnViewButtonClicked;
        Toggle.Changed += value => OverrideValue = value;
        Toggle.Changed += _ => OnOverrideValueChanged?.Invoke();
    }

    public override Element Content => Get("foldout-content");
    public Element ViewButton => Get("foldout-view-button");
    public Element ViewContainer => Get("foldout-view-container");
    public CheckBox Toggle => Get<CheckBox>("foldout-override-toggle");
    public Caption Label => Get<Caption>("foldout-label");
    public Caption StatusLabel => Get<Caption>("foldout-status");

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public bool ContentVisible
    {
        get => ViewContainer.IsDisplayed;
        set => ViewContainer.IsDisplayed = value;
    }

    public bool OverrideValue
    {
        get => Toggle.Value;
        set
        {
            Toggle.Value = value;
            Content.Opacity = value ? 1 : LockedOpacity;
            Content.IsEnabled = value;
            StatusLabel.Text = value ? "(custom)" : "(default)";
            Toggle.RefreshCheckmark(value);
        }
    }

    public event Action? OnOverrideValueChanged;

    private void OnViewButtonClicked(ElementEvent click)
    {
        if (click.Target == ViewButton)
            ContentVisible = !ContentVisible;
    }

    /// <summary>What a template may say about a foldout.</summary>
    public sealed record TemplateTraits(
        string Text = "Override Foldout", bool ContentVisible = false, bool OverrideValue = false);

    public static class TemplateFactory
    {
        public static OverrideFoldout Create(TemplateTraits traits) =>
            new() { Text = traits.Text, ContentVisible = traits.ContentVisible, OverrideValue = traits.OverrideValue };
    }
}
