namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>A widget that writes into a virtual input control, which actions read like any device.</summary>
public abstract class OnScreenControl : SceneBehaviour
{
    private readonly List<Widget> _hits = [];

    /// <summary>A path under "virtual/".</summary>
    public required string controlPath;

    protected InputControl Control => Runtime.Input.Control(controlPath);

    /// <summary>Clicks whatever else lies under the pointer. If anything does, the touch is not ours.</summary>
    protected bool PassThrough(PointerEvent pointer)
    {
        Runtime.Widgets.HitTest(pointer.Position, _hits);
        var other = _hits.Find(hit => hit.Object != Object);
        other.ReceiverOf<IClickReceiver>()?.OnClicked(pointer);
        return other is not null;
    }
}
