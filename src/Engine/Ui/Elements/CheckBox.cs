namespace Trundle.Engine.Ui.Elements;

/// <summary>A box with a check mark and a caption beside it. A click on either flips it.</summary>
public sealed class CheckBox : Element
{
    public const string ToggleClass = "toggle";
    public const string BoxClass = "toggle-box";
    public const string CheckmarkClass = "toggle-checkmark";

    /// <summary>On the box while the value is true.</summary>
    public const string CheckedClass = "checked";

    private readonly Element _box = new() { Classes = { BoxClass } };
    private readonly Caption _caption = new() { IsDisplayed = false };

    public CheckBox()
    {
        Classes.Add(ToggleClass);
        _box.Attach(new Caption("✓") { Classes = { CheckmarkClass } });
        Attach(_box, _caption);
        Clicked += _ => Value = !Value;
    }

    public string Text
    {
        get => _caption.Text;
        set => (_caption.Text, _caption.IsDisplayed) = (value, value.Length > 0);
    }

    public bool Value
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _box.SetClass(CheckedClass, value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Raised only when the value really changes, by a click or by code.</summary>
    public event Action<bool>? Changed;
}
