namespace Features.Framework.Input;

using Trundle.Engine.Input;

public sealed class InputConfig
{
    public required InputAction moveAction;
    public required InputAction lookAction;

    /// <summary>On a desktop, look is read only while this is held.</summary>
    public required InputAction lookControlAction;

    public required InputAction jumpAction;
    public required InputAction zoomAction;
    public required InputAction interactAction;
    public required InputAction toggleCursorAction;

    public IEnumerable<InputAction> Actions =>
        [moveAction, lookAction, lookControlAction, jumpAction, zoomAction, interactAction, toggleCursorAction];
}
