namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

/// <summary>A toggle whose check mark follows only what is written to <see cref="Value"/>, not the clicks.</summary>
public sealed class BoolField : Element
{
    public BoolField()
    {
        VisualTreeReference.Require(nameof(BoolField)).BuildInto(this);
        Toggle.Clicked += _ => OnToggleClick?.Invoke();
    }

    public CheckBox Toggle => Get<CheckBox>();

    /// <summary>The toggle's caption, not the name by which the element is found.</summary>
    public new string Name
    {
        get => Toggle.Text;
        set => Toggle.Text = value;
    }

    public bool Value
    {
        get => Toggle.Value;
        set
        {
            Toggle.Value = value;
            Toggle.RefreshCheckmark(value);
        }
    }

    public event Action? OnToggleClick;
}
