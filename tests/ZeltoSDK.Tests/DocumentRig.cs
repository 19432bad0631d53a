/*
 * Starts the SDK and an empty document, then lets tests work elements with a simulated mouse. Open
 * must come before Show and Click, which need the document.
 */
namespace Trundle.ZeltoSDK.Tests;

using Trundle.Engine.Input;
using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Templates;

/// <summary>The SDK with its built-in assets, and a document whose units are pixels.</summary>
public abstract class DocumentRig : SdkRig
{
    protected ElementDocument Document { get; private set; } = null!;

    protected void Open(string configuration = Editor, params string[] settings)
    {
        // Registered before the start, so that the SDK finds its assets.
        BuiltInAssets.Register(Runtime.Assets);
        Start(configuration, settings);
        Document = new SceneObject("Document").Add(new ElementDocument());
    }

    protected T Show<T>(T element) where T : Element
    {
        Document.Root.Add(element);
        return element;
    }

    protected void Click(Element element)
    {
        // Gives a newly shown element time to be laid out, as the click aims at the centre of its
        // bounds.
        Wait(0.1f);
        Mouse(element.Bounds.Centre, isDown: true);
        Mouse(element.Bounds.Centre, isDown: false);
    }

    protected void Mouse(Vector2 pixel, bool isDown)
    {
        Runtime.Input.MousePosition = pixel;
        Runtime.Input[MouseButton.Left].Set(isDown);
        // One tick per change, so that press and release are seen apart.
        Runtime.Tick(0.01f);
    }
}
