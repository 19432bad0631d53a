namespace ZeltoGames.SDK.Templates;

using Trundle.Engine.Ui.Elements;

/// <summary>The shorthand in which templates are written. Style classes are separated by spaces.</summary>
public static class Parts
{
    public static Element Box(string classes, params Element[] children) => new Element().Holding(classes, children);

    public static Caption Text(string text, string classes = "") => new Caption(text).Holding(classes);

    /// <summary>An empty caption for code to find and fill.</summary>
    public static Caption Field(string name, string classes = "") => Text("", classes).Named(name);

    /// <summary>Gives an element classes, and children of its own.</summary>
    public static T Holding<T>(this T element, string classes, params Element[] children) where T : Element
    {
        element.Classes.UnionWith(classes.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        element.Attach(children);
        return element;
    }

    public static T Named<T>(this T element, string name) where T : Element
    {
        element.Name = name;
        return element;
    }

    public static T Unpickable<T>(this T element) where T : Element
    {
        element.IsPickable = false;
        return element;
    }
}
