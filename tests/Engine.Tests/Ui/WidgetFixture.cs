/*
 * Sets up and disposes of the runtime around a widget test, and gives it helpers to build a widget
 * tree and drive the mouse frame by frame.
 */
namespace Trundle.Engine.Tests.Ui;

using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>A runtime with one screen canvas, whose units are pixels until the window is resized.</summary>
public abstract class WidgetFixture : IDisposable
{
    protected WidgetFixture() => Canvas = new SceneObject("Canvas").Add(new ScreenCanvas());

    protected static Vector2 Middle { get; } = new(640, 360);

    protected Runtime Runtime { get; } = new();

    protected ScreenCanvas Canvas { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Add<T>(Widget parent, T widget)
        where T : Widget => parent.Object.AddChild(typeof(T).Name).Add(widget);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(1 / 60f);
    }

    protected void Mouse(Vector2 pixel, bool isDown)
    {
        // Position and button are both set before the frame runs, so that one frame reads them
        // together.
        Runtime.Input.MousePosition = pixel;
        Runtime.Input[MouseButton.Left].Set(isDown);
        Step();
    }
}
