namespace Trundle.Engine.Ui.Elements;

/// <summary>Styles for the elements that carry certain classes. Of two rules that match, the later one wins.</summary>
public sealed class StyleSheet
{
    private readonly List<(string[] Classes, Style Style)> _rules = [];

    /// <param name="classes">Separated by spaces; an element needs all of them.</param>
    public Style this[string classes]
    {
        init => _rules.Add((classes.Split(' '), value));
    }

    internal void Apply(Element element, Style result)
    {
        foreach (var (classes, style) in _rules)
        {
            if (HasAll(element, classes))
                result.Combine(style, result);
        }
    }

    private static bool HasAll(Element element, string[] classes)
    {
        foreach (var name in classes)
        {
            if (!element.Classes.Contains(name))
                return false;
        }

        return true;
    }
}
