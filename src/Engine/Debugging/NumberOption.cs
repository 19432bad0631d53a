namespace Trundle.Engine.Debugging;

using System.ComponentModel;
using System.Globalization;
using System.Reflection;

/// <summary>An int or float property, read and written as text.</summary>
public sealed class NumberOption(object owner, PropertyInfo property)
{
    public string Name => property.Name;

    public string Text => Convert.ToString(property.GetValue(owner), CultureInfo.InvariantCulture)!;

    /// <summary>Leaves the value alone if the text is no such number.</summary>
    public void Enter(string text)
    {
        if (Parse(text.Replace(',', '.')) is { } value)
            property.SetValue(owner, value);
    }

    /// <summary>Calls back whenever the owner announces a change of this property.</summary>
    public void Watch(Lifetime lifetime, Action changed)
    {
        if (owner is not INotifyPropertyChanged announcer)
            return;

        announcer.PropertyChanged += OnChanged;
        lifetime.OnEnd(() => announcer.PropertyChanged -= OnChanged);

        void OnChanged(object? sender, PropertyChangedEventArgs change)
        {
            if (change.PropertyName == Name)
                changed();
        }
    }

    internal static bool CanEdit(PropertyInfo candidate) => candidate is { CanRead: true, SetMethod.IsPublic: true }
        && (candidate.PropertyType == typeof(int) || candidate.PropertyType == typeof(float));

    private object? Parse(string text)
    {
        if (property.PropertyType == typeof(int))
            return int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : null;

        return float.TryParse(text, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real) ? real : null;
    }
}
