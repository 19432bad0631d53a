/*
 * Gives control tests an empty document on a started SDK; Open must come first, since Document is
 * null until then and Show adds elements to its root.
 */
namespace Trundle.ZeltoSDK.Tests;

using Trundle.Engine.Ui.Elements;

/// <summary>The SDK, and a document whose units are pixels.</summary>
public abstract class DocumentFixture : SdkFixture
{
    protected ElementDocument Document { get; private set; } = null!;

    protected void Open(string configuration = Editor, params string[] settings)
    {
        Start(configuration, settings);
        Document = new SceneObject("Document").Add(new ElementDocument());
    }

    protected T Show<T>(T element) where T : Element
    {
        Document.Root.Add(element);
        return element;
    }
}
