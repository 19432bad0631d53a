namespace Trundle.Engine.Ui.Elements;

/// <summary>A recipe for the inside of an element.</summary>
public sealed class ElementTemplate(StyleSheet sheet, Action<Element> fill)
{
    public void BuildInto(Element host)
    {
        host.Sheet = sheet;
        fill(host);
    }

    public Element Instantiate()
    {
        var host = new Element();
        BuildInto(host);
        return host;
    }
}
