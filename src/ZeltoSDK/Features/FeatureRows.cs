/*
 * Defines the three kinds of row in a features panel. Each builds the visual tree named after its
 * class into itself, then sets its text, which also becomes the element's Name. Value rows keep a
 * getter that runs only in UpdateValue, so their owner decides when values are read.
 */
namespace ZeltoGames.SDK.Features;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;

/// <summary>A row that shows a boolean. A click on its toggle changes nothing in the SDK.</summary>
public sealed class FeatureBoolean : Element
{
    public FeatureBoolean(string text, Func<bool> getter)
    {
        // Must come first, because the setters below look up child elements that this call
        // creates.
        VisualTreeReference.Require(nameof(FeatureBoolean)).BuildInto(this);
        Getter = getter;
        BooleanText = Name = text;
        BooleanValue = false;
    }

    public Func<bool> Getter { get; }

    public string BooleanText
    {
        set => Get<Caption>().Text = value;
    }

    public bool BooleanValue
    {
        set
        {
            var toggle = Get<CheckBox>();
            toggle.Value = value;
            toggle.RefreshCheckmark(value);
        }
    }

    /// <summary>
    /// Writes the getter's value over whatever a click left in the toggle.
    /// </summary>
    public void UpdateValue() => BooleanValue = Getter();
}

/// <summary>A row that shows a text.</summary>
public sealed class FeatureString : Element
{
    public FeatureString(string text, Func<string?> getter)
    {
        VisualTreeReference.Require(nameof(FeatureString)).BuildInto(this);
        Getter = getter;
        PropertyName = Name = text;
        PropertyValue = null;
    }

    public Func<string?> Getter { get; }

    public string PropertyName
    {
        set => Get<Caption>("property-name").Text = value;
    }

    public string? PropertyValue
    {
        // Null and empty text look the same here, so a getter that wants null to be visible must
        // return a word for it.
        set => Get<Caption>("property-value").Text = value ?? "";
    }

    public void UpdateValue() => PropertyValue = Getter();
}

/// <summary>A row that runs an action.</summary>
public sealed class FeatureButton : Element
{
    public FeatureButton(string text, Action onClick)
    {
        VisualTreeReference.Require(nameof(FeatureButton)).BuildInto(this);
        ButtonText = Name = text;
        Get<PushButton>().Clicked += _ => onClick();
    }

    public string ButtonText
    {
        set => Get<PushButton>().Text = value;
    }
}
